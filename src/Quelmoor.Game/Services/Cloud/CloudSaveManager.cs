/*
 * Connects the profile to the cloud folder provider and reports how its requests end. Start
 * creates the provider from the settings; until then, or if that yields none, saving and restoring
 * stop at a warning. Both requests run as tasks in the provider's queue, while a routine here
 * waits for the result and logs it. On destruction the queue gets a few seconds to finish.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>Keeps a copy of the profile in the cloud, and brings it back on request. Nothing waits for either.</summary>
public sealed class CloudSaveManager : Node
{
    const string NotEnabled = "Cloud save is not enabled";

    static readonly TimeSpan s_PatienceOnQuit = TimeSpan.FromSeconds(3);
    static readonly LocalizedString s_NotEnabled = new("Profile", "CLOUD_NOT_ENABLED");

    public static CloudSaveManager Instance => ApplicationManager.Instance.CloudSave;

    public static LocalizedString CloudSaveError { get; } = new("Profile", "CLOUD_ERROR");
    public static LocalizedString CloudSaveSuccess { get; } = new("Profile", "CLOUD_SUCCESS");

    /// <summary>Null while cloud save is not enabled.</summary>
    public FolderCloudProvider? Provider { get; private set; }

    public void SaveToCloud(string fileName, PlayerProgressSave data)
    {
        // The profile is turned into text right here, before the request is queued, so later
        // changes to it do not reach this copy.
        if (Provider is null)
            Log.Warning(NotEnabled);
        else
            StartRoutine(Save(Provider.SaveProfile(fileName, SaveHelpers.ToJsonBase64(data), data.PlayTime)));
    }

    /// <summary>
    /// Asked for by the player, so a missing provider is shown on screen too, where saving merely
    /// logs it.
    /// </summary>
    public void RestoreProgress()
    {
        if (Provider is not null)
        {
            StartRoutine(Restore(Provider.Load(PlayerProgressSave.FileName)));
            return;
        }
        Log.Warning(NotEnabled);
        ConfirmationMessage.Show(s_NotEnabled);
    }

    protected override void Start()
    {
        // A folder setting that is no valid path throws ArgumentException; Provider then stays
        // null and the game goes on without cloud save.
        try
        {
            Provider = FolderCloudProvider.Create(ApplicationManager.Instance.ServiceSettings, Stage.Host.DataFolder);
        }
        catch (ArgumentException exception)
        {
            Log.Warning($"Failed to set up cloud save: {exception.Message}");
        }
    }

    /// <summary>
    /// Blocks for at most three seconds, so a slow folder cannot hold up quitting; a request still
    /// running by then is not waited for.
    /// </summary>
    protected override void OnDestroy() => Provider?.Flush(s_PatienceOnQuit);

    static IEnumerator Save(Task request)
    {
        yield return Wait.For(request);
        // A task wraps its failure in an AggregateException, so the inner one carries the real
        // cause.
        if (request.Exception?.InnerException is { } failure)
        {
            Log.Warning("Failed to save to the cloud.");
            Log.Info($"error saving {failure.Message}");
        }
        else
            Log.Info("Saved to the cloud.");
    }

    static IEnumerator Restore(Task<SavedGame?> request)
    {
        yield return Wait.For(request);
        if (request.Exception?.InnerException is { } failure)
            Log.Error($"Failed to restore from the cloud: {failure.Message}");
        // A failed load and a missing file both end here with the same message to the player, but
        // only the failure has been logged as an error. The present profile is left as it is.
        if (request is not { IsCompletedSuccessfully: true, Result: { } saved })
        {
            ConfirmationMessage.Show(CloudSaveError);
            yield break;
        }
        Log.Info($"Found saved game with name {saved.Name} from {saved.LastModified}");
        PlayerProgressManager.Instance.LoadFromCloud(saved.Text);
    }
}
