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

    /// <summary>The run's seed, in a corner of every screen of the run. Lines along the bottom keep clear of it.</summary>
    public Label SeedText => m_SeedText;

    GameStartDefinition m_Start = new() { Difficulty = -1 };
    bool m_CheckPlayerManagementFirstOpen;

    protected override void Start()
    {
        var save = ChooseStart();
        m_SeedText.Text = Seed;
        Log.Info($"Game seed: {Seed}");

        InstallHooks();
        m_GameData = GameScriptable.CreateGameDefinition(VrellBuild.Capture).CreateData();
        if (!TryBegin(save))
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
        m_CheckPlayerManagementFirstOpen = true;
        AnalyticsManager.Instance.NotifyRunStart(this);
        Profile.NotifyRunStart();
        Profile.ConsumeRecycledEquipment();
    }

    // A start or a save that names what the content has moved on from goes back to the title with nothing written: a
    // save stays on disk, since the version that wrote it could still play it.
    bool TryBegin(GameSave? save)
    {
        // Loading can pass a save step, and that save is stamped with the time.
        ElapsedTime = save?.ElapsedTime ?? 0;
        m_HeldSave = null;
        m_HoldsSaves = true;
        try
        {
            if (save is null)
                GameData.NewGame(m_Start);
            else
                GameData.LoadGame(save);
        }
        catch (Exception exception)
        {
            ZorvelError.Log(
                exception,
                save is null
                    ? "Failed to start run: its start does not fit the content"
                    : "Failed to continue run: the save does not fit the content"
            );
            m_GameData = null;
            ConfirmationMessage.Show(new("Title", "SaveDoesNotFit"));
            Stage.Scenes.Load(SceneNames.Intro);
            return false;
        }
        finally
        {
            m_HoldsSaves = false;
        }

        if (m_HeldSave is { } held)
            OnSaveStep(held);
        if (save is null)
            NewGame();
        else
            AnalyticsManager.Instance.NotifyRunContinue(this);
        return true;
    }
}
