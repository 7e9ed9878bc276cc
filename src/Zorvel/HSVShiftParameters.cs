namespace Zorvel;

/// <summary>A recolouring of those hues that lie in a range. Hues are in turns: red is 0 and 1, green a third.</summary>
public sealed record HSVShiftParameters
{
    public static HSVShiftParameters Default { get; } = new();

    [Shorthand]
    public float HueShift { get; init; }

    /// <summary>-1 is grey, 1 twice as saturated.</summary>
    public float SaturationShift { get; init; }

    /// <summary>-1 is flat, 1 twice the contrast.</summary>
    public float ContrastShift { get; init; }

    /// <summary>Above <see cref="HSVRangeMax"/>, the range runs through red.</summary>
    public float HSVRangeMin { get; init; }

    public float HSVRangeMax { get; init; } = 1;

    public bool IsNeutral => HueShift == 0 && SaturationShift == 0 && ContrastShift == 0;
}
