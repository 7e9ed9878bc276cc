/*
 * Converts the modifiers of a trial or special run from asset references into definitions that
 * name assets by GUID. A list converts its modifiers in order, and each modifier lets its Type
 * decide which references count. NamedAsset picks the single asset, NamedGuids the several, and
 * OverridingUnits the units, which also supply the Shiny flags. Plain settings such as Value and
 * TargetType are copied whatever the Type is.
 */
using static Quelmoor.Rules.StarterModifierType;

namespace Quelmoor.Content;

/// <summary>One way in which a trial or a special run differs. Its type says which fields it reads.</summary>
public sealed class StarterModifierScriptable
{
    [Shorthand]
    public required StarterModifierType Type { get; init; }
    public StarterModifierWorldType WorldType { get; init; } = StarterModifierWorldType.All;
    public StarterModifierTargetType TargetType { get; init; }
    public bool TargetRandom { get; init; }
    public StarterModifierStatsType StatsType { get; init; }
    public UnitEffectStatusType StatusType { get; init; }
    public DieEffectStatusType DieStatusType { get; init; }
    public StarterModifierValueType ValueType { get; init; }
    public int Value { get; init; }
    public StarterModifierSquadScriptable Squad { get; init; } = new();
    public StarterModifierUnitScriptable? Unit { get; init; }
    public DieScriptable[] Dice { get; init; } = [];
    public BaseItemScriptable[] Items { get; init; } = [];
    public CombatPoolScriptable? CombatPool { get; init; }
    public GenericEquipmentLootTableScriptable? EquipmentLootTableToReplace { get; init; }
    public GenericEquipmentLootTableScriptable? EquipmentLootTableReplacement { get; init; }
    public GenericLootTableScriptable? LootTable { get; init; }
    public MapScriptable? Map { get; init; }
    public NodeContentScriptable? NodeContent { get; init; }
    public ActivableScriptable? Activable { get; init; }

    /// <summary>
    /// Null means that this type overrides no units, or that the leader's Unit is not set. A squad
    /// override with no units gives an empty array instead; the definition ends up with empty
    /// arrays either way.
    /// </summary>
    internal StarterModifierUnitScriptable[]? OverridingUnits =>
        Type switch
        {
            Starter_OverrideSquad => Squad.Units,
            Starter_OverrideSquadLeader when Unit != null => [Unit],
            _ => null,
        };

    /// <summary>
    /// For unit overrides, Guids and Shiny run in parallel: units A (shiny) and B give [A, B] and
    /// [true, false]. Both are built from OverridingUnits, so their order must stay the same. Dice,
    /// items and loot tables fill Guids but leave Shiny empty.
    /// </summary>
    public StarterModifierDefinition CreateDefinition() =>
        new()
        {
            Type = Type,
            WorldType = WorldType,
            TargetType = TargetType,
            TargetRandom = TargetRandom,
            StatsType = StatsType,
            StatusType = StatusType,
            DieStatusType = DieStatusType,
            ValueType = ValueType,
            Value = Value,
            Guid = NamedAsset()?.Guid,
            Guids = NamedGuids()?.ToArray() ?? [],
            Shiny = OverridingUnits?.Select(unit => unit.Shiny).ToArray() ?? [],
            NodeContent = Type == Map_OverrideChestNode ? NodeContent?.CreateDefinition() : null,
        };

    /// <summary>
    /// A reference that does not belong to the Type is ignored even if it is written: a Map on a
    /// modifier of type Loot_OverrideBossLootTable never reaches the definition.
    /// </summary>
    IdentifiedScriptable? NamedAsset() =>
        Type switch
        {
            Map_NormalCombat_OverrideCombatPool or Map_BossCombat_OverrideCombatPool => CombatPool,
            World_Second_ForceMap or World_Third_ForceMap => Map,
            Loot_OverrideBossLootTable => LootTable,
            Starter_OverrideActivable => Activable,
            _ => null,
        };

    /// <summary>
    /// The order carries meaning for Loot_OverrideGenericLootPool: the table to replace comes
    /// first, its replacement second. Both must be set for that type, as a null one throws during
    /// conversion.
    /// </summary>
    IEnumerable<string>? NamedGuids() =>
        Type switch
        {
            Combat_AddEnemyDie or Starter_OverrideDice => Dice.Select(die => die.Guid),
            Starter_OverrideItems => Items.Select(item => item.Guid),
            Loot_OverrideGenericLootPool => [EquipmentLootTableToReplace!.Guid, EquipmentLootTableReplacement!.Guid],
            _ => OverridingUnits?.Select(entry => entry.Unit.Guid),
        };
}

public sealed class StarterModifierSquadScriptable
{
    [Shorthand]
    public StarterModifierUnitScriptable[] Units { get; init; } = [];
}

public sealed class StarterModifierUnitScriptable
{
    [Shorthand]
    public required UnitScriptable Unit { get; init; }
    public bool Shiny { get; init; }
}

public sealed class StarterModifierListScriptable
{
    /// <summary>A label for authors.</summary>
    public string Name { get; init; } = "DefaultName";

    [Shorthand]
    public List<StarterModifierScriptable> Modifiers { get; init; } = [];

    public StarterModifierListDefinition CreateDefinition() =>
        new() { Modifiers = Modifiers.ConvertAll(modifier => modifier.CreateDefinition()) };
}
