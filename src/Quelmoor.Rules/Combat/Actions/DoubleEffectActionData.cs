namespace Quelmoor.Rules;

/// <summary>An exchange, as one resolution: an effect on a partner, then a second from the partner back.</summary>
public sealed class DoubleEffectActionData : ActionData
{
    EffectData? m_FirstEffect;
    EffectData? m_SecondEffect;

    /// <summary>The acting unit is its own partner, rather than the opposing leader.</summary>
    public bool ApplyToSelf { get; init; }
    public EffectDefinition FirstEffect { get; init; } = new();
    public EffectDefinition SecondEffect { get; init; } = new();

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        BaseUnitData? partner = ApplyToSelf ? source : target.GetLeaderUnit();
        ResolutionContext resolution = Effects.StartResolve(context, source);
        Effects.ResolveEffect(resolution, source, partner, m_FirstEffect ??= FirstEffect.CreateEffectData());
        Effects.ResolveEffect(resolution, partner, source, m_SecondEffect ??= SecondEffect.CreateEffectData());
        Effects.EndResolve(resolution);
    }

    public override void Reset() => m_FirstEffect = m_SecondEffect = null;
}
