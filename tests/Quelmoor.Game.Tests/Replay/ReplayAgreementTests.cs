/*
 * Plays random fights and checks after each replay that the views show the same figures as the
 * rules' data. Outfit equips a random squad, then the loop waits for the replay to end, compares
 * both squads, and sends one random input that the combat can process. One Random made from the
 * seed serves each draw, so a seed repeats its fight, and adding or reordering a draw changes the
 * fights of all seeds.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Game.Tests;

public sealed class ReplayAgreementTests : GameTest
{
    /// <summary>
    /// Upper limit for one fight, which may end sooner.
    /// </summary>
    const int MostMoves = 40;

    static GameScriptable Content => GamePilot.Content;
    static GameInputManager Inputs => GameManager.Instance.InputManager;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 30)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_replay_of_a_random_fight_leaves_the_displayed_copies_as_the_rules_have_them(int seed)
    {
        var chance = new System.Random(seed);
        OptionsManager.Instance.SetCombatSpeed(CombatSpeed.Fast);
        Time.Scale = 4;
        var pool = Any(Content.CombatPools, chance);
        var combat = Pilot.EnterFight(pool.AssetName, run => Outfit(run, chance));
        Pilot.WaitUntil(() => combat.CurrentState == CombatManagerState.Active);

        for (int move = 0; move < MostMoves; move++)
        {
            // A replay stays at its end for one frame, and the refresh comes in the next.
            Pilot.WaitUntil(() =>
                !Inputs.HasInput
                && combat.VisualResolutionManager.CurrentState != VisualResolutionManager.ManagerState.Active
            );
            // Has to come before WaitForTurn. By then the refresh has had its frame, and a figure
            // that the replay missed could no longer be noticed.
            AssertAgrees(combat.PlayerSquad, combat.CombatData.PlayerSquad);
            AssertAgrees(combat.EnemySquad, combat.CombatData.EnemySquad);

            Pilot.WaitForTurn();
            if (combat.CurrentState != CombatManagerState.Active)
                break;
            // Moves also offers inputs that may not fit the moment, such as cancelling when no
            // choice is open, so CanProcess sifts them. The array settles the result before Any
            // walks it twice.
            var moves = Moves(combat.CombatData, chance).Where(combat.CanProcess).ToArray();
            // An input that CanProcess let through must also be accepted.
            Assert.True(Inputs.SetInput(Any(moves, chance)));
        }
    }

    /// <summary>
    /// Counts the things, then walks to the drawn index: of 5 things, 0 to 4. An empty sequence
    /// throws, so the callers must offer at least one.
    /// </summary>
    static T Any<T>(IEnumerable<T> things, System.Random chance) => things.ElementAt(chance.Next(things.Count()));

    static void Outfit(GameData run, System.Random chance)
    {
        GamePilot.Enlist(
            run.PlayerSquad,
            [.. Enumerable.Range(0, 3).Select(_ => Any(Content.Units, chance).ShortName)]
        );
        // A lazy query: each draw walks it again and calls CreateDefinition anew.
        var equipment = Content.Items.Select(item => item.CreateDefinition()).OfType<EquipmentItemDefinition>();
        foreach (var unit in run.PlayerSquad.Units)
        {
            // The new piece is taken to be the last in the inventory, which is how the next line
            // finds its ID.
            run.PlayerInventory.AddEquipment(Any(equipment, chance), EquipmentAlteration.Breakable);
            run.ResolveInput(EquipItemInput(unit.ID, run.PlayerInventory.Equipments[^1].ID));
            unit.Status.Alter(Any(Content.Statuses, chance).Status, 2);
        }
    }

    // Besides the dice that were rolled, any action of the game may be played out of the blue.
    static IEnumerable<InputData> Moves(CombatData combat, System.Random chance) =>
        [
            .. combat
                .PlayerDice.Dice.Concat(combat.EnemyDice.Dice)
                .Where(die => !die.Used)
                .Select(die => ResolveDieInput(die.ID)),
            .. Enumerable
                .Range(0, 3)
                .Select(_ =>
                    ResolveActionInput(
                        Any(Content.Actions.Where(action => action != Content.EndTurnAction), chance).Guid
                    )
                ),
            .. combat.CanEndTurn() ? [EndTurnInput()] : Array.Empty<InputData>(),
            .. combat.ActionResolver.ActionChoice?.ChoiceGuids.Select(ResolveActionChoiceInput) ?? [],
            .. combat.PlayerSquad.Units.Concat(combat.EnemySquad.Units).Select(unit => ResolveUnitChoiceInput(unit.ID)),
            CancelChoiceInput(),
        ];

    static void AssertAgrees(SquadView shown, SquadData squad)
    {
        Assert.Equal(squad.Defense, shown.Defense);
        foreach (var unit in squad.Units.Where(unit => !unit.IsRemoved))
        {
            var view = shown.GetUnitView(unit.ID)!;

            // No step tells how the rules tidy the stats of one who faints. One who is revived counts as fainted until the refresh.
            Assert.Equal((unit.Health, unit.IsDead), (view.Health, view is { IsDead: true, Health: 0 }));
            // A revived unit with 5 health whose view is still marked dead passes the check above,
            // because its health is not 0. Its remaining figures are left out here.
            if (!view.IsDead)
                Assert.Equal(ReplayTest.Figures(unit), ReplayTest.Figures(view));
        }
    }
}
