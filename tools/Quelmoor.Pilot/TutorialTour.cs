/*
 * Brings a game from the title to one tutorial's bubble. Reach first limits which tutorials may
 * show, then runs the route that Way picks, and last waits for the bubble, so each route need only
 * get as far as what calls for its tutorial. The routes that set up their own fight all start from
 * one shared skirmish.
 */
using static Quelmoor.Rules.TutorialIdentifier;

namespace Quelmoor.Pilot;

/// <summary>The way to each tutorial, through whatever in the game calls for it.</summary>
public static class TutorialTour
{
    /// <summary>
    /// The routes vary this through "with", which makes a copy, so one route's dice or allies do
    /// not turn up in another's fight.
    /// </summary>
    static readonly Skirmish s_Fight = new() { HasPower = true, Modifier = CombatModifierType.Rage };

    /// <summary>Plays from the title until the tutorial's first bubble has been typed out. No other tutorial shows.</summary>
    public static void Reach(this GamePilot pilot, TutorialIdentifier tutorial)
    {
        // Mana is explained only to someone who has not been shown a spell.
        pilot.ShowOnly(tutorial, tutorial == ShowMana ? ShowSpell : tutorial);
        Way(tutorial)(pilot);
        pilot.WaitForBubble();
    }

    /// <summary>
    /// Only picks the route; nothing is played until Reach calls the result. A tutorial without an
    /// arm of its own does not throw but takes the last one, a Shrine visit with ForceNextShiny
    /// set.
    /// </summary>
    static Action<GamePilot> Way(TutorialIdentifier tutorial) =>
        tutorial switch
        {
            ShowEnemies or ShowAllies or ShowLeaders or ShowDice => pilot => pilot.EnterFight(),
            ShowEnemyInfo or ShowActivable => pilot => pilot.EnterFight(prepare: s_Fight.Stage),
            ShowSpell => pilot =>
                pilot.EnterFight(prepare: (s_Fight with { Allies = ["Cinderkit", "Wicklurk"] }).Stage),
            ShowBoss => pilot => pilot.EnterFight(BossPool()),
            ShowEndTurn => pilot => UseDice(pilot, s_Fight with { Dice = ["Brace"], FoeDice = ["Attack"] }),
            ShowAllyStatus => pilot => UseDice(pilot, s_Fight with { Dice = ["Brace"], FoeDice = ["Venom"] }),
            ShowFaint => pilot =>
                UseDice(pilot, s_Fight with { Dice = ["Brace"], FoeDice = ["Attack"], FoeStrength = 99 }),
            ShowEnemyAbility => EndFirstTurn,
            ShowCombatItems => pilot => pilot.OpenMap(run => GamePilot.Give(run, "Firecracker")),
            ShowEquipment => pilot => pilot.OpenSquadPanel(run => GamePilot.Give(run, "Whetstone")),
            ShowUnitOrder => pilot => pilot.OpenSquadPanel(),
            ShowDieFaceManagement => pilot => pilot.OpenFaceEditor("Brace"),
            ShowPlayerManagement or ShowMap => pilot => pilot.OpenMap(),
            ShowMana => pilot => pilot.Visit("Shrine", OfferOnlyCasters),
            _ => pilot => pilot.Visit("Shrine", run => run.ForceNextShiny = true),
        };

    /// <summary>
    /// The first boss place in the itinerary's order; First throws if there is none.
    /// </summary>
    static string BossPool() => Itinerary.Places().First(place => place.CombatNode.IsBoss).CombatPool!.AssetName;

    static void UseDice(GamePilot pilot, Skirmish fight)
    {
        pilot.StartFight(fight);
        // Goes through a copy, so that AllDice may change as dice are played without breaking the
        // loop.
        foreach (var die in pilot.AllDice.ToList())
            pilot.Play(die);
    }

    /// <summary>
    /// Plays the same fight as ShowEndTurn does, then goes one step further and presses the end of
    /// the turn.
    /// </summary>
    static void EndFirstTurn(GamePilot pilot)
    {
        UseDice(pilot, s_Fight with { Dice = ["Brace"], FoeDice = ["Attack"] });
        pilot.Play(pilot.Combat.EndTurnView);
    }

    /// <summary>
    /// Replaces the run's unit loot with a pool of one creature, so that nothing else can be drawn
    /// from it.
    /// </summary>
    static void OfferOnlyCasters(GameData run) =>
        run.UnitLoot = new LootPoolDefinition<string>([GamePilot.Creature("Wicklurk").Guid]).CreateData();
}
