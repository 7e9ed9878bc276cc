/*
 * Checks how authored assets are converted into the definitions that a run plays with. Most tests
 * sketch a single asset, fill in more references than its type calls for, and assert that the
 * definition carries just the right ones. The first two work on the whole game root from the real
 * content, comparing two runs made from it and then the root with its definition. Definitions
 * refer to other assets by guid, which is why the expected values are short words such as "rat" or
 * "gear".
 */
namespace Quelmoor.Content.Tests;

public sealed class ConversionTests
{
    [Fact]
    public void Embedded_definitions_are_shared_between_runs_and_all_others_are_made_afresh()
    {
        var game = Sketch.Real.RequireGame();
        var (first, second) = (game.CreateGameDefinition(), game.CreateGameDefinition());

        // Authored entries and definitions are matched by index, so this also relies on the
        // definitions keeping the order of the root's lists. Entries of the embedded type must be
        // the same in both runs, and the others must differ.
        Assert.All(
            game.Actions.Index(),
            entry =>
                Assert.Equal(entry.Item is ActionScriptable, first.Actions[entry.Index] == second.Actions[entry.Index])
        );
        Assert.All(
            game.Items.Index(),
            entry => Assert.Equal(entry.Item is ItemScriptable, first.Items[entry.Index] == second.Items[entry.Index])
        );
        // This crosses the two runs on purpose: a unit from a starter's squad in one has to turn
        // up in the unit list of the other.
        Assert.Contains(first.Starters[0].Squad[0], second.Units);
        Assert.NotSame(first.Dice[0], second.Dice[0]);
        Assert.NotSame(FirstNode(first).CombatNode, FirstNode(second).CombatNode);

        static NodeContentDefinition FirstNode(GameDefinition run) =>
            run.MapContainers[0].Maps[0].Graphs[0].Nodes[0].Content;
    }

    /// <summary>Catches a field that was added to the root and to the definition, and forgotten in between.</summary>
    [Fact]
    public void Every_number_switch_and_effect_of_the_root_reaches_its_namesake()
    {
        // The loop below overwrites the root's fields, so the test loads content for itself
        // instead of writing into Sketch.Real, which other tests read.
        var game = Sketch.LoadReal().RequireGame();
        // Only properties with the same name and the same type on both sides can be compared
        // directly. Those that are converted to another type, or renamed, drop out here.
        var fields = typeof(GameScriptable)
            .GetProperties()
            .Where(field => typeof(GameDefinition).GetProperty(field.Name)?.PropertyType == field.PropertyType)
            .ToList();
        // Each number gets a value of its own, 1003 for the field at index 3, so that two fields
        // swapped in the conversion are noticed as well as one left out. Switches are set to true
        // because a forgotten one would stay false. Effects keep what was loaded.
        foreach (var (index, field) in fields.Index())
        {
            if (field.PropertyType == typeof(int))
                field.SetValue(game, 1000 + index);
            else if (field.PropertyType == typeof(bool))
                field.SetValue(game, true);
        }

        var definition = game.CreateGameDefinition();

        // Without this, a filter that matched nothing would let the next assertion pass over an
        // empty list.
        Assert.NotEmpty(fields);
        Assert.All(
            fields,
            field =>
                Assert.Equal(field.GetValue(game), typeof(GameDefinition).GetProperty(field.Name)!.GetValue(definition))
        );
        // The two names differ, so the comparison by name cannot see this pair.
        Assert.Same(game.ResurrectionEffect, definition.ReviveStatusEffect);
    }

    /// <summary>
    /// Get looks the asset up by the same short name that the definition receives, so each row
    /// checks both. With no underscore the whole name is kept, and a trailing one leaves an empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Action_B_C", "C")]
    [InlineData("Action", "Action")]
    [InlineData("Action_", "")]
    public void An_action_is_named_by_what_follows_the_last_underscore(string asset, string name) =>
        Assert.Equal(
            name,
            Sketch.Load($"{asset}: {{ Guid: t, Kind: Idle }}").Get<ActionScriptable>(name).CreateActionData().Name
        );

    /// <summary>
    /// Both actions are always written. The plain one needs SpellType Action, and the shiny one
    /// needs ShinyOverrideSpell as well.
    /// </summary>
    [Theory]
    [InlineData("Action", true, "attack", "revive")]
    [InlineData("Action", false, "attack", null)]
    [InlineData("Effect", true, null, null)]
    public void A_spell_action_counts_only_for_its_kind_of_spell(
        string type,
        bool shinySpell,
        string? plain,
        string? shiny
    )
    {
        var unit = Sketch
            .Load(
                $"Unit_Test: {{ SpellType: {type}, ShinyOverrideSpell: {shinySpell}, SpellAction: Action_Attack, ShinySpellAction: Action_Revive }}"
            )
            .Get<UnitScriptable>()
            .CreateDefinition();

        Assert.Equal((plain, shiny), (unit.SpellActionGuid, unit.ShinySpellActionGuid));
    }

    [Fact]
    public void What_a_starters_levels_unlock_is_withheld_in_their_order()
    {
        var starter = Sketch
            .Load(
                """
                Starter_Test:
                  GenerateUnitPoolFromOtherStarters: true
                  UnitPool: [Unit_Rat]
                  XPUnlocks:
                    - { XP: 1, PlayerUnlocks: [{ Type: EquipmentBatch, Equipments: [Item_Sword, Item_Ring] }, { Type: Unit, Unit: Unit_Bat }] }
                    - { XP: 2, PlayerUnlocks: [{ Type: Key, Unit: Unit_Rat }, { Type: EquipmentBatch, Equipments: [Item_Sword] }] }
                """
            )
            .Get<StarterScriptable>();
        var definition = starter.CreateDefinition();

        // Unit_Rat is listed in the pool, but the switch to generate the pool from other starters
        // leaves the definition's list empty.
        Assert.Empty(definition.UnitPool.List);
        // The rat is missing because its unlock has the type Key, so its Unit field is ignored.
        Assert.Equal(["bat"], definition.UnitPoolLocked);
        // The sword is unlocked at both levels and is listed twice: duplicates are kept, in the
        // order of the levels and then of each batch.
        Assert.Equal(["sword", "ring", "sword"], definition.EquipmentPoolLocked);
        // Values outside the two rows do not fail: -1 gives the first unlock and 9 gives the last.
        Assert.Equal((1, 2), (starter.GetNextUnlock(-1).XP, starter.GetNextUnlock(9).XP));
    }

    /// <summary>
    /// A modifier fills either the single guid or the list, and Combat_NoGold neither. For a squad,
    /// the shiny flags run parallel to the guids. For a replaced loot pool, the order matters:
    /// first the pool to replace, then its replacement.
    /// </summary>
    [Theory]
    [InlineData("Starter_OverrideSquad", null, "bat rat", "True False")]
    [InlineData("Starter_OverrideSquadLeader", null, "rat", "False")]
    [InlineData("Combat_AddEnemyDie", null, "plain", "")]
    [InlineData("Starter_OverrideItems", null, "ring", "")]
    [InlineData("Loot_OverrideGenericLootPool", null, "gear other", "")]
    [InlineData("Map_BossCombat_OverrideCombatPool", "rats", "", "")]
    [InlineData("Loot_OverrideBossLootTable", "unit-loot", "", "")]
    [InlineData("Combat_NoGold", null, "", "")]
    public void A_modifier_takes_only_the_references_of_its_type(string type, string? guid, string guids, string shiny)
    {
        // Every reference is filled in for every type, so one taken by mistake would show in the
        // result. In the squad, a bare Unit_Rat stands for a whole record and is not shiny.
        var run = Sketch.Load(
            $$"""
            Pool_Other: { Guid: other, Kind: Equipment }
            SpecialRun_Test:
              Modifiers:
                - Type: {{type}}
                  Squad: [{ Unit: Unit_Bat, Shiny: true }, Unit_Rat]
                  Unit: Unit_Rat
                  Dice: [Die_Plain]
                  Items: [Item_Ring]
                  CombatPool: CombatPool_Rats
                  LootTable: Loot_Unit
                  EquipmentLootTableToReplace: Pool_Gear
                  EquipmentLootTableReplacement: Pool_Other
            """
        );
        var modifier = run.Get<SpecialRunScriptable>().CreateDefinition().Modifiers.Modifiers.Single();

        Assert.Equal(
            (guid, guids, shiny),
            (modifier.Guid, string.Join(' ', modifier.Guids), string.Join(' ', modifier.Shiny))
        );
    }

    /// <summary>
    /// A row whose type and source have no matching reference gives null instead of borrowing
    /// another: a die from a pool and gold both do so here.
    /// </summary>
    [Theory]
    [InlineData("Equipment", "Pool", "gear")]
    [InlineData("Equipment", "Specific", "ring")]
    [InlineData("Consumable", "Specific", "potion")]
    [InlineData("Instant", "Specific", "cake")]
    [InlineData("Die", "Specific", "plain")]
    [InlineData("Die", "Pool", null)]
    [InlineData("Gold", "Specific", null)]
    public void A_loot_row_draws_from_the_reference_of_its_type_and_source(string type, string source, string? guid)
    {
        const string References =
            "EquipmentLoot: Pool_Gear, SpecificEquipment: Item_Ring, SpecificConsumable: Item_Potion, SpecificInstant: Item_Cake, SpecificDie: Die_Plain";
        var table = Sketch.Load($"Loot_Test: {{ Loot: [{{ Type: {type}, SourceType: {source}, {References} }}] }}");

        Assert.Equal(guid, table.Get<GenericLootTableScriptable>().CreateDefinition().Loot.Single().LootGuid);
    }

    /// <summary>
    /// The ring is left out of a capture build while the sword remains, but kept when the pool
    /// would otherwise have nothing. The cake does not come through even then.
    /// </summary>
    [Theory]
    [InlineData("Item_Ring, Item_Sword", false, "ring sword")]
    [InlineData("Item_Ring, Item_Sword", true, "sword")]
    [InlineData("Item_Cake, Item_Ring", true, "ring")]
    public void A_capture_build_keeps_undrawn_items_out_but_never_empties_a_pool(
        string items,
        bool capture,
        string guids
    )
    {
        var pool = Sketch
            .Load($"Pool_Test: {{ Kind: Equipment, Equipment: [{items}] }}")
            .Get<GenericLootPoolScriptable>();

        Assert.Equal(guids, string.Join(' ', pool.CreateDefinition(capture).LootPool.List));
    }

    /// <summary>
    /// When the switches are off, the faces and the player's overrides are still written in the
    /// asset, but the definition must hold none of them.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_combats_overrides_count_only_when_switched_on(bool on, int count)
    {
        var combat = Sketch
            .Load(
                $$"""
                Combat_Test:
                  EnemyPool: [{ Unit: Unit_Rat, Discover: true, ShowPower: true, EquipItem: true }]
                  Dice: [{ Die: Die_Plain, OverrideFaces: {{on}}, Faces: [Action_Spell] }]
                  OverrideRolls: {{on}}
                  PlayerOverrides: [[Action_Attack]]
                """
            )
            .Get<CombatScriptable>()
            .CreateCombatDefinition();

        Assert.Equal(
            (on, count, count),
            (
                combat.EnemyDice[0].HasOverrideFaces,
                combat.EnemyDice[0].OverrideFaces.Count,
                combat.PlayerOverrides.Count
            )
        );
        // Fixed is not written in the sketch and has to come out as false, while the three
        // switches that are written must each arrive under its own name.
        Assert.Equivalent(
            new
            {
                UnitGuid = "rat",
                Fixed = false,
                Discover = true,
                ForceShowPower = true,
                EquipItem = true,
            },
            combat.Units[0]
        );
    }

    [Fact]
    public void A_map_knows_the_icons_of_all_that_its_random_nodes_may_become()
    {
        // The shop is not a node of the graph. It is only something that the random node may
        // become through its branch, so the map has to look inside the branch to know its icon.
        var map = Sketch
            .Load(
                """
                Branch_Shops: { Guid: shops, Content: [{ Type: Shop, ShopNode: { ShopType: DieSmith } }] }
                Graph_Test: { Nodes: [{ Content: { Type: Random, BranchContent: Branch_Shops, Sprite: icons/sword } }] }
                Map_Test: { Guid: t, MapGraphs: [Graph_Test] }
                """
            )
            .Get<MapScriptable>();
        var shop = map.CreateDefinition().Graphs[0].Nodes[0].Content.BranchContent!.Content[0];

        // The icon and the label both follow from the shop's type, in two spellings: die-smith for
        // the picture and DIESMITH for the text key.
        Assert.Equal("nodes/die-smith", map.GetIcon(shop.SpriteName!));
        Assert.Equal(new LocalizedString("ScriptableText", "NODE_DIESMITH").ToLocalizedElement(), shop.LocalizedLabel);
        // The sprite written on the random node itself is not found among the map's icons under
        // that name.
        Assert.Null(map.GetIcon("icons/sword"));
    }
}
