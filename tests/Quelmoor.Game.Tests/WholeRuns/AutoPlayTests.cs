/*
 * Lets the automatic player, AutoTester, work through a whole run and through single screens, to
 * check that it neither gets stuck nor acts when it should wait. Pilot prepares a situation, the
 * bot plays until a condition holds, and the test then looks at the run's data or at the bot's
 * count of inputs. The replay test also plays the recorded inputs back without a bot and compares
 * the two game-over saves through Summary.
 */
namespace Quelmoor.Game.Tests;

public sealed class AutoPlayTests : GameTest
{
    static GameManager Run => GameManager.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recording_of_a_whole_run_replays_to_the_same_summary(bool isVeteran)
    {
        if (isVeteran)
            PlayerProgressManager.Instance.UnlockAll();
        Host.Stage.Scenes.Load(SceneNames.Game);
        Pilot.WaitForScene(SceneNames.Game);
        var bot = Pilot.Bot();
        bot.Play(cheats: false);
        string played = Summary();

        // The recording has to do without the profile, and to bring its own seed.
        string recording = Directory.GetFiles(PathOf("Records")).Single();
        Restart(
            () => Array.ForEach(Directory.GetFiles(PathOf(""), "*.sav"), File.Delete),
            options: new("ANOTHER", recording)
        );
        // The replay has no bot to speed it up, so the test sets the fast clock itself.
        Time.Scale = AutoTester.FastTimescale;
        Pilot.WaitForScene(SceneNames.Outro);

        // A run that ended after a handful of inputs would make the comparison worth little.
        Assert.True(bot.Inputs > 50);
        Assert.Equal(played, Summary());
    }

    [Fact]
    public void A_die_that_finds_nobody_to_choose_is_taken_back_and_left_for_the_turn()
    {
        Pilot.StartFight(new Skirmish { Dice = ["Rouse", "Attack"], FoeDice = ["Brace"] });
        var bot = Pilot.Bot();
        bot.Play(cheats: false, until: () => Pilot.Combat.CombatData.TurnIndex == 1);

        // Three dice, one cancellation and the end of the turn.
        Assert.Equal(5, bot.Inputs);
    }

    [Fact]
    public void Loot_that_nobody_can_use_is_left_behind()
    {
        // The units get the full slot capacity on top of what they have, which leaves the pocket
        // without a taker; the gold beside it must still be collected.
        var loot = Pilot.WinLoot(
            [GamePilot.Drop(LootType.Instant, "SparePocket"), GamePilot.GoldDrop(7)],
            run => run.PlayerSquad.Units.ForEach(unit => unit.AlterEquipmentSlotCount(run.Definition.ItemSlotCapacity))
        );
        int gold = Run.GameData.PlayerGold;
        Pilot.Bot().Play(cheats: false, until: () => !loot.IsActive);

        Assert.Equal(gold + 7, Run.GameData.PlayerGold);
    }

    [Fact]
    public void At_the_altar_the_bot_makes_room_in_a_full_stash()
    {
        Pilot.Visit("Altar", gold: 0, GamePilot.FillStash);
        int squadSize = Run.GameData.PlayerSquad.Units.Count;
        Pilot.Bot().Play(cheats: false, until: Run.IsMapNavigation);

        // One unit fewer shows that the altar was used and not merely left, which would also have
        // led back to the map.
        Assert.Equal(squadSize - 1, Run.GameData.PlayerSquad.Units.Count);
    }

    [Fact]
    public void Cheats_reach_a_unit_that_joins_later()
    {
        Pilot.VisitShrines(1);
        var squad = Run.GameData.PlayerSquad.Units;
        // The squad list is live, so the founders are copied; compared with itself it would show
        // no newcomer.
        List<BaseUnitData> founders = [.. squad];
        Pilot.Cheat(InputData.CollectShrineInput(0));
        Pilot.Bot().Play(cheats: true, until: Run.IsMapNavigation);

        Assert.Single(squad.Except(founders));
        Assert.All(squad, unit => Assert.True(unit.Cheat_Invulnerable));
    }

    [Fact]
    public void A_lost_fight_ends_the_bots_work()
    {
        Pilot.StartFight(
            new Skirmish
            {
                Dice = ["Dawdle"],
                FoeDice = ["Attack"],
                FoeStrength = 99,
            }
        );
        bool isDone = false;
        // This bot is set up by hand because the test watches its completion callback.
        var bot = new AutoTester();
        bot.Setup(AutoTester.FastTimescale, invulnerable: false, stronger: false, () => isDone = true);
        ApplicationManager.Instance.StartRoutine(bot.GameAutoTest());

        Pilot.WaitUntil(() => isDone);
        Assert.Equal(CombatStatus.EnemyWon, Pilot.Combat.CombatStatus);
    }

    [Fact]
    public void With_the_tutorials_left_on_the_bot_waits_until_the_page_is_read()
    {
        Pilot.Reach(TutorialIdentifier.ShowMap);
        var start = Run.GameData.Map.PlayerPosition;
        var bot = Pilot.Bot();
        int frames = 0;
        // The condition doubles as a counter: it turns true when asked for the 121st time, which
        // gives the bot ample chance to act too soon.
        bot.Play(cheats: false, until: () => ++frames > 120, keepsTutorials: true);
        Assert.Equal(0, bot.Inputs);
        Assert.Equal(TutorialIdentifier.ShowMap, Pilot.Tutorials.CurrentPage);

        Pilot.ReadTutorial();
        bot.Play(cheats: false, until: () => bot.Inputs > 0, keepsTutorials: true);
        Pilot.WaitUntil(() => Run.GameData.Map.PlayerPosition != start);
    }

    [Fact]
    public void Otherwise_it_puts_away_the_page_that_is_up_and_plays_on()
    {
        Pilot.Reach(TutorialIdentifier.ShowMap);
        Pilot.Bot().Play(cheats: false, until: () => Run.GameData.Map.PlayerPosition.x > 0);
        Assert.False(Pilot.Tutorials.IsVisible());
    }

    // The clock is all that a replay does not repeat.
    static string Summary()
    {
        var summary = SaveHelpers.LoadJsonBase64<GameOverSave>(GameOverSave.FileName);
        // Two summaries without a squad could also be equal, so an empty one is ruled out first.
        Assert.NotEmpty(summary.Squad.Units);
        (summary.ElapsedTime, summary.Score.TimeScore) = (0, 0);
        return SaveHelpers.ToJsonBase64(summary);
    }
}
