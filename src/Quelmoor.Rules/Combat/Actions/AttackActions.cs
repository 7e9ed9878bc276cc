namespace Quelmoor.Rules;

public sealed class AttackActionData : ActionData
{
    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) =>
        Effects.ResolveAttack(source, target, context);
}

public sealed class AttackCriticalActionData : ActionData
{
    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) =>
        Effects.ResolveAttack(source, target, context with { AttackModifier = AttackModifierType.Critical });
}

public sealed class AttackStrongActionData : ActionData
{
    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) =>
        Effects.ResolveAttack(source, target, context with { AttackModifier = AttackModifierType.Strong });
}

/// <summary>An attack that the opposing leader returns, if it is still standing.</summary>
public sealed class AttackClashActionData : ActionData
{
    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        BaseUnitData? leader = target.GetLeaderUnit();
        ResolutionContext resolution = Effects.StartResolve(
            context with
            {
                ActionContextType = ActionContextType.Clash,
            },
            source
        );
        Effects.ResolveEffect(resolution, source, leader, Game.GetAttackEffect());
        if (leader is { Health: > 0 })
            Effects.ResolveEffect(resolution, leader, source, Game.GetAttackEffect());
        Effects.EndResolve(resolution);
    }
}

/// <summary>Previewed as a bash, but does nothing itself: a working bash is an effect action of that damage type.</summary>
public sealed class AttackBashActionData : ActionData;

/// <summary>Previewed as two attacks, but does nothing itself: a working one is an attack followed by an attack effect.</summary>
public sealed class AttackDoubleActionData : ActionData;

/// <summary>An attack and then an effect, as one resolution.</summary>
public sealed class AfterAttackActionData : ActionData
{
    EffectData? m_AfterAttackEffect;

    public bool ApplyToSelf { get; init; }
    public EffectDefinition AfterAttackEffect { get; init; } = new();

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        m_AfterAttackEffect ??= AfterAttackEffect.CreateEffectData();
        ResolutionContext resolution = Effects.StartResolve(context, source);
        Effects.ResolveEffect(resolution, source, target.GetLeaderUnit(), Game.GetAttackEffect());
        Effects.ResolveEffect(resolution, source, ApplyToSelf ? source : target.GetLeaderUnit(), m_AfterAttackEffect);
        Effects.EndResolve(resolution);
    }

    public override void Reset() => m_AfterAttackEffect = null;
}
