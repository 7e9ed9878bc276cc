/*
 * Runs the move of one item from picking it up to the input that asks for the swap. SourceSlot
 * holds the state: StartEquipmentAction sets it and adds a controller layer, and the targets then
 * report to StartHover and EndHover. EndEquipmentAction clears it all before Drop refuses the
 * move, reports a lack of room or goes on to Swap. Unequip and discard come from the slot's menu
 * and need no carry.
 */
namespace Quelmoor.Game;

// Carrying an item from its slot to another place, by drag, by two clicks or with the focus.
public sealed partial class PlayerManagementView
{
    const LayerType MoveLayer = LayerType.PlayerManagement_EquipmentAction;

    // Held beside the item in the focused slot, so that both can be seen.
    static readonly Vector2 s_BesideOccupant = new(0.35f * Camera.WorldUnit);

    readonly VrellSelectableShortcut m_CancelEquipmentActionShortcut = new() { Anchor = Anchor.At(0.9f, 0.5f) };
    /// <summary>
    /// Remembers which targets are lit, so that the end of a move can put out those that were never
    /// left.
    /// </summary>
    readonly HashSet<PlayerManagementTargetView> m_HoveredTargets = [];

    /// <summary>The slot whose item is being carried, if one is.</summary>
    public PlayerManagementSlotView? SourceSlot { get; private set; }

    public bool IsEquipmentActionActive => SourceSlot is not null;

    /// <summary>Lies behind the panel during a move, which a drop on it calls off.</summary>
    public PlayerManagementTargetView InvalidationView { get; }

    public Image CarriedItem { get; } =
        new()
        {
            Active = false,
            Floating = true,
            Size = new(PlayerManagementSlotView.Side),
            Rotation = -10,
            DrawLayer = DrawOrder.QuickAction,
        };

    public void StartEquipmentAction(PlayerManagementSlotView source)
    {
        if (source.IsEmpty() || IsEquipmentActionActive)
            return;
        SetCarried(source);
        source.SetHighlight(true);
        Controller.TryAddLayer(MoveLayer);
        // The focus starts on the target over the item's own slot, so a controller sets out from
        // where the item lies.
        Controller.SetLayerDefaultSelection(MoveLayer, source.TargetView.Selectable);
        Controller.SetShortcut(MoveLayer, ControllerManager.CancelAction, m_CancelEquipmentActionShortcut);
        FollowHand();
    }

    public void StartHover(PlayerManagementTargetView target)
    {
        // An empty slot is not lit, even where a drop on it would be accepted. A whole card or the
        // stash has no slot, so it gets past the last test.
        if (SourceSlot is not { } source || GoesNowhere(source, target) || target.Slot?.IsEmpty() == true)
            return;
        target.SetHighlight(true);
        m_HoveredTargets.Add(target);
    }

    public void EndHover(PlayerManagementTargetView target)
    {
        // The target of the source slot, once lit, stays so until the move ends.
        if (target != SourceSlot?.TargetView && m_HoveredTargets.Remove(target))
            target.SetHighlight(false);
    }

    /// <param name="target">None for a drop on nothing.</param>
    public void EndEquipmentAction(PlayerManagementTargetView? target)
    {
        // Also reached with nothing carried, for instance from OnDisable, and then there is
        // nothing to end.
        if (SourceSlot is not { } source)
            return;
        // This clears SourceSlot, hence the local copy. The cleanup is finished before Drop, so a
        // refused move leaves no carry behind either.
        SetCarried(null);
        source.SetHighlight(false);
        foreach (var hovered in m_HoveredTargets)
            hovered.SetHighlight(false);
        m_HoveredTargets.Clear();

        Controller.TryRemoveLayer(MoveLayer);
        // If the focus is within the panel, it passes to the slot dropped on. The carry's layer
        // has to be gone by now, so that CurrentLayerType names the one that remains.
        if (SelectableGroup.HasSelection(Controller.GetSelection()) && target?.Slot is { Active: true } slot)
            Controller.ForceLayerSelection(Controller.CurrentLayerType, slot.Selectable);
        // The source is checked again because a refresh during the carry may have emptied it.
        if (target is not null && !source.IsEmpty() && !GoesNowhere(source, target))
            Drop(source, target);
    }

    public void OnUnequipAction(InstanceID unitID, InstanceID itemID)
    {
        // EquipmentFull without a card is about the stash, where an unequipped item has to find a
        // place.
        if (EquipmentFull)
            ShowStashFull();
        else
            Offer(InputData.UnequipItemInput(unitID, itemID), SoundSFXType.MENU_EQUIPMENT_MOVE);
    }

    public void OnDiscardAction(InstanceID unitID, InstanceID itemID) =>
        Offer(InputData.DiscardItemInput(unitID, itemID), SoundSFXType.MENU_EQUIPMENT_DISCARD);

    protected override void Update()
    {
        if (IsEquipmentActionActive)
            FollowHand();
        m_Hint.Localized = HintText;
    }

    protected override void OnDisable()
    {
        // Hiding the panel in the middle of a carry calls it off, as this target never leads to a
        // drop.
        if (!ApplicationManager.Quitting)
            EndEquipmentAction(InvalidationView);
    }

    /// <summary>Off the panel, or to a free place of the owner that the item has already.</summary>
    static bool GoesNowhere(PlayerManagementSlotView source, PlayerManagementTargetView target) =>
        target.TargetType == PlayerManagementTargetView.Type.Invalidation
        || (target.GetUnitID() == source.GetUnitID() && !target.GetItemID().IsValid());

    /// <summary>
    /// Gives the slot whose curse forbids the move, or null. Within one owner nothing is blocked.
    /// Otherwise a cursed item may not leave its card, and a cursed item in the target slot may not
    /// be displaced, be it on a card or in the stash. A cursed item can thus go from the stash to a
    /// free place on a card.
    /// </summary>
    static PlayerManagementSlotView? FindCurseInTheWay(
        PlayerManagementSlotView source,
        PlayerManagementTargetView target
    ) =>
        source.GetUnitID() == target.GetUnitID() ? null
        : source is { IsCursed: true, IsInStash: false } ? source
        : target.Slot is { IsCursed: true } ? target.Slot
        : null;

    void Drop(PlayerManagementSlotView source, PlayerManagementTargetView target)
    {
        // A target with an item means an exchange, which leaves both counts as they were. On a
        // full card, a drop on an occupied slot therefore goes through, while one on the card
        // itself reports that it is full. Curses are tested first, so they win over a lack of
        // room.
        bool needsRoom = !target.GetItemID().IsValid();
        if (FindCurseInTheWay(source, target) is { } cursed)
            cursed.RefuseToMove();
        else if (needsRoom && target.UnitView is { EquipmentFull: true } card)
            ShowUnitEquipmentFull(card);
        else if (needsRoom && target.UnitView is null && EquipmentFull)
            ShowStashFull();
        else
            Swap(source, target);
    }

    static void Swap(PlayerManagementSlotView source, PlayerManagementTargetView target)
    {
        // A valid unit ID means that the target is on a card, where the curse takes hold. A stash
        // or a free place goes into the input as an ID that is not valid.
        bool bindsCurse = source.IsCursed && target.GetUnitID().IsValid();
        if (bindsCurse)
            PlayerProgressManager.Instance.NotifyEquippedCursed();
        Offer(
            InputData.SwapEquipmentInput(source.GetUnitID(), source.ItemID, target.GetUnitID(), target.GetItemID()),
            bindsCurse ? SoundSFXType.MENU_EQUIPMENT_CURSED : SoundSFXType.MENU_EQUIPMENT_MOVE
        );
    }

    // The drop targets lie over the panel's controls, and so must let the pointer through while nothing is carried.
    void SetCarried(PlayerManagementSlotView? source)
    {
        (SourceSlot, CarriedItem.Sprite) = (source, source?.Sprite);
        // The dice shelf works the other way round from the targets: it lets the pointer through
        // during a carry and takes it again afterwards.
        bool carrying = CarriedItem.Active = InvalidationView.Active = DiceSetView.IgnoresPointer = source is not null;
        m_Hint.Localized = HintText;
        foreach (var target in FindAll<PlayerManagementTargetView>())
            target.IgnoresPointer = !carrying;
    }

    // Only the pointer can drag, and the device that leads may change while the panel is open.
    LocalizedString HintText =>
        (SourceSlot is not null, Controller.CurrentMode == InputMode.Controller) switch
        {
            (true, true) => SquadPanelText.ControllerCarryHint,
            (true, false) => SquadPanelText.CarryHint,
            (false, true) => SquadPanelText.ControllerHint,
            (false, false) => SquadPanelText.Hint,
        };

    /// <summary>
    /// With the focus on a slot's target the picture sits at that slot, moved aside if it is
    /// occupied. In other cases it follows the pointer, even with the focus on the target of a
    /// whole card or the stash, which has no slot.
    /// </summary>
    void FollowHand() =>
        CarriedItem.CanvasPosition = Controller.GetSelection() is PlayerManagementTargetView { Slot: { } slot }
            ? slot.CanvasRect.Center + (slot.IsEmpty() ? Vector2.Zero : s_BesideOccupant)
            : Stage.Pointer.Position;
}
