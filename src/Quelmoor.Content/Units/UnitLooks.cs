namespace Quelmoor.Content;

/// <summary>How a shiny unit is recoloured. Only the hues within the range are shifted.</summary>
public sealed record HSVShiftParameters
{
    public static readonly HSVShiftParameters Default = new();

    [Shorthand]
    public float HueShift { get; init; }
    public float SaturationShift { get; init; }
    public float ContrastShift { get; init; }
    public float HSVRangeMin { get; init; }
    public float HSVRangeMax { get; init; } = 1;
}

/// <summary>The holographic sheen of a shiny unit.</summary>
public sealed record HoloParameters
{
    public static readonly HoloParameters Default = new();

    [Shorthand]
    public float HoloIntensity { get; init; }
    public float HoloMin { get; init; }
    public float HoloMax { get; init; } = 1;
}

/// <summary>What is seen where a unit's hits land.</summary>
public enum UnitEffectDamageFlavorType
{
    None = 0,
    Slash_Claw = 1,
    Slash_Single = 2,
    BlackMagic = 3,
    Slash_Leaf = 4,
    Bite = 5,
    Fire = 6,
    Thunder = 7,
    Ice = 8,
    Bludgeoning = 9,
    Psychic = 10,
    Custom1 = 11,
    Custom2 = 12,
    Custom3 = 13,
}
