/*
 * Gives fight tests a standard skirmish and short names for both layers of a fight: the views on
 * screen and the rules data, matched by ID. Start has to run before the short names are read,
 * since they go through the pilot's current combat and look it up afresh each time.
 */
namespace Quelmoor.Game.Tests;

/// <summary>Fights made to order, between creatures that do nothing of their own accord.</summary>
public abstract class FightTest : GameTest
{
    /// <summary>
    /// Shared by the tests, which vary it through "with" and so leave this instance unchanged.
    /// </summary>
    protected static Skirmish Plain { get; } =
        new()
        {
            Allies = ["Wicklurk", "Wicklurk", "Wicklurk"],
            Foes = ["Wicklurk", "Wicklurk"],
            Dice = ["Attack"],
            FoeDice = ["Attack"],
        };

    protected CombatManager Combat => Pilot.Combat;
    protected CombatData Rules => Combat.CombatData;
    protected UnitView Leader => Combat.PlayerSquad.GetLeaderUnitView()!;
    protected UnitView Foe => Combat.EnemySquad.GetLeaderUnitView()!;
    protected DieView FoeDie => Combat.EnemyDice.Dice[0];

    /// <summary>
    /// Builds the full product: two cases give two rows for each device.
    /// </summary>
    protected static TheoryData<Device, T> EveryHandWith<T>(params T[] cases)
    {
        TheoryData<Device, T> table = [];
        foreach (var hand in Enum.GetValues<Device>())
            Array.ForEach(cases, value => table.Add(hand, value));
        return table;
    }

    protected void Start(Skirmish skirmish, Device hand = Device.Pointer)
    {
        Pilot.Hand = hand;
        Pilot.StartFight(skirmish);
    }

    protected BaseUnitData RulesOf(UnitView unit) => Rules.GetUnitFromID(unit.ID)!;

    protected bool IsUsed(DieView die) => Rules.GetDieFromID(die.ID)!.Used;
}
