namespace Quelmoor.Engine;

/// <summary>Children one after another along an axis: what rows and columns share.</summary>
public abstract class Strip : Node
{
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children gather when there is length to spare: 0 at the start, 1 at the end.</summary>
    public float Justify
    {
        get;
        set => SetLayout(ref field, value);
    }

    private protected float Gaps => Spacing * Math.Max(0, Flow.Count - 1);

    /// <summary>How a length is shared out: where the first child starts, and what one unit of growth is worth.</summary>
    private protected (float Start, float PerGrow) Share(float length, int axis, float availableWidth)
    {
        float spare = length - Gaps;
        float growth = 0;
        foreach (var child in Flow)
        {
            growth += child.Grow;
            if (child.Grow == 0)
                spare -= child.Measure(availableWidth)[axis];
        }
        return growth > 0 ? (0, Math.Max(0, spare) / growth) : (spare * Justify, 0);
    }
}

/// <summary>Children from left to right. A child's anchor places it in the row's height.</summary>
public class Row : Strip
{
    const int Axis = 0;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        float perGrow = Share(availableWidth, Axis, availableWidth).PerGrow;
        Vector2 size = new(Gaps, 0);
        foreach (var child in Flow)
        {
            var measured = child.Measure(child.Grow > 0 ? perGrow * child.Grow : availableWidth);
            size = new(size.X + measured.X, Math.Max(size.Y, measured.Y));
        }
        return size;
    }

    protected override void ArrangeChildren(Rect area)
    {
        var (x, perGrow) = Share(area.Width, Axis, area.Width);
        foreach (var child in Flow)
        {
            float width = child.Grow > 0 ? perGrow * child.Grow : child.Measure(area.Width).X;
            child.Arrange(area with { X = area.X + x, Width = width }, ChildAnchor.Across());
            x += width + Spacing;
        }
    }
}

/// <summary>Children from top to bottom. A child's anchor places it in the column's width.</summary>
public class Column : Strip
{
    const int Axis = 1;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        Vector2 size = new(0, Gaps);
        foreach (var child in Flow)
        {
            var measured = child.Measure(availableWidth);
            size = new(Math.Max(size.X, measured.X), size.Y + measured.Y);
        }
        return size;
    }

    protected override void ArrangeChildren(Rect area)
    {
        var (y, perGrow) = Share(area.Height, Axis, area.Width);
        foreach (var child in Flow)
        {
            float height = child.Grow > 0 ? perGrow * child.Grow : child.Measure(area.Width).Y;
            child.Arrange(area with { Y = area.Y + y, Height = height }, ChildAnchor.Down());
            y += height + Spacing;
        }
    }
}
