/*
 * Plays or sets up actual runs and checks what they report to the profile along the way and at
 * their end. Full runs start with Pilot.StartFight, are forced to a loss or a win, and go through
 * FinishRun before the profile is read. Both then restart, so their final checks rest on saved
 * data. The other two cases call a single notification directly.
 */
namespace Quelmoor.Game.Tests;

/// <summary>What the real run tells the profile.</summary>
public sealed class RunProgressTests : ProfileTest
{
    [Fact]
    public void A_lost_run_is_credited_with_what_it_met_and_takes_the_recycled_item()
    {
        // Has to come before the fight starts, because the run takes the recycled item into its
        // start definition and the profile then gives it up.
        Profile.SetRecycledEquipment(Starter.Items[0].Guid, EquipmentAlteration.Cursed);
        var combat = Pilot.StartFight().CombatData;
        var die = combat.EnemyDice.Dice[0];
        // Read before the die is resolved, so the check at the end concerns the face that was
        // actually played.
        string face = die.GetCurrentFace()!.Guid;
        Assert.True(GameManager.Instance.InputManager.SetInput(InputData.ResolveDieInput(die.ID)));
        Pilot.WaitForTurn();
        // Copied into a list now, while both squads still stand as they were met; a lazy query
        // would read them after the fight is lost.
        var met = combat.PlayerSquad.Units.Concat(combat.EnemySquad.Units).Select(unit => unit.Guid).ToList();
        Assert.Equal(EquipmentAlteration.Cursed, GameData.Instance.StartDefinition.RecycledEquipment.Alteration);
        Pilot.LoseFight();
        FinishRun();
        Restart();

        Assert.All(met, unit => Assert.True(Profile.HasSeenUnit(unit)));
        Assert.Equal(CompletionState.Seen, Profile.GetCompletionAction(face));
        Assert.True(Profile.Save is { GamesPlayed: 1, GamesLost: 1, TutorialCombatDone: false });
        Assert.False(Profile.HasRecycledEquipment());
    }

    [Fact]
    public void A_run_that_reaches_the_door_earns_its_feats_and_the_outro_gets_the_old_experience()
    {
        Profile.SetStarterProgress(Starter.Guid, 0, 7);
        Pilot.StartFight();
        // The map is captured before the jump below, since that is the one whose finish the
        // profile must record.
        var (run, map) = (GameData.Instance, GameManager.Instance.MapScriptable);
        // Moves to the last container but one, index 3 of 5 for example, so that ending this map
        // ends the run at the door.
        run.CurrentMapContainerIndex = Assets.MapContainers.Count - 2;
        run.ResolveForceMapEndCheat();
        Pilot.Combat.FadeHelper();
        var handedOver = FinishRun();
        Restart();

        // The status handed over carries level and XP from before the run, while the profile has
        // already moved on.
        Assert.Equal((0, 7), (handedOver.Level, handedOver.XP));
        Assert.NotEqual((0, 7), Profile.GetStarterProgress(Starter.Guid));
        Assert.Equal((1, 1), (Profile.GetMapFinished(map.Guid), Profile.GetGamesWon()));
        Assert.Contains(Starter.DoorAchievement, Profile.UnlockedAchievements);
    }

    [Fact]
    public void Whatever_is_carried_is_seen()
    {
        var run = NewRun();
        // Equipment and action items are tracked apart, so each needs its own sample and its own
        // getter.
        var (gear, potion) = (Profile.CompendiumEquipment[^1].Guid, Profile.CompendiumActionItems[^1].Guid);
        run.ResolveLoadItemCheat(gear);
        run.ResolveLoadItemCheat(potion);
        Profile.NotifyPlayerManagementRefresh(run);

        Assert.Equal(
            (CompletionState.Seen, CompletionState.Seen),
            (Profile.GetCompletionItem(gear), Profile.GetCompletionActionItem(potion))
        );
    }

    [Fact]
    public void A_shiny_offer_at_a_shrine_is_marked_and_earns_its_achievement()
    {
        var shrine = new ShrineData(NewRun().Map.CurrentNode!, null);
        var (plain, shiny) = (Starter.UnitPool[0].Guid, Starter.UnitPool[1].Guid);
        shrine.UnitLoot.AddRange(
            LootData.CreateUnitLoot(plain, shiny: false),
            LootData.CreateUnitLoot(shiny, shiny: true)
        );
        Profile.NotifyShrineStart(shrine);
        Profile.NotifyShrineEnd(shrine);

        Assert.Equal(CompletionState.Seen, Profile.GetCompletionUnit(plain));
        Assert.Equal(CompletionState.Seen | CompletionState.Shiny, Profile.GetCompletionUnit(shiny));
        Assert.Equal([AchievementName.ACH_UNIT_IRIDESCENT], Profile.UnlockedAchievements);
        // Being offered at a shrine marks a unit as seen but does not count as a pick.
        Assert.Null(Profile.ComputeFavoriteUnit());
    }

    /// <summary>
    /// The run ends over several frames, so the status must be waited for before it can be
    /// consumed.
    /// </summary>
    GameOverStatus FinishRun()
    {
        Pilot.WaitUntil(ApplicationManager.Instance.HasGameOverStatus);
        return ApplicationManager.Instance.ConsumeGameOverStatus();
    }
}
