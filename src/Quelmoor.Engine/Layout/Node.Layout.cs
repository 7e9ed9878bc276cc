namespace Quelmoor.Engine;

// Layout is two passes: a node is measured for a width, then arranged in a cell of its parent.
public partial class Node
{
    /// <summary>As a width or height: as large as the content, or as the anchor stretches it.</summary>
    public const float Auto = float.NaN;

    // Room for rounding, so that content measured for a width still fits in exactly that width.
    const float Slack = 0.01f;

    Anchor? m_Anchor;
    Vector2 m_FixedSize = new(Auto);
    Vector2 m_Size;
    Vector2 m_AnchorPoint;
    Vector2 m_PlacedOrigin = s_Middle;
    Vector2 m_Measured;
    float m_MeasuredFor = float.NaN;
    bool m_ArrangeStale = true;

    /// <summary>Reads as the size that layout gave the node; setting it fixes the size.</summary>
    public Vector2 Size
    {
        get
        {
            if (m_Live)
                Stage.LayOut();
            return m_Size;
        }
        set
        {
            SetLayout(ref m_FixedSize, value);
            m_Size = FixedOr(m_Size);
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = m_FixedSize with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = m_FixedSize with { Y = value };
    }

    /// <summary>Unset, it is the parent's <see cref="ChildAnchor"/>.</summary>
    public Anchor Anchor
    {
        get => m_Anchor ?? Parent?.ChildAnchor ?? Anchor.Center;
        set => SetLayout(ref m_Anchor, value);
    }

    public Anchor ChildAnchor
    {
        get;
        set => SetLayout(ref field, value);
    } = Anchor.Center;

    /// <summary>The point of the node that stands on its anchor, as a fraction. Unset, it is the anchor's own.</summary>
    public Vector2? Origin
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Insets Margin
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public float MaxWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>In a row or column: this node's share of the length that the others leave.</summary>
    public float Grow
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>A floating node takes no room in its parent; its cell is the whole parent, padding and all.</summary>
    public bool Floating
    {
        get;
        set => SetLayout(ref field, value);
    }

    internal bool TakesRoom => Active && !Floating;

    /// <summary>The room that the node asks for, margin included, when it may be so wide.</summary>
    public Vector2 Measure(float availableWidth) => MeasureInside(availableWidth - Margin.Total.X) + Margin.Total;

    /// <summary>Puts the node in a cell of its parent. For containers to call from <see cref="ArrangeChildren"/>.</summary>
    public void Arrange(Rect cell, Anchor defaultAnchor)
    {
        cell = cell.Inset(Margin);
        var anchor = m_Anchor ?? defaultAnchor;
        var span = Rect.Between(cell.At(anchor.Min), cell.At(anchor.Max));
        var size = FixedOr(SizeIn(span, anchor, Floating ? float.PositiveInfinity : cell.Width));

        m_PlacedOrigin = Origin ?? anchor.Middle;
        m_AnchorPoint = span.At(m_PlacedOrigin);
        if (!m_ArrangeStale && size == m_Size)
            return;

        (m_Size, m_ArrangeStale) = (size, false);
        var whole = new Rect(Vector2.Zero, size);
        ArrangeChildren(whole.Inset(Padding));
        foreach (var child in m_Children)
        {
            if (child is { Active: true, Floating: true })
                child.Arrange(whole, Anchor.Center);
        }
    }

    /// <summary>The size of what lies inside the padding. The width may be infinite.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in Flow)
            size = Vector2.Max(size, child.Measure(availableWidth));
        return size;
    }

    protected virtual void ArrangeChildren(Rect area)
    {
        foreach (var child in Flow)
            child.Arrange(area, ChildAnchor);
    }

    /// <summary>The children that take room.</summary>
    protected FlowChildren Flow => new(m_Children);

    /// <summary>The size of a picture, scaled to the one side of the node that is fixed, if there is one.</summary>
    protected Vector2 InProportion(Vector2 picture)
    {
        var scale = (m_FixedSize - Padding.Total) / picture;
        return picture * (float.MaxNumber(scale.X, scale.Y) is >= 0 and float fixedScale ? fixedScale : 1);
    }

    /// <summary>The setter of any property that sizes or places something.</summary>
    protected void SetLayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        InvalidateLayout();
    }

    protected void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            (node.m_MeasuredFor, node.m_ArrangeStale) = (float.NaN, true);
    }

    Vector2 SizeIn(Rect span, Anchor anchor, float availableWidth)
    {
        float stretched = Math.Min(span.Width, MaxWidth);
        if (anchor is { StretchesAcross: true, StretchesDown: true })
            return new(stretched, span.Height);
        if (anchor.StretchesAcross)
            return new(stretched, MeasureInside(stretched).Y);
        var measured = MeasureInside(availableWidth);
        return anchor.StretchesDown ? measured with { Y = span.Height } : measured;
    }

    Vector2 MeasureInside(float availableWidth)
    {
        float limit = float.IsNaN(m_FixedSize.X) ? Math.Min(availableWidth, MaxWidth) : m_FixedSize.X;
        if (limit == m_MeasuredFor || (limit < m_MeasuredFor && limit + Slack >= m_Measured.X))
            return m_Measured;

        bool sizedByContent = float.IsNaN(m_FixedSize.X + m_FixedSize.Y);
        var content = sizedByContent ? MeasureContent(Math.Max(0, limit - Padding.Total.X)) : Vector2.Zero;
        m_MeasuredFor = limit;
        return m_Measured = FixedOr(Vector2.Max(content + Padding.Total, MinSize));
    }

    Vector2 FixedOr(Vector2 size) =>
        new(float.IsNaN(m_FixedSize.X) ? size.X : m_FixedSize.X, float.IsNaN(m_FixedSize.Y) ? size.Y : m_FixedSize.Y);

    // Layout passes over inactive nodes, yet pooled ones are put in place before they are shown.
    private protected void Place()
    {
        if (m_Live)
        {
            Stage.LayOut();
            return;
        }
        Parent?.Place();
        if (!Active && Parent is { } parent)
            Arrange(new Rect(Vector2.Zero, parent.m_Size).Inset(Floating ? 0 : parent.Padding), parent.ChildAnchor);
    }
}
