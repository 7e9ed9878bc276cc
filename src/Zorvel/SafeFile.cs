using System.Text;

namespace Zorvel;

/// <summary>Writes that leave either the old file or the new one, wherever the process or the power stops.</summary>
public static class SafeFile
{
    /// <summary>
    /// Hears each file whole before it takes the place of the old one, so that a tool can tell which states a file was
    /// ever in. It runs on the writing thread, and the write waits for it.
    /// </summary>
    public static event Action<string, byte[]>? Replacing;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Replacing?.Invoke(path, bytes.ToArray());
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A full disk would otherwise be left fuller, by a file that nothing reads.
            TryDelete(temporary);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The failure of the write is the one to report.
        }
    }

    /// <summary>Gives an unreadable file a name that nothing will write to, and returns that path.</summary>
    public static string MoveAside(string path)
    {
        string aside = path + ".unreadable";
        for (int copy = 2; Path.Exists(aside); copy++)
            aside = $"{path}.unreadable{copy}";
        File.Move(path, aside);
        return aside;
    }
}
