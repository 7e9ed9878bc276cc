using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>What one kill left behind.</summary>
sealed class KillOutcome
{
    public List<string> Faults { get; } = [];
    public bool HadRun { get; set; }
    public int FilesChecked { get; set; }

    /// <summary>The kill fell where it was aimed.</summary>
    public bool Aimed { get; set; }
}

/// <summary>
/// The data folder of a killed game: each file in it must parse, and be as the game last wrote it whole, or as it was
/// writing it.
/// </summary>
static class KilledFolder
{
    static readonly Dictionary<string, Func<byte[], object>> s_Readers = new()
    {
        [GameSave.FileName] = bytes => SaveHelpers.FromJsonBase64<GameSave>(Text(bytes)),
        [PlayerProgressSave.FileName] = bytes => SaveHelpers.FromJsonBase64<PlayerProgressSave>(Text(bytes)),
        [GameOverSave.FileName] = bytes => SaveHelpers.FromJsonBase64<GameOverSave>(Text(bytes)),
        [OptionsSave.FileName] = bytes => SaveHelpers.FromJsonBase64<OptionsSave>(Convert.ToBase64String(bytes)),
        [BindingsSave.FileName] = bytes => SaveHelpers.FromJsonBase64<BindingsSave>(Convert.ToBase64String(bytes)),
        [Preferences.FileName] = bytes => JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes)!,
    };

    public static void Check(string folder, Dictionary<string, HashSet<string>> written, KillOutcome outcome)
    {
        foreach (string path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(folder, path);
            if (IsScratch(name))
                continue;
            outcome.FilesChecked++;
            var bytes = File.ReadAllBytes(path);
            if (written.GetValueOrDefault(name)?.Contains(SaveJournal.Hash(bytes)) != true)
                outcome.Faults.Add($"{name} is neither as the game last wrote it whole nor as it was writing it");
            try
            {
                if (s_Readers.TryGetValue(name, out var read))
                    outcome.HadRun |= read(bytes) is GameSave run && run.IsValid();
                else if (name.StartsWith("Records", StringComparison.Ordinal))
                    SaveHelpers.FromCompressedJson<InputRecord>(Text(bytes));
            }
            catch (Exception exception)
            {
                outcome.Faults.Add($"{name} does not parse: {exception.Message}");
            }
        }
    }

    /// <summary>The log, and a temporary file that a kill may leave, which nothing reads.</summary>
    static bool IsScratch(string name) =>
        name.EndsWith(".log", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal);

    static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes);
}
