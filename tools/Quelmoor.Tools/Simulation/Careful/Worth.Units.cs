/*
 * Puts a worth on whole units and on equipment by adding up stats, slots, traits, spell and
 * abilities. OfRecruit and OfMember both end in OfUnit, the first on a bare copy and the second on
 * the unit as it stands, less what its equipment lends. Abilities go through OfAbilities, which
 * multiplies the worth of one effect by how often TimesPerFight expects it. The SideOf overloads
 * tell OfEffect whether that effect falls on friend or foe.
 */
using Event = Quelmoor.Rules.EventData.EventType;

namespace Quelmoor.Tools;

static partial class Worth
{
    /// <summary>The unit that will do most of the fighting, as it would be without any equipment or training.</summary>
    public static IUnitInterface Champion(GameData game) =>
        game.PlayerSquad.Units.Select(Bare).MaxBy(unit => unit.Strength * unit.MaxHealth) ?? new();

    /// <summary>Equipment is judged on this, so that putting an item on does not change what any item seems worth.</summary>
    public static UnitInstanceDefinition Bare(BaseUnitData unit) => Bare(unit.Definition, unit.Level, unit.IsShiny);

    /// <summary>
    /// Loot that holds no unit is worth 0.
    /// </summary>
    public static double OfRecruit(LootData recruit) =>
        recruit.Unit is { } kind ? OfUnit(kind, Bare(kind, recruit.UnitLevel, recruit.UnitShiny)) : 0;

    /// <summary>What is lost with a unit that leaves: wounds make that less, and its equipment stays behind.</summary>
    public static double OfMember(BaseUnitData unit)
    {
        // The unit's live stats are read by OfUnit, so what its items gave on being equipped is
        // taken off again here. It is measured on the bare unit, so that one item does not swell
        // the worth of another.
        double lent = unit
            .EquippedItems.OfType<GenericEquipmentData>()
            .Sum(item =>
                OfAbilities(
                    item.GenericDefinition.GenericEffects.Where(ability => ability.Event == Event.ItemEquippedSelf),
                    Bare(unit),
                    item.GetPower()
                )
            );
        // A unit at 10 of 20 health keeps 0.75 + 0.125 = 0.875 of its worth, and one barely alive
        // still keeps about three quarters. A dead one drops to 0.4.
        double fitness = unit.IsDead ? 0.4 : 0.75 + 0.25 * unit.Health / unit.MaxHealth;
        return (OfUnit(unit.Definition, unit) - lent) * fitness;
    }

    /// <summary>
    /// Pass the same bare wearer for all items that are to be compared, since strength and health
    /// scale the result.
    /// </summary>
    public static double OfEquipment(EquipmentItemDefinition item, IUnitInterface wearer) =>
        item switch
        {
            GenericEquipmentDefinition generic => OfAbilities(generic.GenericEffects, wearer, item.Power),
            TraitEquipmentItemDefinition lender => OfTraits(lender.Traits, wearer),
            _ => Unknown,
        };

    static UnitInstanceDefinition Bare(BaseUnitDefinition kind, int level, bool shiny)
    {
        // A fresh instance is filled from kind, level and shininess alone, so wounds and equipment
        // of a living unit never reach it.
        var unit = new UnitInstanceDefinition();
        unit.CopyDefinition(kind, level, shiny);
        return unit;
    }

    // Power is worth what the abilities and the spell make of it.
    static double OfUnit(BaseUnitDefinition kind, IUnitInterface unit) =>
        OfStats(unit.MaxHealth, unit.Strength, power: 0, unit.Constitution)
        + ItemSlot * unit.EquipmentSlotCount
        + OfTraits(kind.StartingTraits, unit)
        + Math.Min(unit.Mana, TurnsPerFight) * Math.Max(0, OfSpell(kind, unit))
        + (
            kind is GenericUnitDefinition generic
                ? OfAbilities(generic.GetEffectsDefinition(unit.IsShiny), unit, itemPower: 0)
                : 0
        );

    /// <summary>
    /// Worth of a single cast, which OfUnit multiplies by mana, up to one cast a turn. An action
    /// spell whose guid finds no action falls through to 0. The result may be negative, and OfUnit
    /// then counts it as 0.
    /// </summary>
    static double OfSpell(BaseUnitDefinition kind, IUnitInterface caster) =>
        kind.SpellType switch
        {
            UnitSpellType.Effect => OfEffect(
                kind.GetSpellEffect(caster.IsShiny),
                caster,
                kind.GetSpellEffectTargetSelf(caster.IsShiny)
            ),
            UnitSpellType.Action
                when GameData.Instance.FindAction(kind.GetSpellActionGuid(caster.IsShiny)) is { } action => OfAction(
                action,
                caster
            ),
            _ => 0,
        };

    static double OfTraits(List<StartingTraitElement> traits, IUnitInterface holder) =>
        traits.Sum(trait => OfTrait(trait.TraitType, trait.Value, holder));

    /// <summary>
    /// The item's power matters to amounts that read equipment stats. A unit's own abilities pass 0
    /// for it.
    /// </summary>
    static double OfAbilities(IEnumerable<GenericEffectDefinition> abilities, IUnitInterface owner, int itemPower) =>
        abilities.Sum(ability => TimesPerFight(ability) * OfEffect(ability.Effect, owner, SideOf(ability), itemPower));

    /// <summary>
    /// Guesses how often an ability goes off in a fight of TurnsPerFight turns.
    /// </summary>
    static double TimesPerFight(GenericEffectDefinition ability)
    {
        // These are triggers before any condition on the owner. With 4 turns, an ability on any
        // die used fires 8 times, and one bound to a die condition twice.
        double events = ability.Event switch
        {
            Event.ItemUnequippedSelf or Event.Cast => 0,
            Event.AfterUnitRecruited or Event.BeforeUnitDismissed or Event.BeforeDeathSelf => 0.2,
            Event.TurnStart or Event.TurnEnd => TurnsPerFight,
            Event.AfterDieUsed => ability.EventDieCondition == GenericDieCondition.None
                ? 2 * TurnsPerFight
                : TurnsPerFight / 2,
            Event.AfterUnitEffect or Event.AfterUnitEffectInstance => IsCommonplace(ability.EventInstanceCondition)
                ? 3
                : 1,
            Event.AfterEnterLead
            or Event.AfterExitLead
            or Event.AfterSquadEffect
            or Event.AfterDeath
            or Event.AfterSpell => 1.5,
            _ => 1,
        };
        // The bound of 1 keeps an ability without a charge from dividing by zero. Two triggers
        // with a condition on the owner and a charge of 3 come to 2 * 0.6 / 3 = 0.4.
        double times =
            events
            * (ability.SelfCondition == GenericUnitCondition.None ? 1 : 0.6)
            / Math.Max(ability.TriggerCharge, 1);
        // The limit per combat is tested first because it is the tighter one. The 8 triggers above
        // would be cut to 1 by it, or to 4 by the limit per turn.
        return ability.Effect.OncePerCombat ? Math.Min(times, 1)
            : ability.Effect.OncePerTurn ? Math.Min(times, TurnsPerFight)
            : times;
    }

    /// <summary>
    /// Conditions that hardly narrow the event down; TimesPerFight counts 3 triggers for these and
    /// 1 for the others.
    /// </summary>
    static bool IsCommonplace(GenericInstanceCondition condition) =>
        condition
            is GenericInstanceCondition.None
                or GenericInstanceCondition.IsValidEffect
                or GenericInstanceCondition.IsAttack
                or GenericInstanceCondition.IsDamage
                or GenericInstanceCondition.IsAppliedDamage;

    /// <summary>
    /// Targets taken from the event get their side from the condition on that unit. The rest go by
    /// the enum member's name, so renaming one to or from a leading "Enemy" changes the worth of
    /// abilities without any compile error.
    /// </summary>
    static bool? SideOf(GenericEffectDefinition ability) =>
        ability.Target switch
        {
            GenericUnitRetarget.EventSource => SideOf(ability.EventSourceCondition),
            GenericUnitRetarget.EventTarget => SideOf(ability.EventTargetCondition),
            var target => !target.ToString().StartsWith("Enemy"),
        };

    /// <summary>
    /// A condition that names no side gives null, which Aimed reads as well aimed.
    /// </summary>
    static bool? SideOf(GenericUnitCondition condition) =>
        condition switch
        {
            GenericUnitCondition.IsSelf
            or GenericUnitCondition.IsAlly
            or GenericUnitCondition.IsAllyButSelf
            or GenericUnitCondition.IsAdjacent => true,
            GenericUnitCondition.IsEnemy => false,
            _ => null,
        };
}
