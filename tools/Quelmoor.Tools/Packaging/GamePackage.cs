using System.Diagnostics;
using System.Text.Json;
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>
/// One platform's archive of the game: the release build of the desktop program with its own runtime, the content,
/// the icon, and the notices of the software by others that it ships.
/// </summary>
sealed class GamePackage(PackageTarget target, GameIcon icon)
{
    const string Project = "src/Quelmoor.Desktop/Quelmoor.Desktop.csproj";
    const string BuiltName = "Quelmoor.Desktop";
    const string Identifier = "quelmoor";

    // The fonts are copied out of their package by hand, so the dependency file does not list it.
    static readonly string[] s_PackagesCopiedByHand = ["Uno.Fonts.OpenSans"];

    static string Version => typeof(DesktopHost).Assembly.GetName().Version!.ToString(3);

    /// <returns>The archive's path.</returns>
    public string Make(string folder)
    {
        string staging = Path.Combine(folder, "staging", target.Rid);
        if (Directory.Exists(staging))
            Directory.Delete(staging, recursive: true);
        string top = Path.Combine(staging, target.IsMacBundle ? $"{DesktopHost.Title}.app" : DesktopHost.Title);
        string program = target.IsMacBundle ? MacBundle.ProgramFolder(top) : top;
        string resources = target.IsMacBundle ? MacBundle.ResourcesFolder(top) : top;
        Directory.CreateDirectory(resources);

        string iconFile = Path.Combine(staging, $"{DesktopHost.Title}.ico");
        if (target.IsWindows)
            File.WriteAllBytes(iconFile, icon.Ico());
        Publish(target.Rid, program, target.IsWindows ? iconFile : null);
        if (
            target.NativeLibraries.FirstOrDefault(library => !File.Exists(Path.Combine(program, library))) is
            { } lacking
        )
            throw new InvalidOperationException($"Publishing for {target.Rid} left out {lacking}.");

        // The apphost finds the game by the name written into it, not by its own.
        string builtExe = target.IsWindows ? $"{BuiltName}.exe" : BuiltName;
        File.Move(Path.Combine(program, builtExe), Path.Combine(program, target.Executable));

        var (shipped, packagesFolder) = ShippedPackages(program);
        File.WriteAllText(
            Path.Combine(resources, ThirdPartyNotices.FileName),
            ThirdPartyNotices.Write(shipped, packagesFolder)
        );
        if (target.IsMacBundle)
        {
            File.WriteAllBytes(Path.Combine(resources, $"{DesktopHost.Title}.icns"), icon.Icns());
            MacBundle.WriteInfo(top, DesktopHost.Title, Identifier, Version, target.Executable, DesktopHost.Title);
        }
        else if (!target.IsWindows)
            File.WriteAllBytes(Path.Combine(program, $"{DesktopHost.Title}.png"), icon.Png(GameIcon.PngSide));

        string archive = Path.Combine(folder, $"{DesktopHost.Title}-{Version}-{target.Rid}{target.Extension}");
        var executables = new HashSet<string>
        {
            Path.GetRelativePath(top, Path.Combine(program, target.Executable)).Replace('\\', '/'),
            Path.GetRelativePath(top, Path.Combine(program, "createdump")).Replace('\\', '/'),
        };
        if (target.Extension == ".tar.gz")
            Archive.WriteTarGz(top, archive, executables);
        else
            Archive.WriteZip(top, archive, executables);
        Directory.Delete(staging, recursive: true);
        return archive;
    }

    /// <summary>
    /// The release build of the desktop program, or of another, with its own runtime, compiled ahead for a quick start,
    /// in a folder of its own: what was there is removed, since publishing adds files but never takes one away.
    /// </summary>
    public static void Publish(string rid, string output, string? iconFile = null, string project = Project)
    {
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        List<string> arguments =
        [
            "publish",
            Path.Combine(Repository.Root, project),
            "-c",
            "Release",
            "-r",
            rid,
            "--self-contained",
            "-o",
            output,
            "-v",
            "quiet",
            "--nologo",
            "-p:PublishReadyToRun=true",
            // The runtime's code and ours compiled ahead as one, so that what ours makes of the runtime's generic
            // types is compiled ahead too: apart, each first use of one was compiled as a frame ran, and a fight's
            // first blows took tens of milliseconds more.
            "-p:PublishReadyToRunComposite=true",
            // Of the runtime's own libraries, only what the program uses, and of their code compiled ahead only that:
            // the process maps less of it for the little around it that runs. Only those are cut down, so the
            // reflection that the analysis warns of finds what it looks for, and the serializer, which reads saves
            // and settings, keeps the reflection that a trimmed program would otherwise turn off.
            "-p:PublishTrimmed=true",
            "-p:TrimMode=partial",
            "-p:SuppressTrimAnalysisWarnings=true",
            "-p:EnableTrimAnalyzer=false",
            "-p:JsonSerializerIsReflectionEnabledByDefault=true",
        ];
        if (iconFile is not null)
            arguments.Add($"-p:ApplicationIcon={iconFile}");

        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Console.Error.WriteLine($"Publishing for {rid}...");
        using var publish = Process.Start(start)!;
        var complaints = publish.StandardError.ReadToEndAsync();
        string report = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"Publishing for {rid} failed:\n{report}{complaints.Result}");
    }

    /// <returns>The packages, and the folder where NuGet keeps them, as the restore for the program found it.</returns>
    static ((string Name, string Version)[] Packages, string Folder) ShippedPackages(string program)
    {
        string assetsFile = Path.Combine(Repository.Root, "artifacts", "obj", BuiltName, "project.assets.json");
        using var assets = JsonDocument.Parse(File.ReadAllText(assetsFile));
        string folder = assets.RootElement.GetProperty("packageFolders").EnumerateObject().First().Name;
        var byHand = assets
            .RootElement.GetProperty("libraries")
            .EnumerateObject()
            .Select(library => library.Name.Split('/'))
            .Where(library => s_PackagesCopiedByHand.Contains(library[0]))
            .Select(library => (library[0], library[1]));
        return ([.. ThirdPartyNotices.Shipped(Path.Combine(program, $"{BuiltName}.deps.json")), .. byHand], folder);
    }
}
