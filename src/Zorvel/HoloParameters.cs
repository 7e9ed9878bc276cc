namespace Zorvel;

/// <summary>A rainbow sheen over those colours whose brightness lies between the minimum and the maximum.</summary>
public sealed record HoloParameters
{
    public static HoloParameters Default { get; } = new();

    [Shorthand]
    public float HoloIntensity { get; init; }
    public float HoloMin { get; init; }
    public float HoloMax { get; init; } = 1;
}
