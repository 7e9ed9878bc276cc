namespace Quelmoor.Rules;

public abstract partial class BaseUnitData
{
    bool m_SpellUsed;

    /// <summary>The unit's own copy of its spell, when that is an effect.</summary>
    public EffectData? SpellEffect { get; private set; }

    public EffectSourceType SpellEffectSource => Definition.GetSpellEffectSource(IsShiny);
    public bool SpellEffectTargetSelf => Definition.GetSpellEffectTargetSelf(IsShiny);
    public string? SpellActionGuid => Definition.GetSpellActionGuid(IsShiny);

    /// <summary>The once-a-turn limit alone; mana is the caller's concern.</summary>
    public bool CanUseSpell() => !m_SpellUsed || this.HasTrait(UnitEffectTraitType.Spell_NoTurnRestriction);

    public void UseSpell(bool mana)
    {
        if (mana)
            Status.Alter(UnitEffectStatusType.Mana, -1);
        m_SpellUsed = true;
    }

    public void UnuseSpell(bool mana)
    {
        if (m_SpellUsed && mana)
            Status.Alter(UnitEffectStatusType.Mana, 1);
        m_SpellUsed = false;
    }

    public BaseUnitData? GetSpellSource() => GetEffectSource(SpellEffectSource);

    public BaseUnitData? GetSpellTarget() =>
        SpellEffectTargetSelf ? this : ParentSquad.GetOpponentSquad()?.GetLeaderUnit();

    public BaseUnitData? GetEffectSource(EffectSourceType type) =>
        type switch
        {
            EffectSourceType.Self => this,
            EffectSourceType.AllyLeader => ParentSquad.GetLeaderUnit(),
            EffectSourceType.AllyMostStr => ParentSquad.GetMostStrUnit(),
            _ => null,
        };

    /// <summary>Casts a spell that is an effect. Only the unit's own casting costs mana; a die face casts for free.</summary>
    internal void CastSpellEffect(ResolutionCallContext context)
    {
        if (SpellEffect is null)
            return;
        UseSpell(mana: context.SpellContextType == SpellContextType.Spell);
        GameData.Instance.EffectResolver.Resolve(GetSpellSource(), GetSpellTarget(), SpellEffect, context);
    }

    /// <summary>The action of a spell that is one. When there is none, logs why after <paramref name="failure"/>.</summary>
    internal ActionData? RequireSpellAction(string failure)
    {
        ActionData? action = GameData.Instance.FindAction(SpellActionGuid);
        if (action is null)
        {
            string reason = string.IsNullOrEmpty(SpellActionGuid) ? "Unit doesn't have a spell." : "Invalid action.";
            GameData.Instance.LogError($"{failure}: {reason}");
        }
        return action;
    }

    public void ResolveUnitEffect(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectData effect,
        ResolutionCallContext context
    ) =>
        GameData.Instance.EffectResolver.Resolve(
            source,
            target,
            effect,
            context with
            {
                EffectContextType = EffectContextType.Unit,
            }
        );
}
