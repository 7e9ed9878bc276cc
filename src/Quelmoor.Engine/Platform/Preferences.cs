using System.Globalization;
using System.Text.Json;

namespace Quelmoor.Engine;

/// <summary>
/// A few small values that outlive the process. Each change is written at once, but never over a file that could not be
/// read: one that is garbled is set aside first, and one that cannot be read at all is left alone.
/// </summary>
public sealed class Preferences(string path)
{
    public const string FileName = "Preferences.json";

    static readonly JsonSerializerOptions s_Format = new() { WriteIndented = true };

    bool m_KeepsOffTheFile;

    Dictionary<string, string?> Values => field ??= Read();

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    void Write()
    {
        if (m_KeepsOffTheFile)
            return;
        try
        {
            SafeFile.WriteAllText(path, JsonSerializer.Serialize(Values, s_Format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to save the preferences: {exception.Message}");
        }
    }

    Dictionary<string, string?> Read()
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
        }
        catch (JsonException exception)
        {
            // The exception's own message quotes the file, which may be anything.
            Log.Error($"Failed to load the preferences: a mistake on line {exception.LineNumber + 1}. {SetAside()}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_KeepsOffTheFile = true;
            Log.Error($"Failed to load the preferences: {exception.Message} They will not be saved.");
        }
        return [];
    }

    string SetAside()
    {
        try
        {
            return $"The file was kept as \"{Path.GetFileName(SafeFile.MoveAside(path))}\".";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_KeepsOffTheFile = true;
            return $"It could not be set aside ({exception.Message}), so they will not be saved.";
        }
    }
}
