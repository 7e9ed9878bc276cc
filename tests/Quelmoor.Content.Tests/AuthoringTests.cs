/*
 * Checks that content written as YAML becomes the right assets and definitions. Sketch.Load reads
 * a short text together with a small stock of props such as Unit_Rat, Get picks an asset by its
 * type and, if given, its name, and the assertions look at that asset or at the definition it
 * creates. The last test instead replaces files of the real content through Sketch.LoadReal. The
 * tests keep no state between them, so they can run in any order.
 */
namespace Quelmoor.Content.Tests;

public sealed class AuthoringTests
{
    [Fact]
    public void A_units_texts_and_art_follow_from_its_name()
    {
        var content = Sketch.Load("Unit_FireFox: { Guid: fox, HeightCm: 61 }", "UNIT_FIREFOX_NAME: Fox");
        var (fox, rat) = (content.Get<UnitScriptable>("FireFox"), content.Get<UnitScriptable>("Rat"));

        // The text key is the asset's name in capitals with no break between its words, while the
        // art path below splits it at the capitals: FireFox gives UNIT_FIREFOX_NAME but
        // creatures/fire-fox.
        Assert.Equal(new("ScriptableText", "UNIT_FIREFOX_NAME"), fox.LocalizedName);
        // The sketch supplies a name but no lore, and the reference must then be empty rather than
        // point at a missing text.
        Assert.True(fox.LocalizedLore.IsEmpty);
        // 61 cm is 2.001 feet, so an exact 2 also shows that the height is rounded.
        Assert.Equal(("FireFox", 2f), (fox.Definition.Name, fox.HeightFeet));
        Assert.Equal("creatures/fire-fox", fox.SkeletalRigRef?.Skeleton);
        Assert.Equal("creatures/fire-fox#portrait", fox.PortraitSprite);
        Assert.Null(rat.SkeletalRigRef);
        // A unit without a drawing still loads: its rig is null, and the path it would have had is
        // listed as undrawn.
        Assert.Contains("creatures/rat", content.Undrawn);
    }

    [Fact]
    public void An_undrawn_picture_is_owed_by_the_asset_that_wants_it_except_by_folk_who_stand_on_the_stage()
    {
        var content = Sketch.Load(
            """
            Encounter_Signpost: { Guid: signpost, Kind: Generic, Pages: [] }
            Encounter_Trainer: { Guid: trainer, Kind: Trainer, Type: Trainer }
            Encounter_Pedlar: { Guid: pedlar, Kind: Wretch, Type: Wretch }
            """
        );

        // Undrawn maps a picture's path to the place of the asset that wants it, here the first
        // line of the sketch. The rat's entry leads to the props file in the same way, so the debt
        // falls on the file that someone would have to edit.
        Assert.Equal(new Place("content/" + Sketch.DataFile, 1), content.Undrawn["encounters/signpost"]);
        Assert.Equal(new Place("content/data/props.yaml", 6), content.Undrawn["creatures/rat"]);
        Assert.DoesNotContain("encounters/trainer", content.Undrawn.Keys);
        Assert.DoesNotContain("encounters/pedlar", content.Undrawn.Keys);
        // The pedlar has no sprite either, so he is missing from the list because of his kind and
        // not because a picture was found.
        Assert.Null(content.Get<BaseEncounterScriptable>("Pedlar").SpriteRef);
    }

    [Fact]
    public void A_description_is_built_from_the_traits_the_abilities_and_the_spell()
    {
        // Get has no name to go by here, yet must return Unit_Test and not a stock unit such as
        // Unit_Rat.
        var unit = Sketch
            .Load(
                """
                Unit_Test:
                  StartingTraits: [{ TraitType: Undying }]
                  GenericEffects:
                    - { TriggerLocalization: ON_END, TriggerCharge: 3, Effect: { UnitEffect: Damage, Probability: 40 } }
                    - { Effect: { UnitEffect: Damage } }
                    - { TriggerLocalization: ON_START }
                  SpellType: Action
                  ShinyOverrideLocalization: true
                """,
                "UNIT_TEST_SHINY_SPELL: Sparkles."
            )
            .Get<UnitScriptable>();

        // Blocks come in the order traits, effects, spell. The second effect has no
        // TriggerLocalization, so it gives no block and uses up no number: the third effect is
        // therefore UNIT_TEST_EFFECT_2. A probability that is not written counts as 100.
        Assert.Equal(
            [
                (0, null, "UNIT_TEST_PASSIVE", 100),
                (3, "ON_END", "UNIT_TEST_EFFECT", 40),
                (0, "ON_START", "UNIT_TEST_EFFECT_2", 100),
                (0, "TRIGGER_SPELL", "UNIT_TEST_SPELL", 100),
            ],
            unit.GetUnitLocalization(shiny: false)
                .EffectBlocks.Select(block =>
                    (block.TriggerCharge, block.Trigger.Key, block.Effect.Key, block.Probability)
                )
        );
        // Only the spell's key changes for a shiny unit; the passive and the effects keep theirs.
        Assert.Equal(
            ["UNIT_TEST_PASSIVE", "UNIT_TEST_EFFECT", "UNIT_TEST_EFFECT_2", "UNIT_TEST_SHINY_SPELL"],
            unit.GetUnitLocalization(shiny: true).EffectBlocks.Select(block => block.Effect.Key)
        );
    }

    [Fact]
    public void An_effect_is_written_as_one_flat_record()
    {
        var item = Sketch
            .Load(
                """
                Item_Test:
                  Kind: Instant
                  Effects:
                    - { UnitEffect: Defense, BaseValue: TargetStats.Health -50%, ValueAdder: 2, OncePerTurn: true }
                    - { SquadEffect: Defense, BaseValue: CombatStats.DeadUnits }
                """
            )
            .Get<ItemScriptable>();
        var effects = ((InstantItemDefinition)item.Definition).Effects;

        // Assert.Equivalent looks only at the members named in the expected object, so other
        // fields of the effect may change without failing this. The key UnitEffect or SquadEffect
        // also sets the outer Type, and "TargetStats.Health -50%" splits into a source, a stat and
        // a percentage.
        Assert.Equivalent(
            new
            {
                Type = EffectType.Unit,
                OncePerTurn = true,
                UnitEffect = new
                {
                    Type = UnitEffectType.Defense,
                    BaseValue = new
                    {
                        Type = ContextValueType.TargetStats,
                        UnitStats = ContextValueUnitStats.Health,
                        PercentageValue = -50,
                    },
                    ValueAdder = new { RawValue = 2 },
                },
            },
            effects[0]
        );
        // With no percentage written, the value counts in full, as 100.
        Assert.Equivalent(
            new
            {
                Type = EffectType.Squad,
                SquadEffect = new
                {
                    Type = SquadEffectType.Defense,
                    BaseValue = new { Type = ContextValueType.CombatStats, PercentageValue = 100 },
                },
            },
            effects[1]
        );
    }

    [Fact]
    public void A_picture_has_its_last_row_at_the_bottom_and_links_the_cells_that_touch()
    {
        var graph = Sketch
            .Load(
                """
                Graph_Test:
                  Nodes:
                    Picture: |
                      . r . r
                      S r . .
                    S: Start
                    r: Rest
                """
            )
            .Get<MapGraphScriptable>();

        // The bottom row has y = 0, and nodes are listed from there upwards, left to right. The
        // cell at (1, 0) touches one neighbour on its left and one above, so it has two links. The
        // cells (0, 0) and (1, 1) meet only at a corner and are not linked, and (3, 1) has an
        // empty cell beside and below it, so its link stays at the default.
        Assert.Equal(
            [
                (0, 0, NodeType.Start, NodeLink.Right),
                (1, 0, NodeType.Rest, NodeLink.Left | NodeLink.Up),
                (1, 1, NodeType.Rest, NodeLink.Bottom),
                (3, 1, NodeType.Rest, default),
            ],
            graph.CreateDefinition().Nodes.Select(node => (node.X, node.Y, node.Content.Type, node.Link))
        );
    }

    [Fact]
    public void The_roots_lists_follow_the_paths_of_the_files_and_then_their_lines()
    {
        // The files are passed in the wrong order on purpose, and the guids are out of
        // alphabetical order, so that neither can produce the expected list by chance.
        var game = Sketch
            .LoadReal(
                ("data/shops/b.yaml", _ => "Shop_A: { Guid: a }"),
                ("data/shops/a.yaml", _ => "Shop_Z: { Guid: z }\nShop_M: { Guid: m }")
            )
            .RequireGame();

        // a.yaml comes before b.yaml, and within a.yaml the line of z comes before that of m.
        Assert.Equal(["z", "m", "a"], game.Shops.Select(shop => shop.Guid));
    }
}
