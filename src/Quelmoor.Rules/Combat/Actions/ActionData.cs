namespace Quelmoor.Rules;

/// <summary>What a die face demands of the other dice before it works. Ally and enemy are as the die's own side sees them.</summary>
public enum DieConstraintType
{
    None = 0,
    EnemyDiceUsed = 1,
    EnemyDiceUnused = 2,
    AllyDiceUsed = 3,
    AllyDiceUnused = 4,
}

/// <summary>
/// What a die face, a consumable, a spell or the squad's power does. One instance serves everything that names its GUID,
/// so the once-per limits of its effects span all of them.
/// </summary>
public abstract class ActionData
{
    public string Name { get; set; } = "";
    public string Guid { get; set; } = "";
    public DieConstraintType DieConstraint { get; set; }

    /// <summary>How many faces one reward of this action may set.</summary>
    public int DieFaceCount { get; set; } = 1;
    public int DieFaceMinPrice { get; set; } = 1;
    public int DieFaceMaxPrice { get; set; } = 1;

    /// <summary>Whether a repeat face can pick this action up.</summary>
    public virtual bool CanRepeat => true;

    protected static GameData Game => GameData.Instance;
    protected static EffectResolverData Effects => Game.EffectResolver;
    protected static CombatData Combat =>
        CombatData.Instance ?? throw new InvalidOperationException("An action needs a combat.");

    /// <summary>Whether the turn may end with a die that shows this face unused.</summary>
    public virtual bool IsOptional(DieData die, BaseUnitData? source, SquadData target) =>
        IsConstrained(die, source, target);

    public virtual void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) { }

    /// <summary>Forgets what the action's effects remember of an earlier run.</summary>
    public virtual void Reset() { }

    public bool HasDieConstraint() => DieConstraint != DieConstraintType.None;

    /// <summary>Whether the die constraint forbids this face right now.</summary>
    public virtual bool IsConstrained(DieData die, BaseUnitData? source, SquadData target)
    {
        if (!HasDieConstraint())
            return false;

        var (allies, enemies) =
            die.ParentSquad == Combat.PlayerSquad
                ? (Combat.PlayerDice, Combat.EnemyDice)
                : (Combat.EnemyDice, Combat.PlayerDice);
        return DieConstraint switch
        {
            DieConstraintType.EnemyDiceUsed => enemies.AnyOther(die, other => !other.IsSettled),
            DieConstraintType.EnemyDiceUnused => enemies.AnyOther(die, other => other.Used),
            DieConstraintType.AllyDiceUsed => allies.AnyOther(die, other => !other.IsSettled),
            DieConstraintType.AllyDiceUnused => allies.AnyOther(die, other => other.Used),
            _ => false,
        };
    }

    protected static void ResolveActionEffect(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectData effect,
        ResolutionCallContext context
    ) => Effects.Resolve(source, target, effect, context);

    /// <summary>Announces another action and resolves it in the place of this one.</summary>
    protected static void ResolveInstead(
        ActionData action,
        BaseUnitData? source,
        SquadData target,
        ResolutionCallContext context
    )
    {
        ResolutionLogHelper.LogAction(action);
        action.Resolve(source, target, context);
    }
}
