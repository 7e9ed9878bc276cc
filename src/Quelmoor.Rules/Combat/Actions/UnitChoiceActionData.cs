/*
 * Asks the action resolver for a unit, and describes which units may be picked. ComputeTargetType
 * turns the side, given relative to the acting unit, into player or enemy, and
 * ComputeUnitCondition tests a single candidate. The picked unit then goes to ResolveChoice, where
 * the concrete action applies its effect.
 */
namespace Quelmoor.Rules;

/// <summary>The side that a unit is picked from, as the acting unit sees it.</summary>
public enum UnitChoiceTargetType
{
    All = 0,
    Ally = 1,
    Enemy = 2,
}

public enum UnitChoiceConditionType
{
    /// <summary>Any living unit.</summary>
    None = 0,
    Dead = 1,
    NotSelf = 2,
}

/// <summary>Lets the player pick a unit.</summary>
public abstract class UnitChoiceActionData : ActionData
{
    public UnitChoiceTargetType TargetType { get; init; }
    public UnitChoiceConditionType ConditionType { get; init; }

    /// <summary>
    /// Only the source is handed on; the target squad and the context are dropped here, so
    /// ResolveChoice cannot rely on them.
    /// </summary>
    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) =>
        Combat.ActionResolver.RequestUnitChoice(source, this);

    public abstract void ResolveChoice(BaseUnitData? source, BaseUnitData unit);

    /// <summary>
    /// Ally and Enemy swap with the acting side: Ally means the player's units for a player source,
    /// but the enemy's units for an enemy source.
    /// </summary>
    public ActionResolutionUnitChoiceTargetType ComputeTargetType(bool isPlayerSource) =>
        (TargetType, isPlayerSource) switch
        {
            (UnitChoiceTargetType.All, _) => ActionResolutionUnitChoiceTargetType.All,
            (UnitChoiceTargetType.Ally, true) or (UnitChoiceTargetType.Enemy, false) =>
                ActionResolutionUnitChoiceTargetType.Player,
            (UnitChoiceTargetType.Ally, false) or (UnitChoiceTargetType.Enemy, true) =>
                ActionResolutionUnitChoiceTargetType.Enemy,
            _ => throw Unsupported.Kind(TargetType),
        };

    /// <summary>
    /// A null target fails under each condition. NotSelf compares IDs rather than references and
    /// also requires a living unit; without a source it accepts any living one.
    /// </summary>
    public bool ComputeUnitCondition(IUnitInterface? source, IUnitInterface? target) =>
        target is not null
        && ConditionType switch
        {
            UnitChoiceConditionType.None => !target.IsDead,
            UnitChoiceConditionType.Dead => target.IsDead,
            UnitChoiceConditionType.NotSelf => !target.IsDead && target.ID != source?.ID,
            _ => throw Unsupported.Kind(ConditionType),
        };
}

public sealed class UnitChoiceEffectActionData : UnitChoiceActionData
{
    EffectData? m_ActionEffect;

    /// <summary>The chosen unit applies the effect to the leader that it faces, rather than receiving it.</summary>
    public bool ChoiceIsEffectSource { get; init; }
    public EffectDefinition ActionEffect { get; init; } = new();

    public override void ResolveChoice(BaseUnitData? source, BaseUnitData unit)
    {
        // Built on the first choice and reused until Reset.
        m_ActionEffect ??= ActionEffect.CreateEffectData();
        // Both branches pass a default context, because the one given to Resolve was not kept.
        // When the chosen unit is the effect's source, the acting unit plays no part, and the
        // target is the leader of the squad opposing the chosen unit.
        if (!ChoiceIsEffectSource)
            ResolveActionEffect(source, unit, m_ActionEffect, default);
        else if (unit.ParentSquad.GetOpponentSquad() is { } opponents)
            ResolveActionEffect(unit, opponents.GetLeaderUnit(), m_ActionEffect, default);
        else
            Game.LogError("Failed to resolve unit choice effect action: cannot find opponent squad.");
    }

    public override void Reset() => m_ActionEffect = null;
}
