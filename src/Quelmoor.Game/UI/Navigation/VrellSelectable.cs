namespace Quelmoor.Game;

/// <summary>An item of a list that carries a selectable.</summary>
public interface IHasVrellSelectable
{
    VrellSelectable Selectable { get; }
}

/// <summary>Lets its node take the focus. The focus moves only along the links that a screen sets, never by geometry.</summary>
public class VrellSelectable : Behaviour, IFocusListener
{
    static readonly HashSet<VrellSelectable> s_Visited = [];

    public VrellSelectableCursor? Cursor { get; set; }

    public VrellSelectable? NavigationUp { get; set; }
    public VrellSelectable? NavigationDown { get; set; }
    public VrellSelectable? NavigationLeft { get; set; }
    public VrellSelectable? NavigationRight { get; set; }

    public Action? OnSubmitAction { get; set; }
    public Action? OnCancelAction { get; set; }
    public Action? OnSelectAction { get; set; }
    public Action? OnDeselectAction { get; set; }

    /// <summary>One that is not still takes the focus and can be cancelled, but ignores submit.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A move passes over it to its own link in the same direction, as it does over a hidden one.</summary>
    public bool SkipNavigation { get; set; }

    public bool IsSelected => HasSelection(Stage.Focus.Selected);

    /// <summary>
    /// Whether what opens over the scene, or passes over it, must leave the node in sight: a creature's stat
    /// (<see cref="Node.IsStat"/>), or a control that takes presses now and that the pointer would reach at its middle
    /// if nothing lay <paramref name="over"/> it.
    /// </summary>
    public static bool IsKeptClear(Node node, Node? over = null) =>
        node.IsStat || (TakesPresses(node) && Reaches(node, over));

    /// <summary>Whether the node is a control that a press works now, wherever it is.</summary>
    public static bool TakesPresses(Node node) => node.Get<VrellSelectable>() is { IsLive: true, Interactable: true };

    static bool Reaches(Node node, Node? over) =>
        Stage.Pointer.TargetAt(node.CanvasRect.Center, through: over)?.IsWithin(node) == true;

    public bool HasSelection(Node? selected) => selected == Node;

    public bool IsActive() => IsLive;

    public void ClearNavigation() => NavigationUp = NavigationDown = NavigationLeft = NavigationRight = null;

    public VrellSelectable? FindSelectableOn(Direction direction)
    {
        try
        {
            for (var current = this; current is not null && s_Visited.Add(current); )
            {
                current = current.Link(direction);
                if (current is { IsLive: true, SkipNavigation: false })
                    return current;
            }
            return null;
        }
        finally
        {
            // Held on to, they would keep the screen that they were on alive after it closed.
            s_Visited.Clear();
        }
    }

    public void OnSelect(FocusEvent focus)
    {
        Cursor?.Show(focus);
        OnSelectAction?.Invoke();
    }

    public void OnDeselect(FocusEvent focus)
    {
        if (ApplicationManager.Quitting)
            return;
        Cursor?.Hide();
        OnDeselectAction?.Invoke();
    }

    public virtual void OnMove(FocusEvent focus)
    {
        if (FindSelectableOn(focus.Move) is { } next)
            Stage.Focus.Select(next.Node, focus);
    }

    public void OnSubmit(FocusEvent focus = default)
    {
        if (Interactable)
            OnSubmitAction?.Invoke();
    }

    public void OnCancel(FocusEvent focus) => OnCancelAction?.Invoke();

    protected override void OnEnable()
    {
        if (!IsSelected)
            Cursor?.Hide();
    }

    VrellSelectable? Link(Direction direction) =>
        direction switch
        {
            Direction.Left => NavigationLeft,
            Direction.Up => NavigationUp,
            Direction.Right => NavigationRight,
            Direction.Down => NavigationDown,
            _ => null,
        };
}
