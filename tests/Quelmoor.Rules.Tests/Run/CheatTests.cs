/*
 * Plays cheat inputs through a Journey and checks both what they change and the exact message
 * logged when they are refused. Do fails on unexpected log lines, while Refuses demands one given
 * line and an unchanged game. The fox and owl have IDs 1 and 2, which the messages quote.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Rules.Tests;

public sealed class CheatTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one begins its own run on this road of
    /// two rests and a shrine.
    /// </summary>
    readonly Journey m_Journey = (
        Realm.Along(Stops.Rest, Stops.Rest, Stops.Shrine) with
        {
            Squad = ["fox", "owl"],
        }
    ).Begin();

    [Fact]
    public void Unit_cheats_change_a_unit_for_good_and_never_kill_by_health()
    {
        var owl = m_Journey.Unit("owl");

        m_Journey.Do(
            CheatAlterMaxHealth(owl.ID, 5),
            CheatAlterHealth(owl.ID, -1000),
            CheatAlterStrength(owl.ID, 117),
            CheatAlterPower(owl.ID, 2),
            CheatAlterMana(owl.ID, 3),
            CheatItemSlot(owl.ID),
            CheatStrongerPlayerSquad()
        );
        // Owl starts with 30 maximum health, 2 power, 2 mana and 2 slots. The loss of 1000 health
        // stops at 1, and reading BaseValue shows that the power gain is permanent.
        Assert.Equal(
            (1, 35, 4, 5, 3),
            (owl.Health, owl.MaxHealth, owl.PowerStat.BaseValue, owl.Mana, owl.EquipmentSlotCount)
        );
        // The squad cheat lifts the fox from 3 to 100 but does not pull the owl down from 120, so
        // 100 acts as a lower bound.
        Assert.Equal([100, 120], m_Journey.Units.Select(unit => unit.StrengthStat.BaseValue));
    }

    [Fact]
    public void Death_spares_the_last_unit_and_revival_needs_a_dead_one()
    {
        var (fox, owl) = (m_Journey.Unit("fox"), m_Journey.Unit("owl"));

        m_Journey.Refuses(CheatRevive(owl.ID), "Failed to resolve revive cheat with unit ID 2: Invalid unit.");
        m_Journey
            .Do(CheatDeath(owl.ID))
            .Refuses(CheatDeath(fox.ID), "Failed to resolve death cheat with unit ID 1: Invalid unit.");
        m_Journey.Refuses(
            CheatAlterHealth(owl.ID, 5),
            "Failed to resolve alter health cheat with unit ID 2 for 5: Invalid unit."
        );
        m_Journey.Refuses(
            CheatItemSlot(InstanceID.Invalid),
            "Failed to resolve item slot cheat with unit ID 0: Invalid unit ID."
        );
        // The revival runs while the first tuple element is evaluated, so owl.Health is read after
        // it.
        Assert.Equal((false, 1), (m_Journey.Do(CheatRevive(owl.ID)).Unit("owl").IsDead, owl.Health));
    }

    [Fact]
    public void Invulnerability_toggles_on_either_side()
    {
        m_Journey.Refuses(
            CheatInvulnerableEnemySquad(),
            "Failed to resolve invulnerable enemy squad cheat: no enemy squad available."
        );

        m_Journey.Do(CheatLoadCombat("rats"), CheatInvulnerableEnemySquad(), CheatInvulnerablePlayerSquad());
        Assert.All(m_Journey.Game.CurrentCombat!.EnemySquad.Units, unit => Assert.True(unit.Cheat_Invulnerable));
        // The second enemy cheat switches invulnerability off again, without which the fight could
        // not be won by damage. The squad keeps its own, so the fox ends with all of its 30
        // health.
        m_Journey.Do(CheatInvulnerableEnemySquad()).Fight();
        Assert.Equal((1, 30), (m_Journey.Game.CombatWon, m_Journey.Unit("fox").Health));
    }

    [Fact]
    public void Content_can_be_summoned()
    {
        // The yeti does not join at once: the cheat asks for a unit to give up, and the yeti takes
        // the fox's place in the order.
        m_Journey
            .Do(CheatLoadUnit("yeti", shiny: true))
            .Choose("fox")
            .Do(CheatLoadItem("idol"), CheatShowShrines(), CheatLoadLoot("recruit"));

        Assert.Equal(("yeti owl", "idol", true), (m_Journey.Squad, m_Journey.Stash, m_Journey.Units[0].IsShiny));
        Assert.Equal((true, LootType.Unit), (m_Journey.Node(3).Discovered, m_Journey.Loot[0].Definition.Type));
        m_Journey.Refuses(CheatLoadItem("moon"), "Failed to resolve load item cheat with guid \"moon\": Invalid guid");
        // An unknown unit is noticed only after the choice is made, so the cheat passes through Do
        // and the following choice is what gets refused. An unknown item is refused immediately.
        m_Journey
            .Do(CheatLoadUnit("moon", shiny: false))
            .Refuses(
                UnitChoiceInput(m_Journey.Units[0].ID),
                "Failed to resolve load unit cheat with guid \"moon\": Invalid guid"
            );
    }
}
