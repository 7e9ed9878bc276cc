/*
 * Turns the definition's effect templates into the effect data that the rules use. Each getter
 * builds its effect from the definition when first asked, stores it and returns that same object
 * from then on, so a change to it reaches all who hold it. Some are kept in named fields behind
 * methods and others in the properties' own backing fields, with the same result.
 */
namespace Quelmoor.Rules;

// The effects behind attacks, statuses and combat modifiers. Each exists once in a run, and is made on its first use.
public sealed partial class GameData
{
    /// <summary>
    /// Null means not built yet; the matching getter fills it.
    /// </summary>
    EffectData? m_AttackEffect;
    EffectData? m_PoisonEffect;
    EffectData? m_ConfusionEffect;
    EffectData? m_RegenEffect;
    EffectData? m_BleedEffect;
    EffectData? m_ThornEffect;
    EffectData? m_RestEffect;

    public EffectData LeechEffect => field ??= new(Definition.LeechEffect);
    public EffectData UndyingReviveEffect => field ??= new(Definition.UndyingReviveEffect);
    public EffectData PetrifiedEffect => field ??= new(Definition.PetrifiedEffect);
    public EffectData GoldEffect => field ??= new(Definition.GoldEffect);
    /// <summary>
    /// Built from the definition's ReviveStatusEffect, despite the different name.
    /// </summary>
    public EffectData ResurrectionEffect => field ??= new(Definition.ReviveStatusEffect);
    public EffectData TwisterEffect => field ??= new(Definition.TwisterEffect);
    public EffectData VulnerableEffect => field ??= new(Definition.VulnerableEffect);
    public EffectData RageEffect => field ??= new(Definition.RageEffect);
    public EffectData DieSpinyEffect => field ??= new(Definition.DieSpinyEffect);
    /// <summary>
    /// Keeps the order of the definition's entries, on which PickRandomDebuffEffect relies.
    /// </summary>
    public EffectData[] RandomDebuffEffect =>
        field ??= Array.ConvertAll(
            Definition.RandomDebuffEffect.RandomEffects,
            entry => entry.Effect.CreateEffectData()
        );

    public EffectData GetAttackEffect() => m_AttackEffect ??= new(Definition.AttackEffect);

    public EffectData GetPoisonEffect() => m_PoisonEffect ??= new(Definition.PoisonEffect);

    public EffectData GetConfusionEffect() => m_ConfusionEffect ??= new(Definition.ConfusionEffect);

    public EffectData GetRegenEffect() => m_RegenEffect ??= new(Definition.RegenEffect);

    public EffectData GetBleedEffect() => m_BleedEffect ??= new(Definition.BleedEffect);

    public EffectData GetThornEffect() => m_ThornEffect ??= new(Definition.ThornEffect);

    public EffectData GetRestEffect() => m_RestEffect ??= new(Definition.RestEffect);

    /// <summary>
    /// The weights stay in the definition, so the index drawn there is applied to the built array.
    /// An index outside the array gives null.
    /// </summary>
    public EffectData? PickRandomDebuffEffect(Random rng) =>
        RandomDebuffEffect.ElementAtOrDefault(
            rng.PickWeighted(Definition.RandomDebuffEffect.RandomEffects, entry => entry.Weight)
        );
}
