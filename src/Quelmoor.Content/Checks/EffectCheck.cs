/*
 * Checks that effects, and the records that carry them, have the fields they use and no fields
 * that would be ignored. Run first tests each effect by itself, then requires the effect fields of
 * abilities, random entries, items and actions to be written. IsAttack is shared with GameCheck,
 * so a change to it also changes which of the game's harm effects are refused.
 */
namespace Quelmoor.Content;

/// <summary>Effects that would load and then quietly do something else than they seem to say.</summary>
sealed class EffectCheck(ContentDraft draft) : ContentCheck(draft)
{
    const string BaseValue = nameof(UnitEffectDefinition.BaseValue);

    public static bool IsAttack(EffectDefinition effect) =>
        effect
            is {
                Type: EffectType.Unit,
                UnitEffect: { Type: UnitEffectType.Damage, DamageType: not UnitEffectDamageType.None }
            };

    protected override void Run()
    {
        Each<EffectDefinition>(Check);
        Each<GenericEffectDefinition>(ability =>
            Need(ability, "an ability", nameof(ability.Event), nameof(ability.Effect))
        );
        Each<RandomEffectDefinition>(entry =>
            Need(entry, "a random effect", nameof(entry.Weight), nameof(entry.Effect))
        );
        Each<SimpleConsumableItemDefinition>(item => Need(item, "a consumable", nameof(item.Effect)));
        Each<InstantItemDefinition>(item => Need(item, "an instant item", nameof(item.Effects)));
        Each<ActionData>(action => Need(action, "this Kind of action", [.. EffectFields(action)]));
    }

    /// <summary>
    /// Field names are found by type through the schema, so an action kind that gains an
    /// EffectDefinition field is covered without a change here.
    /// </summary>
    static IEnumerable<string> EffectFields(ActionData action) =>
        RecordSchema
            .Of(action.GetType())
            .Fields.Values.Where(field => field.PropertyType == typeof(EffectDefinition))
            .Select(field => field.Name);

    void Check(EffectDefinition effect)
    {
        bool onUnit = effect.Type == EffectType.Unit;
        if (IsAttack(effect))
            NeedOnlyWith(false, effect, "DamageType: None", BaseValue);

        // The rules give most of the game's shared effects their value as they use them.
        bool hasValue = onUnit ? effect.UnitEffect.ShowValues() : effect.SquadEffect.ShowValues();
        // Effects owned by the game asset are exempt, for the reason above; elsewhere an effect
        // that shows a value must have BaseValue written.
        if (hasValue && Draft.OwnerOf(effect) is not GameScriptable)
            Need(effect, "this effect", BaseValue);

        if (!onUnit)
            return;
        var type = effect.UnitEffect.Type;
        // This works both ways: a Status effect must have StatusType written, and another unit
        // effect must not.
        NeedOnlyWith(
            type == UnitEffectType.Status,
            effect,
            "UnitEffect: Status",
            nameof(UnitEffectDefinition.StatusType)
        );
        NeedOnlyWith(type == UnitEffectType.Trait, effect, "UnitEffect: Trait", nameof(UnitEffectDefinition.TraitType));
    }
}
