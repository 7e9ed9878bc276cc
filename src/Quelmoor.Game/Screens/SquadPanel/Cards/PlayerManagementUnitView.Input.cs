/*
 * Wires the card's buttons to the panel, the choice view and the game's input, and links its
 * controls for navigation. RefreshNavigation builds the links within the card and fills
 * SelectableGroup; RefreshNavigationDown then lets a caller join the card to what lies below it.
 * Moves go through the panel, while a change of leader goes straight to the input manager.
 */
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

// The card's buttons, and the links between its controls.
public sealed partial class PlayerManagementUnitView
{
    /// <summary>
    /// Offsets to the card's index, which is 0 at the top of the squad. The move menu also uses
    /// them as the values of its entries.
    /// </summary>
    const int Up = -1;
    const int Down = 1;

    public PlayerManagementLeaderButtonView LeaderButton { get; }
    public PlayerManagementUnitMoveView MoveUpButton { get; } = new(Direction.Up);
    public PlayerManagementUnitMoveView MoveDownButton { get; } = new(Direction.Down);

    /// <summary>Shown while a pending choice offers this unit.</summary>
    public GenericButtonView UnitChoiceButtonView { get; } =
        new()
        {
            Active = false,
            Style = Theme.ConfirmButton,
            Size = new(190, 68),
            Margin = new(Top: -18),
        };

    /// <summary>Takes the focus to the stats, which no link leads to.</summary>
    public VrellSelectableShortcut UnitStatsShortcut { get; }

    public VrellSelectableGroup SelectableGroup { get; } = new();

    public void RefreshNavigation()
    {
        var portrait = PortraitView.Selectable;
        var buttons = new VrellSelectableGroup();
        // Listed from top to bottom, the order in which the vertical links run.
        buttons.Refill(MoveUpButton, LeaderButton, MoveDownButton);
        VerticalNavigation(buttons, wrap: false);
        // All three lead right to the portrait, but the way back from it goes to the crown alone.
        foreach (var button in buttons.Selectables)
            button.NavigationRight = portrait;
        // Has to precede the links set below, which it would otherwise wipe.
        portrait.ClearNavigation();
        portrait.NavigationLeft = LeaderButton.Selectable;

        // The slots go in before the portrait and the buttons, because the group's default is read
        // next as the first slot. If there is none, the portrait gets no link to the right.
        Slots.RefreshNavigation(SelectableGroup);
        if (SelectableGroup.Default is { } firstSlot)
            HorizontalNavigation(portrait, firstSlot);
        SelectableGroup.Add(portrait);
        SelectableGroup.Add(buttons);

        UnitStats.RefreshNavigation();
        // By now the portrait is in the group too, so the stats have somewhere to lead down to
        // even on a card without slots.
        UnitStats.RefreshNavigationDown(SelectableGroup.Default);
        SelectableGroup.Add(UnitStats.SelectableGroup);
    }

    /// <summary>
    /// Covers the controls at the card's lower edge: the portrait, the lowest button and the shown
    /// slots. Passing null removes their link downwards.
    /// </summary>
    public void RefreshNavigationDown(VrellSelectable? down)
    {
        foreach (var control in (Control[])[PortraitView, MoveDownButton, .. Slots.Shown])
            control.Selectable.NavigationDown = down;
    }

    void WireButtons()
    {
        MoveUpButton.PointerWrapper.OnClick = MoveUpButton.Selectable.OnSubmitAction = () => Move(Up);
        MoveDownButton.PointerWrapper.OnClick = OpenMoveMenu;
        MoveDownButton.Selectable.OnSubmitAction = () => Move(Down);
        UnitChoiceButtonView.OnPressedCallback = () => m_Panel.ChoiceView.OnUnitChoiceClicked(this);
        UnitChoiceButtonView.Add(new PopIn());
    }

    void Move(int offset) => m_Panel.MoveUnit(this, offset);

    /// <summary>
    /// The entries are barred at the ends of the squad: of four cards, index 0 can't go up and
    /// index 3 can't go down.
    /// </summary>
    void OpenMoveMenu()
    {
        QuickActionElement[] entries =
        [
            new(SquadPanelText.Up, Up, Interactable: Index > 0),
            new(SquadPanelText.Down, Down, Interactable: Index < m_Panel.SquadSize - 1),
        ];
        GameManager.Instance.QuickAction.Request(new(MoveDownButton, entries, Move, ActionPreviewManager.TryClear));
    }

    /// <summary>
    /// The result goes back to the crown, which pulses only on true. The sound likewise waits until
    /// the input is taken.
    /// </summary>
    bool OnLeaderClicked()
    {
        if (!GameManager.Instance.InputManager.SetInput(InputData.SetPlayerLeader(UnitID)))
            return false;
        SoundSFXType.MENU_UNIT_LEADER.Play();
        return true;
    }
}
