/*
 * Builds the lines that describe a unit or a piece of equipment from its traits, abilities and
 * spell. Lines that are already there win, as both entry points stop when the list is not empty.
 * The texts come from keys made of the asset's name, a form and an ending, and the shiny form
 * falls back to the plain key.
 */
namespace Quelmoor.Content;

// A description takes its triggers, charges and chances from the abilities themselves, so it cannot disagree with them.
sealed partial class Conventions
{
    /// <summary>
    /// One trigger text serves the spells of all units, so its key holds no asset name.
    /// </summary>
    const string SpellTrigger = "TRIGGER_SPELL";

    void Describe(UnitScriptable unit, bool shiny)
    {
        var blocks = unit.GetUnitLocalization(shiny).EffectBlocks;
        if (blocks.Count > 0)
            return;

        // Goes between name and ending: for Unit_Oak the key UNIT_OAK_SHINY_EFFECT is tried first,
        // then UNIT_OAK_EFFECT.
        string form = shiny ? "SHINY_" : "";
        blocks.AddRange(
            Describe(unit, form, unit.Definition.StartingTraits.Count > 0, unit.Definition.GetEffectsDefinition(shiny))
        );
        if (!unit.HasSpell())
            return;

        // The spell comes after the abilities, and counts as certain, 100, when it has no effect
        // to give a probability.
        blocks.Add(
            new()
            {
                Trigger = draft.Texts.Use(SpellTrigger, draft.PlaceOf(unit)),
                Effect = UseForm(unit, form, "SPELL"),
                Probability = unit.GetSpellEffect(shiny)?.Probability ?? 100,
            }
        );
    }

    void DescribeEquipment(ItemScriptable item)
    {
        // Matches an empty list and keeps a reference to it, so the lines added below land in the
        // item itself.
        if (item.ItemBlockLocalization.EffectBlocks is not [] blocks)
            return;

        if (item.Definition is GenericEquipmentDefinition equipment)
            blocks.AddRange(Describe(item, "", hasTraits: false, equipment.GenericEffects));
        else if (item.Definition is TraitEquipmentItemDefinition)
            blocks.AddRange(Describe(item, "", hasTraits: true, []));
    }

    /// <summary>A line for what always holds, then one for each ability that names its trigger.</summary>
    IEnumerable<EffectBlockLocalization> Describe(
        Scriptable owner,
        string form,
        bool hasTraits,
        IEnumerable<GenericEffectDefinition> abilities
    )
    {
        // With traits the line is always made. Without them it appears only if the author wrote a
        // PASSIVE text.
        if (hasTraits || !draft.Texts.UseIfWritten(KeyOf(owner, "PASSIVE")).IsEmpty)
            yield return new() { Effect = UseForm(owner, form, "PASSIVE") };

        // The numbering starts after the filter, so an ability without a trigger uses up no key.
        // Of three abilities where the second has none, the first takes EFFECT and the third
        // EFFECT_2.
        foreach (var (index, ability) in abilities.Where(ability => ability.TriggerLocalization.IsValid()).Index())
        {
            // A charge of 1 is stored as 0, while a charge of 3 stays 3.
            yield return new()
            {
                TriggerCharge = ability.TriggerCharge > 1 ? ability.TriggerCharge : 0,
                Probability = ability.Effect.Probability,
                Trigger = draft.Texts.TextOf(ability.TriggerLocalization),
                Effect = UseForm(owner, form, index == 0 ? "EFFECT" : $"EFFECT_{index + 1}"),
            };
        }
    }

    /// <summary>The shiny form needs texts of its own only for the lines in which it differs.</summary>
    LocalizedString UseForm(Scriptable owner, string form, string ending) =>
        draft.Texts.UseIfWritten(KeyOf(owner, form + ending)) is { IsEmpty: false } text
            ? text
            : draft.Texts.Use(KeyOf(owner, ending), draft.PlaceOf(owner));
}
