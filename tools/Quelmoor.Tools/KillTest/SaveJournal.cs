using System.Security.Cryptography;

namespace Quelmoor.Tools;

/// <summary>
/// Every state that the game gave a file in its data folder, by a hash of its bytes, noted before the file took the
/// old one's place: so whatever a kill leaves on disk must be in here.
/// </summary>
sealed class SaveJournal(string path)
{
    readonly Lock m_Lock = new();

    public static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <summary>Notes one state, and returns only once the note is on disk.</summary>
    public void Note(string name, byte[] bytes)
    {
        lock (m_Lock)
        {
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write);
            stream.Write(System.Text.Encoding.UTF8.GetBytes($"{name}\t{Hash(bytes)}\n"));
            stream.Flush(flushToDisk: true);
        }
    }

    /// <summary>
    /// The states that a kill may have left each file in, by its path in its folder: the last that it was given whole,
    /// and the one that it was being given. Any older one would be a save point lost. A note that a kill cut short is
    /// not one.
    /// </summary>
    public Dictionary<string, HashSet<string>> Read()
    {
        var states = new Dictionary<string, List<string>>();
        if (File.Exists(path))
            foreach (string line in File.ReadAllText(path).Split('\n'))
            {
                if (line.Split('\t') is [var name, { Length: 64 } hash])
                    (states.TryGetValue(name, out var known) ? known : states[name] = []).Add(hash);
            }
        return states.ToDictionary(file => file.Key, file => file.Value.TakeLast(2).ToHashSet());
    }
}
