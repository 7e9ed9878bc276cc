using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Quelmoor.Tools;

/// <summary>
/// The notices of every package whose files a published game ships, taken from the packages themselves: the licence
/// and notice files that a package carries, or else the text of the licence that its manifest names.
/// </summary>
static class ThirdPartyNotices
{
    public const string FileName = "THIRD-PARTY-NOTICES.txt";

    const string Rule = "-------------------------------------------------------------------------------";

    static readonly string[] s_NoticeFileStarts = ["license", "licence", "third-party-notices", "notice", "copying"];

    /// <summary>
    /// What a package ships under a licence of its own, which its manifest does not name: the manifest speaks only for
    /// the package's own code.
    /// </summary>
    static readonly Dictionary<string, Bundled[]> s_Bundled = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Uno.Fonts.OpenSans"] =
        [
            new(
                "The Open Sans fonts",
                "Copyright 2020 The Open Sans Project Authors (https://github.com/googlefonts/opensans)",
                "OFL-1.1"
            ),
        ],
        ["ppy.SDL3-CS"] = [new("SDL 3, its native library", "Copyright (C) 1997-2026 Sam Lantinga", "Zlib")],
    };

    /// <param name="packages">The name and version of each package that ships.</param>
    /// <param name="packagesFolder">Where NuGet keeps them, a folder for each lower-cased name and version.</param>
    /// <exception cref="InvalidDataException">A package names a licence whose text is not known here.</exception>
    public static string Write(IEnumerable<(string Name, string Version)> packages, string packagesFolder)
    {
        var notices = new StringBuilder(
            "Quelmoor ships with the following software by others, each under the licence given with it.\n"
        );
        var namedLicences = new SortedSet<string>(StringComparer.Ordinal);
        foreach (
            var (name, version) in packages
                .Distinct()
                .OrderBy(package => package.Name, StringComparer.OrdinalIgnoreCase)
        )
        {
            string folder = Path.Combine(packagesFolder, name.ToLowerInvariant(), version.ToLowerInvariant());
            var manifest = ReadManifest(folder, name);
            notices.Append($"\n{Rule}\n{name} {version}\n");
            foreach (var (label, value) in manifest.Facts)
                notices.Append($"{label}: {value}\n");

            var files = NoticeFiles(folder, manifest.LicenceFile);
            foreach (string file in files)
                notices.Append($"\n{File.ReadAllText(file).Trim()}\n");
            if (files.Count == 0)
                namedLicences.Add(
                    manifest.LicenceExpression ?? throw new InvalidDataException($"{name} names no licence.")
                );
            foreach (var part in s_Bundled.GetValueOrDefault(name, []))
            {
                notices.Append($"\n{part.What}\nLicence: {part.Licence}\nCopyright: {part.Copyright}\n");
                namedLicences.Add(part.Licence);
            }
        }

        if (namedLicences.Count > 0)
            notices.Append($"\n{Rule}\nThe licences named above\n");
        foreach (string licence in namedLicences)
            notices.Append($"\n{Rule}\n{LicenceText(licence).Trim()}\n");
        return notices.ToString();
    }

    /// <summary>The packages listed in a published program's dependency file, its runtime among them.</summary>
    public static IEnumerable<(string Name, string Version)> Shipped(string depsFile)
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(depsFile));
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            string type = library.Value.GetProperty("type").GetString() ?? "";
            if (type is not ("package" or "runtimepack"))
                continue;
            var (name, version) = library.Name.Split('/') is [var n, var v] ? (n, v) : throw Malformed(library.Name);
            yield return (type == "runtimepack" ? name["runtimepack.".Length..] : name, version);
        }

        InvalidDataException Malformed(string name) => new($"{depsFile}: a library named '{name}'");
    }

    static (List<(string, string)> Facts, string? LicenceExpression, string? LicenceFile) ReadManifest(
        string folder,
        string name
    )
    {
        string path = Path.Combine(folder, $"{name.ToLowerInvariant()}.nuspec");
        if (!File.Exists(path))
            throw new FileNotFoundException($"{name} is not in {folder}: restore it first.", path);
        var metadata = XDocument.Load(path).Root?.Elements().FirstOrDefault(e => e.Name.LocalName == "metadata");
        string? Field(string field) =>
            metadata?.Elements().FirstOrDefault(e => e.Name.LocalName == field) is { } element
            && !string.IsNullOrWhiteSpace(element.Value)
                ? element.Value.Trim()
                : null;

        var licence = metadata?.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
        bool isFile = licence?.Attribute("type")?.Value == "file";
        var facts = new List<(string, string)>();
        foreach (
            var (label, value) in new[]
            {
                ("Licence", isFile ? null : Field("license")),
                ("Copyright", Field("copyright")),
                ("Authors", Field("authors")),
                ("Project", Field("projectUrl")),
            }
        )
        {
            if (value is not null)
                facts.Add((label, value));
        }
        return (facts, isFile ? null : Field("license"), isFile ? licence?.Value.Trim() : null);
    }

    /// <summary>The licence file that the manifest names, and any licence or notice file at the package's top.</summary>
    static List<string> NoticeFiles(string folder, string? licenceFile)
    {
        var files = Directory
            .EnumerateFiles(folder)
            .Where(file =>
                s_NoticeFileStarts.Any(start =>
                    Path.GetFileName(file).StartsWith(start, StringComparison.OrdinalIgnoreCase)
                )
            )
            .Order(StringComparer.Ordinal)
            .ToList();
        if (licenceFile is not null && Path.Combine(folder, licenceFile) is var named && !files.Contains(named))
            files.Insert(0, named);
        return files;
    }

    sealed record Bundled(string What, string Copyright, string Licence);

    static string LicenceText(string expression)
    {
        using var text = typeof(ThirdPartyNotices).Assembly.GetManifestResourceStream($"Licences/{expression}.txt");
        if (text is null)
            throw new InvalidDataException(
                $"No text of the licence '{expression}' is kept in Packaging/Licences: add it before shipping the package."
            );
        return new StreamReader(text).ReadToEnd();
    }
}
