/*
 * Checks each unit asset for fields that contradict one another, and each skeletal rig for an idle
 * animation that is known here. Run visits the assets and hands the units to Check, which tests
 * the simple fields itself, then the spell through CheckSpell and the use of Power through
 * CheckPower. Findings go out through the helpers of ContentCheck, and a failed test does not stop
 * the later ones, except that the shiny form's Power waits on the plain form's.
 */
namespace Quelmoor.Content;

sealed class UnitCheck(ContentDraft draft) : ContentCheck(draft)
{
    /// <summary>
    /// The only idle animations that Run accepts, compared by exact case; the same array feeds the
    /// hint in the error.
    /// </summary>
    static readonly string[] s_Animations = ["idle", "hurt", "sleep"];

    protected override void Run()
    {
        Each<UnitScriptable>(Check);
        Each<SkeletalRigScriptable>(rig =>
            Require(
                s_Animations.Contains(rig.IdleAnimation),
                rig,
                nameof(rig.IdleAnimation),
                $"no animation '{rig.IdleAnimation}'{ValueReader.Offer(rig.IdleAnimation, s_Animations)}"
            )
        );
    }

    void Check(UnitScriptable unit)
    {
        var definition = unit.Definition;
        Need(
            unit,
            "a unit",
            nameof(definition.Guid),
            nameof(definition.BaseMaxHealth),
            nameof(definition.BaseStrength)
        );
        // No field is passed, because the name is read from the asset's own name instead of being
        // written as a field.
        Require(!string.IsNullOrWhiteSpace(definition.Name), unit, null, "a unit's name follows the last underscore");
        // A unit without equipment passes, since the type of a null item is null here.
        Require(
            unit.Equipment?.GetItemType() is null or ItemType.Equipment,
            unit,
            nameof(unit.Equipment),
            $"'{unit.Equipment}' is not equipment"
        );
        Require(
            unit.BossDie == null || definition.Boss,
            unit,
            nameof(unit.BossDie),
            "'BossDie' does nothing without 'Boss: true'"
        );

        CheckSpell(unit);
        // A unit with a spell passes only if HasMana holds for both true and false. One without a
        // spell is reported only when both hold.
        Require(
            definition.HasMana(true) ? definition.HasMana(false) == unit.HasSpell() : !unit.HasSpell(),
            unit,
            nameof(definition.Mana),
            unit.HasSpell()
                ? "a unit with a spell needs Mana, shiny or not"
                : "a unit without a spell has no use for Mana"
        );
        // The shiny form is checked only when the plain one passed, so a mistake common to both is
        // reported once.
        if (CheckPower(unit, shiny: false))
            CheckPower(unit, shiny: true);
    }

    void CheckSpell(UnitScriptable unit)
    {
        bool effect = unit.SpellType == UnitSpellType.Effect;
        bool action = unit.SpellType == UnitSpellType.Action;
        NeedOnlyWith(effect, unit, "SpellType: Effect", nameof(unit.SpellEffect));
        NeedOnlyWith(action, unit, "SpellType: Action", nameof(unit.SpellAction));
        // Both conditions are needed: an override on a unit whose spell is an action calls for
        // ShinySpellAction, not for this field.
        NeedOnlyWith(
            effect && unit.ShinyOverrideSpell,
            unit,
            "ShinyOverrideSpell: true",
            nameof(unit.ShinySpellEffect)
        );
        NeedOnlyWith(
            action && unit.ShinyOverrideSpell,
            unit,
            "ShinyOverrideSpell: true",
            nameof(unit.ShinySpellAction)
        );
    }

    /// <summary>A unit shows its power only if it has some, so it must have some exactly when it uses it.</summary>
    bool CheckPower(UnitScriptable unit, bool shiny)
    {
        // A missing SpellEffect counts as not using Power, as comparing with true turns null into
        // false.
        bool uses =
            unit.Definition.GetEffectsDefinition(shiny).Any(ability => ability.Effect.IsUsingPower())
            || (unit.SpellType == UnitSpellType.Effect && unit.SpellEffect?.IsUsingPower() == true);
        // For an action spell the result is true whatever the Power, so nothing is reported.
        // Otherwise the two sides must agree: Power present but used by no ability or effect gives
        // false and one error.
        if (unit.SpellType == UnitSpellType.Action || uses == unit.Definition.HasPower(shiny))
            return true;

        string form = shiny ? "the shiny unit" : "the unit";
        Report(
            unit,
            nameof(BaseUnitDefinition.BasePower),
            uses ? $"{form} uses Power but has none" : $"{form} has Power that nothing uses"
        );
        return false;
    }
}
