/*
 * Packs a small made-up game folder as a tar.gz and as a zip, then reads both back into the same
 * shape, a map from entry name to Unix mode, so that one set of checks serves the two formats.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Quelmoor.Tools.Tests;

public sealed class ArchiveTests : IDisposable
{
    readonly DirectoryInfo m_Scratch = Directory.CreateTempSubdirectory("archive-");

    [Theory]
    [InlineData(".tar.gz")]
    [InlineData(".zip")]
    public void A_packed_folder_keeps_its_name_its_tree_and_which_files_run(string extension)
    {
        string game = Path.Combine(m_Scratch.FullName, "Game");
        Directory.CreateDirectory(Path.Combine(game, "content", "data"));
        File.WriteAllText(Path.Combine(game, "Game"), "program");
        File.WriteAllText(Path.Combine(game, "content", "data", "units.yaml"), "Unit_A: {}");
        string archive = Path.Combine(m_Scratch.FullName, $"game{extension}");

        if (extension == ".zip")
            Archive.WriteZip(game, archive, new HashSet<string> { "Game" });
        else
            Archive.WriteTarGz(game, archive, new HashSet<string> { "Game" });

        var entries = extension == ".zip" ? ZipEntries(archive) : TarEntries(archive);
        // Nothing is removed from these dictionaries, so their keys come in the order of the
        // archive, and the check also demands that a folder precede what it holds.
        Assert.Equal(
            ["Game/", "Game/Game", "Game/content/", "Game/content/data/", "Game/content/data/units.yaml"],
            entries.Keys
        );
        Assert.True(entries["Game/Game"].HasFlag(UnixFileMode.UserExecute));
        Assert.False(entries["Game/content/data/units.yaml"].HasFlag(UnixFileMode.UserExecute));
        // A folder needs the execute bit before others can enter it.
        Assert.True(entries["Game/content/"].HasFlag(UnixFileMode.OtherExecute));
    }

    public void Dispose() => m_Scratch.Delete(recursive: true);

    static Dictionary<string, UnixFileMode> ZipEntries(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        // A zip made for Unix keeps the file mode in the upper 16 bits of the external attributes.
        // The mask leaves the 12 permission bits and drops the file type: 0x81ED becomes 0x1ED,
        // which is octal 755.
        return zip.Entries.ToDictionary(
            entry => entry.FullName,
            entry => (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xfff)
        );
    }

    static Dictionary<string, UnixFileMode> TarEntries(string path)
    {
        using var file = File.OpenRead(path);
        using var tar = new TarReader(new GZipStream(file, CompressionMode.Decompress));
        var entries = new Dictionary<string, UnixFileMode>();
        while (tar.GetNextEntry() is { } entry)
            entries[entry.Name] = entry.Mode;
        return entries;
    }
}
