using System.Formats.Tar;
using System.IO.Compression;

namespace Quelmoor.Tools;

/// <summary>
/// Packs a folder under its own name, with the Unix permissions that let its programs be started once unpacked, on
/// any system that it is packed on.
/// </summary>
static class Archive
{
    // A zip entry keeps Unix permissions in the top half of its external attributes, beside the kind of file.
    const int UnixAttributesShift = 16;
    const int UnixRegularFile = 0x8000;
    const int UnixFolder = 0x4000;

    const UnixFileMode Executable = (UnixFileMode)0b111_101_101;
    const UnixFileMode Plain = (UnixFileMode)0b110_100_100;

    /// <param name="executables">Paths, relative to <paramref name="folder"/>, that must run once unpacked.</param>
    public static void WriteTarGz(string folder, string path, IReadOnlySet<string> executables)
    {
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var (name, isFolder, source) in Entries(folder))
        {
            var entry = new PaxTarEntry(isFolder ? TarEntryType.Directory : TarEntryType.RegularFile, name)
            {
                Mode = isFolder || executables.Contains(RelativeOf(name)) ? Executable : Plain,
            };
            using var data = source is null ? null : File.OpenRead(source);
            if (data is not null)
                entry.DataStream = data;
            tar.WriteEntry(entry);
        }
    }

    /// <inheritdoc cref="WriteTarGz"/>
    public static void WriteZip(string folder, string path, IReadOnlySet<string> executables)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, isFolder, source) in Entries(folder))
        {
            var entry = zip.CreateEntry(name, CompressionLevel.SmallestSize);
            var mode = isFolder || executables.Contains(RelativeOf(name)) ? Executable : Plain;
            entry.ExternalAttributes = ((isFolder ? UnixFolder : UnixRegularFile) | (int)mode) << UnixAttributesShift;
            if (source is null)
                continue;
            using var data = File.OpenRead(source);
            using var stream = entry.Open();
            data.CopyTo(stream);
        }
    }

    // Each entry is named from the folder's own name down, with forward slashes, and a folder's name ends in one.
    static IEnumerable<(string Name, bool IsFolder, string? Source)> Entries(string folder)
    {
        string top = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        string parent = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        yield return ($"{top}/", true, null);
        foreach (
            string path in Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
        )
        {
            string name = Path.GetRelativePath(parent, path).Replace('\\', '/');
            yield return Directory.Exists(path) ? ($"{name}/", true, null) : (name, false, path);
        }
    }

    static string RelativeOf(string entryName) => entryName[(entryName.IndexOf('/') + 1)..];
}
