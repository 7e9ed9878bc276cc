/*
 * Checks what the profile keeps, how it survives a restart and what it hands to a new run. Changes
 * go to the in-memory profile first and reach the disk at a save point. Tests therefore either
 * call Restart and ask the reloaded profile, or decode the file with Read. The rest cover values
 * computed from the save, such as play time, the favourite unit and formatted times.
 */
namespace Quelmoor.Game.Tests;

public sealed class ProfileStoreTests : ProfileTest
{
    string ProfilePath => PathOf(PlayerProgressSave.FileName);

    /// <summary>
    /// The cutscene notice is the last call before unit.late and is itself found after the restart,
    /// so it writes the whole profile, earlier unlocks included. UnlockUnit only changes memory,
    /// which is why unit.late is lost.
    /// </summary>
    [Fact]
    public void Only_what_reached_a_save_point_survives_a_restart()
    {
        Profile.UnlockUnit("unit.early");
        Profile.UnlockKey(PlayerUnlockKeyType.Cursed);
        Profile.NotifyCutsceneShown(CutsceneType.Neutral);
        Profile.UnlockUnit("unit.late");
        Restart();

        Assert.True(Profile.HasUnlockedUnit("unit.early"));
        Assert.True(Profile.HasUnlockedKey(PlayerUnlockKeyType.Cursed));
        Assert.True(Profile.HasUnlockedCutscene(CutsceneType.Neutral));
        Assert.False(Profile.HasUnlockedUnit("unit.late"));
        Assert.Single(Profile.Save.UnitProgress);
    }

    [Fact]
    public void An_unreadable_profile_is_set_aside_and_the_player_is_told()
    {
        // The callback spoils the file as part of the restart, so the profile that comes up has to
        // read the bad text.
        Restart(() => File.WriteAllText(ProfilePath, "not a profile"));
        Profile.NotifyTitleMenu();
        Profile.NotifyPauseMenuQuit();

        Assert.Single(TakeErrors());
        AssertTold("UNREADABLE");
        Assert.Equal("not a profile", File.ReadAllText(ProfilePath + ".unreadable"));
    }

    /// <summary>
    /// Lookups stop at the first matching record, so only that one is unlocked. Saving must not
    /// merge or drop the second.
    /// </summary>
    [Fact]
    public void Of_two_records_for_one_unit_the_first_holds_and_both_are_kept()
    {
        Profile.Save = new() { UnitProgress = [new("unit.twin"), new("unit.twin")] };
        Profile.UnlockUnit("unit.twin");
        Profile.SaveProgress();

        Assert.Equal([true, false], Read(ProfilePath).UnitProgress.Select(unit => unit.Unlocked));
    }

    [Fact]
    public void Play_time_counts_each_second_once_even_while_paused()
    {
        // This first save settles the time already elapsed, so that before is a clean starting
        // point.
        Profile.SaveProgress();
        double before = Profile.Save.PlayTime;
        Time.Scale = 0;
        Host.Run(2);
        Profile.SaveProgress();
        // Saving again straight away must add next to nothing; if the elapsed time were counted
        // from the same start, the total would be about 4 seconds up instead of 2.
        Profile.SaveProgress();

        Assert.Equal(before + 2, Read(ProfilePath).PlayTime, tolerance: 0.05);
    }

    [Fact]
    public void Unlocking_everything_fills_the_compendium_silently_and_a_reset_empties_it()
    {
        Profile.UnlockAll();
        Profile.UnlockAll();
        Assert.True(Profile.HasTitleScreenCompletionMarker());
        Assert.True(Profile.HasUnlockedAchievement(AchievementName.ACH_DISCOVER_COMPENDIUM));
        Assert.All(
            Assets.Starters.SelectMany(starter => starter.Unlocks),
            unlock => Assert.True(Profile.HasUnlockedHelper(unlock))
        );
        Assert.Distinct(Profile.Save.UnlockedKeys);
        Assert.False(Profile.HasUnlocksToDisplay());

        // One missing lore fragment is enough to withdraw the title screen marker, so it is worked
        // out from current progress rather than stored once earned.
        Profile.Save.LoreFragmentProgress[0].Unlocked = false;
        Assert.False(Profile.HasTitleScreenCompletionMarker());

        Profile.ResetProgress();
        Assert.Equal(new Discovery(false, 0), Profile.ComputeUnitProgress());
        Assert.Equal([Starter], Assets.Starters.Where(Profile.HasUnlockedStarter));
        Assert.Empty(Read(ProfilePath).UnlockedKeys);
    }

    /// <summary>
    /// UnlockedShiny is filled from units marked Seen; a unit marked Shiny alone is left out. Seen
    /// items do not enter UnlockedItems. Cursed is unlocked after the start was created and must
    /// not appear, since the start holds the keys as they were at that moment.
    /// </summary>
    [Fact]
    public void A_new_run_takes_what_the_profile_has_opened()
    {
        Profile.UnlockUnit("unit.won");
        Profile.UnlockCompletionUnit("unit.seen", CompletionState.Seen);
        Profile.UnlockCompletionUnit("unit.only-shiny", CompletionState.Shiny);
        Profile.UnlockItem("item.won");
        Profile.UnlockCompletionItem("item.seen", CompletionState.Seen);
        Profile.UnlockMapDiscover("map.far", MapDiscoverType.Boss);
        Profile.UnlockKey(PlayerUnlockKeyType.Recycler);
        Profile.NotifyDoorCompletion(DoorCompletion.Storm);
        Profile.NotifyDoorCompletion(DoorCompletion.Pain);
        var start = NewStart();
        Profile.UnlockKey(PlayerUnlockKeyType.Cursed);

        Assert.Equal([Starter.Guid], start.UnlockedStarters);
        Assert.Equal(["unit.won"], start.UnlockedUnits);
        Assert.Equal(["unit.seen"], start.UnlockedShiny);
        Assert.Equal(["item.won"], start.UnlockedItems);
        Assert.Equal([PlayerUnlockKeyType.Recycler], start.UnlockedKeys);
        Assert.True(start.MapProgress is [{ Guid: "map.far", Unlocked: false, Discover: MapDiscoverType.Boss }]);
        Assert.Equal(DoorCompletion.Storm | DoorCompletion.Pain, start.DoorCompletion);
    }

    /// <summary>
    /// A starter's reward item is withheld from the next run until the profile has unlocked it; an
    /// item from the starter's own kit needs no unlock.
    /// </summary>
    [Fact]
    public void Recycled_equipment_comes_back_unless_it_has_yet_to_be_unlocked()
    {
        string ordinary = Starter.Items[0].Guid;
        string reward = Assets
            .Starters.SelectMany(starter => starter.Unlocks)
            .SelectMany(unlock => unlock.Equipments)
            .First()
            .Guid;

        Assert.Equal(ordinary, Recycle(ordinary));
        Assert.Equal("", Recycle(reward));
        Profile.UnlockItem(reward);
        Assert.Equal(reward, Recycle(reward));

        static string Recycle(string guid)
        {
            Profile.SetRecycledEquipment(guid, EquipmentAlteration.None);
            return NewStart().RecycledEquipment.Guid;
        }
    }

    /// <summary>
    /// A unit that is unlocked but never picked cannot be the favourite, hence null. Among equal
    /// counts the order of the records decides: early and late both have 2, and early is listed
    /// first.
    /// </summary>
    [Fact]
    public void The_favourite_is_the_unit_picked_most_and_the_earliest_of_equals()
    {
        Profile.UnlockUnit("never");
        Assert.Null(Profile.ComputeFavoriteUnit());

        Profile.Save = new()
        {
            UnitProgress = [new("once") { Picked = 1 }, new("early") { Picked = 2 }, new("late") { Picked = 2 }],
        };
        Assert.Equal("early", Profile.ComputeFavoriteUnit());
    }

    /// <summary>
    /// Tenths are cut off, not rounded: 35999.99 seconds would otherwise read as ten hours. From
    /// 36000 seconds on the tenths disappear, and 90000 seconds, or 25 hours, gain a day part.
    /// </summary>
    [Theory]
    [InlineData(75.25, "0:01:15.2")]
    [InlineData(35999.99, "9:59:59.9")]
    [InlineData(36000, "10:00:00")]
    [InlineData(90000, "1.01:00:00")]
    public void A_time_reads_to_the_tenth_below_ten_hours(double seconds, string text) =>
        Assert.Equal(text, PlayerProgressManager.GetFormattedTimeSpan(TimeSpan.FromSeconds(seconds)));
}
