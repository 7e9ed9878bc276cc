/*
 * Checks how unlocks become popups: which are queued, in what order they appear, and when a
 * display is over. UnlockHelper grants an unlock and queues its popup under a context; a display
 * then shows the next one each time the view reports itself inactive. The last case covers the
 * title menu, which grants what older progress has earned.
 */
using static Quelmoor.Rules.PlayerUnlockKeyType;

namespace Quelmoor.Game.Tests;

public sealed class UnlockQueueTests : ProfileTest
{
    [Fact]
    public void Popups_come_one_at_a_time_and_a_request_meanwhile_is_ignored()
    {
        var view = new RecordingView { StaysOpen = true };
        Profile.UnlockView = view;
        Profile.UnlockHelper(KeyUnlock(Cursed));
        // Queued for level 1 only, so the running display without a level must pass it over and
        // leave it waiting.
        Profile.UnlockHelper(KeyUnlock(Recycler), PlayerUnlockContext.OfLevel(1));
        Profile.UnlockHelper(KeyUnlock(Breakable));

        Profile.StartUnlockDisplay();
        // Both requests arrive during a display and are dropped, not postponed; otherwise Recycler
        // would be shown in the end.
        Profile.DisplayUnlocks(PlayerUnlockContext.None);
        Profile.DisplayAllUnlocks();
        Host.Run(1);
        Assert.Single(view.Shown);
        Assert.True(Heard(SoundSFXType.MENU_REWARD_UNLOCK_LARGE) && !Heard(SoundSFXType.MENU_REWARD_UNLOCK_SMALL));

        // Closing a popup lets the next one in. The first plays the large sound and the one after
        // it the small.
        view.Closed++;
        Host.Step(2);
        Assert.True(Profile.IsDisplayingUnlocks() && Heard(SoundSFXType.MENU_REWARD_UNLOCK_SMALL));

        view.Closed++;
        Host.Step();
        Assert.Equal([Cursed, Breakable], view.Shown.Select(unlock => unlock.Key));
        Assert.True(!Profile.IsDisplayingUnlocks() && Profile.HasUnlocksToDisplay());
    }

    /// <summary>
    /// The FirstRun key is granted without a popup, so even a view that stays open has nothing to
    /// hold the display up.
    /// </summary>
    [Fact]
    public void A_display_with_nothing_to_show_is_over_at_once()
    {
        Profile.UnlockView = new RecordingView { StaysOpen = true };
        Profile.UnlockHelper(KeyUnlock(FirstRun));
        Profile.DisplayAllUnlocks();

        Assert.False(Profile.IsDisplayingUnlocks() || Profile.HasUnlocksToDisplay());
    }

    /// <summary>
    /// A map keeps its first discovery: All is ignored after either Boss or Units. Only Units
    /// queues a popup, so the counts are 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(MapDiscoverType.Boss, 0)]
    [InlineData(MapDiscoverType.Units, 1)]
    public void Only_a_maps_new_units_are_announced_and_any_discovery_stands_for_all(MapDiscoverType first, int popups)
    {
        var map = Assets.MapContainers[0].Maps[0];
        foreach (var discover in new[] { first, MapDiscoverType.All })
            Profile.UnlockHelper(
                new()
                {
                    Type = PlayerUnlockType.MapDiscover,
                    Map = map,
                    MapDiscover = discover,
                }
            );

        Assert.Equal((first, popups), (Profile.GetMapDiscover(map.Guid), Popups().Count));
    }

    [Fact]
    public void The_first_title_page_of_a_process_grants_what_the_profile_is_owed()
    {
        var map = Assets.MapContainers[0].Maps[0];
        var owed = new PlayerProgressSave
        {
            UnlockedKeys = [Trial],
            MapProgress = [new(map.Guid) { Finished = 1 }],
            StarterProgress = [new(Starter.Guid) { Completion = CompletionState.Door }],
        };
        // Uses up the one check of this process, so the owed progress put in next earns nothing
        // until a restart.
        Profile.NotifyTitleMenu();
        Profile.Save = owed;
        Profile.NotifyTitleMenu();
        Assert.Empty(Profile.UnlockedAchievements);

        Profile.SaveProgress();
        Restart();
        Profile.NotifyTitleMenu();
        // Read from disk right after the title menu, which shows that the grants are saved at
        // once.
        var saved = Read(PathOf(PlayerProgressSave.FileName));
        Assert.Equal(
            [map.RestoredAchievement, Starter.DoorAchievement, AchievementName.ACH_TRIAL_UNLOCK],
            saved.UnlockedAchievements
        );
        Assert.Equal([Trial, SpecialRun], saved.UnlockedKeys);
    }
}
