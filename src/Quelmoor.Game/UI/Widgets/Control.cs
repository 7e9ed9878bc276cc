namespace Quelmoor.Game;

/// <summary>Anything that pointer, keyboard and controller can all reach: it hears the pointer, takes the focus and wears the ring.</summary>
public class Control : Node, IHasVrellSelectable
{
    /// <param name="radius">Of the control's corners, for the ring to follow.</param>
    /// <param name="selectable">For a control that does something of its own with a move.</param>
    public Control(float radius = Theme.Radius, VrellSelectable? selectable = null)
    {
        Selectable = selectable ?? new();
        Selectable.Cursor = Cursor = new(radius);
        Add(Cursor, PointerWrapper, Selectable);
    }

    public VrellSelectable Selectable { get; }
    public PointerEventWrapper PointerWrapper { get; } = new();
    public VrellSelectableCursor Cursor { get; }

    /// <summary>Under the pointer or holding the focus.</summary>
    public bool IsHighlighted => PointerWrapper.IsHovered || Selectable.IsSelected;
}
