/*
 * Plays runs of up to four worlds and checks their doors, saves, score and ending. FourWorlds
 * builds bare roads with one boss each, which BeatBosses clears in turn; Wilderness builds wider
 * maps on which a seeded Wanderer decides every input. A Journey is changed in place by its calls,
 * so the order of Walk, Fight, Do and Continue matters.
 */
using static Quelmoor.Rules.StarterModifierType;
using static Quelmoor.Rules.Tests.Stops;

namespace Quelmoor.Rules.Tests;

public sealed class WholeRunTests
{
    /// <summary>
    /// Together with the starter's own door, Pain, these make up DoorCompletion.All, so a normal
    /// run that begins with them lacks just the door it can earn itself.
    /// </summary>
    const DoorCompletion OtherDoors = DoorCompletion.Warrior | DoorCompletion.Storm | DoorCompletion.Wrath;

    static Realm FourWorlds(DoorCompletion doors, SpecialRunIdentifier special = default, int trial = -1) =>
        new()
        {
            Worlds = [Road(Boss), Road(Boss), Road(Boss), Road(Boss)],
            Start = start =>
                (start.DoorCompletion, start.SpecialRunIdentifier, start.Difficulty) = (doors, special, trial),
        };

    /// <summary>
    /// The seed also picks the setup: its remainder by 3 decides on the tutorial combat and its
    /// parity on the dice status, so six seeds in a row cover all six pairings. Seed 3, for
    /// example, gets the tutorial combat and Jester dice.
    /// </summary>
    static Realm Wilderness(int seed) =>
        new Realm
        {
            Worlds = [Wilds(), Wilds(), Wilds(), Wilds()],
            Seed = seed,
            Start = start =>
            {
                start.DoorCompletion = OtherDoors;
                start.GenerateTutorialCombat = seed % 3 == 0;
                start.UnlockedShiny = ["hare"];
                start.RecycledEquipment.Guid = "crown";
                start.MapProgress =
                [
                    new()
                    {
                        Guid = "secret1",
                        Unlocked = true,
                        Discover = MapDiscoverType.All,
                    },
                ];
            },
        }.With(
            new()
            {
                Type = Combat_Stats,
                StatsType = StarterModifierStatsType.MaxHealth,
                Value = 4,
            },
            new() { Type = Map_NormalCombat_Shiny, Value = 1 },
            new()
            {
                Type = Starter_OverrideDiceStatus,
                DieStatusType = seed % 2 == 0 ? DieEffectStatusType.Mechanical : DieEffectStatusType.Jester,
            }
        );

    /// <summary>
    /// Stops early when the game is over, so the default count of 4 also serves runs that end after
    /// three bosses. Loot is closed before the next walk; the last boss offers none, hence the
    /// check.
    /// </summary>
    static Journey BeatBosses(Journey journey, int count = 4)
    {
        for (int i = 0; i < count && !journey.Game.IsGameOver(); i++)
        {
            if (journey.Walk().Fight().Game.LootManager.IsActive())
                journey.Do(InputData.EndLootInput());
        }
        return journey;
    }

    [Fact]
    public void Random_play_reaches_the_last_boss_through_every_kind_of_node()
    {
        HashSet<string> met = [];
        int wins = 0;
        for (int seed = 0; seed < 10; seed++)
        {
            var (journey, player) = (Wilderness(seed).Begin(), new Wanderer(seed));
            while (!journey.Game.IsGameOver())
            {
                var node = journey.Do(player.Decide(journey.Game)).Game.Map.CurrentNode!;
                met.Add(node.Encounter?.Guid ?? $"{node.Type}");
            }
            wins += journey.Game is { GameStatus: GameStatus.PlayerWon, CombatBossWon: 4 } ? 1 : 0;
        }

        Assert.InRange(wins, 5, 10);
        // Ordinal order puts capitals first, so node types come before encounter ids. The whole
        // string must match, so another kind of node turning up on the way fails the test until it
        // is listed.
        Assert.Equal(
            "Chest Combat ItemSlot Rest Scrollmaster Shop Shrine Start Traversable altar recycler tale trainer wretch",
            string.Join(' ', met.Order(StringComparer.Ordinal))
        );
    }

    /// <summary>
    /// Plays each seed twice with the same player seed: one run goes on untouched, the other is
    /// continued from each of its saves in turn. Both note a description per save, so a save that
    /// loses anything described makes the lists differ.
    /// </summary>
    [Fact]
    public void A_run_continued_from_every_save_goes_on_like_the_unbroken_run()
    {
        HashSet<SaveStep> steps = [];
        for (int seed = 0; seed < 24; seed++)
            Assert.Equal(Play(seed, reload: false), Play(seed, reload: true));
        // Shows that the seeds reached each kind of save; otherwise a step that never came up
        // would go untested unnoticed.
        Assert.Equal(Enum.GetValues<SaveStep>(), steps.Order());

        List<string> Play(int seed, bool reload)
        {
            var (journey, player) = (Wilderness(seed).Begin(), new Wanderer(seed));
            List<string> states = [];
            while (!journey.Game.IsGameOver())
            {
                // A trade is saved before its farewell, which a continued run skips.
                if (journey.Saves is [.., { Step: SaveStep.WretchEnd or SaveStep.RecyclerEnd }])
                    journey.Pick(0);

                // Copied first, because reloading works on the same journey that owns the list.
                foreach (var save in journey.Saves.ToArray())
                {
                    steps.Add(save.Step);
                    states.Add((reload ? Reload(journey, save) : journey).Describe());
                }
                journey.Saves.Clear();
                journey.Do(player.Decide(journey.Game));
            }
            return [.. states, journey.Describe()];
        }

        // Continue runs while the switch subject is evaluated and changes the journey in place. A
        // MapActivation save can land in a shop or at a scrollmaster, which is closed here so that
        // the state can match the unbroken run.
        static Journey Reload(Journey journey, GameSave save) =>
            (save.Step, journey.Continue(save).Game.GameStatus) switch
            {
                (SaveStep.MapActivation, GameStatus.Shop) => journey.Do(InputData.EndShopInput()),
                (SaveStep.MapActivation, GameStatus.Scrollmaster) => journey.Do(InputData.EndScrollmasterInput()),
                _ => journey,
            };
    }

    [Fact]
    public void A_beaten_squad_ends_the_run_with_no_further_save()
    {
        var journey = Realm.Along(Combat("doom")).Arrive().Fight();

        Assert.Equal(GameStatus.EnemyWon, journey.Game.GameStatus);
        Assert.Equal(
            [SaveStep.NewGame, SaveStep.MapActivation, SaveStep.MapMove],
            journey.Saves.Select(save => save.Step)
        );
        var summary = journey.Game.GetGameOverSave(60, win: false);
        Assert.Equal((EndingType.None, 0, 40), (summary.EndingType, summary.Score.TimeScore, summary.Score.TotalScore));
    }

    /// <summary>
    /// A fourth world needs all four doors. In a normal run the third boss adds Pain in time, so
    /// Storm alone still ends after three worlds, with Storm and Pain. GoldRush adds no door:
    /// OtherDoors stops at three worlds unchanged, while All goes on to four.
    /// </summary>
    [Theory]
    [InlineData(OtherDoors, SpecialRunIdentifier.None, -1, 4, 3, DoorCompletion.All)]
    [InlineData(OtherDoors, SpecialRunIdentifier.None, 1, 4, 3, DoorCompletion.All)]
    [InlineData(OtherDoors, SpecialRunIdentifier.None, 2, 4, 7, DoorCompletion.All)]
    [InlineData(DoorCompletion.Storm, SpecialRunIdentifier.None, 2, 3, 1, DoorCompletion.Storm | DoorCompletion.Pain)]
    [InlineData(OtherDoors, SpecialRunIdentifier.GoldRush, -1, 3, 1, OtherDoors)]
    [InlineData(DoorCompletion.All, SpecialRunIdentifier.GoldRush, -1, 4, 3, DoorCompletion.All)]
    public void The_door_decides_how_far_a_run_goes(
        DoorCompletion before,
        SpecialRunIdentifier special,
        int trial,
        int worlds,
        int ending,
        DoorCompletion after
    )
    {
        var game = BeatBosses(FourWorlds(before, special, trial).Begin()).Game;

        var summary = game.GetGameOverSave(1, win: true);
        Assert.Equal(
            (GameStatus.PlayerWon, worlds, worlds == 3),
            (game.GameStatus, game.MapPath.Count, game.DoorBlocked)
        );
        Assert.Equal(((EndingType)ending, after), (summary.EndingType, summary.DoorCompletion));
    }

    // The starter's own door is Pain; a special run leaves it out both at the door and when judging its last boss.
    [Theory]
    [InlineData(OtherDoors, SpecialRunIdentifier.None, 4)]
    [InlineData(DoorCompletion.Storm, SpecialRunIdentifier.None, 3)]
    [InlineData(OtherDoors, SpecialRunIdentifier.GoldRush, 3)]
    [InlineData(DoorCompletion.All, SpecialRunIdentifier.GoldRush, 4)]
    public void The_boss_before_a_closed_door_is_the_final_combat(
        DoorCompletion before,
        SpecialRunIdentifier special,
        int lastBoss
    )
    {
        var journey = FourWorlds(before, special).Begin();
        List<bool> looted = [];
        while (!journey.Game.IsGameOver())
        {
            looted.Add(journey.Walk().Fight().Game.LootManager.IsActive());
            if (looted[^1])
                journey.Do(InputData.EndLootInput());
        }

        // For a last boss of 3 this is true, true, false: two bosses with loot, each with a save
        // before it, then a final one with neither.
        Assert.Equal([.. Enumerable.Repeat(true, lastBoss - 1), false], looted);
        Assert.Equal(lastBoss - 1, journey.Saves.Count(save => save.Step == SaveStep.CombatBeforeLoot));
        Assert.Equal((GameStatus.PlayerWon, lastBoss == 3), (journey.Game.GameStatus, journey.Game.DoorBlocked));
    }

    /// <summary>
    /// Two bosses leave the doors as they were, the third adds Pain, and Continue must bring that
    /// back from the save.
    /// </summary>
    [Theory]
    [InlineData(2, OtherDoors)]
    [InlineData(3, DoorCompletion.All)]
    public void The_door_earned_in_this_run_survives_continuing(int bosses, DoorCompletion expected) =>
        Assert.Equal(expected, BeatBosses(FourWorlds(OtherDoors).Begin(), bosses).Continue().Game.DoorCompletion);

    [Fact]
    public void Only_the_last_boss_leaves_neither_loot_nor_a_save()
    {
        var journey = FourWorlds(OtherDoors).Arrive().Fight();
        Assert.Equal(
            (GameStatus.Combat, CombatStatus.Loot),
            (journey.Game.GameStatus, journey.Game.CurrentCombat!.CombatStatus)
        );

        // Three bosses are left, so BeatBosses stops at the game over, before its count of 4. The
        // last save is still a MapMove, so winning wrote none.
        BeatBosses(journey.Do(InputData.EndLootInput()));
        Assert.Equal((GameStatus.PlayerWon, SaveStep.MapMove), (journey.Game.GameStatus, journey.Saves[^1].Step));
    }

    /// <summary>
    /// Just the 1800.9 seconds earn the last 500, for 1440 in all; 3600 and 0.5 seconds both stay
    /// at 940. All doors are set beforehand so that GoldRush, too, meets four bosses.
    /// </summary>
    [Theory]
    [InlineData(-1, SpecialRunIdentifier.None, 1800.9f, 400 + 40 + 500 + 500)]
    [InlineData(-1, SpecialRunIdentifier.None, 3600, 400 + 40 + 500)]
    [InlineData(-1, SpecialRunIdentifier.None, 0.5f, 400 + 40 + 500)]
    [InlineData(2, SpecialRunIdentifier.None, 3600, 906 + 271)]
    [InlineData(2, SpecialRunIdentifier.GoldRush, 3600, 1098 + 329 + 222)]
    public void The_score_adds_bosses_gold_ending_time_and_difficulty(
        int trial,
        SpecialRunIdentifier special,
        float seconds,
        int total
    )
    {
        var game = BeatBosses(FourWorlds(DoorCompletion.All, special, trial).Begin()).Game;
        // Takes the accumulated gold out of the purse, so that the expected totals do not hang on
        // it.
        game.PlayerGold -= game.AccumulatedGold;
        Assert.Equal(total, game.GetGameOverSave(seconds, win: true).Score.TotalScore);
    }

    [Fact]
    public void A_new_world_heals_revives_and_widens_the_squad()
    {
        var journey = FourWorlds(OtherDoors).Begin();
        journey.Do(
            InputData.CheatAlterHealth(journey.Unit("fox").ID, -20),
            InputData.CheatDeath(journey.Unit("owl").ID),
            InputData.CheatForceMapEnd()
        );

        // The owl was killed, yet no health is 0, so the end of the map revived it. A second map
        // end below leaves the capacity at 4.
        Assert.Equal([17, 3, 30], journey.Units.Select(unit => unit.Health));
        Assert.Equal([3, 3, 3], journey.Units.Select(unit => unit.EquipmentSlotCount));
        Assert.Equal((4, 2), (journey.Game.PlayerSquadCapacity, journey.Game.GetUnitLevel()));
        Assert.Equal(4, journey.Do(InputData.CheatForceMapEnd()).Game.PlayerSquadCapacity);
    }
}
