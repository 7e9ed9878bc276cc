/*
 * Describes pictures of moments in a fight, from the intro to victory and defeat. Most entries
 * join a name, a Skirmish and a short piece of play; Fight starts the skirmish, runs the play and
 * lets the result settle. Variants are made from s_Usual by "with", which copies it, so the shared
 * setup stays as it is. Intro goes its own way, since it has to stop while the fight is still
 * being introduced.
 */
namespace Quelmoor.Tools;

sealed class CombatShots : IShotSet
{
    static readonly Skirmish s_Usual = new() { HasPower = true };

    /// <summary>
    /// Has to stay below s_Usual: static fields are initialised in the order they are written, and
    /// this one copies that one.
    /// </summary>
    static readonly Skirmish s_Crowded = s_Usual with
    {
        Dice = ["Attack", "Brace", "Sidestep", "Mend", "Dawdle", "Venom", "Rally", "Clash"],
        FoeDice = ["Attack", "Dawdle", "Venom", "Sunwise"],
        Modifier = CombatModifierType.Swarm,
        Prepare = run =>
        {
            // Zip gives the first die the first status and so on, and stops at the shorter list,
            // so dice beyond the last status keep none from here.
            foreach (var (die, status) in run.PlayerDice.Dice.Zip(DieStatusData.StatusValues))
                die.OverridePermanentStatus(status);
        },
    };

    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("combat-intro", Intro),
            Fight("combat-preview", s_Usual, pilot => pilot.PointAt(pilot.Die("Attack"))),
            Fight(
                "combat-preview-clash",
                s_Usual with
                {
                    FoeDice = ["Clash"],
                    Modifier = CombatModifierType.Rage,
                },
                PreviewWithPad
            ),
            Fight("combat-die-description", s_Usual, DescribeDie),
            Fight("combat-eight-dice", s_Crowded, pilot => pilot.Play(pilot.Die("Venom"))),
            Fight("combat-end-turn", s_Usual, UseEnemyDice),
            Fight("combat-choose-action", s_Usual, pilot => Choose(pilot, "Sidestep", grid => grid.Choices[0])),
            Fight(
                "combat-choose-die",
                s_Usual with
                {
                    Dice = ["Attack", "Nudge", "Brace"],
                },
                pilot => Choose(pilot, "Nudge", _ => pilot.Die("Venom"))
            ),
            Fight(
                "combat-choose-unit",
                s_Usual with
                {
                    Dice = ["Attack", "Potshot", "Brace"],
                },
                pilot => Choose(pilot, "Potshot", _ => pilot.Combat.EnemySquad.Units[1])
            ),
            Fight("combat-victory", s_Usual with { FoeHealth = 1 }, pilot => Finish(pilot, fightBack: true)),
            Fight("combat-defeat", s_Usual with { FoeStrength = 99 }, pilot => Finish(pilot, fightBack: false)),
        ];

    /// <summary>
    /// The closing 0.8 seconds come on top of whatever time the play has run: a victory gets 1.2 +
    /// 0.8 = 2 seconds after the fight is over, a defeat 3.5 + 0.8 = 4.3.
    /// </summary>
    static Shot Fight(string name, Skirmish skirmish, Action<GamePilot> play) =>
        Shot.OfGame(
            name,
            pilot =>
            {
                pilot.StartFight(skirmish);
                play(pilot);
                pilot.Host.Run(seconds: 0.8f);
            }
        );

    static void Intro(GamePilot pilot)
    {
        var combat = pilot.EnterFight(prepare: s_Usual.Stage);
        pilot.WaitUntil(() => combat.CombatIntro.IsActive);
        pilot.Host.Run(seconds: 1.1f);
    }

    static void PreviewWithPad(GamePilot pilot)
    {
        pilot.Hand = Device.Pad;
        pilot.PointAt(pilot.Die("Clash"));
    }

    static void DescribeDie(GamePilot pilot)
    {
        pilot.Hand = Device.Pad;
        pilot.PointAt(pilot.Die("Brace"));
        pilot.Act(ControllerManager.ContextAction);
    }

    static void UseEnemyDice(GamePilot pilot)
    {
        // Loops over a copy, so that playing a die may change the list of dice without breaking
        // the loop.
        foreach (var die in pilot.Combat.EnemyDice.Dice.ToArray())
            pilot.Play(die);
        pilot.PointAt(pilot.Combat.EndTurnView);
    }

    /// <summary>
    /// The candidate is a function because it is looked up only after the die has been played. It
    /// may ignore the grid, as the shots that point at a die or an enemy unit do.
    /// </summary>
    static void Choose(GamePilot pilot, string face, Func<ChoiceGridView, Node> candidate)
    {
        pilot.Play(pilot.Die(face));
        pilot.PointAt(candidate(pilot.Combat.ChoiceGridView));
    }

    static void Finish(GamePilot pilot, bool fightBack)
    {
        pilot.FightOut(fightBack);
        pilot.Host.Run(seconds: fightBack ? 1.2f : 3.5f);
    }
}
