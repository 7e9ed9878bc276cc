namespace Quelmoor.Game;

/// <summary>Shows how far a view is scrolled, and lets the pointer scroll it. It hides when all of the view fits.</summary>
public sealed class ScrollBar : Node, IPressListener, IDragListener, IWheelListener
{
    public const float BarWidth = 44;

    const float TrackWidth = 18;
    const float ThumbWidth = 30;

    static readonly PanelStyle s_Thumb = Theme.GoldButton with { Side = default, Gloss = default };

    readonly ScrollView m_View;
    readonly Panel m_Thumb = new(s_Thumb)
    {
        Floating = true,
        Anchor = Anchor.Top,
        Size = new(ThumbWidth, Theme.SmallestTarget),
    };

    // How far below its top the thumb is held.
    float m_Grip;

    public ScrollBar(ScrollView view)
    {
        m_View = view;
        (Width, Anchor) = (BarWidth, Anchor.RightEdge);
        Add(new Panel(Theme.Well) { Anchor = Anchor.FillHeight, Width = TrackWidth }, m_Thumb);
    }

    float Travel => Height - m_Thumb.Height;

    /// <summary>A view with its bar at its right. Give the result a height, or let it grow.</summary>
    public static Row Beside(ScrollView view)
    {
        (view.Grow, view.Anchor) = (1, Anchor.Fill);
        return new Row { Anchor = Anchor.Fill }.With(view, new ScrollBar(view));
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left)
            return;
        float belowTop = FromCanvas(pointer.Position).Y - m_Thumb.Position.Y;
        m_Grip = belowTop >= 0 && belowTop <= m_Thumb.Height ? belowTop : m_Thumb.Height / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Travel > 0)
            m_View.Progress = (FromCanvas(pointer.Position).Y - m_Grip) / Travel;
    }

    public void OnWheel(float notches) => m_View.OnWheel(notches);

    protected override void LateUpdate()
    {
        Visible = m_View.MaxOffset > 0;
        if (!Visible)
            return;
        float shown = m_View.Height / (m_View.Height + m_View.MaxOffset);
        m_Thumb.Height = Math.Max(Theme.SmallestTarget, Height * shown);
        m_Thumb.Position = new(0, m_View.Progress * Travel);
    }
}
