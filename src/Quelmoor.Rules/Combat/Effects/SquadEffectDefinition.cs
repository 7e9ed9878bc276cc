/*
 * Defines squad-wide effects as data that is set at creation, with two yes-or-no questions about
 * the effect type. ShowValues and IsRotation both list the types they accept, so a type added to
 * the enum counts as false in each until it is listed there.
 */
namespace Quelmoor.Rules;

public enum SquadEffectType
{
    Rotate = 0,
    RotateCC = 1,
    RotateRandom = 2,
    Gold = 3,
    ActivableCharge = 4,

    /// <summary>Brings the unit that the effect is aimed at to the front.</summary>
    RotateSwap = 5,
    Defense = 6,
    Die = 7,
    ShinyChance = 8,
    ForceShiny = 9,
}

public enum DieEffectType
{
    Generate = 0,
    Status = 1,
}

public enum GeneratedDieType
{
    Offense = 0,
    Move = 1,
}

public sealed class SquadEffectDefinition : EffectAmountDefinition
{
    public SquadEffectType Type { get; init; }
    public DieEffectType DieEffectType { get; init; }
    public DieEffectStatusType DieStatusType { get; init; }
    public GeneratedDieType GeneratedDieType { get; init; }

    /// <summary>
    /// False for the four rotations, Die and ForceShiny.
    /// </summary>
    public override bool ShowValues() =>
        Type
            is SquadEffectType.Gold
                or SquadEffectType.ActivableCharge
                or SquadEffectType.Defense
                or SquadEffectType.ShinyChance;

    public static bool IsRotation(SquadEffectType type) =>
        type
            is SquadEffectType.Rotate
                or SquadEffectType.RotateCC
                or SquadEffectType.RotateRandom
                or SquadEffectType.RotateSwap;
}
