using System.Text.Json;

namespace Quelmoor.Game;

/// <summary>
/// What the player has set up for the services: one JSON object of texts, in a file that the game only reads. Without
/// it, nothing leaves the machine. Its values may be secrets, and never go in the log.
/// </summary>
public sealed class ServiceSettings(string dataFolder)
{
    public const string FileName = "Services.json";

    Dictionary<string, string?> Values => field ??= Read(Path.Combine(dataFolder, FileName));

    /// <summary>Null for a setting that is absent or blank.</summary>
    public string? Get(string key) => Values.GetValueOrDefault(key)?.Trim() is { Length: > 0 } value ? value : null;

    static Dictionary<string, string?> Read(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
        }
        catch (JsonException exception)
        {
            // The exception's own message quotes the file.
            Log.Error($"Failed to load \"{FileName}\": there is a mistake on line {exception.LineNumber + 1}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to load \"{FileName}\": {exception.Message}");
        }
        return [];
    }
}
