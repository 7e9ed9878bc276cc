/*
 * Rerolls the dice of the player, the enemy or both, leaving it to the dice set to skip used and
 * locked ones.
 */
namespace Quelmoor.Rules;

/// <summary>Whose dice are rolled again, whichever side acts.</summary>
public enum RerollType
{
    All = 0,
    Player = 1,
    Enemy = 2,
}

public sealed class RerollActionData : ActionData
{
    public RerollType Type { get; init; }
    public RerollModifier Modifier { get; init; }

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        // With All, both tests pass and the player's dice are rolled before the enemy's.
        if (Type is RerollType.All or RerollType.Player)
            Combat.PlayerDice.RerollUnused(Modifier);
        if (Type is RerollType.All or RerollType.Enemy)
            Combat.EnemyDice.RerollUnused(Modifier);
    }
}
