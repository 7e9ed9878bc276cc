/*
 * Supplies short factories for unit, die, ability and gear definitions, and extension methods that
 * equip, mark and read live units. Each definition with a Guid takes it from one static counter,
 * which keeps definitions apart within a test run. With and Statuses share a text notation, so a
 * test can write a unit's state and compare it as strings.
 */
namespace Quelmoor.Rules.Tests;

/// <summary>The creatures, abilities and gear that test fights are made of.</summary>
static class Troupe
{
    /// <summary>
    /// Shared by all kinds and not reset between tests: unit.1 may be followed by die.2. Compare
    /// with a definition's Guid, not with a literal number.
    /// </summary>
    static int s_LastGuid;

    public static string NewGuid(string kind) => $"{kind}.{++s_LastGuid}";

    /// <summary>
    /// An effect spell wins over an action spell when both are given, though SpellActionGuid is
    /// still filled in. Many expected results rest on the defaults: one plain attack of strength 4
    /// leaves 20 health at 16.
    /// </summary>
    public static GenericUnitDefinition Unit(
        string name = "Unit",
        int health = 20,
        int strength = 4,
        int defense = 0,
        int mana = 0,
        bool boss = false,
        UnitType type = UnitType.Warrior,
        string? element = null,
        EffectDefinition? spell = null,
        ActionData? spellAction = null,
        GenericEffectDefinition[]? abilities = null
    ) =>
        new()
        {
            Guid = NewGuid("unit"),
            Name = name,
            Type = type,
            ElementGuid = element,
            Boss = boss,
            BaseMaxHealth = health,
            BaseStrength = strength,
            Constitution = defense,
            Mana = mana,
            SpellType =
                spell is not null ? UnitSpellType.Effect
                : spellAction is not null ? UnitSpellType.Action
                : UnitSpellType.None,
            SpellEffect = spell ?? new(),
            SpellActionGuid = spellAction?.Guid,
            GenericEffects = abilities ?? [],
        };

    /// <summary>
    /// Faces hold only the action's Guid, so the action itself must be in the game's content. The
    /// same action may fill several faces.
    /// </summary>
    public static DieDefinition Die(params ActionData[] faces) =>
        new() { Guid = NewGuid("die"), Faces = [.. faces.Select(face => new DieFaceDefinition { Guid = face.Guid })] };

    public static GenericEffectDefinition On(
        EventData.EventType trigger,
        EffectDefinition effect,
        GenericUnitRetarget target = GenericUnitRetarget.Self,
        int every = 1
    ) =>
        new()
        {
            Event = trigger,
            Effect = effect,
            Target = target,
            TriggerCharge = every,
        };

    /// <summary>
    /// The power of 3 is what equipment-scaled effects are computed from in the tests.
    /// </summary>
    public static GenericEquipmentDefinition Gear(params GenericEffectDefinition[] abilities) =>
        new()
        {
            Guid = NewGuid("gear"),
            Power = 3,
            GenericEffects = abilities,
        };

    /// <summary>
    /// Works on GameData.Instance, not on a game passed in, so the unit must belong to the current
    /// game. The item gets its ID before it is equipped, and is returned so that a test can take it
    /// off or compare it.
    /// </summary>
    public static EquipmentItemData Wear(
        this BaseUnitData unit,
        EquipmentItemDefinition gear,
        EquipmentAlteration alteration = EquipmentAlteration.None
    )
    {
        EquipmentItemData item = gear.CreateEquipmentData();
        item.Init(GameData.Instance.GenerateItemID(), alteration);
        GameData.Instance.EquipItem(unit.ParentSquad, unit.ID, item, -1);
        return item;
    }

    /// <summary>Gives a unit statuses and traits by name, as in "Poison 3, Undying".</summary>
    public static BaseUnitData With(this BaseUnitData unit, string marks)
    {
        // An empty string yields no marks and leaves the unit as it was. The separator is a comma
        // and a space: "Poison 3,Undying" would fail in int.Parse.
        foreach (string mark in marks.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            string[] words = mark.Split(' ');
            // A mark without a number counts as 1; negative numbers are allowed.
            int value = words.Length > 1 ? int.Parse(words[1]) : 1;
            // Statuses are tried first and traits second. A name that is neither makes Enum.Parse
            // throw, so a typo fails the test at once.
            if (Enum.TryParse(words[0], out UnitEffectStatusType status))
                unit.Status.Alter(status, value);
            else
                unit.Traits.Alter(Enum.Parse<UnitEffectTraitType>(words[0]), value);
        }
        return unit;
    }

    /// <summary>The statuses that a unit holds, in the notation of <see cref="With"/>.</summary>
    public static string Statuses(this BaseUnitData unit) =>
        string.Join(
            ", ",
            UnitStatusData
                .StatusValues.Where(unit.HasStatus)
                .Select(status => unit.GetStatus(status) == 1 ? $"{status}" : $"{status} {unit.GetStatus(status)}")
        );

    /// <summary>
    /// Empty slots add nothing, so A, a gap and B read as "AB".
    /// </summary>
    public static string Names(this IEnumerable<BaseUnitData?> units) =>
        string.Concat(units.Select(unit => unit?.Definition.Name));

    /// <summary>Units named by one letter each.</summary>
    public static GenericUnitDefinition[] Squad(string names) => [.. names.Select(letter => Unit($"{letter}"))];
}
