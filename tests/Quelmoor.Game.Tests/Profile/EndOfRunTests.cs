/*
 * Checks what a finished run leaves behind in the profile: experience, completion marks, records,
 * trials, special runs and rule-driven unlocks. Most cases build a summary with Won or Lost, pass
 * it to NotifyGameOver and read the result from getters, save data or queued popups. The map cases
 * ask UnlockConditionHelper instead, through HoldingOnTheSecondMap. No fight is played, so the
 * outcome rests on the summary, the content and the profile's earlier state.
 */
using static Quelmoor.Content.PlayerUnlockConditionType;
using static Quelmoor.Rules.PlayerUnlockKeyType;

namespace Quelmoor.Game.Tests;

public sealed class EndOfRunTests : ProfileTest
{
    /// <summary>
    /// Each XP figure is the cost of that one level, not a running total: level 1 takes 100 and
    /// level 2 a further 200.
    /// </summary>
    static readonly StarterScriptable s_TwoLevels = new()
    {
        Guid = "starter.two-levels",
        XPUnlocks =
        [
            new() { XP = 100, PlayerUnlocks = [KeyUnlock(StoneHand)] },
            new() { XP = 200, PlayerUnlocks = [KeyUnlock(ShadowChest)] },
        ],
    };

    /// <summary>
    /// Every row starts at level 0 with 50 XP. A score of 249 makes 299, pays 100 for level 1 and
    /// leaves 199, one short of level 2. A score of 300 leaves 50 after both levels, which is
    /// dropped because no level follows. A negative score takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(-20, 0, 50)]
    [InlineData(49, 0, 99)]
    [InlineData(50, 1, 0)]
    [InlineData(249, 1, 199)]
    [InlineData(300, 2, 0)]
    public void Score_fills_one_level_after_another(int score, int level, int xp)
    {
        Profile.SetStarterProgress(s_TwoLevels.Guid, 0, 50);
        Profile.NotifyGameOver(s_TwoLevels, Lost(score));

        Assert.Equal((level, xp), Profile.GetStarterProgress(s_TwoLevels.Guid));
        // Level 2 is asked for first, so the next check also shows that level 1's popups stayed
        // queued meanwhile.
        Assert.Equal(
            level >= 2 ? [ShadowChest] : [],
            Popups(PlayerUnlockContext.OfLevel(2)).ConvertAll(unlock => unlock.Key)
        );
        Assert.Equal(
            level >= 1 ? [StoneHand] : [],
            Popups(PlayerUnlockContext.OfLevel(1)).ConvertAll(unlock => unlock.Key)
        );
    }

    /// <summary>
    /// The two numbers are the door and neutral counts of the squad's unit. Combined flags add to
    /// both, while True alone leaves no mark and no count.
    /// </summary>
    [Theory]
    [InlineData(EndingType.Door, CompletionState.Door, 1, 0)]
    [InlineData(EndingType.Door | EndingType.Neutral, CompletionState.Door | CompletionState.Neutral, 1, 1)]
    [InlineData(EndingType.True, CompletionState.None, 0, 0)]
    public void An_ending_marks_the_starter_and_the_squad(
        EndingType ending,
        CompletionState marks,
        int doors,
        int neutrals
    )
    {
        Profile.NotifyGameOver(Starter, Won(ending));

        Assert.Equal(
            (marks, marks),
            (Profile.GetCompletionStarter(Starter.Guid), Profile.GetCompletionUnit("unit.hero"))
        );
        Assert.Equal(
            (doors, neutrals),
            (Profile.GetUnitDoorCount("unit.hero"), Profile.GetUnitNeutralCount("unit.hero"))
        );
    }

    [Fact]
    public void Only_wins_set_records_and_only_the_last_boss_sets_a_time()
    {
        // Won defaults to the Neutral ending, so 90.5 seconds becomes the best time. The 10-second
        // door win and the 60-second loss are both quicker, yet neither replaces it.
        Profile.NotifyGameOver(Starter, Won(score: 30, seconds: 90.5f));
        Profile.NotifyGameOver(Starter, Won(score: 20, seconds: 120));
        Profile.NotifyGameOver(Starter, Won(EndingType.Door, seconds: 10, trial: 1));
        Profile.NotifyGameOver(Starter, Lost(score: 99, trial: 2));

        Assert.True(
            Profile.Save
                is { GamesWon: 3, GamesFinished: 3, GamesLost: 1, BestScore: 30, BestTimeMs: 90_500, BestTrial: 1 }
        );
        Assert.Equal((-1, 0), (Profile.GetTrialCompletion(Starter), Profile.GetTrialUnlock()));
    }

    [Fact]
    public void Each_trial_opens_the_next_and_the_last_earns_the_achievement()
    {
        // Trials count from 0. With three of them last is 2: wins at 0 and 1 open trials 1 and 2,
        // and the win at 2 opens nothing more but brings the achievement.
        int last = Starter.TrialCount - 1;
        for (int trial = 0; trial <= last; trial++)
        {
            Assert.True(Profile.HasUnlockedTrial(trial));
            Assert.False(Profile.HasUnlockedAchievement(AchievementName.ACH_TRIAL_COMPLETE));
            Profile.NotifyGameOver(Starter, Won(trial: trial));
        }

        var opened = Popups().Where(unlock => unlock.Type == PlayerUnlockType.Trial).Select(unlock => unlock.Value);
        Assert.Equal(Enumerable.Range(1, last), opened);
        Assert.Equal(last, Profile.GetTrialCompletion(Starter));
        Assert.True(Profile.HasUnlockedAchievement(AchievementName.ACH_TRIAL_COMPLETE));
    }

    [Fact]
    public void Special_runs_give_their_rewards_once_and_the_last_crowns_the_starter()
    {
        foreach (var run in Assets.SpecialRuns)
        {
            Assert.False(
                Profile.GetSpecialRunCompletion(Starter)
                    || Profile.HasUnlockedAchievement(AchievementName.ACH_SPECIALRUN_ALL)
            );
            var summary = Won();
            summary.SpecialRunIdentifier = run.Identifier;
            Profile.NotifyGameOver(Starter, summary);
            // The same summary is reported twice, so a reward granted on both reports would show
            // up as a duplicate popup.
            Profile.NotifyGameOver(Starter, summary);
            Assert.All(run.CompletedUnlocks, reward => Assert.True(Profile.HasUnlockedHelper(reward)));
        }

        Assert.Distinct(Popups());
        Assert.All(Assets.SpecialRuns, run => Assert.True(Profile.HasUnlockedSpecialRun(run.Identifier)));
        Assert.True(
            Profile.GetSpecialRunCompletion(Starter)
                && Profile.HasUnlockedAchievement(AchievementName.ACH_SPECIALRUN_ALL)
        );
    }

    [Fact]
    public void A_group_grants_all_that_is_due_and_an_exclusive_group_only_the_first()
    {
        // Cursed is already held from the plain group, so it does not use up the exclusive group's
        // single grant. Activation's conditions fail, Recycler is granted, and ShadowChest is left
        // out although it is due.
        var rules = new GameUnlockScriptable
        {
            EquipmentLootTable = Assets.GameUnlocks.EquipmentLootTable,
            UnlockGroups = [new() { Unlocks = [Due(Cursed), NotDue(Breakable), Due(StoneHand)] }],
            ExclusiveUnlockGroups =
            [
                new() { Unlocks = [Due(Cursed), NotDue(Activation), Due(Recycler), Due(ShadowChest)] },
            ],
        };
        var profile = Pilot.ShowAlone(new PlayerProgressManager(Assets) { GameUnlocks = rules });
        profile.NotifyGameOver(s_TwoLevels, Lost());

        Assert.Equal([Cursed, StoneHand, Recycler], profile.Save.UnlockedKeys);

        static GameOverUnlockScriptable Due(PlayerUnlockKeyType key) => new() { Unlock = KeyUnlock(key) };

        static GameOverUnlockScriptable NotDue(PlayerUnlockKeyType key) =>
            new()
            {
                Unlock = KeyUnlock(key),
                Conditions =
                [
                    new() { Condition = Game_Starter, Starter = Starter },
                    new() { Condition = Game_Map_Finished_Level1 },
                ],
            };
    }

    /// <summary>
    /// The number is how many maps the run entered. A loss on the second map finishes level 1 only;
    /// a win there finishes level 2 as well, and with it the map asked about.
    /// Game_Map_Started_Level4 needs only entry, so it holds won or lost.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new PlayerUnlockConditionType[0])]
    [InlineData(false, 2, new[] { Game_Map_Finished_Level1 })]
    [InlineData(true, 2, new[] { Game_Map_Finished, Game_Map_Finished_Level1, Game_Map_Finished_Level2 })]
    [InlineData(
        false,
        4,
        new[]
        {
            Game_Map_Finished,
            Game_Map_Finished_Level1,
            Game_Map_Finished_Level2,
            Game_Map_Finished_Level3,
            Game_Map_Started_Level4,
        }
    )]
    [InlineData(
        true,
        4,
        new[]
        {
            Game_Map_Finished,
            Game_Map_Finished_Level1,
            Game_Map_Finished_Level2,
            Game_Map_Finished_Level3,
            Game_Map_Finished_Level4,
            Game_Map_Started_Level4,
        }
    )]
    public void The_map_that_a_run_is_lost_on_does_not_count(bool won, int worlds, PlayerUnlockConditionType[] holding)
    {
        var summary = won ? Won() : Lost();
        summary.MapPath = [.. new int[worlds]];

        Assert.Equal(holding, HoldingOnTheSecondMap(summary, times: 1));
    }

    /// <summary>
    /// Stats conditions read the finishes kept in the profile: one falls short of a threshold of 2,
    /// the second meets it.
    /// </summary>
    [Fact]
    public void Maps_finished_add_up_over_runs()
    {
        var run = NewRun();
        Profile.NotifyMapFinished(Assets.MapContainers[1].Maps[0], run.Map);
        Assert.Empty(HoldingOnTheSecondMap(Lost(), times: 2));

        Profile.NotifyMapFinished(Assets.MapContainers[1].Maps[0], run.Map);
        Assert.Equal([Stats_Map_Finished, Stats_Map_Finished_Level2], HoldingOnTheSecondMap(Lost(), times: 2));
    }

    /// <summary>
    /// Tries each condition kind against the first map of the second container and yields those
    /// that hold in the enum's numeric order, which the expected lists must follow. The query is
    /// lazy, so it sees the profile as it stands when enumerated.
    /// </summary>
    static IEnumerable<PlayerUnlockConditionType> HoldingOnTheSecondMap(GameOverSave summary, int times) =>
        Enum.GetValues<PlayerUnlockConditionType>()
            .Where(kind =>
                Profile.UnlockConditionHelper(
                    new()
                    {
                        Condition = kind,
                        Map = Assets.MapContainers[1].Maps[0],
                        Value = times,
                    },
                    summary
                )
            );
}
