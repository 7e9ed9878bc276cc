namespace Quelmoor.Content.Tests;

public sealed class MistakeTests
{
    const string Unit = "Unit_Test: { Guid: t, BaseMaxHealth: 1, BaseStrength: 1, ";
    const string Effect = "Action_Test: { Guid: t, Kind: DefaultEffect, ActionEffect: ";
    const string Combat = "Combat_Test: { Guid: t, EnemyPool: [{ Unit: Unit_Rat, Fixed: true }], ";
    const string Starter = "Starter_Test: { Guid: t, Dice: [Die_Plain], UnitPool: [Unit_Rat], ";
    const string Story = "Encounter_Test: { Guid: t, Kind: Generic, Pages: ";
    const string Boss = "B: { Type: Random, BranchContent: Branch_Boss }";
    const string Graph = "Graph_Test: { Type: Graph, ";
    const string Grown =
        $"{Graph}GenerateGraph: true, GenerationParams: {{ DeadEndEventCount: 0, TraversableEventCount: 0, TraversableCombatCount: 0, ";

    [Theory]
    [InlineData(
        "Die_Test: { Guid: t, Faces: [Action_Atack] }",
        "no action 'Action_Atack' (did you mean 'Action_Attack'?)"
    )]
    [InlineData("Die_Test: { Guid: t, Faces: [Unit_Rat] }", "'Unit_Rat' is no action")]
    [InlineData("Die_Test: { Guid: t, Facse: [] }", "no field 'Facse' (did you mean 'Faces'?)")]
    [InlineData("Die_Test: { Guid: t, Faces: Action_Attack }", "expected a list")]
    [InlineData("Die_Test: { Guid: t, Faces: [{ Weight: 6 }] }", "Die_Test needs 'Action' here")]
    [InlineData(
        "Die_Test: { Guid: t, Faces: [{ Action: Action_Attack, Weight: six }] }",
        "expected a whole number, not 'six'"
    )]
    [InlineData(
        "Die_Test: { Guid: t, PermanentStatus: Blesed }",
        "no DieEffectStatusType 'Blesed' (did you mean 'Blessed'?)"
    )]
    [InlineData("Die_Test: { Guid: t, PermanentStatus: 2 }", "(there are Blessed, Jester, Mechanical, Spiny)")]
    [InlineData("Die_Test: { Guid: t, DieColor: red }", "expected a colour in quotes")]
    [InlineData(
        "Die_Test: { Guid: t, Sprite: icons/swrd }",
        "no drawing 'icons/swrd' in art (did you mean 'icons/sword'?)"
    )]
    [InlineData("Die_Test: { Guid: t, Sprite: icons/sword#hilt }", "no drawing 'icons/sword#hilt'")]
    [InlineData("Die_Test: { Guid: t }", "no text 'DIE_TEST_NAME' in text/en/ScriptableText")]
    [InlineData("Die_Test: { Faces: [] }", "Die_Test needs 'Guid'")]
    [InlineData("Die_Test: { Guid: rat }", "the Guid 'rat' is already used at content/data/props.yaml:6")]
    [InlineData("Die_Plain: { Guid: t }", "'Die_Plain' is already defined at content/data/props.yaml:5")]
    [InlineData("Dice_Test: { Guid: t }", "there is no 'Dice' (did you mean 'Die'?)")]
    [InlineData("Die_Test: { Guid: t, Guid: u }", "not valid YAML: Duplicate key")]
    [InlineData("Die_Test: { Guid: [t }", "not valid YAML")]
    [InlineData("Pool_Test: { Guid: t }", "needs a Kind: one of Consumable, Equipment, Instant")]
    [InlineData("Action_Test: { Guid: t, Kind: Atack }", "no Kind 'Atack' (did you mean 'Attack'?)")]
    [InlineData(Unit + "CrySFX: MINION_NOBODY }", "no SoundSFXType 'MINION_NOBODY'")]
    [InlineData(Unit + "BossDieGuid: plain }", "no field 'BossDieGuid'")]
    [InlineData(Effect + "{ Type: Heal } }", "either 'UnitEffect: ...' or 'SquadEffect: ...'")]
    [InlineData(Effect + "{ UnitEffect: Heal, BaseValue: Power } }", "expected a number or a stat")]
    [InlineData(Effect + "{ UnitEffect: Heal, BaseValue: GameStats.Power } }", "no ContextValueGameStats 'Power'")]
    [InlineData(Graph + "Nodes: { Picture: S?, S: Start } }", "nothing beside the picture says what '?' is")]
    [InlineData(
        Graph + "UnvisitedShrineFallbackNode: &a { ScrollmasterNode: { UsedFallbackNode: *a } } }",
        "contains itself"
    )]
    public void What_cannot_be_read_is_explained(string data, string message) => AssertReported(data, message);

    [Theory]
    [InlineData("Die_Test: { Guid: t, Faces: [{ Action: Action_Attack, Weight: 7 }] }", "must add up to 6, not 7")]
    [InlineData(
        "Action_Test: { Guid: t, Kind: AttackBash }",
        "deals none; use a DefaultEffect with 'DamageType: BashAttack'"
    )]
    [InlineData("Action_Test: { Guid: t, Kind: AttackDouble }", "AttackDouble previews damage and deals none")]
    [InlineData("Action_Test: { Guid: t, Kind: Choice, Choices: [Action_Repeat] }", "'Action_Repeat' would repeat")]
    [InlineData(
        "Action_Test: { Guid: t, Kind: Random, RandomActions: [{ Action: Action_Repeat, Weight: 1 }] }",
        "'Action_Repeat' would repeat"
    )]
    [InlineData("Action_Test: { Guid: t, Kind: Choice, Choices: [Action_Test] }", "leads back to itself")]
    [InlineData("Action_Test: { Guid: t, Kind: DefaultEffect }", "needs 'ActionEffect'")]
    [InlineData(
        Effect + "{ UnitEffect: Damage, BaseValue: 3 } }",
        "'BaseValue' does nothing without 'DamageType: None'"
    )]
    [InlineData(Effect + "{ UnitEffect: Heal } }", "needs 'BaseValue'")]
    [InlineData(Effect + "{ UnitEffect: Status, BaseValue: 1 } }", "needs 'StatusType'")]
    [InlineData(
        Unit + "Mana: 1, SpellType: Action, SpellAction: Action_Repeat }",
        "'Action_Repeat' cannot be part of a spell"
    )]
    [InlineData(
        Unit + "Mana: 1, SpellType: Action, SpellAction: Action_Spell }",
        "'Action_Spell' cannot be part of a spell"
    )]
    [InlineData(Unit + "SpellType: Action, SpellAction: Action_Attack }", "a unit with a spell needs Mana")]
    [InlineData(Unit + "Mana: 1 }", "has no use for Mana")]
    [InlineData(Unit + "PowerLevelUp: [0, 2] }", "the unit has Power that nothing uses")]
    [InlineData(
        Unit
            + "BasePower: 1, ShinyOverrideStats: true, GenericEffects: [{ Event: TurnEnd, Effect: { UnitEffect: Heal, BaseValue: SourceStats.Power } }] }",
        "the shiny unit uses Power but has none"
    )]
    [InlineData(Unit + "Equipment: Item_Cake }", "'Item_Cake' is not equipment")]
    [InlineData(Unit + "SkeletalRigRef: { IdleAnimation: idel } }", "no animation 'idel'")]
    [InlineData(
        Combat + "Dice: [{ Die: Die_Plain, OverrideFaces: true, Faces: [{ Action: Action_Revive, Weight: 6 }] }] }",
        "'Action_Revive' can be left with nobody to choose"
    )]
    [InlineData(
        Combat + "Dice: [{ Die: Die_Plain, OverrideFaces: true, Faces: [{ Action: Action_Repeat, Weight: 6 }] }] }",
        "'Action_Revive' (by way of 'Action_Repeat') can be left"
    )]
    [InlineData(
        Unit
            + "Boss: true, BossDie: Die_Cast, Mana: 1, SpellType: Action, SpellAction: Action_Revive }\nDie_Cast: { Guid: c, Faces: [Action_Spell] }",
        "(by way of 'Action_Spell')"
    )]
    [InlineData(Combat + "RandomEnemyCount: 3 }", "make 4, but a side has 1 to 3 units")]
    [InlineData(Combat + "RandomEnemyCount: 1 }", "cannot be drawn from the 0 that are neither Fixed nor Discover")]
    [InlineData(Combat + "Modifier: Swarm }", "needs 'SwarmUnits'")]
    [InlineData(Combat + "Dice: [] }", "needs 'Dice'")]
    [InlineData("CombatPool_Test: { Guid: t, Pool: [] }", "needs 'Pool'")]
    [InlineData("Pool_Test: { Guid: t, Kind: Instant, Instant: [] }", "a pool needs 'Instant'")]
    [InlineData(
        "Pool_Test: { Guid: t, Kind: Consumable, Consumables: [Item_Ring] }",
        "'Item_Ring' is of type Equipment, not Consumable"
    )]
    [InlineData(
        "Loot_Test: { Guid: t, Loot: [{ Type: Equipment, SpecificEquipment: Item_Ring }] }",
        "needs 'EquipmentLoot'"
    )]
    [InlineData(
        "Loot_Test: { Guid: t, Loot: [{ Type: Instant, InstantLoot: Pool_Gear }] }",
        "'Pool_Gear' is no pool of Kind Instant"
    )]
    [InlineData("Item_Test: { Guid: t, Kind: GenericEquipment }", "Item_Test isn't clear.")]
    [InlineData("Item_Test: { Guid: t, Kind: Die, Die: Die_Plain }", "no text 'DIE_PLAIN_DESC' describes this item")]
    [InlineData(Starter + "Squad: [Unit_Rat, Unit_Rat, Unit_Rat, Unit_Rat] }", "the Squad has 4 units")]
    [InlineData(
        Starter + "TrialBaseModifiers: Trials_A }\nTrials_A: { Guid: a, TrialModifiers: [[]] }",
        "'TrialSpecificModifiers' needs one entry for each of the 1 trials"
    )]
    [InlineData(
        Starter
            + "GenerateUnitPoolFromOtherStarters: true, XPUnlocks: [{ PlayerUnlocks: [{ Type: Unit, Unit: Unit_Bat }] }] }",
        "cannot unlock a unit"
    )]
    [InlineData("Trials_Test: { Guid: t, TrialModifiers: [[]] }", "'NegativeDescriptions' needs one entry")]
    [InlineData("SpecialRun_Test: { Identifier: None }", "needs an Identifier other than None")]
    [InlineData(
        "SpecialRun_Test: { Identifier: Darkness, Modifiers: [World_Second_ForceMap] }",
        "'World_Second_ForceMap' needs 'Map'"
    )]
    [InlineData("SpecialRun_Test: { Identifier: Darkness, CompletedUnlocks: [{ Type: Starter }] }", "needs 'Starter'")]
    [InlineData(Story + "[] }", "a story needs 'Pages'")]
    [InlineData(
        Story + "[&p { PageName: A, Description: a, Options: [Go] }, *p] }",
        "Page name \"A\" is used multiple times."
    )]
    [InlineData(
        Story + "[{ PageName: A, Description: a, Options: [Go, { Dialog: On, Consequences: [B] }] }] }",
        "Page name \"A\", Option 1, Consequence 0 is referencing page \"B\" that doesn't exist."
    )]
    [InlineData("Branch_Test: { Guid: t, Content: [None] }", "needs a Type other than None")]
    [InlineData("Branch_Test: { Guid: t, Content: [Combat] }", "a Combat node needs 'CombatPool'")]
    [InlineData(
        "Branch_Test: { Guid: t, Content: [Scrollmaster] }",
        "needs a LockedFallbackNode and a UsedFallbackNode"
    )]
    [InlineData(
        "Branch_Test: { Guid: t, Content: [{ Type: Scrollmaster, ScrollmasterNode: { LockedFallbackNode: { Type: Scrollmaster, ScrollmasterNode: { LockedFallbackNode: Rest, UsedFallbackNode: Rest } }, UsedFallbackNode: Rest } }] }",
        "LockedFallbackNode stands in when it has no unit to sell"
    )]
    [InlineData(
        "Branch_Test: { Guid: t, EnableUnlockCondition: true, Content: [{ Type: Rest, UnlockCondition: Cursed }] }",
        "empty while its entries are locked"
    )]
    [InlineData(
        "Branch_Test: { Guid: t, Content: [{ Type: Random, BranchContent: Branch_B }] }\nBranch_B: { Guid: b, Content: [{ Type: Random, BranchContent: Branch_Test }] }",
        "leads back to itself"
    )]
    [InlineData(
        "Graph_Test: { Nodes: { Picture: Sb, S: Start, b: { Type: Branch, BranchContent: Branch_Boss } } }",
        "cannot reach what a Branch node puts on a Regular map"
    )]
    [InlineData(Graph + "Nodes: { Picture: S.B, S: Start, " + Boss + " } }", "must lead from its Start to a boss")]
    [InlineData(
        """Graph_Test: { Nodes: { Picture: "rB\nS.", S: Start, r: Rest, B: { Type: Combat, CombatPool: CombatPool_Kings, CombatNode: { IsBoss: true } } } }""",
        "must lead from its Start to a boss"
    )]
    [InlineData(
        Graph + "Size: [1, 1], Nodes: { Picture: SB, S: Start, " + Boss + " } }",
        "(1, 0) lies outside the Size (1, 1)"
    )]
    [InlineData(
        Graph + "Nodes: { Picture: s, s: { Type: Shrine, Loot: Loot_Unit } } }",
        "needs 'UnvisitedShrineFallbackNode'"
    )]
    [InlineData(
        Grown + "BossEvents: Branch_Boss } }",
        "the layout that a generated graph falls back on needs exactly one Start"
    )]
    [InlineData(Grown + "BossEvents: Branch_R } }\nBranch_R: { Guid: r, Content: [Rest] }", "only a boss ends a map")]
    [InlineData(
        "Branch_Test: { Guid: t, Content: [{ Type: Combat, CombatPool: CombatPool_Rats, CombatNode: { IsBoss: true } }] }",
        "'Combat_Rat' may field no unit with 'Boss: true'"
    )]
    public void What_would_break_a_run_is_explained(string data, string message) => AssertReported(data, message);

    [Theory]
    [InlineData(
        "PoisonEffect: { UnitEffect: Damage, DamageType: None }",
        "PoisonEffect: { UnitEffect: Damage }",
        "'PoisonEffect' needs 'DamageType: None'"
    )]
    [InlineData("MaxSquadCapacity: 3", "MaxSquadCapacity: 4", "a side has 1 to 3 units")]
    [InlineData("- [Map_Meadow]", "- [Map_Locked]", "this world needs a map that is not Unlockable")]
    [InlineData("  EndTurnAction:", "  # EndTurnAction:", "Game needs 'EndTurnAction'")]
    [InlineData("  EquipmentCapacity:", "  # EquipmentCapacity:", "an altar can never be left")]
    [InlineData("OffenseDie:", "OffenseDie: Die_Test #", "'Action_Test' can be left with nobody to choose")]
    public void A_mistake_in_the_root_keeps_the_game_from_starting(string right, string wrong, string message)
    {
        const string Props = """
            Map_Locked: { Guid: locked, Unlockable: true }
            Die_Test: { Guid: test-die, Faces: [{ Action: Action_Test, Weight: 6 }] }
            Action_Test: { Guid: test-action, Kind: UnitChoiceEffect, ConditionType: Dead, ActionEffect: { UnitEffect: Revive, BaseValue: 1 } }
            """;
        var content = Sketch.LoadReal(
            ("data/game.yaml", text => text.Replace(right, wrong)),
            (Sketch.DataFile, _ => Props)
        );

        Assert.Contains(
            content.Errors,
            error => error.Place.File == "content/data/game.yaml" && error.Message.Contains(message)
        );
        Assert.Equal(content.Report, Assert.Throws<BrokenContentException>(content.RequireGame).Message);
    }

    [Fact]
    public void Every_mistake_is_reported_once_on_its_own_line_and_nothing_that_merely_follows_from_it()
    {
        var content = Sketch.LoadReal(
            ("data/test-broken.yaml", _ => "Action_Lost:\n  Guid: lost\n Kind: Attack"),
            (Sketch.TextFile, _ => "DIE_A_NAME: A\nDIE_B_NAME: B\nDIE_C_NAME: C"),
            (
                Sketch.DataFile,
                _ =>
                    """
                        Die_A:
                          Guid: a
                          Faces:
                            - { Action: Action_Attack, Weight: 4 }
                            - { Action: Action_Atack, Weight: 2 }
                        Die_B:
                          Guid: b
                          Faces: [{ Action: Action_Lost, Weight: 6 }]
                        Die_C:
                          Guid: c
                          Faces: [Action_Attack]
                        """
            )
        );

        Assert.Collection(
            content.Report.Split('\n'),
            line => Assert.StartsWith("content/data/test-broken.yaml:3: not valid YAML", line),
            line =>
                Assert.Equal(
                    "content/data/test.yaml:5: no action 'Action_Atack' (did you mean 'Action_Attack'?)",
                    line
                ),
            line => Assert.StartsWith("content/data/test.yaml:11: Die_C: the weights", line)
        );
    }

    [Theory]
    [InlineData("UNIT_NOBODY_LORE: Hm.", "no asset uses the text 'UNIT_NOBODY_LORE'")]
    [InlineData("A: Gives {Status.Poisson:desc}.", "no placeholder 'Status.Poisson' (did you mean 'Status.Poison'?)")]
    [InlineData("A: { Power }", "one that begins with { or [ needs quotes")]
    public void A_text_that_could_not_be_shown_is_reported(string entry, string message) =>
        Assert.Contains(
            Sketch.LoadReal((Sketch.TextFile, _ => entry)).Errors,
            error => error.Place == new Place($"content/{Sketch.TextFile}", 1) && error.Message.Contains(message)
        );

    /// <summary>Checks look into the assets that sound ones name, and must bear with whatever is missing there.</summary>
    [Fact]
    public void No_misspelt_name_makes_the_loader_throw()
    {
        string folder = ContentLoader.DefaultFolder;
        foreach (string path in Directory.GetFiles(Path.Combine(folder, "data"), "*.yaml", SearchOption.AllDirectories))
        {
            string file = Path.GetRelativePath(folder, path).Replace('\\', '/');
            var content = Sketch.LoadReal(
                (
                    file,
                    text =>
                        text.Replace(": Action_", ": Action_X")
                            .Replace(": Unit_", ": Unit_X")
                            .Replace(": Branch_", ": Branch_X")
                            .Replace("Guid:", "Gid:")
                )
            );
            Assert.Equal(content.Errors.Count == 0, content.Game != null);
        }
    }

    static void AssertReported(string data, string message)
    {
        var errors = Sketch.Load($"# A comment\n{data}").Errors;
        Assert.Contains(
            message,
            string.Join('\n', errors.Where(error => error.Place == new Place($"content/{Sketch.DataFile}", 2)))
        );
    }
}
