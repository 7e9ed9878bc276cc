using System.IO.Compression;
using System.Text;

namespace Quelmoor.Rules;

/// <summary>
/// Saves and loads records. A failure is logged and never thrown, and never costs the player a file: one that cannot be
/// loaded is moved aside before anything is written under its name.
/// </summary>
public static class SaveHelpers
{
    // Files that failed to load and could not be moved either, such as one that another program holds open.
    static readonly HashSet<string> s_AwaitingRescue = [];

    /// <summary>Whoever starts the game calls this before any file is touched.</summary>
    public static void UseFolder(string folder)
    {
        SaveStorage.Folder = folder;
        s_AwaitingRescue.Clear();
    }

    public static bool SaveExists(string fileName) => SaveStorage.Exists(fileName);

    /// <summary>
    /// Makes the first save of each kind of record as quick as the rest. It takes some tens of milliseconds, so it is
    /// best done on another thread.
    /// </summary>
    public static void Prepare(params Type[] kinds) => RecordJson.Prepare(kinds);

    public static void SaveJson<T>(string fileName, T obj) => Save(fileName, obj, RecordJson.ToIndentedText);

    public static void SaveJsonBase64<T>(string fileName, T obj) => Save(fileName, obj, ToJsonBase64);

    public static T LoadJson<T>(string fileName)
        where T : new() => TryLoadJson(fileName, out T record, out _) ? record : new();

    public static T LoadJsonBase64<T>(string fileName)
        where T : new() => TryLoadJsonBase64(fileName, out T record, out _) ? record : new();

    /// <summary>On failure the record is a new one, and <paramref name="movedTo"/> is where the file went, if anywhere.</summary>
    public static bool TryLoadJson<T>(string fileName, out T record, out string? movedTo)
        where T : new() => TryLoad(fileName, Encoding.UTF8.GetBytes, out record, out movedTo);

    /// <inheritdoc cref="TryLoadJson"/>
    public static bool TryLoadJsonBase64<T>(string fileName, out T record, out string? movedTo)
        where T : new() => TryLoad(fileName, Convert.FromBase64String, out record, out movedTo);

    /// <summary>The text of a save file. Unlike the file routines, this and its inverse throw.</summary>
    public static string ToJsonBase64<T>(T obj) => Convert.ToBase64String(RecordJson.ToBytes(obj));

    public static T FromJsonBase64<T>(string text) => RecordJson.Parse<T>(Convert.FromBase64String(text));

    /// <summary>Base64 of raw DEFLATE. Unlike the file routines, this and its inverse throw.</summary>
    public static string ToCompressedJson<T>(T obj)
    {
        using var compressed = new MemoryStream();
        using (var deflate = new DeflateStream(compressed, CompressionLevel.Fastest))
            deflate.Write(RecordJson.ToBytes(obj));
        return Convert.ToBase64String(compressed.ToArray());
    }

    public static T FromCompressedJson<T>(string compressedJson)
    {
        using var compressed = new MemoryStream(Convert.FromBase64String(compressedJson));
        using var inflate = new DeflateStream(compressed, CompressionMode.Decompress);
        using var json = new MemoryStream();
        inflate.CopyTo(json);
        return RecordJson.Parse<T>(json.ToArray());
    }

    static void Save<T>(string fileName, T record, Func<T, string> encode)
    {
        try
        {
            string text = encode(record);
            if (s_AwaitingRescue.Contains(fileName))
                MoveAside(fileName);
            SaveStorage.WriteAllText(fileName, text);
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, $"Failed to save json to file \"{fileName}\"");
        }
    }

    static bool TryLoad<T>(string fileName, Func<string, byte[]> decode, out T record, out string? movedTo)
        where T : new()
    {
        try
        {
            (record, movedTo) = (RecordJson.Parse<T>(decode(SaveStorage.ReadAllText(fileName))), null);
            s_AwaitingRescue.Remove(fileName);
            return true;
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, $"Failed to load json from file \"{fileName}\"");
            (record, movedTo) = (new(), TryMoveAside(fileName));
            return false;
        }
    }

    static string? TryMoveAside(string fileName)
    {
        try
        {
            return MoveAside(fileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            s_AwaitingRescue.Add(fileName);
            return null;
        }
    }

    static string? MoveAside(string fileName)
    {
        string? movedTo = SaveExists(fileName) ? SafeFile.MoveAside(SaveStorage.CreatePath(fileName)) : null;
        s_AwaitingRescue.Remove(fileName);
        return movedTo;
    }
}
