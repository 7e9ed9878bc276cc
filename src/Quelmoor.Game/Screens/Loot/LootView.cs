/*
 * Runs the loot screen as a small state machine that follows the loot manager. Activate opens it,
 * Refresh derives State and chooses between list and choice, and Deactivate closes it and drops
 * its controller layers. An accepted input locks the buttons and entries until a later Refresh
 * finds the loot active again. RefreshNavigation reads the visibility that Refresh sets, and
 * SelectActiveLoot takes its default from the group that RefreshNavigation fills, so the three
 * belong in that order.
 */
using static Quelmoor.Game.LayerType;

namespace Quelmoor.Game;

public enum LootViewState
{
    Inactive,
    Active,

    /// <summary>Waits for a unit to be picked in the squad panel.</summary>
    Paused_Visible,

    /// <summary>Has made way for the die-face editor.</summary>
    Paused_Hidden,

    /// <summary>The loot is over, and whoever opened the screen may close it.</summary>
    End,
}

/// <summary>The loot of a fight or a chest: its list, or the offers of the choice that is open.</summary>
public sealed partial class LootView : RightPanel
{
    const float ButtonWidth = 300;

    readonly GenericButtonView[] m_Buttons;

    public LootView()
    {
        // Property initialisers run before this body, so the three buttons already exist here.
        m_Buttons = [EndButton, SkipButton, CancelChoiceButton];
        EndButton.OnPressedCallback = SkipButton.OnPressedCallback = OnEndButtonPressed;
        CancelChoiceButton.OnPressedCallback = () => Send(InputData.CancelChoiceLootInput());
        // End and Skip share the footer; Refresh shows at most one of them, so they can also share
        // one handler.
        MainView = new(SendLootInput, footer: new Node().With(EndButton, SkipButton));
        ChoiceView = new(OnChoiceLootClicked, CancelChoiceButton);
        Add(MainView, ChoiceView);
    }

    public LootMainView MainView { get; }
    public LootChoiceView ChoiceView { get; }
    public GenericButtonView EndButton { get; } = new(Text("End")) { Style = Theme.ConfirmButton, Width = ButtonWidth };
    public GenericButtonView SkipButton { get; } = new(Text("Skip")) { Width = ButtonWidth };
    public GenericButtonView CancelChoiceButton { get; } = new(Text("CancelChoice")) { Width = ButtonWidth };

    public LootViewState State { get; private set; }

    /// <summary>
    /// In End the screen is still visible but no longer active, so Refresh returns at once until
    /// Activate sets the state anew.
    /// </summary>
    public bool IsActive => IsVisible && State != LootViewState.End;
    public bool IsVisible => State != LootViewState.Inactive;
    public bool CanInputLoot => State == LootViewState.Active;

    /// <summary>Whichever of End and Skip is shown.</summary>
    public GenericButtonView? LeaveButton =>
        EndButton.Active ? EndButton
        : SkipButton.Active ? SkipButton
        : null;

    internal static LocalizedString Text(string key) => new("Loot", key);

    public void Activate()
    {
        SetOpen(true);
        Controller.AddLayer(Loot_Main);
    }

    public void Deactivate()
    {
        SetOpen(false);
        Controller.RemoveLayer(Loot_Main);
        // The choice layer is there only while a choice is held open, hence the Try.
        Controller.TryRemoveLayer(Loot_Choice);
    }

    public void Refresh(GameData game)
    {
        if (!IsActive)
            return;
        var loot = game.LootManager;
        // The views keep what they show when the loot ends; only Deactivate hides them.
        if (!loot.IsActive())
        {
            End();
            return;
        }

        // A pause has two faces: with the die-face editor open the screen hides both views,
        // otherwise it stays in sight but takes no loot input.
        State =
            !loot.IsPaused() ? LootViewState.Active
            : game.DieFaceManager.IsActive() ? LootViewState.Paused_Hidden
            : LootViewState.Paused_Visible;
        bool isShown = State != LootViewState.Paused_Hidden;
        // List and choice exclude each other, as both hang on IsChoiceActive. The buttons below
        // depend on MainView.Active, so this must be set first.
        MainView.Active = isShown && !loot.IsChoiceActive();
        ChoiceView.Active = CancelChoiceButton.Active = isShown && loot.IsChoiceActive();
        EndButton.Active = MainView.Active && !loot.HasUncollectedLoot();
        SkipButton.Active = MainView.Active && loot.HasUncollectedLoot();

        if (MainView.Active)
            MainView.Refresh(game);
        Controller.HoldLayer(Loot_Choice, ChoiceView.Active);
        if (ChoiceView.Active)
            ChoiceView.Refresh(loot);
        // Comes after both views have refreshed, so that in a pause the entries they have just
        // shown are locked too.
        EnableInteractables(CanInputLoot);
    }

    public void RefreshNavigation()
    {
        if (MainView.Active && LeaveButton is { } leave)
        {
            SelectableGroup.Refill([.. MainView.Elements, leave]);
            VrellSelectableHelpers.VerticalNavigation(SelectableGroup, wrap: false);
        }
        else if (ChoiceView.Active)
        {
            ChoiceView.RefreshNavigation(SelectableGroup);
        }
        else
        {
            SelectableGroup.Clear();
        }
    }

    public void SelectActiveLoot()
    {
        // Shortcuts go before the state is checked, so a paused or ended screen is left with none
        // from an earlier call.
        Controller.ClearShortcuts(Loot_Main);
        if (Controller.HasLayer(Loot_Choice))
            Controller.ClearShortcuts(Loot_Choice);
        if (!CanInputLoot)
            return;

        var layer = ChoiceView.Active ? Loot_Choice : Loot_Main;
        Controller.SetLayerDefaultSelection(layer, SelectableGroup.Default);
        SetNeighbourShortcuts(layer);
        // LeaveButton is null while a choice is open, because End and Skip both need the list to
        // be active.
        if (LeaveButton is { } leave)
            Controller.SetShortcut(layer, ControllerManager.ValidateAction, leave.Shortcut);
    }

    void SetOpen(bool open)
    {
        // Both lists wait for the first refresh, so that the last loot is not seen again.
        MainView.Active = ChoiceView.Active = false;
        (State, Active) = (open ? LootViewState.Active : LootViewState.Inactive, open);
        Run.PlayerManagement.Show(open);
        Run.RefreshSceneOverlay();
    }

    void End()
    {
        // Both layers lose their default selection, so neither goes on pointing at an entry once
        // the loot is over.
        Controller.SetLayerDefaultSelection(Loot_Main, null, forceSelect: true);
        if (Controller.HasLayer(Loot_Choice))
            Controller.SetLayerDefaultSelection(Loot_Choice, null, forceSelect: true);
        State = LootViewState.End;
    }

    void EnableInteractables(bool enable)
    {
        // Enabling reaches only the three buttons. Disabling also drops the main layer's shortcuts
        // and locks the entries of both views.
        Array.ForEach(m_Buttons, button => button.SetInteractable(enable));
        if (enable)
            return;
        Controller.ClearShortcuts(Loot_Main);
        foreach (var element in MainView.Elements.Concat<LootElementView>(ChoiceView.Elements))
            element.SetInteractable(false);
    }
}
