/*
 * Applies one effect to the acting unit or to the opposing leader, unless a condition on the
 * acting unit makes it miss. Resolve and IsOptional both test the forced miss first and then ask
 * GetEffect, so that what is foreseen for a die follows the same rules as what happens. The effect
 * data is built on first use and kept until Reset.
 */
namespace Quelmoor.Rules;

/// <summary>When an effect action misses outright, judged on the unit that acts.</summary>
public enum ForceMissCondition
{
    None = 0,
    IsNotLeader = 1,
    IsLastAliveInSquad = 2,
}

/// <summary>The effect that units of one family get from an action in place of its usual one.</summary>
public sealed class UnitTypeEffectOverrideDefinition
{
    public UnitType Type { get; init; }
    public EffectDefinition Effect { get; init; } = new();
}

/// <summary>One effect, on the acting unit or on the opposing leader.</summary>
public sealed class DefaultEffectActionData : ActionData
{
    readonly Dictionary<UnitType, EffectData> m_UnitTypeOverrides = [];
    EffectData? m_ActionEffect;

    public ForceMissCondition ForceMissCondition { get; init; }
    public bool ApplyToSelf { get; init; }
    public EffectDefinition ActionEffect { get; init; } = new();
    public List<UnitTypeEffectOverrideDefinition> UnitTypeOverrides { get; init; } = [];

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        if (HasForceMissCondition(source))
            ResolutionLogHelper.LogMissEffect(source);
        else
            ResolveActionEffect(source, ApplyToSelf ? source : target.GetLeaderUnit(), GetEffect(source), context);
    }

    public override bool IsOptional(DieData die, BaseUnitData? source, SquadData target)
    {
        if (HasForceMissCondition(source))
            return true;
        if (!GetEffect(source).IsRotate())
            return base.IsOptional(die, source, target);

        // A rotation is judged by this count alone, without the base test: a squad with one active
        // unit has nobody to change places with, so the action is optional, while two are enough
        // to make it count.
        SquadData? rotated = ApplyToSelf ? source?.ParentSquad : target;
        return rotated is null || rotated.GetActiveUnitCount() < 2;
    }

    public override void Reset()
    {
        // Both must go together. GetEffect rebuilds only when this field is null, and TryAdd would
        // then keep any old override still in the dictionary.
        m_ActionEffect = null;
        m_UnitTypeOverrides.Clear();
    }

    public EffectData GetEffect(BaseUnitData? source)
    {
        if (m_ActionEffect is null)
        {
            m_ActionEffect = ActionEffect.CreateEffectData();
            // When a type is listed twice, the first entry wins.
            foreach (UnitTypeEffectOverrideDefinition entry in UnitTypeOverrides)
                m_UnitTypeOverrides.TryAdd(entry.Type, entry.Effect.CreateEffectData());
        }
        // A missing source, or a type without an override, gets the usual effect.
        return source is null ? m_ActionEffect : m_UnitTypeOverrides.GetValueOrDefault(source.Type, m_ActionEffect);
    }

    /// <summary>
    /// A null source does not miss under either condition.
    /// </summary>
    public bool HasForceMissCondition(BaseUnitData? source) =>
        ForceMissCondition switch
        {
            ForceMissCondition.IsNotLeader => source is not null && !source.ParentSquad.IsLeader(source),
            ForceMissCondition.IsLastAliveInSquad => source is { IsLastAlive: true },
            _ => false,
        };
}
