/*
 * Checks the licence notices written for the packages that ship with the game, and how those
 * packages are read from the dependency file. AddPackage lays out made-up packages in a temporary
 * folder, and ThirdPartyNotices.Write is then given their names and versions with that folder as
 * the place to look. No real package needs to be installed.
 */
namespace Quelmoor.Tools.Tests;

public sealed class ThirdPartyNoticesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the packages of another.
    /// </summary>
    readonly DirectoryInfo m_Packages = Directory.CreateTempSubdirectory("packages-");

    [Fact]
    public void A_package_gives_its_own_licence_file_or_else_the_text_of_the_licence_that_it_names_once()
    {
        AddPackage("Carried.Licence", "1.0.0", "MIT", ("LICENSE.txt", "Carried text, copyright Someone"));
        AddPackage("Named.Only", "2.0.0-beta", "MIT");
        AddPackage("Also.Named", "3.1.0", "MIT");

        string notices = ThirdPartyNotices.Write(
            [("Named.Only", "2.0.0-beta"), ("Carried.Licence", "1.0.0"), ("Also.Named", "3.1.0")],
            m_Packages.FullName
        );

        Assert.Contains("Carried text, copyright Someone", notices);
        Assert.Contains("Named.Only 2.0.0-beta\nLicence: MIT\nCopyright: Copyright Named.Only", notices);
        // Splitting gives one piece more than the phrase has occurrences. With the first piece
        // skipped, a single one left means that two packages under MIT share one copy of the text.
        Assert.Single(notices.Split("Permission is hereby granted").Skip(1));
        // The packages were passed in another order, so this holds only if the notices are sorted
        // and not written as given.
        Assert.True(notices.IndexOf("Also.Named") < notices.IndexOf("Carried.Licence"));
    }

    [Fact]
    public void What_a_package_bundles_under_a_licence_of_its_own_is_given_with_that_licence_too()
    {
        // Neither made-up package mentions the fonts or the native library, so those notices must
        // come from what the writer itself knows about these package names.
        AddPackage("Uno.Fonts.OpenSans", "2.10.1", "Apache-2.0");
        AddPackage("ppy.SDL3-CS", "2026.629.0", "MIT");

        string notices = ThirdPartyNotices.Write(
            [("Uno.Fonts.OpenSans", "2.10.1"), ("ppy.SDL3-CS", "2026.629.0")],
            m_Packages.FullName
        );

        Assert.Contains("The Open Sans fonts\nLicence: OFL-1.1\nCopyright: Copyright 2020 The Open Sans", notices);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", notices);
        Assert.Contains("SDL 3, its native library\nLicence: Zlib", notices);
        Assert.Contains("This notice may not be removed or altered from any source distribution.", notices);
        Assert.Contains("Apache License", notices);
    }

    [Theory]
    [InlineData("Unheard-Of-1.0")]
    [InlineData("MIT OR Apache-2.0")]
    public void A_licence_whose_text_is_not_kept_stops_the_package(string licence)
    {
        // A compound expression is refused as well, even though MIT alone is accepted, and the
        // message must quote the licence as the package gave it.
        AddPackage("Odd.One", "1.0.0", licence);

        var failure = Assert.Throws<InvalidDataException>(() =>
            ThirdPartyNotices.Write([("Odd.One", "1.0.0")], m_Packages.FullName)
        );
        Assert.Contains(licence, failure.Message);
    }

    [Fact]
    public void The_shipped_packages_are_those_of_the_dependency_file_with_the_runtime_and_without_the_game()
    {
        string deps = Path.Combine(m_Packages.FullName, "Game.deps.json");
        File.WriteAllText(
            deps,
            """
            { "libraries": {
                "Game/0.1.0": { "type": "project" },
                "runtimepack.Microsoft.NETCore.App.Runtime.linux-x64/10.0.1": { "type": "runtimepack" },
                "YamlDotNet/18.1.0": { "type": "package" } } }
            """
        );

        // The entry of type project is left out, and the runtime pack loses its "runtimepack."
        // prefix, while the version is what follows the slash.
        Assert.Equal(
            [("Microsoft.NETCore.App.Runtime.linux-x64", "10.0.1"), ("YamlDotNet", "18.1.0")],
            ThirdPartyNotices.Shipped(deps)
        );
    }

    public void Dispose() => m_Packages.Delete(recursive: true);

    void AddPackage(string name, string version, string licence, params (string Name, string Text)[] files)
    {
        // Follows NuGet's package folder, where the id is in lower case and the version is a
        // folder below it. The case matters on file systems that tell it apart.
        var folder = Directory.CreateDirectory(Path.Combine(m_Packages.FullName, name.ToLowerInvariant(), version));
        File.WriteAllText(
            Path.Combine(folder.FullName, $"{name.ToLowerInvariant()}.nuspec"),
            $"""
            <?xml version="1.0" encoding="utf-8"?>
            <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
              <metadata>
                <id>{name}</id>
                <version>{version}</version>
                <license type="expression">{licence}</license>
                <copyright>Copyright {name}</copyright>
              </metadata>
            </package>
            """
        );
        // Without files the package has just its nuspec, which is the case where the licence text
        // must come from elsewhere.
        foreach (var (file, text) in files)
            File.WriteAllText(Path.Combine(folder.FullName, file), text);
    }
}
