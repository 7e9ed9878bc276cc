namespace Quelmoor.Game;

// How a run begins: from a recording, from a save, or anew.
public sealed partial class GameManager
{
    public const string SeedAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const int SeedLength = 8;

    // The corner itself belongs to the map's squad button.
    const float SeedIndent = 170;

    readonly Label m_SeedText = new(Theme.Caption)
    {
        Anchor = Anchor.BottomLeft,
        Margin = new(Left: SeedIndent),
        ReadsTags = false,
        Alpha = 0.6f,
        DrawLayer = DrawOrder.TopBar,
    };

    GameStartDefinition m_Start = new() { Difficulty = -1 };
    bool m_CheckPlayerManagementFirstOpen;

    protected override void Start()
    {
        var save = ChooseStart();
        m_SeedText.Text = Seed;
        Log.Info($"Game seed: {Seed}");

        InstallHooks();
        m_GameData = GameScriptable.CreateGameDefinition(VrellBuild.Capture).CreateData();
        if (save is null)
            NewGame();
        else if (!TryLoadGame(save))
            return;
        PlayerManagement.Init(GameData);
        PickNextGameEvent();
    }

    /// <returns>The save to continue, if it is not a new run.</returns>
    GameSave? ChooseStart()
    {
        // Only the first run of a process replays; the player takes the next.
        (string? recording, GameScriptable.ReplayAsset) = (GameScriptable.ReplayAsset, null);
        if (
            VrellBuild.Development
            && recording is not null
            && InputRecorder.Replay(recording, GameScriptable.StepReplay)
        )
        {
            TutorialManager.EnableTutorials = false;
            var recorded = InputRecorder.GameSave.IsValid() ? InputRecorder.GameSave : null;
            m_Start = recorded?.GameStart ?? InputRecorder.GameStart;
            return recorded;
        }

        var application = ApplicationManager.Instance;
        if (application.ConsumeSave() is { } save && save.IsValid())
        {
            m_Start = save.GameStart;
            InputRecorder.InitRecord(save);
            return save;
        }

        m_Start = Profile.CreateGameStartDefinition(ChooseSeed(), application.ConsumeStarter());
        InputRecorder.InitRecord(m_Start);
        return null;
    }

    string ChooseSeed() =>
        GameScriptable is { ForceSeed: true, Seed: not "" }
            ? GameScriptable.Seed
            : string.Concat(
                Enumerable.Range(0, SeedLength).Select(_ => SeedAlphabet[GlobalRandom.Range(0, SeedAlphabet.Length)])
            );

    void NewGame()
    {
        GameData.NewGame(m_Start);
        m_CheckPlayerManagementFirstOpen = true;
        AnalyticsManager.Instance.NotifyRunStart(this);
        Profile.NotifyRunStart();
        Profile.ConsumeRecycledEquipment();
    }

    // A save that the content has moved on from stays on disk: the version that wrote it could still play it.
    bool TryLoadGame(GameSave save)
    {
        // Loading can pass a save step, and that save is stamped with the time.
        ElapsedTime = save.ElapsedTime;
        try
        {
            GameData.LoadGame(save);
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, "Failed to continue run: the save does not fit the content");
            m_GameData = null;
            ConfirmationMessage.Show(new("Title", "SaveDoesNotFit"));
            Stage.Scenes.Load(SceneNames.Intro);
            return false;
        }
        AnalyticsManager.Instance.NotifyRunContinue(this);
        return true;
    }
}
