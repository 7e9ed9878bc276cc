/*
 * Casts the acting unit's spell, either as a direct effect or by resolving the spell's own action
 * within the current resolution. IsOptional mirrors the checks of Resolve, so a unit that cannot
 * cast makes the die optional.
 */
namespace Quelmoor.Rules;

/// <summary>Casts the acting unit's spell. That uses up its casting for the turn, but no mana.</summary>
public sealed class SpellActionData : ActionData
{
    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        if (source is null || !source.CanUseSpell())
        {
            ResolutionLogHelper.LogMissEffect(source);
            return;
        }

        context = context with { SpellContextType = SpellContextType.SpellAction };
        // Marking a running resolution makes the resolver announce the spell at its end and keeps
        // the action from becoming the last repeatable one.
        if (Combat.ActionResolver.State != ActionResolverState.Inactive)
            Combat.ActionResolver.SetSpellActionContext();

        switch (source.Definition.SpellType)
        {
            case UnitSpellType.Effect:
                source.CastSpellEffect(context);
                break;
            // If no action is found the case does not match, so the casting is not used up.
            case UnitSpellType.Action when source.RequireSpellAction("Failed to resolve spell") is { } action:
                // The casting is spent before the action resolves, so a nested cast by this unit
                // already sees it as used.
                source.UseSpell(mana: false);
                action.Resolve(source, target, context);
                break;
        }
    }

    public override bool IsOptional(DieData die, BaseUnitData? source, SquadData target)
    {
        if (base.IsOptional(die, source, target) || source is null || !source.CanUseSpell())
            return true;

        // A spell action that cannot be found counts as optional.
        return source.Definition.SpellType switch
        {
            UnitSpellType.Effect => false,
            UnitSpellType.Action => Game.FindAction(source.SpellActionGuid)?.IsOptional(die, source, target) ?? true,
            _ => true,
        };
    }
}
