namespace Quelmoor.Engine;

public enum Direction
{
    None,
    Left,
    Up,
    Right,
    Down,
}

/// <param name="Move">The direction that the player moved the focus in; none for any other cause.</param>
public readonly record struct FocusEvent(Direction Move = Direction.None);

/// <summary>
/// Hears of its node's selection while it is enabled: one selected while hidden hears of it when it is shown, and one
/// hidden while selected is told that it is deselected.
/// </summary>
public interface IFocusListener
{
    void OnSelect(FocusEvent focus) { }

    void OnDeselect(FocusEvent focus) { }

    void OnMove(FocusEvent focus) { }

    void OnSubmit(FocusEvent focus) { }

    void OnCancel(FocusEvent focus) { }
}

/// <summary>The one node that keyboard and controller act on. Where a move leads is up to that node's listeners.</summary>
public sealed class Focus
{
    readonly List<Component> m_Told = [];

    public Node? Selected
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public void Select(Node? node, FocusEvent cause = default)
    {
        if (node == Selected)
            return;
        while (m_Told is [var component, ..])
            Dismiss(component, cause);
        Selected = node;
        foreach (var component in node?.OwnComponents() ?? [])
            Welcome(component, cause);
    }

    // What waits to be seen has the focus already, but a press cannot yet be meant for it.
    public void Move(Direction direction) =>
        Guard.TellAll<IFocusListener>(Pressable, listener => listener.OnMove(new(direction)));

    public void Submit() => Guard.TellAll<IFocusListener>(Pressable, listener => listener.OnSubmit(default));

    public void Cancel() => Guard.TellAll<IFocusListener>(Pressable, listener => listener.OnCancel(default));

    Node? Pressable => Selected is { WaitsToBeSeen: false } selected ? selected : null;

    internal void Welcome(Component component, FocusEvent cause = default)
    {
        if (component.Owner != Selected || !component.HeardEnable || m_Told.Contains(component))
            return;
        m_Told.Add(component);
        Tell(component, static (listener, focus) => listener.OnSelect(focus), cause);
    }

    internal void Dismiss(Component component, FocusEvent cause = default)
    {
        if (m_Told.Remove(component))
            Tell(component, static (listener, focus) => listener.OnDeselect(focus), cause);
    }

    static void Tell(Component component, Action<IFocusListener, FocusEvent> notice, FocusEvent cause) =>
        Guard.Tell<IFocusListener>(component, listener => notice(listener, cause));
}
