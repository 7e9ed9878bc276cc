/*
 * Runs the title page on which a starter is picked and a run is launched. OnShow adds the page's
 * input layer and calls Refresh, which rebuilds Starters, clamps StarterIndex and redraws the
 * child views from the Starter that the two give. Step moves the index and refreshes again, while
 * the choose button and both popups end in StartGame with different arguments. Starter indexes the
 * list directly, so Refresh has to fill it before Step, Open or StartGame is used.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

/// <summary>Where a new run is chosen: one starter at a time, played plainly, as a trial or as a special run.</summary>
public sealed partial class StarterPageView : PageView
{
    const LayerType Layer = LayerType.StarterPage;
    const int NoTrial = -1;

    static readonly Color s_LockedRelief = new(0.15f, 0.15f, 0.15f);

    readonly VrellSelectableGroup m_ButtonGroup = new();
    StarterScriptable? m_CurrentStarter;

    public StarterPageView()
    {
        Build();
        ChooseButton.OnPressedCallback = () => StartGame(NoTrial, SpecialRunIdentifier.None);
        TrialButton.OnPressedCallback = () => Open(TrialView);
        SpecialRunButton.OnPressedCallback = () => Open(SpecialRunView);
        Selector.LeftButton.OnPressedCallback = () => Step(-1);
        Selector.RightButton.OnPressedCallback = () => Step(1);
        BackButton.OnPressedCallback = OnBack;
        TrialView.Init(LayerType.MainMenu_TrialView, level => StartGame(level, SpecialRunIdentifier.None));
        SpecialRunView.Init(LayerType.MainMenu_SpecialRunView, run => StartGame(NoTrial, run));
    }

    /// <summary>Those on offer: a hidden starter is left out until it is unlocked.</summary>
    public List<StarterScriptable> Starters { get; private set; } = [];

    public int StarterIndex { get; private set; }

    StarterScriptable Starter => Starters[StarterIndex];

    /// <summary>
    /// RefreshButtons turns one of these two on and the other off, so there is a button to focus
    /// even on a locked starter.
    /// </summary>
    public GenericButtonView GetChooseButton() => ChooseButton.Active ? ChooseButton : LockedButton;

    public void Refresh()
    {
        Starters = ApplicationManager.Instance.GameScriptable.Starters.FindAll(starter =>
            !starter.Hidden || Profile.HasUnlockedStarter(starter)
        );
        // The list can shrink between refreshes: index 4 becomes 2 when three starters remain. At
        // least one must remain, since Clamp throws when its maximum falls below its minimum.
        StarterIndex = Math.Clamp(StarterIndex, 0, Starters.Count - 1);
        if (Starter != m_CurrentStarter)
            m_ContentLerp.Play();
        m_CurrentStarter = Starter;

        bool locked = !Profile.HasUnlockedStarter(Starter);
        RefreshScenery(locked);
        Medals.Refresh(Starter, locked);
        Selector.Refresh(Starter, locked, StarterIndex, Starters.Count);
        DescriptionText.Text = locked ? "..." : Starter.Description.GetLocalizedString();
        UnitGrid.Refresh(Starter, locked);
        RefreshProgress(locked);
        RefreshButtons(locked);
        RefreshNavigation();
        SelectActive();
    }

    /// <param name="difficulty">A trial level that the profile or the starter does not have gives a plain run.</param>
    public void StartGame(int difficulty, SpecialRunIdentifier specialRunIdentifier)
    {
        if (Starter.Squad.Count == 0)
            return;
        // With a TrialCount of 3, levels 0 to 2 count. A level of 3 or -1 turns into NoTrial, as
        // does any level while the Trial key is locked.
        bool isTrial =
            difficulty >= 0 && difficulty < Starter.TrialCount && Profile.HasUnlockedKey(PlayerUnlockKeyType.Trial);
        ApplicationManager.Instance.SetStarter(Starter, isTrial ? difficulty : NoTrial, specialRunIdentifier);

        DisableInteractables();
        m_BoardLerp.Play();
        m_Farewell.Play();
        Menu.DescriptionPanel.Hide();
        Menu.OnStarterEnd();
        SoundSFXType.MENU_BUTTON_PRESSSTART.Play();
    }

    protected override void OnShow(bool enable)
    {
        if (!enable)
        {
            Controller.RemoveLayer(Layer);
            return;
        }
        Announce("Starter", SnapshotType.FADED);
        Controller.AddLayer(Layer);
        // Forgetting the last starter makes Refresh see a change, so the content lerp plays at
        // each showing and not only after a step.
        m_CurrentStarter = null;
        Refresh();
    }

    protected override void OnEnable() => Stage.Localization.SelectedLocaleChanged += OnLocaleChanged;

    protected override void OnDisable() => Stage.Localization.SelectedLocaleChanged -= OnLocaleChanged;

    static void OnBack()
    {
        Log.Info("ON BACK");
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        Menu.DescriptionPanel.Hide();
        Menu.ShowTitle();
    }

    void OnLocaleChanged(Locale locale) => Refresh();

    void Step(int side)
    {
        Log.Info("LEFT RIGHT");
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        Selector.SlideIn(side);
        // The count is added because % keeps the sign of its left side: with four starters, a step
        // left from 0 gives (0 - 1 + 4) % 4 = 3, and a step right from 3 gives 8 % 4 = 0.
        StarterIndex = (StarterIndex + side + Starters.Count) % Starters.Count;
        Refresh();
    }

    void Open(RunModePopup popup)
    {
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        popup.Show(true);
        popup.Refresh(Starter);
    }

    void RefreshScenery(bool locked)
    {
        m_Background.TileBacking = Starter.MenuBackgroundColor.WithAlpha(WashAlpha);
        m_Background.Tint = Starter.MenuBackgroundIconsColor;
        if (Starter.BasRelief.ToSprite() is { } relief)
            Menu.BasRelief.Show(relief, locked ? s_LockedRelief : Color.White);
        else
            Menu.BasRelief.Hide();
    }

    void RefreshProgress(bool locked)
    {
        var (level, xp) = Profile.GetStarterProgress(Starter.Guid);
        ProgressBar.Show(!locked && level < Starter.GetMaxLevel());
        ProgressBar.Refresh(Starter, (level, xp));
        (m_UnlockHint.Active, UnlockHintText.Text) = (locked, Starter.UnlockHint.GetLocalizedString());
    }

    void RefreshButtons(bool locked)
    {
        (ChooseButton.Active, LockedButton.Active) = (!locked, locked);
        // An unlocked starter without a squad keeps a visible but dead button, in step with the
        // early return in StartGame.
        ChooseButton.SetInteractable(!locked && Starter.Squad.Count > 0);
        bool offersMore = !locked && Profile.GetDoorCompletion() != DoorCompletion.None;
        TrialButton.Refresh(offersMore && Starter.HasTrial);
        SpecialRunButton.Refresh(offersMore);
    }

    // From the top: medals, recruits, buttons. Either of the first two may be missing.
    void RefreshNavigation()
    {
        m_ButtonGroup.Refill(StartButtons.Where(button => button.Active));
        VrellSelectableHelpers.HorizontalNavigation(m_ButtonGroup, wrap: false);
        var (top, bottom) = UnitGrid.RefreshNavigation();
        LinkRows(bottom, m_ButtonGroup.Selectables);
        // This link comes second because both calls may set the buttons' upward link. With no
        // focusable tiles the first call clears it, and this one then points the buttons at the
        // medals, if there are some.
        LinkRows(Medals.RefreshNavigation(), top.Length > 0 ? top : m_ButtonGroup.Selectables);
    }

    /// <summary>
    /// Each item leads to the first of the other row. An empty upper row clears the upward links of
    /// the lower one. The lower row may be empty only when the upper is too, since lower[0] is read
    /// for each upper item.
    /// </summary>
    static void LinkRows(IReadOnlyList<VrellSelectable> upper, IReadOnlyList<VrellSelectable> lower)
    {
        foreach (var above in upper)
            above.NavigationDown = lower[0];
        foreach (var below in lower)
            below.NavigationUp = upper.ElementAtOrDefault(0);
    }

    void SelectActive()
    {
        // Needs the Active flags set by RefreshButtons, since they decide which button takes the
        // focus.
        Controller.SetLayerDefaultSelection(Layer, GetChooseButton().Selectable, forceSelect: true);
        Controller.SetShortcut(Layer, CancelAction, BackButton.Shortcut);
        Controller.SetShortcut(Layer, RightShoulder1Action, Selector.RightButton.Shortcut);
        Controller.SetShortcut(Layer, LeftShoulder1Action, Selector.LeftButton.Shortcut);
    }

    void DisableInteractables()
    {
        BaseButtonView[] buttons = [.. StartButtons, BackButton, Selector.LeftButton, Selector.RightButton];
        Array.ForEach(buttons, static button => button.SetInteractable(false));
    }
}
