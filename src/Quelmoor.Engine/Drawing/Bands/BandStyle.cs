namespace Quelmoor.Engine;

/// <summary>The look of a <see cref="Band"/>: solid, unless it is given a spacing.</summary>
public sealed record BandStyle
{
    public static BandStyle Solid { get; } = new();

    /// <summary>From the middle of one dash or sprite to the middle of the next.</summary>
    public float Spacing { get; init; }

    /// <summary>Dashes have round ends, so the shortest is a dot.</summary>
    public float DashLength { get; init; }

    /// <summary>The key of a drawing to repeat in place of dashes, as high as the band is thick. It should point right.</summary>
    public string? Sprite { get; init; }

    /// <summary>Lies outside the band's thickness. A sprite brings its own.</summary>
    public Edge Outline { get; init; }
}
