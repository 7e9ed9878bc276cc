namespace Quelmoor.Engine;

/// <summary>A window on taller content, moved by the wheel, by dragging or from code. Give it a height.</summary>
public class ScrollView : Node, IWheelListener, IDragListener
{
    const float UnitsPerWheelNotch = 90;

    public ScrollView(Node content)
    {
        Content = content;
        Clips = true;
        Add(content);
    }

    public Node Content { get; }

    /// <summary>How far the content is scrolled from its top. It never goes past either end.</summary>
    public float Offset
    {
        get => -Content.Position.Y;
        set => Content.Position = new(0, -Math.Clamp(value, 0, MaxOffset));
    }

    public float MaxOffset => Math.Max(0, Content.Height + Content.Margin.Total.Y + Padding.Total.Y - Height);

    /// <summary><see cref="Offset"/> from 0 at the top to 1 at the bottom.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    public void OnWheel(float notches) => Offset -= notches * UnitsPerWheelNotch;

    public void OnDrag(PointerEvent pointer) =>
        Offset -= (FromCanvas(pointer.Position) - FromCanvas(pointer.Position - pointer.Delta)).Y;

    protected override Vector2 MeasureContent(float availableWidth) => Content.Measure(availableWidth) with { Y = 0 };

    protected override void ArrangeChildren(Rect area)
    {
        Content.Arrange(area, Anchor.TopEdge);
        Offset = Offset;
    }
}
