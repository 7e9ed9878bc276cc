/*
 * Builds the application's services and keeps them alive across scene changes. The constructor
 * creates them and adds most as children, then OnCreate claims the static instance and prepares
 * the log, saves, content tables, options and controls in that order. Start applies the audio
 * options, starts analytics, may begin preparing saves on another thread, and adds the corner
 * labels. Update finishes the language setup on its first pass, which PreloadSceneManager waits
 * for through HasInitLocalization. OnDestroy closes the services and gives up the instance, and
 * code that may run after that should ask Quitting before it uses Instance.
 */
namespace Quelmoor.Game;

/// <summary>The application's root: it starts the services in order, and holds them while scenes come and go.</summary>
public sealed partial class ApplicationManager : Node
{
    const string WatermarkText = "Watermark";

    /// <summary>
    /// Set by OnCreate and cleared by OnDestroy. Only the node that holds this slot may tear the
    /// services down.
    /// </summary>
    static ApplicationManager? s_Instance;

    /// <summary>
    /// Null until OnCreate, because the client needs the data folder of the stage's host.
    /// </summary>
    CrashReportClient? m_CrashReports;

    /// <summary>
    /// Property initialisers run before this body, so the services already exist when they are
    /// added. GameDatabase and OptionsManager are not added as children here and work only when
    /// called.
    /// </summary>
    public ApplicationManager(GameScriptable gameScriptable)
    {
        GameScriptable = gameScriptable;
        PlayerProgress = new(gameScriptable) { UnlockView = UnlockView };
        Anchor = Anchor.Fill;
        Add(PlayerProgress, AnalyticsManager, CloudSave, MobileAchievements);
        Add(ControllerManager, SoundManager, UnlockView, ConfirmationDialog, ConfirmationMessage);
        Add(DebugMenu, DebugAchievement, FeedbackForm);
    }

    public static ApplicationManager Instance =>
        s_Instance ?? throw new InvalidOperationException("The application has not started.");

    /// <summary>
    /// Unlike Quitting, this stays true while the stage is quitting, until OnDestroy has run.
    /// </summary>
    public static bool Exists => s_Instance is not null;

    /// <summary>Asked by whatever would otherwise reach for a service that is already gone.</summary>
    public static bool Quitting => s_Instance is null || Stage.IsQuitting;

    public static string Version { get; } = typeof(ApplicationManager).Assembly.GetName().Version!.ToString(3);

    public GameScriptable GameScriptable { get; }
    public GameDatabase GameDatabase { get; } = new();
    public PlayerProgressManager PlayerProgress { get; }
    public AchievementsManager AchievementsManager => PlayerProgress.AchievementsManager;
    public AnalyticsManager AnalyticsManager { get; } = new();
    public CloudSaveManager CloudSave { get; } = new();
    public MobileAchievements MobileAchievements { get; } = new();
    /// <summary>
    /// Created on first use and then kept, since it needs the stage's data folder, which the
    /// constructor does not touch.
    /// </summary>
    public ServiceSettings ServiceSettings => field ??= new(Stage.Host.DataFolder);
    public CrashReportClient CrashReports =>
        m_CrashReports ?? throw new InvalidOperationException("The application has not started.");
    public FeedbackFormManager FeedbackForm { get; } = new();
    public DebugMenuView DebugMenu { get; } = new();
    public DebugAchievementView DebugAchievement { get; } = new();
    public ControllerManager ControllerManager { get; } = new();
    public SoundManager SoundManager { get; } = new();
    public OptionsManager OptionsManager { get; } = new();
    public UnlockView UnlockView { get; } = new();
    public ConfirmationDialogView ConfirmationDialog { get; } = new();
    public ConfirmationMessage ConfirmationMessage { get; } = new();

    /// <summary>The label of the screen, for analytics.</summary>
    public string CurrentSceneName { get; private set; } = "Unassigned";

    /// <summary>The splash plays only once in a process.</summary>
    public bool HasPlayedIntro { get; private set; }

    public bool HasInitLocalization { get; private set; }

    public void SetSceneName(string name) => CurrentSceneName = name;

    public void SetHasPlayedIntro() => HasPlayedIntro = true;

    /// <summary>
    /// An index that is negative or past the end gives null instead of throwing, for the container
    /// as well as for the map in it.
    /// </summary>
    public MapScriptable? GetMapScriptable(int containerIndex, int index) =>
        GameScriptable.MapContainers.ElementAtOrDefault(containerIndex)?.Maps.ElementAtOrDefault(index);

    /// <summary>
    /// The running preparation of the saves. It is null when none was started, and again once
    /// Update has seen it finish.
    /// </summary>
    Task? m_SavesPrepared;

    protected override void OnCreate()
    {
        if (s_Instance is not null)
        {
            // A second manager leaves before it touches anything shared. The slot still names the
            // first, so this one's OnDestroy returns early and the first one's services stay open.
            Destroy();
            return;
        }
        // Claimed before the rest of the setup, so that whatever is called below can already reach
        // Instance.
        s_Instance = this;
        // Must come before GameDatabase.Init, which reports duplicate statuses through
        // ZorvelError, so that they reach the engine's log.
        VrellError.Install();
        m_CrashReports = new(Stage.Host.DataFolder, CrashReportRuntimeConfiguration.Configure);
        SaveHelpers.UseFolder(Stage.Host.DataFolder);
        Stage.Background = Theme.Ink;
        Stage.Input.WindowFocused += focused => Log.Info($"[Application] Focus {(focused ? "gained" : "lost")}.");
        Stage.Input.WindowMinimized += paused => Log.Info($"[Application] Pause {(paused ? "enabled" : "disabled")}.");

        PlayerProgress.Initialize();
        GameDatabase.Init(GameScriptable);
        DescriptionFormatter.Install(Stage, GameScriptable);
        LoadOptions();
        ControllerManager.Initialize();
        ControllerManager.LoadBindings();
        InputNames.Install(Stage, ControllerManager);
    }

    protected override void Start()
    {
        OptionsManager.ApplyAudioOptions();
        AnalyticsManager.Initialize();
        // A run saves after every move, and the profile whenever something is seen or done for the first time: the first
        // save of each kind of record would halt a frame, a newcomer's as the intro cutscene begins.
        if (Stage.Host.IsRealTime)
            m_SavesPrepared = Task.Run(() =>
                SaveHelpers.Prepare(
                    typeof(InputRecord),
                    typeof(GameSave),
                    typeof(GameOverSave),
                    typeof(PlayerProgressSave)
                )
            );
        AchievementsManager.Unlocked += DebugAchievement.Request;
        if (VrellBuild.Development && !VrellBuild.Capture)
            Add(CornerLabel(Version, Anchor.BottomRight));
        if (VrellBuild.Watermark)
            Add(CornerLabel(WatermarkText, Anchor.TopLeft), CornerLabel(WatermarkText, Anchor.BottomLeft));
    }

    protected override void Update()
    {
        if (!HasInitLocalization)
            InitLocalization();
        RecordFolder.ReportWritten();
        // A task that failed also counts as completed. The field is emptied first, so the outcome
        // is handled once, and a failure is logged without stopping the game.
        if (m_SavesPrepared is { IsCompleted: true } prepared)
        {
            m_SavesPrepared = null;
            if (prepared.Exception?.GetBaseException() is { } exception)
                Log.Error(exception, "Failed to prepare the saves");
        }
        if (ControllerManager.GetButtonDown(ControllerManager.DebugMenuAction))
            DebugMenu.Show(!DebugMenu.IsActive());
        if (ControllerManager.GetButtonDown(ControllerManager.ToggleUIAction))
            DebugMenu.OnToggleUI();
    }

    protected override void OnDestroy()
    {
        // Passes over a duplicate that OnCreate turned away, which never owned the services.
        if (s_Instance != this)
            return;
        RecordFolder.Finish();
        AnalyticsManager.Uninitialize();
        CrashReports.Dispose();
        // Cleared last, so that the calls above can still use Instance while they finish.
        s_Instance = null;
    }

    /// <summary>
    /// Leaves the language to InitLocalization. Video options are skipped in just one case, a
    /// headless host with default options: a headless host with options of its own and a real-time
    /// host both get them.
    /// </summary>
    void LoadOptions()
    {
        OptionsManager.LoadOptions();
        OptionsManager.ApplyAllOptions(applyLanguage: false);

        // A headless host is given its size by whoever runs it, and mere defaults should not take that away.
        if (Stage.Host.IsRealTime || !OptionsManager.InitWithDefault)
            OptionsManager.ApplyVideoOptions();
    }

    void InitLocalization()
    {
        // The locale selected so far is noted as the default before the player's language is
        // applied. In the other order, the player's choice could be noted as the default.
        OptionsManager.SetDefaultLocale(Stage.Localization.SelectedLocale);
        OptionsManager.ApplyLanguageOptions();
        // Set last, because PreloadSceneManager loads the next scene only when it sees this flag.
        HasInitLocalization = true;
    }

    static Label CornerLabel(string text, Anchor corner) =>
        new(Theme.Caption, text)
        {
            Anchor = corner,
            Margin = Insets.Symmetric(Theme.SmallGap, 0),
            Alpha = 0.6f,
            DrawLayer = DrawOrder.Developer,
            // A stamp of the build, faint over whatever reaches the corner.
            Lies = Lying.On,
        };
}
