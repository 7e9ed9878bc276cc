using System.Text;

namespace Zorvel;

/// <summary>Writes that leave either the old file or the new one, wherever the process or the power stops.</summary>
public static class SafeFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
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
