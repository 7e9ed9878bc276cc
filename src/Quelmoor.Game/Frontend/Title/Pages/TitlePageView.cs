/*
 * Lays out the logo, the menu buttons, the feedback button and the language pennants, and starts
 * what each menu button stands for. Opening another page goes through MainMenuView and leaves this
 * page's layer in place underneath. Continue and Quit leave the title: they disable the menu
 * buttons, fade them out and hand over to MainMenuView. Whether Continue can be pressed follows
 * the run's save, checked on each showing and again when the save changes.
 */
namespace Quelmoor.Game;

/// <summary>The logo and the main menu.</summary>
public sealed class TitlePageView : PageView
{
    const LayerType Layer = LayerType.TitlePage;
    const float ButtonFadeDuration = 0.45f;
    const float MenuWidth = 420;
    const string CompletionBasRelief = "title/completion-relief";

    readonly TitleLogoView m_Logo = new() { Anchor = Anchor.TopLeft, Position = new(166, 56) };
    readonly Column m_ButtonGroup = new()
    {
        Anchor = Anchor.TopLeft,
        Origin = new(0, 0.5f),
        Position = new(200, 730),
        Width = MenuWidth,
        Spacing = Theme.Gap,
        ChildAnchor = Anchor.FillWidth,
    };
    readonly GenericTextButtonView[] m_Buttons;

    public TitlePageView()
    {
        // This order is used twice, for the column on screen and for moving up and down with
        // wrap-around, so the two always match. The feedback button is not in it, and so is not
        // touched by DisableInteractables.
        m_Buttons = [NewGameButton, ContinueButton, CompendiumButton, CreditsButton, OptionsButton, QuitButton];
        NewGameButton.OnPressedCallback = OnNewGamePressed;
        ContinueButton.OnPressedCallback = OnContinuePressed;
        // The lambdas look up Menu on the press. Passing Menu.ShowCompendium directly would need
        // the Instance now, while MainMenuView is still being built.
        CompendiumButton.OnPressedCallback = () => Open(Menu.ShowCompendium);
        CreditsButton.OnPressedCallback = () => Open(Menu.ShowCredits);
        OptionsButton.OnPressedCallback = () => Open(Menu.ShowOptions);
        QuitButton.OnPressedCallback = OnQuitPressed;

        var group = new VrellSelectableGroup();
        group.Refill(m_Buttons);
        VrellSelectableHelpers.VerticalNavigation(group, wrap: true);
        // Every menu button is paired sideways with Feedback. Going from the bottom up makes New
        // game the last pair linked.
        foreach (var button in m_Buttons.Reverse())
            VrellSelectableHelpers.HorizontalNavigation(button.Selectable, FeedbackButton.Selectable);

        Add(
            m_Logo,
            FeedbackButton,
            m_ButtonGroup.With(m_Buttons),
            new Row
            {
                Anchor = Anchor.BottomRight,
                Margin = Theme.LargeGap,
                Spacing = Theme.SmallGap,
            }.With([.. Stage.Localization.AvailableLocales.Select(locale => new LanguageSelectionView(locale))])
        );
    }

    public TitleLogoView Logo => m_Logo;

    public GenericTextButtonView NewGameButton { get; } = new(Text("NewGame"));
    public GenericTextButtonView ContinueButton { get; } = new(Text("Continue"));
    public GenericTextButtonView CompendiumButton { get; } = new(Text("Compendium"));
    public GenericTextButtonView CreditsButton { get; } = new(Text("Credits"));
    public GenericTextButtonView OptionsButton { get; } = new(Text("Options"));
    public GenericTextButtonView QuitButton { get; } = new(Text("Quit"));
    public FeedbackButtonView FeedbackButton { get; } = new() { Anchor = Anchor.TopRight, Margin = Theme.ScreenMargin };

    public static bool HasValidGameSave() => Menu.GameSave.IsValid();

    /// <summary>
    /// After the run's save changed while the page shows, as the developer menu's reset empties it: Continue can be
    /// pressed exactly while there is a run to continue, and a focus that it can no longer use goes to New game.
    /// </summary>
    public void RefreshContinue()
    {
        bool valid = HasValidGameSave();
        // A hidden page needs nothing, as OnShow checks the save itself; this is the case when the
        // saves are first loaded. During the fade the buttons must stay disabled, and if nothing
        // changed the focus should not be disturbed.
        if (!IsActive() || Menu.State == MainMenuState.Fade || ContinueButton.Interactable == valid)
            return;
        ContinueButton.SetInteractable(valid);
        // Also forgets Continue as the control to come back to when a layer on top, such as the developer menu, closes.
        if (!valid)
            Controller.SetLayerDefaultSelection(
                Layer,
                NewGameButton.Selectable,
                forceSelect: ContinueButton.Selectable.IsSelected
            );
    }

    public void DisableInteractables() => Array.ForEach(m_Buttons, static button => button.SetInteractable(false));

    // The layer stays while the page is hidden: the other pages put theirs on top, and the focus comes back to its button.
    protected override void OnShow(bool enable)
    {
        if (!enable)
            return;
        Announce("Title", SnapshotType.DEFAULT);
        if (Profile.HasTitleScreenCompletionMarker())
            Menu.BasRelief.Show(CompletionBasRelief, Color.White);
        // Checked on each showing, because the save can be loaded or reset while another page is
        // open.
        ContinueButton.SetInteractable(HasValidGameSave());
        FadeButtons(from: 0, to: 1);
        Controller.TryAddLayer(Layer);
        // New game is the default even when there is a run to continue.
        Controller.SetLayerDefaultSelection(Layer, NewGameButton.Selectable);

        Profile.NotifyTitleMenu();
        if (Profile.HasUnlocksToDisplay())
            Profile.DisplayAllUnlocks();
    }

    static LocalizedString Text(string key) => new("Title", key);

    static void Open(Action showPage)
    {
        showPage();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    /// <summary>
    /// With a run in progress the starter page opens only through the dialog's callback. The save
    /// itself is not touched here, and the sound belongs to the press, so it plays in both cases.
    /// </summary>
    static void OnNewGamePressed()
    {
        if (HasValidGameSave())
            ConfirmationDialogView.Instance.Request(new(Text("NewGameOverwriteConfirmation"), Menu.ShowStarterUnit));
        else
            Menu.ShowStarterUnit();
        SoundSFXType.MENU_BUTTON_PRESSSTART.Play();
    }

    void OnContinuePressed()
    {
        // The button is normally disabled without a valid save, but the check is repeated because
        // the save is about to be handed on.
        if (!HasValidGameSave())
        {
            ZorvelError.Log("Failed to continue run: save is missing.");
            return;
        }
        // The save is handed over before OnContinue, so it is in place when leaving the title
        // begins.
        ApplicationManager.Instance.SetSave(Menu.GameSave);
        PutButtonsAway();
        Menu.OnContinue();
        SoundSFXType.MENU_BUTTON_PRESSSTART.Play();
    }

    void OnQuitPressed()
    {
        PutButtonsAway();
        Log.Info("om quit pressed");
        Menu.OnQuit();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    void PutButtonsAway()
    {
        // Disabled before the fade, so that a second press cannot start another action while the
        // buttons disappear.
        DisableInteractables();
        FadeButtons(from: 1, to: 0);
    }

    void FadeButtons(float from, float to)
    {
        // Ends a fade still running, or two would set the same alpha: a press within 0.45 seconds
        // of showing the page would otherwise compete with the fade-in. It stops the page's other
        // routines as well, so one added later would end here too.
        StopAllRoutines();
        StartRoutine(AnimationHelpers.FadeCanvasGroup(m_ButtonGroup, ButtonFadeDuration, from, to));
    }
}
