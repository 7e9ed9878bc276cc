/*
 * Defines the special runs, which GameData indexes by identifier and whose modifiers it puts in
 * front of those of a trial.
 */
namespace Quelmoor.Rules;

/// <summary>
/// The value is one less than the number of stars: OneStar is 0 and FiveStar is 4.
/// </summary>
public enum SpecialRunDifficulty
{
    OneStar = 0,
    TwoStar = 1,
    ThreeStar = 2,
    FourStar = 3,
    FiveStar = 4,
}

public enum SpecialRunIdentifier
{
    /// <summary>
    /// Means no special run. A definition that leaves its identifier at this value is logged and
    /// not indexed.
    /// </summary>
    None = 0,
    BeginnersLuck = 1,
    Collector = 2,
    Darkness = 3,
    Determinism = 4,
    DumbAsABoglin = 5,
    GearedUp = 6,
    GoldRush = 7,
    GoodDefense = 8,
    GrandFinale = 9,
    HystericalStrength = 10,
    LoadedDice = 11,
    Randomizer = 12,
    Redemption = 13,
    SeasonBeasts = 14,
    ThornFlesh = 15,
    Custom_1 = 16,
    Custom_2 = 17,
    Custom_3 = 18,
    Custom_4 = 19,
    Custom_5 = 20,
    Custom_6 = 21,
    Custom_7 = 22,
    Custom_8 = 23,
    Custom_9 = 24,
    Custom_10 = 25,
}

/// <summary>A named challenge.</summary>
public sealed class SpecialRunDefinition
{
    public SpecialRunIdentifier Identifier { get; init; }
    public SpecialRunDifficulty Difficulty { get; init; }
    public StarterModifierListDefinition Modifiers { get; init; } = new();

    /// <summary>Equipment withheld from every run until unlocked.</summary>
    public List<string> EquipmentPoolLocked { get; init; } = [];
}
