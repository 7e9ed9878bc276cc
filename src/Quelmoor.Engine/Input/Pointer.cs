/*
 * Tracks what lies under one pointer and sends hover, press, drag and wheel notices to nodes.
 * Presses, releases, wheel turns and moves with a drag node pending first call RefreshHover, which
 * settles Target through the draw layers. For presses and the wheel, Nearest then climbs from
 * Target to a node with a live listener. Press remembers that node per button, so that EndPress
 * can deliver the up there wherever the pointer has gone. Other moves only store the position and
 * leave hover to the next refresh.
 */
namespace Quelmoor.Engine;

/// <summary>Turns the moves and presses of the mouse or a finger into notices to the nodes under it.</summary>
public sealed class Pointer
{
    const float DragDistance = 12;

    readonly DrawLayers m_Layers;
    /// <summary>
    /// The hovered chain, outermost node first, so that exits can be taken from the end, deepest
    /// first.
    /// </summary>
    readonly List<Node> m_Entered = [];
    readonly Dictionary<PointerButton, Node?> m_Pressed = [];
    Node? m_DragNode;
    Vector2 m_DragFrom;
    bool m_InWindow;

    internal Pointer(DrawLayers layers) => m_Layers = layers;

    /// <summary>On the canvas.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The frontmost node under the pointer.</summary>
    public Node? Target { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The frontmost node that would stop the pointer at a point of the canvas, wherever the pointer is.</summary>
    /// <param name="through">A part of the tree to look through, as if it were not there.</param>
    public Node? TargetAt(Vector2 point, Node? through = null) => m_Layers.Hit(point, through);

    /// <summary>Switched off, the pointer is over nothing.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            // Presses end at once, while hover exits wait for the next RefreshHover.
            if (!value)
                CancelPresses();
        }
    } = true;

    internal void MoveTo(Vector2 position)
    {
        (Position, m_InWindow) = (position, true);
        if (m_DragNode is null)
            return;

        RefreshHover();
        // After a press at x 100, a move to 105 reports nothing; one to 113 begins the drag with a
        // delta of 13, since m_DragFrom stayed at the press.
        if (!IsDragging && Vector2.Distance(position, m_DragFrom) < DragDistance)
            return;
        var notice = Notice() with { Delta = position - m_DragFrom };
        m_DragFrom = position;
        if (!IsDragging)
        {
            IsDragging = true;
            Guard.TellAll<IDragListener>(m_DragNode, listener => listener.OnDragBegin(notice));
        }
        Guard.TellAll<IDragListener>(m_DragNode, listener => listener.OnDrag(notice));
    }

    internal void Leave() => m_InWindow = false;

    internal void Press(PointerButton button)
    {
        RefreshHover();
        var pressed = m_Pressed[button] = Nearest<IPressListener>();
        if (button == PointerButton.Left)
            (m_DragNode, m_DragFrom) = (Nearest<IDragListener>(), Position);
        Guard.TellAll<IPressListener>(pressed, listener => listener.OnPointerDown(Notice(button)));
    }

    internal void Release(PointerButton button)
    {
        RefreshHover();
        // IsDragging is read before EndPress can clear it. Another button released during a left
        // drag gives no click either.
        EndPress(Notice(button), mayClick: !IsDragging);
    }

    internal void CancelPresses()
    {
        // A copy of the keys, since EndPress removes entries.
        foreach (var button in m_Pressed.Keys.ToArray())
            EndPress(Notice(button) with { Target = null }, mayClick: false);
    }

    internal void TurnWheel(float notches)
    {
        RefreshHover();
        Guard.TellAll<IWheelListener>(Nearest<IWheelListener>(), listener => listener.OnWheel(notches));
    }

    /// <summary>Runs every frame, since things also move and appear under a pointer that stands still.</summary>
    internal void RefreshHover()
    {
        var target = Enabled && m_InWindow ? m_Layers.Hit(Position) : null;
        if (target == Target)
            return;
        Target = target;
        ExitAllOutside(target);
        Enter(target);
    }

    /// <summary>
    /// With root, panel and button entered and the target now a label inside panel, only button is
    /// told to exit. A null target empties the whole list.
    /// </summary>
    void ExitAllOutside(Node? target)
    {
        while (m_Entered is [.., var node] && target?.IsWithin(node) != true)
        {
            m_Entered.RemoveAt(m_Entered.Count - 1);
            foreach (var component in node.OwnComponents())
            {
                if (component is not ({ IsDestroyed: true } or Behaviour { Enabled: false }))
                    Guard.Tell<IHoverListener>(component, listener => listener.OnPointerExit(Notice()));
            }
        }
    }

    void Enter(Node? node)
    {
        // The climb stops at the first ancestor already entered, then unwinds so that parents hear
        // before their children.
        if (node is null || m_Entered.Contains(node))
            return;
        Enter(node.Parent);
        m_Entered.Add(node);
        Guard.TellAll<IHoverListener>(node, listener => listener.OnPointerEnter(Notice()));
    }

    void EndPress(PointerEvent notice, bool mayClick)
    {
        if (!m_Pressed.Remove(notice.Button, out var pressed))
            return;
        Guard.TellAll<IPressListener>(pressed, listener => listener.OnPointerUp(notice));
        if (mayClick && pressed == Nearest<IPressListener>())
            Guard.TellAll<IPressListener>(pressed, listener => listener.OnPointerClick(notice));
        if (notice.Button != PointerButton.Left)
            return;

        // Cleared before OnDragEnd, so its listeners already read IsDragging as false, whereas
        // those of OnPointerUp still see it true after a drag.
        var dragged = IsDragging ? m_DragNode : null;
        (m_DragNode, IsDragging) = (null, false);
        Guard.TellAll<IDragListener>(dragged, listener => listener.OnDragEnd(notice));
    }

    Node? Nearest<TListener>()
    {
        var node = Target;
        while (node is not null && !node.HasLive<TListener>())
            node = node.Parent;
        return node;
    }

    PointerEvent Notice(PointerButton button = PointerButton.Left) => new(Position, Vector2.Zero, button, Target);
}
