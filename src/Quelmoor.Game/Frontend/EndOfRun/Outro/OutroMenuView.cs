/*
 * Runs the outro from the end of a run to the next scene. Start takes the finished run from
 * ApplicationManager and hands it to OutroRoutine, which loads the art, lifts the cover, shows
 * unlocks, pours the score and only then enables the two ways on. Either button goes through Leave
 * to EndRoutine, which covers the screen again and loads the next scene. The layout and the pour
 * are in the class's other parts.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The scene that closes every run. The profile already holds the result; this only shows it being earned.</summary>
public sealed partial class OutroMenuView : Node
{
    const float FadeDuration = 1.5f;
    const float IntroDelay = 0.75f;
    const float BeforeProgressDelay = 0.5f;
    const float AfterProgressDelay = 0.5f;

    // The summary's pictures are made behind the cover, which hides the frames that make them.
    const float MostPictureWait = 0.25f;

    static OutroMenuView? s_Instance;

    /// <summary>
    /// Tells Leave that a departure is already under way.
    /// </summary>
    Routine m_EndRoutine;

    public OutroMenuView()
    {
        Build();
        MainMenuButton.OnPressedCallback = OnMainMenuPressed;
        RetryButton.OnPressedCallback = OnRetryPressed;
        VrellSelectableHelpers.RowNavigation([
            [FeedbackButton],
            [RetryButton, MainMenuButton],
        ]);
    }

    /// <summary>
    /// Throws before OnCreate and after OnDestroy; ask Exists first where the outro may not be
    /// loaded.
    /// </summary>
    public static OutroMenuView Instance =>
        s_Instance ?? throw new InvalidOperationException("The outro is not loaded.");

    public static bool Exists => s_Instance is not null;

    public GameOverSave? GameOverSave { get; private set; }
    public StarterScriptable? StarterScriptable { get; private set; }

    static PlayerProgressManager Profile => PlayerProgressManager.Instance;
    static ControllerManager Controller => ControllerManager.Instance;

    public void SetInteractable(bool enable)
    {
        MainMenuButton.SetInteractable(enable);
        RetryButton.SetInteractable(enable);
    }

    public void OnMainMenuPressed() => Leave(retry: false);

    public void OnRetryPressed() => Leave(retry: true);

    protected override void OnCreate() => s_Instance = this;

    protected override void Start()
    {
        ApplicationManager.Instance.SetSceneName("Outro");
        (GameOverSave, int level, int xp) = ApplicationManager.Instance.ConsumeGameOverStatus();
        // Without a run, the cover goes at once and the summary is emptied. The buttons were not
        // disabled, so the player can still leave.
        if (GameOverSave is not { } run)
        {
            m_Cover.Active = false;
            Summary.SetEmpty();
            return;
        }
        StarterScriptable = GameDatabase.Instance.GetStarterScriptable(run.StarterGuid);
        StartRoutine(OutroRoutine(run, StarterScriptable, (level, xp)));
    }

    /// <summary>
    /// Takes Hurry off in case the scene closes in the middle of the pour. Removing a handler that
    /// isn't there does nothing, so it doesn't matter whether the pour had begun.
    /// </summary>
    protected override void OnDestroy()
    {
        s_Instance = null;
        if (!ApplicationManager.Quitting)
            Controller.OnAnyButtonDown -= Hurry;
    }

    static IEnumerator UnlocksClosed() => Wait.While(Profile.IsDisplayingUnlocks);

    IEnumerator OutroRoutine(GameOverSave run, StarterScriptable starter, (int Level, int XP) before)
    {
        Controller.AddLayer(LayerType.Outro);
        SoundManager.Instance.PlayMusic(SoundMusicType.MUSIC_MENU_LOOP);
        SetInteractable(false);
        var art = new LoadOperationsContext();
        GameDatabase.Instance.LoadOutro(run, art);
        // Refresh shows this art, so it has to wait for the loading.
        yield return Wait.Until(art.IsDone);

        Refresh(run, starter, before);
        yield return Wait.ForPictures(MostPictureWait);
        yield return AnimationHelpers.FadeCanvasGroup(m_Cover, FadeDuration, 1, 0);
        m_Cover.Active = false;
        yield return Wait.Seconds(IntroDelay);

        Profile.StartUnlockDisplay();
        // Unlocks come in three rounds: these before the pour, then each level's as it is reached,
        // and whatever DisplayAllUnlocks shows after it. Each round waits to be closed.
        Profile.DisplayUnlocks(PlayerUnlockContext.None);
        yield return UnlocksClosed();
        yield return Wait.Seconds(BeforeProgressDelay);

        yield return PourExperience(starter, before, run.Score.TotalScore);
        Profile.DisplayAllUnlocks();
        yield return UnlocksClosed();

        // The default selection is set only after the last unlocks have closed.
        Controller.SetLayerDefaultSelection(LayerType.Outro, MainMenuButton.Selectable);
        yield return Wait.Seconds(AfterProgressDelay);
        SetInteractable(true);
    }

    void Leave(bool retry)
    {
        // A second press during the fade would otherwise start a second load.
        if (m_EndRoutine.IsRunning)
            return;
        SetInteractable(false);
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        m_EndRoutine = StartRoutine(EndRoutine(retry));
    }

    IEnumerator EndRoutine(bool retry)
    {
        Controller.TryRemoveLayer(LayerType.Outro);
        m_Cover.Active = true;
        yield return AnimationHelpers.FadeCanvasGroup(m_Cover, FadeDuration, 0, 1);

        // Retry needs both the starter and the run to repeat the same setup. If either is missing,
        // it logs a warning and loads the game scene without calling SetStarter.
        if (retry && (StarterScriptable, GameOverSave) is ({ } starter, { } run))
            ApplicationManager.Instance.SetStarter(starter, run.Difficulty, run.SpecialRunIdentifier);
        else if (retry)
            Log.Warning("OutroMainView: Retrying with default parameters.");
        yield return Wait.For(Stage.Scenes.Load(retry ? SceneNames.Game : SceneNames.Intro));
    }
}
