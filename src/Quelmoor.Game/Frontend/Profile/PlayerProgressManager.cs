namespace Quelmoor.Game;

/// <summary>
/// Everything that outlives a run. It changes in memory with every notice, and is written only at its save points.
/// A question about something never met answers with the defaults, and leaves no record behind.
/// </summary>
public sealed partial class PlayerProgressManager : Node
{
    static readonly LocalizedString s_ProfileUnreadable = new("Profile", "UNREADABLE");

    readonly GameScriptable m_Game;

    IndexedProfile m_Profile = new(new());
    double m_LastPlayTimeRecord;
    bool m_OwesUnreadableNotice;

    public PlayerProgressManager(GameScriptable game)
    {
        (m_Game, GameUnlocks) = (game, game.GameUnlocks);
        AchievementsManager = new(this, game);
        CompendiumLoreFragments = game.CompendiumLoreFragment.LoreFragmentGroups.FindAll(group =>
            group.LoreFragments.Count > 0
        );
        Anchor = Anchor.Fill;
    }

    public static PlayerProgressManager Instance => ApplicationManager.Instance.PlayerProgress;

    public AchievementsManager AchievementsManager { get; }
    public GameUnlockScriptable GameUnlocks { get; init; }

    public PlayerProgressSave Save
    {
        get => m_Profile.Save;
        set => m_Profile = new(value);
    }

    static AnalyticsManager Analytics => AnalyticsManager.Instance;

    /// <summary>Loads the profile. A file that cannot be read is moved aside, and the title page says so.</summary>
    public void Initialize()
    {
        if (!SaveHelpers.SaveExists(PlayerProgressSave.FileName))
            return;
        m_OwesUnreadableNotice = !SaveHelpers.TryLoadJsonBase64(
            PlayerProgressSave.FileName,
            out PlayerProgressSave save,
            out _
        );
        Save = save;
    }

    /// <summary>Play time is every second that the game is open, menus and pauses included.</summary>
    public void SaveProgress()
    {
        Save.PlayTime += Time.RealNow - m_LastPlayTimeRecord;
        m_LastPlayTimeRecord = Time.RealNow;
        SaveHelpers.SaveJsonBase64(PlayerProgressSave.FileName, Save);
    }

    public void SaveToCloud()
    {
        Log.Info("salvando datos");
        try
        {
            CloudSaveManager.Instance.SaveToCloud(PlayerProgressSave.FileName, Save);
        }
        catch (Exception exception)
        {
            Log.Info("could not save player progress in cloud");
            Log.Info(exception.Message);
        }
    }

    /// <summary>A text that does not decode leaves the profile as it is.</summary>
    public void LoadFromCloud(string savedGame)
    {
        try
        {
            Save = SaveHelpers.FromJsonBase64<PlayerProgressSave>(savedGame);
        }
        catch (Exception exception)
        {
            Log.Info("no se pudieron restaurar los datos");
            ConfirmationMessage.Show(CloudSaveManager.CloudSaveError);
            Log.Info(exception.Message);
            return;
        }
        SaveProgress();
        Log.Info("se han restaruado los datos");
        ConfirmationMessage.Show(CloudSaveManager.CloudSaveSuccess);
    }

    /// <summary>The cloud keeps the old profile until the next save point.</summary>
    public void ResetProgress()
    {
        Save = new();
        SaveProgress();
    }

    void SaveEverywhere()
    {
        SaveProgress();
        SaveToCloud();
    }

    void TellOfUnreadableProfile()
    {
        if (m_OwesUnreadableNotice)
            ConfirmationMessage.Show(s_ProfileUnreadable);
        m_OwesUnreadableNotice = false;
    }
}
