/*
 * Marks an area that can take a carried item and reports what happens on it to the panel, which
 * does all the deciding. Pointer and focus share the same handlers, so hovering equals selecting
 * and clicking equals submitting. It ignores the pointer until the panel starts a carry.
 */
namespace Quelmoor.Game;

/// <summary>A place where a carried item can be put down. It covers its parent.</summary>
public sealed class PlayerManagementTargetView : Control, IDragListener
{
    public enum Type
    {
        Stash,
        Unit,
        Slot,
        Invalidation,
    }

    readonly PlayerManagementView m_Panel;
    readonly PulsingHighlight m_Highlight = new(Theme.Well.Radius);

    public PlayerManagementTargetView(PlayerManagementView panel, Type type)
        : base(Theme.Well.Radius)
    {
        (m_Panel, TargetType) = (panel, type);
        (Anchor, Floating, IgnoresPointer) = (Anchor.Fill, true, true);
        PointerWrapper.OnEnter = Selectable.OnSelectAction = () => panel.StartHover(this);
        PointerWrapper.OnExit = Selectable.OnDeselectAction = () => panel.EndHover(this);
        PointerWrapper.OnClick = Selectable.OnSubmitAction = () => panel.EndEquipmentAction(this);
        Add(m_Highlight);
    }

    public Type TargetType { get; }

    /// <summary>The card that it covers or lies on.</summary>
    public PlayerManagementUnitView? UnitView { get; init; }

    public PlayerManagementSlotView? Slot { get; init; }

    public bool HasHighlight => m_Highlight.Active;

    /// <summary>
    /// Without a card the owner is the stash, so the stash's shelf and its slots compare as the
    /// same owner.
    /// </summary>
    public InstanceID GetUnitID() => UnitView?.UnitID ?? InstanceID.Invalid;

    public InstanceID GetItemID() => Slot?.ItemID ?? InstanceID.Invalid;

    public void SetHighlight(bool enable) => m_Highlight.Active = enable;

    /// <summary>
    /// Anything but a target view under the released pointer becomes null, which ends the carry
    /// without a move.
    /// </summary>
    public void OnDragEnd(PointerEvent pointer) =>
        m_Panel.EndEquipmentAction(pointer.Target as PlayerManagementTargetView);
}
