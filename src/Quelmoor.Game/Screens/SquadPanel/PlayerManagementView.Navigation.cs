/*
 * Wires the stash, the cards and the dice into one selectable group, and moves the controller's
 * focus between the panel and its surroundings. RefreshNavigation rebuilds the group and the links
 * from scratch, with LinkUpward tying each card to what lies above it. SetShortcut remembers the
 * layer it is given, and OnSelectionChangeDetected, which the constructor hands to a
 * SelectionWatcher, uses that layer to keep the context action on the card that holds the focus.
 * OnSelectToggleShortcut answers the toggle shortcut.
 */
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

// The ways of the focus through the panel, into it and out of it.
public sealed partial class PlayerManagementView
{
    readonly VrellSelectableShortcut m_SelectToggleShortcut = new() { Anchor = Anchor.TopLeft };
    /// <summary>
    /// None until SetShortcut has run, and until then a change of selection binds nothing.
    /// </summary>
    LayerType m_ShortcutLayer = LayerType.None;

    public VrellSelectableGroup SelectableGroup { get; } = new();

    /// <summary>Lets a layer send the focus into the panel and back, or open and close it on the map.</summary>
    public void SetShortcut(LayerType layer)
    {
        m_ShortcutLayer = layer;
        Controller.SetShortcut(layer, ControllerManager.LeftShoulder2Action, m_SelectToggleShortcut);

        // A screen binds its shortcuts afresh after each input, while the focus stays where it was.
        if (CardHolding(Controller.GetSelection()) is { } card)
            Controller.SetShortcut(layer, ControllerManager.ContextAction, card.UnitStatsShortcut);
    }

    public void RefreshNavigation()
    {
        SelectableGroup.Clear();
        // The stash goes before the cards, because the first card links up to the stash's default.
        StashView.RefreshNavigation();
        SelectableGroup.Add(StashView.SelectableGroup);
        foreach (var card in CardsInUse)
        {
            card.RefreshNavigation();
            SelectableGroup.Add(card.SelectableGroup);
            LinkUpward(card);
        }

        // During a choice the dice stay out of the group and the links between dice and stash are
        // not renewed.
        if (ChoiceView.IsActive)
        {
            ChoiceView.RefreshNavigation();
            return;
        }
        DiceSetView.RefreshNavigation();
        SelectableGroup.Add(DiceSetView.SelectableGroup);
        RefreshNavigationDown(DiceSetView.SelectableGroup, StashView.SelectableGroup.Default);
        StashView.RefreshNavigationUp(DiceSetView.SelectableGroup.Default);
    }

    public void RefreshNavigationUp(VrellSelectable? up) =>
        VrellSelectableHelpers.RefreshNavigationUp(DiceSetView.SelectableGroup, up);

    void LinkUpward(PlayerManagementUnitView card)
    {
        // For the first card the index is -1, which gives null, and the stash then takes the place
        // of the card above.
        var above = CardsInUse.ElementAtOrDefault(card.Index - 1);
        var entrance = (above?.SelectableGroup ?? StashView.SelectableGroup).Default;
        card.Slots.StitchBelow(above?.Slots ?? StashView.Slots);
        card.UnitStats.RefreshNavigationUp(entrance);
        if (above is null)
        {
            card.PortraitView.Selectable.NavigationUp = card.MoveUpButton.Selectable.NavigationUp = entrance;
            return;
        }
        VerticalNavigation(above.PortraitView.Selectable, card.PortraitView.Selectable);
        VerticalNavigation(above.MoveDownButton.Selectable, card.MoveUpButton.Selectable);
    }

    PlayerManagementUnitView? CardHolding(Node? selected) =>
        CardsInUse.FirstOrDefault(card => card.SelectableGroup.HasSelection(selected));

    void OnSelectionChangeDetected(Node? selected)
    {
        // A quick action opened from this panel counts as focus too, even when the selection is
        // not in the left panel's group.
        m_Journal.IsFocused =
            Controller.CurrentMode == InputMode.Controller
            && (Run.LeftPanelGroup.HasSelection(selected) || Run.QuickAction.CurrentSource == this);
        if (m_ShortcutLayer == LayerType.None || !Controller.HasLayer(m_ShortcutLayer))
            return;
        if (CardHolding(selected) is { } card)
            Controller.SetShortcut(m_ShortcutLayer, ControllerManager.ContextAction, card.UnitStatsShortcut);
        else
            Controller.ClearShortcut(m_ShortcutLayer, ControllerManager.ContextAction);
    }

    void OnSelectToggleShortcut(LayerType layer)
    {
        var otherSide = Run.LeftPanelGroup.HasSelection(Controller.GetSelection())
            ? Run.GetRightPanelSelectableGroup()
            : SelectableGroup;
        // With another input device, or with no group or default to enter on the other side, the
        // shortcut acts as a press of the panel's button.
        if (Controller.CurrentMode == InputMode.Controller && otherSide?.Default is { } entrance)
        {
            Controller.ForceLayerSelection(layer, entrance);
            SoundSFXType.MENU_SHORTCUT_SELECT.Play();
        }
        else
        {
            Run.PlayerManagementButton.OnPressedAction?.Invoke();
        }
    }
}
