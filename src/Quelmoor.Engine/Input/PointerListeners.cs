namespace Quelmoor.Engine;

/// <param name="Position">On the canvas.</param>
/// <param name="Delta">The way that a drag has come since it was last reported.</param>
/// <param name="Target">The frontmost node under the pointer.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, PointerButton Button, Node? Target);

/// <summary>A node that is one of these, or has one attached, stops the pointer within its rectangle.</summary>
public interface IPointerListener;

/// <summary>Hears when the pointer comes onto its node or anything below it. Each enter gets its exit, even if hidden.</summary>
public interface IHoverListener : IPointerListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A press goes to the nearest of these at or above the node under the pointer.</summary>
public interface IPressListener : IPointerListener
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the up, when the press ends on the node where it began and never became a drag.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>A drag with the left button goes to the nearest of these at or above the node that was pressed.</summary>
public interface IDragListener : IPointerListener
{
    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelListener : IPointerListener
{
    void OnWheel(float notches);
}
