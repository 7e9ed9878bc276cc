/*
 * Checks the course of a whole fight: start, turns, deaths, bosses, reserves, refused input,
 * winning, losing and what is put right afterwards. FightSetup describes the two sides; Start runs
 * the fight up to the first turn, while Prepare builds it without starting it. Faces and inputs
 * then move it on, and Titles, Lines, Steps and Story give the latest record. A won fight halts at
 * PostCombat, and ResolvePostCombat has to be called before the win counts and the squad is
 * restored, whereas a loss ends at once.
 */
using static Quelmoor.Rules.EventData.EventType;
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

public class CombatTests
{
    /// <summary>
    /// Moth's strength of 4 takes Newt from 7 to 3, so the second attack is recorded as 3, the
    /// health it really took.
    /// </summary>
    [Fact]
    public void A_fight_is_played_to_a_win()
    {
        Fight fight = new FightSetup
        {
            Allies = [Unit("Moth")],
            Enemies = [Unit("Newt", health: 7, strength: 3)],
            PlayerDice = [Die(Face.Attack)],
            EnemyDice = [Die(Face.Attack)],
            PaysGold = true,
        }.Start();
        (DieData ours, DieData theirs) = (fight.Combat.PlayerDice.Dice[0], fight.Combat.EnemyDice.Dice[0]);
        Assert.Equal(["Event CombatStart", "Event AfterSpawn", "Event AfterSpawn", "Event TurnStart"], fight.Titles);

        // Only our die is used at this point, and the enemy's unused die still blocks the end of
        // the turn until it is pressed too.
        fight.Press(ours);
        Assert.Equal(
            "Failed to resolve end turn: ending turn is not allowed in this situation",
            fight.Refusal(InputData.EndTurnInput())
        );
        fight.Press(theirs);
        fight.EndTurn();
        Assert.Equal(["Action EndTurn", "Event TurnEnd", "Event TurnStart"], fight.Titles);

        fight.Press(ours);
        // The death is handled after the die's own event and not straight after the blow. The gold
        // and its event stand one level deeper than the attack that led to them.
        Assert.Equal(
            [
                (0, "Action Attack", null),
                (0, "Moth Attack 3", "Moth attacked Newt for 3."),
                (0, "Event AfterDieUsed", null),
                (0, "Event BeforeDeathSelf", null),
                (0, "Event AfterDeath", null),
                (0, "Event AfterUnitEffect", null),
                (0, "Event AfterUnitEffectInstance", null),
                (1, "Newt Gold 5", "Newt altered gold by 5."),
                (1, "Event AfterSquadEffect", null),
            ],
            fight.Lines
        );
        Assert.Equal(fight.Lines.Select(line => line.Depth), fight.Steps.Select(step => step.Depth));
        Assert.Equal(Face.Attack.Guid, fight.Steps[0].ActionGuid);
        Assert.Equal(
            (fight.Ally.ID, fight.Enemy.ID),
            (fight.Steps[1].SourceUnitID, fight.Steps[1].EffectTargetIDs.Single())
        );
        // The turn index is 1 after a single end of turn, and the 3 points received are Newt's one
        // attack.
        Assert.Equal(
            (CombatStatus.PostCombat, 1, 3),
            (fight.Combat.CombatStatus, fight.Combat.TurnIndex, fight.Combat.PlayerDamageReceived)
        );

        // Only this call turns PostCombat into PlayerWon and adds the win to the game's count.
        fight.Combat.ResolvePostCombat();
        Assert.Equal(
            (CombatStatus.PlayerWon, 1, FightSetup.Bounty),
            (fight.Combat.CombatStatus, fight.Game.CombatWon, fight.Game.PlayerGold)
        );
    }

    /// <summary>
    /// A strength of 20 kills a default unit with one hit, so the first attack costs A and passes
    /// the lead to B, and the second ends the fight.
    /// </summary>
    [Fact]
    public void A_fight_is_played_to_a_loss()
    {
        Fight fight = new FightSetup { Allies = Squad("AB"), Enemies = [Unit("X", strength: 20)] }.Start();

        fight.EnemyUses(Face.Attack);
        Assert.Equal(["Inactive Leader Rotate A", "Event AfterEnterLead"], fight.Titles[^2..]);
        Assert.Equal(
            (fight.Combat.PlayerSquad.ID, fight['B'].ID),
            (fight.Steps[^2].InactiveLeaderRotateSquadID, fight.Steps[^2].NewLeaderID)
        );

        // With nobody left the status goes straight to EnemyWon. Both deaths are counted twice
        // over, in the fight and in the game, and further input is refused.
        fight.EnemyUses(Face.Attack);
        Assert.Equal(
            (CombatStatus.EnemyWon, 2, 2),
            (fight.Combat.CombatStatus, fight.Combat.PlayerDeathReceived, fight.Game.PlayerUnitDeathCount)
        );
        Assert.Equal(
            "Failed to resolve combat input with type EndTurn: combat is not in active state.",
            fight.Refusal(InputData.EndTurnInput())
        );
    }

    /// <summary>
    /// 99 damage to everybody kills both default units in one effect, and the loss takes precedence
    /// over the win.
    /// </summary>
    [Fact]
    public void The_player_loses_when_both_sides_fall_together()
    {
        var fight = Fight.Start();
        fight.Use(Face.Inflict(Effect.Damage(99, UnitTargetType.All)));
        Assert.Equal(CombatStatus.EnemyWon, fight.Combat.CombatStatus);
    }

    /// <summary>
    /// X leads the enemies, but the crown die belongs to K, so K attacks with its own 7. Q is a
    /// boss without a die, which is why there is just one enemy die.
    /// </summary>
    [Fact]
    public void A_boss_acts_through_its_own_die_and_the_fight_ends_with_the_last_boss()
    {
        DieDefinition crown = Die(Face.Attack);
        GenericUnitDefinition king = Unit("K", strength: 7, boss: true);
        // The link has to be set before Start, and the die must be listed in SpareDice so that its
        // Guid can be found.
        king.BossDieGuid = crown.Guid;
        Fight fight = new FightSetup
        {
            Enemies = [Unit("X"), king, Unit("Q", boss: true)],
            SpareDice = [crown],
        }.Start();
        DieData die = Assert.Single(fight.Combat.EnemyDice.Dice);

        fight.Press(die);
        Assert.Equal("K Attack 7", fight.Story);

        fight.Strike(fight['K'], Effect.Death);
        // A new turn makes the used die available again, now that its owner is dead.
        fight.EndTurn();
        Assert.True(die.Optional);
        fight.Press(die);
        // The die of a dead boss records its miss and nothing else, with neither an Action title
        // nor AfterDieUsed.
        Assert.Equal(["Miss Effect K"], fight.Titles);

        // K is already dead, so this kills Q as the last boss, and the fight is won although X
        // still stands.
        fight.Use(Face.Inflict(Effect.Damage(99, UnitTargetType.Bosses)));
        Assert.Equal((CombatStatus.PostCombat, false), (fight.Combat.CombatStatus, fight['X'].IsDead));
    }

    /// <summary>
    /// Units and dice are numbered separately: the allies are 1 to 3 and the enemy 4, while the
    /// used die is also 1.
    /// </summary>
    [Fact]
    public void Bad_input_is_logged_and_changes_nothing()
    {
        Fight fight = new FightSetup
        {
            Allies = [Unit(), Unit(spell: Effect.Attack), Unit(mana: 2, spell: Effect.Attack)],
        }.Start();
        // These three uses prepare refusals further down: the die has no action left, the power no
        // charge, and the third ally has cast its spell. That ally starts with 2 mana so that it
        // is refused for the repeated cast and not for lack of mana.
        DieData used = fight.Use(Face.Idle);
        fight.Play(InputData.ResolveActivableInput());
        fight.Play(InputData.ResolveSpellInput(fight.Allies[2].ID));
        var nobody = new InstanceID(99);

        (InputData Input, string Message)[] cases =
        [
            (InputData.EndShopInput(), "resolve combat input with type Shop: Invalid type."),
            (new() { CombatType = (CombatInputType)77 }, "resolve combat input with type 77: Unsupported type."),
            (InputData.ResolveDieInput(nobody), "resolve die with ID 99: Missing die."),
            (InputData.ResolveDieInput(used.ID), "resolve die with ID 1: Missing action."),
            (InputData.ResolveActivableInput(), "resolve activable: Activable cannot be used."),
            (
                InputData.ResolveSpellInput(fight.Enemy.ID),
                "resolve spell with ID 4: Unit is missing from player squad."
            ),
            (InputData.ResolveSpellInput(fight.Allies[0].ID), "resolve spell with ID 1: Unit has no spell."),
            (InputData.ResolveSpellInput(fight.Allies[1].ID), "resolve spell with ID 2: Unit no longer has mana."),
            (
                InputData.ResolveSpellInput(fight.Allies[2].ID),
                "resolve spell with ID 3: Unit has already used its spell."
            ),
            (InputData.ResolveActionChoiceInput("x"), "resolve action choice: invalid state Inactive."),
            (InputData.ResolveUnitChoiceInput(nobody), "resolve unit choice: invalid state Inactive"),
            (InputData.CancelChoiceInput(), "cancel action choice: invalid state Inactive."),
        ];
        Assert.All(cases, bad => Assert.Equal($"Failed to {bad.Message}", fight.Refusal(bad.Input)));
        // The power and the spell used in the preparation took 4 each from 20; the refused inputs
        // have taken nothing more.
        Assert.Equal(12, fight.Enemy.Health);
    }

    /// <summary>
    /// Five enemies fall in all: X first, then N and Y together, then M and O. The reserve of three
    /// is used in the order in which it is listed.
    /// </summary>
    [Fact]
    public void A_swarm_refills_the_places_of_its_fallen_until_the_reserve_is_out()
    {
        Fight fight = new FightSetup
        {
            Enemies = Squad("XY"),
            Reserve = Squad("NMO"),
            Modifier = CombatModifierType.Swarm,
            Difficulty =
            [
                new()
                {
                    // The bonus of 2 must reach units from the reserve as well, so N arrives with
                    // 4 + 2 = 6 strength.
                    Type = StarterModifierType.Combat_Stats,
                    TargetType = StarterModifierTargetType.Enemy_NonBoss,
                    Value = 2,
                },
            ],
        }.Start();

        // The lead passes to Y before N is brought in. N then takes X's place at the front and X
        // moves behind the living, hence "NYX".
        fight.Use(Face.Inflict(Effect.Death));
        Assert.Equal(
            ["Inactive Leader Rotate X", "Event AfterEnterLead", "Replace Unit N", "Event AfterSpawn"],
            fight.Titles[^4..]
        );
        Assert.Equal(("NYX", 6), (fight.Enemies.Names(), fight['N'].Strength));
        Assert.Equal(
            (fight['X'].ID, fight['N'].ID, fight['N'].Guid),
            (fight.Steps[^2].SourceUnitID, fight.Steps[^2].TargetUnitID, fight.Steps[^2].UnitGuid)
        );

        // Both fall while the turn's start is walking along their squad.
        fight['N'].With("Poison 99");
        fight['Y'].With("Poison 99");
        // Two units are replaced while the squad is being walked through, so the walk must cope
        // with a changing list. The fight goes on because M and O fill both places.
        fight.EndTurn();
        Assert.Equal(
            ("MO", CombatStatus.Active),
            (fight.Combat.EnemySquad.GetActiveUnits().Names(), fight.Combat.CombatStatus)
        );

        // The reserve is empty now, so the deaths of M and O end the fight.
        fight.Use(Face.Inflict(Effect.Damage(99, UnitTargetType.Squad)));
        Assert.Equal(
            (CombatStatus.PostCombat, 5),
            (fight.Combat.CombatStatus, fight.Combat.CombatStats.DeadUnitsCount)
        );
    }

    /// <summary>
    /// The status that a modifier hands out is already at work in the same end of turn: Vulnerable
    /// 2 is altered at once, and Rage 1 makes X attack straight away. Swarm has no fallen unit to
    /// replace here and records nothing.
    /// </summary>
    [Theory]
    [InlineData(CombatModifierType.Twister, "<Sourceless> Rotate")]
    [InlineData(CombatModifierType.Vulnerable, "<Sourceless> Vulnerable 2; A Vulnerable Altered")]
    [InlineData(CombatModifierType.Rage, "<Sourceless> Rage 1; X Rage Altered; X Attack 4")]
    [InlineData(CombatModifierType.Swarm, "")]
    public void A_combat_modifier_acts_at_the_end_of_the_turn_before_statuses_do(
        CombatModifierType modifier,
        string story
    )
    {
        Fight fight = new FightSetup
        {
            Allies = Squad("A"),
            Enemies = Squad("XY"),
            Modifier = modifier,
        }.Start();
        fight.EndTurn();
        Assert.Equal(story, fight.Story);
    }

    /// <summary>
    /// A single fight gathers the things that must not outlast it: a changed strength, a status, an
    /// extra die, a shifted lead and used-up equipment. The units differ in how they end: A lives,
    /// B dies with Blight, C dies plainly and D dies with Resurrection.
    /// </summary>
    [Fact]
    public void After_a_win_the_squad_is_put_back_in_order()
    {
        var fight = Fight.Between("ABCD", "X");
        EquipmentItemData kept = fight['A'].Wear(Gear(), EquipmentAlteration.Breakable);
        fight['A'].With("Weak").Wear(Gear(), EquipmentAlteration.Edible);
        // C has the same kind of item as A, but C dies, so its item breaks while A's is kept.
        fight['C'].Wear(Gear(), EquipmentAlteration.Breakable);
        fight.Strike(fight['B'].With("Blight"), Effect.Death);
        fight.Strike(fight['C'], Effect.Death);
        fight.Use(Face.Gain(Effect.Alter(UnitEffectAlterationType.Strength, 3)));
        fight.Use(Face.Gain(Effect.Of(SquadEffectType.Die)));
        fight.Use(Face.Gain(Effect.Of(SquadEffectType.Rotate)));
        fight.Strike(fight['D'].With("Resurrection"), Effect.Death);
        fight.Use(Face.Inflict(Effect.Death));

        // Clearing the record leaves the story with nothing but the steps of ResolvePostCombat.
        fight.Forget();
        fight.Combat.ResolvePostCombat();

        Assert.Equal("D Revive 5; D Resurrection Altered; C Broken Item", fight.Story);
        // B is gone for good because of Blight, whereas C is back in the squad. A has lost the 3
        // extra strength along with Weak.
        Assert.Equal(("ACD", 4, ""), (fight.Allies.Names(), fight['A'].Strength, fight['A'].Statuses()));
        Assert.Equal([kept], fight.Allies.SelectMany(unit => unit.EquippedItems));
        Assert.DoesNotContain(fight.Combat.PlayerDice.Dice, die => die.Dicelet);
    }

    /// <summary>
    /// Leaders names the leader of both sides, allies first. A merely rotated A gets the lead back;
    /// when A has died, C leads and the preferred index must point to C too, so that the two never
    /// disagree after a win.
    /// </summary>
    [Theory]
    [InlineData(false, "AX")]
    [InlineData(true, "CX")]
    public void The_preferred_leader_leads_again_after_a_win_if_it_lives(bool dies, string leaders)
    {
        var fight = Fight.Between("ABC", "X");
        fight.Use(Face.Gain(dies ? Effect.Death : Effect.Of(SquadEffectType.Rotate)));
        fight.Use(Face.Inflict(Effect.Death));
        fight.Combat.ResolvePostCombat();
        Assert.Equal(
            (leaders, fight.Combat.PlayerSquad.LeaderUnitIndex),
            (fight.Leaders, fight.Combat.PlayerSquad.PreferredLeaderUnitIndex)
        );
    }

    /// <summary>
    /// Strength stays at 4 and not 7, and there is no mana, so resuming at the loot must skip both
    /// the difficulty modifiers and the statuses given at the start of a fight.
    /// </summary>
    [Fact]
    public void Resuming_at_the_loot_leaves_the_squad_as_the_won_fight_did()
    {
        var fight = new Fight(
            new FightSetup
            {
                Allies = [Unit(mana: 2)],
                Difficulty =
                [
                    new()
                    {
                        Type = StarterModifierType.Combat_Stats,
                        TargetType = StarterModifierTargetType.Ally,
                        Value = 3,
                    },
                ],
            }.Prepare()
        );
        // The step has to be set before Init, which is why the fight comes from Prepare and not
        // from Start.
        fight.Combat.SetResumeStep(SaveStep.CombatBeforeLoot, 11, 22, 33, 44);

        fight.Combat.Init();

        GameData game = fight.Game;
        Assert.Equal(
            (4, "", CombatStatus.PlayerWon),
            (fight.Ally.Strength, fight.Ally.Statuses(), fight.Combat.CombatStatus)
        );
        // The four numbers go to the event, die, resolver and loot streams in that order;
        // different values would expose a mix-up.
        Assert.Equal(
            (11, 22, 33, 44),
            (game.EventRNG.LastInt, game.DieRNG.LastInt, game.ResolverRNG.LastInt, game.LootRNG.LastInt)
        );
        // Neither may be left active, as no fight is going on while the loot is handed out.
        Assert.False(game.EffectResolver.IsCombatActive || game.EventBroadcaster.IsCombatActive);
    }

    /// <summary>
    /// The Thorn comes from a reaction to CombatStart, so the equipment must be on before that
    /// event is sent. The item is also listed in Items so that its Guid can be found.
    /// </summary>
    [Fact]
    public void An_enemy_wears_its_equipment_from_the_start()
    {
        GenericEquipmentDefinition spikes = Gear(On(CombatStart, Effect.Status(UnitEffectStatusType.Thorn, 2)));
        GenericUnitDefinition enemy = Unit();
        enemy.EquipmentGuid = spikes.Guid;
        Assert.Equal(
            "Thorn 2",
            new FightSetup { Enemies = [enemy], Items = [spikes] }
                .Start()
                .Enemy.Statuses()
        );
    }

    /// <summary>
    /// The fixed kind is always taken, so 0 random enemies still give one without a draw. Asking
    /// for 9 yields 3, as only two other kinds can be drawn. With one random enemy and a single
    /// shiny there is a draw for each; a boss takes the shine without a draw, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, GenerateShinyType.None, 1, 0, 0)]
    [InlineData(9, false, GenerateShinyType.All, 3, 3, 2)]
    [InlineData(1, false, GenerateShinyType.Single, 2, 1, 2)]
    [InlineData(1, true, GenerateShinyType.Single, 2, 1, 1)]
    public void Enemies_are_drawn_without_repeats_and_a_boss_is_the_shiny_one(
        int random,
        bool boss,
        GenerateShinyType shiny,
        int count,
        int shinies,
        int draws
    )
    {
        GenericUnitDefinition[] kinds = [Unit(), Unit(boss: boss), Unit(), Unit()];
        // The fight itself is not kept; the call is made for the game data it sets up, which the
        // next statements and the Guid lookups rely on.
        new FightSetup { Enemies = kinds }.Prepare();
        // On a map where no units are discovered yet, so that the last kind is not to be drawn.
        GameData.Instance.Map = new MapDefinition { Guid = "map" }.CreateData();
        var combat = new CombatDefinition
        {
            RandomEnemyCount = random,
            Units =
            [
                .. kinds.Select(
                    (kind, i) =>
                        new UnitDefinitionPoolElement
                        {
                            UnitGuid = kind.Guid,
                            Fixed = i == 1,
                            Discover = i == 3,
                        }
                ),
            ],
        };
        var stream = new Random(7);
        List<UnitDefinitionCombatElement> drawn = [];

        Assert.Equal(
            draws,
            Fight.Draws(stream, () => drawn = combat.CreateUnitList(stream, shiny, GenerateEquipmentType.None))
        );

        // The fixed kind is second in the pool but comes first in the result.
        Assert.Equal(
            (kinds[1].Guid, count, shinies),
            (drawn[0].UnitGuid, drawn.DistinctBy(enemy => enemy.UnitGuid).Count(), drawn.Count(enemy => enemy.Shiny))
        );
        Assert.True(!boss || drawn[0].Shiny);
        // Shiny may be set on the drawn elements but not on the pool's own entries, or the mark
        // would carry over to the next draw from this definition.
        Assert.DoesNotContain(combat.Units, entry => entry.Shiny);
    }
}
