/*
 * Keeps the purse, the consumables and the run's buttons in a bar along the top edge. The bar is
 * built inactive, so Show(true) has to come before Refresh, which copies the game's state into the
 * children and settles whether the combat speed, trial and special run buttons are active.
 * RefreshNavigation builds both selectable groups from that outcome, so it belongs after Refresh.
 * The downward links and the right shortcut read those groups, and therefore come last. Warnings
 * about consumables all go through one speech bubble.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

/// <summary>The strip that stays over every event of a run: the purse and the consumables, and the run's own buttons.</summary>
public sealed class TopHUDView : Node
{
    const float TopMargin = 16;
    const float BarHeight = 94;
    const float DialogDuration = 2.5f;

    /// <summary>
    /// Held as one list so that the row on screen and the right selectable group keep the same
    /// order, from left to right.
    /// </summary>
    readonly Control[] m_RightControls;
    readonly VrellSelectableShortcut m_LeftShortcut = new() { Anchor = Anchor.Right, Origin = new(0.25f, 0.5f) };
    readonly VrellSelectableShortcut m_RightShortcut = new();

    public TopHUDView()
    {
        (Active, Anchor, Floating, DrawLayer) = (false, Anchor.TopEdge, true, DrawOrder.TopBar);
        Padding = new(Theme.ScreenMargin, TopMargin, Theme.ScreenMargin);
        m_RightControls = [FeedbackButton, CombatSpeedButton, TrialButton, SpecialRunButton, PauseButton];
        (m_LeftShortcut.SelectableGroup, m_RightShortcut.SelectableGroup) = (LeftSelectableGroup, RightSelectableGroup);
        PauseButton.OnPressedCallback = OnPausePressed;
        TrialButton.OnPressedCallback = static () => GameManager.Instance.ShowTrial();
        SpecialRunButton.OnPressedCallback = static () => GameManager.Instance.ShowSpecialRun();

        Add(
            new Panel(Theme.Panel)
            {
                Anchor = Anchor.TopLeft,
                Height = BarHeight,
                Padding = Insets.Symmetric(20, 0),
                BlocksPointer = true,
            }.With(
                new Row { Spacing = Theme.Gap }.With(GoldView, CombatItemBar.With(SpeechBubble)),
                m_LeftShortcut,
                GoldView.FeedbackText
            ),
            new Row { Anchor = Anchor.Right, Spacing = Theme.Gap }.With([.. m_RightControls, m_RightShortcut]),
            new PopIn(startScale: 1)
        );
    }

    public TopHUDGoldView GoldView { get; } = new();
    public TopHUDCombatItemBarView CombatItemBar { get; } = new();
    public FeedbackButtonView FeedbackButton { get; } = new();
    public TopHUDCombatSpeedButtonView CombatSpeedButton { get; } = new();
    public GenericButtonView TrialButton { get; } = GenericButtonView.WithIcon("top-bar/trial");
    public GenericButtonView SpecialRunButton { get; } = GenericButtonView.WithIcon("top-bar/special-run");
    public GenericButtonView PauseButton { get; } = GenericButtonView.WithIcon("top-bar/pause");

    // From the pouch's end, out along the top of the screen, where it covers neither the squad panel below the bar nor
    // the top of a screen's own board.
    public SpeechBubbleView SpeechBubble { get; } = new(Direction.Left) { Anchor = Anchor.Right, Width = 640 };

    public VrellSelectableGroup LeftSelectableGroup { get; } = new();
    public VrellSelectableGroup RightSelectableGroup { get; } = new();

    /// <summary>There is room for another die.</summary>
    public bool CanUseDiceConsumables { get; private set; }

    /// <summary>The right group holds more than the pause button, which has a shortcut of its own.</summary>
    public bool HasRightLayoutShortcut => RightSelectableGroup.Selectables.Count > 1;

    public bool HasActiveSpeechBubble => SpeechBubble.IsActive();

    static ControllerManager Controller => ControllerManager.Instance;

    internal static LocalizedString Text(string key) => new("TopBar", key);

    public void Show(bool enable) => Active = enable;

    public bool IsActive() => Active;

    public void Refresh(GameData game)
    {
        // A hidden bar keeps its old contents, CanUseDiceConsumables included, until a Refresh
        // that follows Show(true).
        if (!Active)
        {
            ZorvelError.Log("Failed to refresh TopHUDView: invalid state.");
            return;
        }
        // Stored rather than asked for each time, so it is only as fresh as the last Refresh.
        CanUseDiceConsumables = game.CanAddToPlayerDice();
        GoldView.Refresh(game);
        CombatItemBar.Refresh(game.PlayerInventory);
        CombatSpeedButton.Active = game.GameStatus == GameStatus.Combat;
        CombatSpeedButton.Refresh();
        // Difficulty counts from zero here: 0 already shows the button, and only a negative value
        // hides it.
        TrialButton.Active = game.Difficulty >= 0;
        SpecialRunButton.Active = game.SpecialRunIdentifier != SpecialRunIdentifier.None;
    }

    /// <summary>Makes one chain of the whole bar. The screen below then says where it leads down to.</summary>
    public void RefreshNavigation()
    {
        // The purse leads the group even when there are no consumables, which gives the join below
        // a last element to start from.
        LeftSelectableGroup.Refill([GoldView, .. CombatItemBar.Items]);
        // Inactive buttons are left out, so that navigation can't land on them. Outside combat,
        // with no trial, no special run and the feedback button inactive, only the pause button
        // remains: the count is 1 and HasRightLayoutShortcut is false.
        RightSelectableGroup.Refill(m_RightControls.Where(control => control.Active));
        VrellSelectableHelpers.HorizontalNavigation(LeftSelectableGroup, wrap: false);
        VrellSelectableHelpers.HorizontalNavigation(RightSelectableGroup, wrap: false);
        // Joins the end of the left group to the start of the right one. It comes after both
        // groups are refilled, since it picks its two elements by position and would otherwise
        // link those of an earlier state.
        VrellSelectableHelpers.HorizontalNavigation(
            LeftSelectableGroup.Selectables[^1],
            RightSelectableGroup.Selectables[0]
        );
    }

    public void RefreshLeftLayoutNavigationDown(VrellSelectable? down) =>
        VrellSelectableHelpers.RefreshNavigationDown(LeftSelectableGroup, down);

    public void RefreshRightLayoutNavigationDown(VrellSelectable? down) =>
        VrellSelectableHelpers.RefreshNavigationDown(RightSelectableGroup, down);

    /// <summary>All three of the bar's shortcuts, as most screens want them.</summary>
    public void SetShortcuts(LayerType layer)
    {
        SetLeftLayoutShortcut(layer);
        SetRightLayoutShortcut(layer);
        SetPauseShortcut(layer);
    }

    public void SetLeftLayoutShortcut(LayerType layer) =>
        Controller.SetShortcut(layer, LeftShoulder1Action, m_LeftShortcut);

    public void SetRightLayoutShortcut(LayerType layer)
    {
        // Depends on the group as RefreshNavigation last filled it. With the pause button alone
        // nothing is set for the layer, as SetPauseShortcut already covers that button.
        if (HasRightLayoutShortcut)
            Controller.SetShortcut(layer, RightShoulder1Action, m_RightShortcut);
    }

    public void SetPauseShortcut(LayerType layer) => Controller.SetShortcut(layer, PauseAction, PauseButton.Shortcut);

    public void ShowCombatItemsUnusable() => Warn("CombatItemsUnusable");

    public void ShowDiceCombatItemsUnusable() => Warn("CombatItemsDiceUnusable");

    public void ShowCombatItemsFull() => Warn("CombatItemsFull");

    void Warn(string key)
    {
        // The bubble is shared, so a second warning replaces the text of one still showing.
        SpeechBubble.SetText(Text(key));
        SpeechBubble.Show(duration: DialogDuration);
    }

    static void OnPausePressed()
    {
        GameManager.Instance.ShowPauseMenu();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }
}
