using System.Text.Json;

namespace Quelmoor.Game;

public sealed record SavedGame(string Name, DateTime LastModified, string Text);

/// <summary>
/// The cloud on a desktop: a folder of the player's choosing, such as one that is synced. It may be slow, so it is
/// worked off the main thread, one request at a time and in the order asked.
/// </summary>
public sealed class FolderCloudProvider(string folder)
{
    public const string FolderSetting = "CloudFolder";
    public const string AchievementsFileName = "Achievements.txt";

    Task m_LastRequest = Task.CompletedTask;

    /// <summary>Null unless the settings name a folder other than the one that holds the saves already.</summary>
    public static FolderCloudProvider? Create(ServiceSettings settings, string dataFolder)
    {
        if (settings.Get(FolderSetting) is not { } named)
            return null;
        string folder = Path.GetFullPath(named, Path.GetFullPath(dataFolder));
        return Path.GetRelativePath(dataFolder, folder) == "." ? null : new(folder);
    }

    public Task<SavedGame?> Load(string name) =>
        Enqueue(
            name,
            path => File.Exists(path) ? new SavedGame(name, File.GetLastWriteTime(path), File.ReadAllText(path)) : null
        );

    /// <summary>
    /// A profile with less play time than the one it replaces may be the fresh start after a loss, so the old copy is kept
    /// beside it. So is a copy that cannot be read.
    /// </summary>
    public Task SaveProfile(string name, string text, double playTime) =>
        Enqueue(
            name,
            path =>
            {
                if (File.Exists(path))
                    KeepIfLonger(path, playTime);
                SafeFile.WriteAllText(path, text);
                return path;
            }
        );

    public Task SubmitAchievement(string name) =>
        Enqueue(
            AchievementsFileName,
            path =>
            {
                string[] held = File.Exists(path) ? File.ReadAllLines(path) : [];
                if (!held.Contains(name))
                    SafeFile.WriteAllText(path, string.Join('\n', [.. held, name, ""]));
                return path;
            }
        );

    /// <summary>Waits for all that has been asked, but not for ever.</summary>
    public void Flush(TimeSpan patience) => Task.WaitAny([m_LastRequest], patience);

    static void KeepIfLonger(string path, double playTime)
    {
        try
        {
            double stored = SaveHelpers.FromJsonBase64<PlayerProgressSave>(File.ReadAllText(path)).PlayTime;
            if (stored > playTime)
                SafeFile.WriteAllBytes($"{path}.kept-{(long)stored}s", File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            SafeFile.MoveAside(path);
        }
    }

    Task<T> Enqueue<T>(string name, Func<string, T> request)
    {
        var task = m_LastRequest.ContinueWith(_ => request(Path.Combine(folder, name)), TaskScheduler.Default);
        m_LastRequest = task;
        return task;
    }
}
