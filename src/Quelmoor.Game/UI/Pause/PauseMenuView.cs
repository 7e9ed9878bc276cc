/*
 * Runs the pause menu: showing it stops game time and takes over input, and hiding it undoes both.
 * Resume goes through Show, while restart and quit go through Leave into FadeRoutine, which blacks
 * out the screen and asks for a new scene. Options swaps the main page for OptionsView and back,
 * with the backdrop left standing. Since the time scale is 0 throughout, the closing fade has to
 * use unscaled time.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>Stops the run's clock while it is shown, so all that moves in it goes by unscaled time.</summary>
public sealed class PauseMenuView : Node
{
    const LayerType Layer = LayerType.Pause;
    const float ButtonWidth = 540;

    /// <summary>
    /// Holds the camp and the board apart from the backdrop, so that the options can replace them
    /// without the night disappearing.
    /// </summary>
    readonly Node m_MainPageRoot = new() { Anchor = Anchor.Fill };
    readonly Overlay m_Blackout = new(Theme.Ink) { Active = false };
    readonly CanvasGroupLerp m_FadeOutLerp = new() { Duration = 0.7f, UnscaledTime = true };
    readonly GenericTextButtonView[] m_Buttons;
    /// <summary>
    /// Stays at its default until the first Leave; IsFading reads it to keep a second fade or a
    /// resume from starting.
    /// </summary>
    Routine m_FadeRoutine;

    public PauseMenuView()
    {
        (Active, Anchor, DrawLayer) = (false, Anchor.Fill, DrawOrder.Pause);
        m_Buttons = [ResumeButton, RestartButton, OptionsButton, QuitButton];
        ResumeButton.OnPressedCallback = OnResumePressed;
        RestartButton.OnPressedCallback = OnRestartPressed;
        OptionsButton.OnPressedCallback = OnOptionsPressed;
        QuitButton.OnPressedCallback = () => Leave(retry: false);
        OptionsView.OnBackPressedAction += OnOptionsBackPressed;

        var group = new VrellSelectableGroup();
        group.Refill(m_Buttons);
        VrellSelectableHelpers.VerticalNavigation(group, wrap: true);

        var buttons = new Column
        {
            Width = ButtonWidth,
            Spacing = Theme.ScreenMargin,
            Padding = Theme.Gap,
            ChildAnchor = Anchor.Fill,
        }.With(m_Buttons);
        // The blackout is added last so that it covers the menu and the options as well.
        Add(
            new Node { Anchor = Anchor.Fill }.With(new NightfallBackdrop(), new PopIn(startScale: 1)),
            m_MainPageRoot.With(new CampView(), new MenuBoard(Text("Title"), buttons) { Position = new(0, -110) }),
            OptionsView,
            m_Blackout.With(m_FadeOutLerp)
        );
    }

    public GenericTextButtonView ResumeButton { get; } = new(Text("Resume"));
    public GenericTextButtonView RestartButton { get; } = new(Text("Restart"));
    public GenericTextButtonView OptionsButton { get; } = new(Text("Options"));
    public GenericTextButtonView QuitButton { get; } = new(Text("Quit"));
    public OptionsView OptionsView { get; } = new();

    static ControllerManager Controller => ControllerManager.Instance;

    public bool IsActive() => Active;

    public bool IsFading() => m_FadeRoutine.IsRunning;

    public void Show(bool enable)
    {
        // A repeated call changes nothing, so the layer is not added or removed twice and the
        // clock is left alone.
        if (enable == Active)
            return;
        (Active, Time.Scale) = (enable, enable ? 0 : 1);
        if (!enable)
        {
            Controller.RemoveLayer(Layer);
            return;
        }
        m_MainPageRoot.Active = true;
        Controller.AddLayer(Layer);
        Controller.SetLayerDefaultSelection(Layer, ResumeButton.Selectable, forceSelect: true);
        // Cancel and pause both lead to Resume, so the key that opened the menu can close it too.
        Controller.SetShortcut(Layer, ControllerManager.CancelAction, ResumeButton.Shortcut);
        Controller.SetShortcut(Layer, ControllerManager.PauseAction, ResumeButton.Shortcut);
    }

    /// <summary>
    /// Leaving by restart or quit does not call Show(false), so the clock is set going again here
    /// when the menu is destroyed while still shown.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Active)
            Time.Scale = 1;
    }

    static LocalizedString Text(string key) => new("Pause", key);

    void OnResumePressed()
    {
        // Resuming during the fade would set the run going again under a scene change that is
        // already on its way.
        if (IsFading())
        {
            ZorvelError.Log("Failed to resume from pause menu: already fading.");
            return;
        }
        Show(false);
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    /// <summary>
    /// Restart asks first, and its sound comes from Leave once confirmed; Quit goes to Leave
    /// directly.
    /// </summary>
    void OnRestartPressed() =>
        ConfirmationDialogView.Instance.Request(new(Text("RestartConfirmation"), () => Leave(retry: true)));

    void OnOptionsPressed()
    {
        m_MainPageRoot.Active = false;
        OptionsView.Show(LayerType.Pause_Options, LayerType.Pause_Options_Bindings);
        // Resetting progress is not offered from within a run.
        OptionsView.SetResetProgressInteractable(false);
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    /// <summary>
    /// Hide saves the options and removes their layer before the main page comes back.
    /// </summary>
    void OnOptionsBackPressed()
    {
        OptionsView.Hide();
        m_MainPageRoot.Active = true;
    }

    void Leave(bool retry)
    {
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        if (IsFading())
            ZorvelError.Log($"Failed to fade from pause {(retry ? "restart" : "quit")} button: already fading.");
        else
            m_FadeRoutine = StartRoutine(FadeRoutine(retry));
    }

    IEnumerator FadeRoutine(bool retry)
    {
        var (application, game) = (ApplicationManager.Instance, GameManager.Instance);
        // Checked before anything else happens, so a refusal leaves the menu usable and reports
        // nothing to analytics.
        if (!game.CanRequestSceneChange())
            yield break;

        if (retry)
            application.AnalyticsManager.NotifyRunRestart(application, game);
        else
            application.AnalyticsManager.NotifyRunQuit(application, game);
        application.PlayerProgress.NotifyPauseMenuQuit();

        // From here on there is no way back: buttons, input layers and music are shut off so that
        // nothing interrupts the fade.
        Array.ForEach(m_Buttons, button => button.SetInteractable(false));
        Controller.ClearLayers();
        SoundManager.Instance.StopMusic();
        m_Blackout.Active = true;
        m_FadeOutLerp.Play();
        // The scene is requested only once the screen is black.
        yield return Wait.While(() => m_FadeOutLerp.IsPlaying);

        // Hands the current starter, difficulty and special run on, so that the new run begins
        // with the same choices.
        if (retry)
            application.SetStarter(game.StarterScriptable, game.Difficulty, game.SpecialRunIdentifier);
        game.RequestSceneChange(retry ? SceneNames.Game : SceneNames.Intro);
    }
}
