/*
 * Checks the careful player in two ways. Whole runs, played through Simulate with a callback
 * around its choice, show that it picks from the legal inputs, leaves the game as it was and does
 * not peek at the random streams. Small staged fights, built by DamageInOneTurn, show its tactics
 * through the damage that the squad has taken when the first turn is over.
 */
using static Quelmoor.Tools.Tests.Simulate;

namespace Quelmoor.Tools.Tests;

public sealed class CarefulPlayerTests
{
    [Fact]
    public void It_keeps_to_what_the_screens_allow_and_its_thinking_leaves_no_trace()
    {
        // The continued runs are sent the inputs alone, and so differ wherever a line of thought was not undone.
        var run = Setup(PlayerKind.Careful)
            .Play(
                (_, player, legal) =>
                {
                    InputData choice = player.Choose(legal);
                    // A choice of faces may combine several legal inputs and so equal none of
                    // them, which is why its faces are looked up among those of all the legal
                    // inputs together.
                    if (choice.Faces is { } faces)
                        Assert.Empty(faces.Except(legal.SelectMany(input => input.Faces ?? [])));
                    else
                        Assert.Contains(choice, legal);
                    return choice;
                },
                reload: true
            );

        Assert.Null(run.FaultReport);
    }

    [Fact]
    public void It_chooses_the_same_whatever_the_streams_hold()
    {
        var setup = Setup(PlayerKind.Careful, seed: 2);

        var misled = setup.Play(
            (game, player, legal) =>
            {
                // The streams are swapped for the time of the choice alone. The game then resolves
                // the input with its own, so the two runs can differ just by what the player
                // thought.
                var streams = (game.EventRNG, game.DieRNG, game.ResolverRNG, game.LootRNG);
                game.OverrideRNG(11, 12, 13, 14);
                InputData choice = player.Choose(legal);
                (game.EventRNG, game.DieRNG, game.ResolverRNG, game.LootRNG) = streams;
                return choice;
            }
        );

        Assert.Equal(setup.Play().Inputs.Select(InputText.Describe), misled.Inputs.Select(InputText.Describe));
    }

    [Fact]
    public void It_kills_an_attacker_before_its_die_must_be_used() =>
        Assert.Equal(0, DamageInOneTurn(own: "action.attack", enemyHealth: 1));

    [Fact]
    public void It_defends_itself_before_it_lets_the_enemy_strike() =>
        Assert.True(
            DamageInOneTurn("action.brace", enemyHealth: 50) < DamageInOneTurn("action.dawdle", enemyHealth: 50)
        );

    /// <summary>
    /// A heal spent at full health would restore nothing and leave the same damage as dawdling,
    /// which the strict comparison refuses.
    /// </summary>
    [Fact]
    public void It_saves_a_heal_until_after_the_blow() =>
        Assert.True(
            DamageInOneTurn("action.mend", enemyHealth: 50) < DamageInOneTurn("action.dawdle", enemyHealth: 50)
        );

    /// <summary>One plain enemy with one attack to make, against one face of the player's.</summary>
    static int DamageInOneTurn(string own, int enemyHealth)
    {
        var setup = Setup(PlayerKind.Careful);
        var game = setup.Definition.CreateData();
        game.NewGame(setup.CreateStart());
        // Consumables, mana and the other dice go, so that the face under test is what sets one
        // case apart from another.
        game.PlayerInventory.Consumables.Clear();
        game.PlayerSquad.Units.ForEach(unit => unit.AlterMana(-unit.Mana));
        game.PlayerDice.Dice.Clear();
        game.PlayerDice.AddDie(DieOf(own), isDicelet: false);

        var enemy = new UnitDefinitionCombatElement
        {
            UnitGuid = game.PlayerSquad.Units[0].Guid,
            MaxHealth = enemyHealth,
            Strength = 6,
        };
        var fight = game.CurrentCombat = new CombatDefinition { EnemyDice = [DieOf("action.attack")] }.CreateCombatData(
            new(),
            null,
            [enemy]
        );
        fight.Init();

        var player = IPlayer.Create(setup.Player, game, setup.Seed);
        // Stops when the first turn has passed or the fight is decided, whichever comes first.
        while (fight is { TurnIndex: 0, CombatStatus: CombatStatus.Active })
            fight.ResolveInput(player.Choose(LegalInputs.Of(game)));
        return game.PlayerSquad.Units.Sum(unit => unit.MaxHealth - unit.Health);

        // With a single face, any roll gives the same action and luck plays no part.
        static DieDefinition DieOf(string action) => new() { Faces = [new() { Guid = action }] };
    }
}
