namespace Quelmoor.Engine;

/// <summary>A strip of colour along an edge. The default is none.</summary>
public readonly record struct Edge(Color Color, float Width)
{
    public bool Shows => Width > 0 && Color.A > 0;
}

/// <summary>The look of a <see cref="Panel"/>. Whatever is left unset is not drawn.</summary>
public sealed record PanelStyle
{
    /// <summary>Of the outer corners. More than half the shorter side makes round ends.</summary>
    public float Radius { get; init; }

    public bool IsEllipse { get; init; }

    public Color Fill { get; init; }

    /// <summary>When set, the fill shades to this at the bottom.</summary>
    public Color? FillBottom { get; init; }

    /// <summary>Lies just inside the node's rectangle.</summary>
    public Edge Outline { get; init; }

    /// <summary>A second line, <see cref="RimGap"/> inside the outline.</summary>
    public Edge Rim { get; init; }

    public float RimGap { get; init; }

    /// <summary>A stroke of light under the top edge.</summary>
    public Edge Gloss { get; init; }

    /// <summary>A button's thickness. It shows below the node's rectangle, and is outlined like the top.</summary>
    public Edge Side { get; init; }

    /// <summary>A shadow below everything else.</summary>
    public Edge Drop { get; init; }
}
