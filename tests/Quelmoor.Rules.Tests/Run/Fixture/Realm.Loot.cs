/*
 * Builds the items, loot tables and loot pools that a test run draws from. The three lists refer
 * to one another only by Guid: a map node names a table, a table row names a pool, and a pool
 * names the items it can give. A renamed Guid must therefore change wherever it is mentioned,
 * including the tests that expect it by name. Only the tables need the instance, because one of
 * them carries the rows that a test supplies.
 */
namespace Quelmoor.Rules.Tests;

// What can be found and bought.
sealed partial record Realm
{
    /// <summary>
    /// The six pieces of equipment lend the same single trait, so a unit's trait value can be
    /// compared with the number of pieces it wears.
    /// </summary>
    static List<BaseItemDefinition> CreateItems(DieDefinition die) =>
        [
            .. "ring helm belt cape crown idol"
                .Split(' ')
                .Select(guid => new TraitEquipmentItemDefinition
                {
                    Guid = guid,
                    Name = guid,
                    IsRelic = guid == "idol",
                    Traits = [new() { TraitType = UnitEffectTraitType.ClashAttack_Immunity }],
                }),
            new SimpleConsumableItemDefinition
            {
                Guid = "salve",
                Stackable = true,
                AllowOutOfCombat = true,
                Effect = Effect(UnitEffectType.Heal, 3),
            },
            new ActionConsumableItemDefinition { Guid = "bomb", ActionGuid = "strike" },
            new ActionConsumableItemDefinition
            {
                Guid = "sling",
                ActionGuid = "strike",
                Repeatable = true,
            },
            new DieItemDefinition
            {
                Guid = "pebble",
                DieDefinition = die,
                IsDicelet = true,
            },
            new InstantItemDefinition { Guid = "feast", Effects = [Effect(UnitEffectType.Heal, 4)] },
            new InstantItemDefinition
            {
                Guid = "spark",
                UnitChoice = UnitChoiceType.Alive,
                Effects = [Effect(UnitEffectType.Heal, 2)],
            },
        ];

    /// <summary>
    /// The "own" table is filled from Loot, so with the default empty array it has no rows.
    /// </summary>
    List<GenericLootTableDefinition> CreateLootTables()
    {
        // The same gear and snack objects stand in both "treasure" and "wares", so a change to
        // either row reaches both tables.
        LootDefinition gear = new() { Type = LootType.Equipment, LootGuid = "gear" };
        LootDefinition snack = new() { Type = LootType.Consumable, LootGuid = "snacks" };
        LootDefinition charm = new()
        {
            Type = LootType.Instant,
            LootGuid = "charms",
            VariablePercentage = LootVariablePercentage.Custom1,
        };
        return
        [
            new() { Guid = "own", Loot = [.. Loot] },
            new() { Guid = "spoils", Loot = [new() { GoldMin = 5, GoldMax = 15 }, Face(choice: true), charm] },
            new() { Guid = "treasure", Loot = [gear, snack, new() { Type = LootType.Unit, Percentage = 50 }] },
            new() { Guid = "wares", Loot = [gear, snack, Face(), new() { Type = LootType.Die }] },
            new() { Guid = "recruit", Loot = [new() { Type = LootType.Unit }] },
        ];
    }

    /// <summary>
    /// "charms" is sequential, which makes its first pick predictable: spark, then feast. "nothing"
    /// sets no LootPool, so a row that names it yields an entry that cannot be collected.
    /// </summary>
    static List<GenericLootPoolDefinition> CreateLootPools() =>
        [
            new() { Guid = "gear", LootPool = new(["ring", "helm", "belt", "cape", "crown", "idol"]) },
            new() { Guid = "relics", LootPool = new(["idol"]) },
            new()
            {
                Guid = "snacks",
                Type = GenericLootPoolType.Consumable,
                LootPool = new(["salve", "bomb"]),
            },
            new()
            {
                Guid = "charms",
                Type = GenericLootPoolType.Instant,
                LootPool = new(["spark", "feast"], forceSequential: true),
            },
            new() { Guid = "nothing" },
        ];
}
