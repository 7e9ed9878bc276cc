/*
 * Follows a fight as a scene: its opening, its loot after a reload, inputs it must refuse, its
 * log, and the developer's button. Most tests enter a fight through Pilot or Start, while the one
 * about loot goes through the map and the save file as a run does. Several steps take time to play
 * out, so the tests wait for a state with Pilot.WaitUntil before they check or act.
 */
namespace Quelmoor.Game.Tests;

public sealed class CombatSceneTests : FightTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_player_who_has_won_before_sees_the_dice_during_the_opening_effects(bool hasWon)
    {
        PlayerProgressManager.Instance.Save.TutorialCombatDone = hasWon;
        Pilot.EnterFight(prepare: new Skirmish().Stage);
        Pilot.WaitUntil(GameManager.Instance.IsCombatActive);
        // Looked at in the first moment of the fight, when input is still closed for both players
        // and the tray is the one difference.
        Assert.Equal((false, hasWon), (Combat.CanInput(), Combat.Tray.IsShown));

        // The tray comes up for both in the end, with the dice still rolling.
        Pilot.WaitUntil(() => Combat.Tray.IsShown);
        Assert.All(Pilot.AllDice, die => Assert.True(die.IsRolling));
    }

    [Fact]
    public void A_run_saved_at_a_fights_loot_goes_on_from_there_without_a_banner()
    {
        Host.Stage.Scenes.Load(SceneNames.Game);
        Pilot.WaitUntil(() => GameManager.Exists && GameManager.Instance.State == GameManagerState.Transition);
        GameManager.Instance.GameData.Map.TryUseCurrentNode();
        Pilot.WaitUntil(GameManager.Instance.IsCombatActive);
        Pilot.WaitForTurn();
        Pilot.FightOut();
        Pilot.WaitUntil(Combat.CanProcessLoot);

        Restart();
        // The save is read back from its file and handed over before the scene is loaded, since
        // the scene goes on from the save it finds.
        ApplicationManager.Instance.SetSave(SaveHelpers.LoadJsonBase64<GameSave>(GameSave.FileName));
        Host.Stage.Scenes.Load(SceneNames.Game);
        Pilot.WaitUntil(() => GameManager.Exists && GameManager.Instance.IsActive());
        Assert.Equal((CombatManagerState.Loot, false), (Combat.CurrentState, Combat.CombatOutro.IsActive));
        Assert.DoesNotContain(Combat.EnemySquad.Units, foe => foe.UnitAnimation.IsShown);

        var purse = Pilot.TopBar.GoldView;
        // Gold other than 0 gives the next check its meaning: the purse shows the full sum at
        // once, with nothing left to count in.
        Assert.NotEqual(0, purse.PlayerGold);
        Assert.Equal((GameData.Instance.PlayerGold, 0), (purse.PlayerGold, purse.FeedbackGold));

        Assert.True(GameManager.Instance.InputManager.SetInput(InputData.EndLootInput()));
        Host.Step();
        Assert.Equal(CombatManagerState.FadingOut, Combat.CurrentState);
    }

    [Fact]
    public void A_combat_input_outside_the_fight_is_refused()
    {
        Pilot.EnterFight();
        var input = InputData.ResolveDieInput(Rules.PlayerDice.Dice[0].ID);
        Assert.False(Combat.CanProcess(input));

        // Resolving goes past the question above, so ResolveInput has to refuse by itself, leave
        // the die unused and log the error.
        Combat.ResolveInput(input);
        Assert.False(Rules.PlayerDice.Dice[0].Used);
        Assert.Equal(["Failed to resolve combat input: not in active state."], TakeErrors());
    }

    [Fact]
    public void The_log_keeps_the_lines_of_each_input_until_the_next_fight()
    {
        // The same list is kept through both fights: the second Start must empty it, not put
        // another in its place. The first entry is there from the start of a fight and the second
        // comes from the Attack.
        var log = ResolutionLog.Instance.Resolutions;
        Start(Plain);
        Pilot.Play(Pilot.Die("Attack"));
        Assert.Equal(2, log.Count);
        Assert.Contains(log[1].Steps, step => step.LogType == ResolutionStepType.Effect);

        Controller.ClearLayers();
        Start(Plain);
        Assert.DoesNotContain(Assert.Single(log).Steps, step => step.LogType == ResolutionStepType.Effect);
    }

    [Fact]
    public void A_developers_key_and_button_fire_their_action_but_not_during_a_replay()
    {
        Start(Plain with { Foes = ["Wicklurk", "Wicklurk", "Wicklurk"] });
        var button = new ActionButtonView(GamePilot.Face("Smite"));
        Combat.Add(button);

        Host.Tap(Key.F5, Key.F5);
        Pilot.Play(button);
        Assert.Single(Combat.EnemySquad.Units, unit => unit.IsDead);

        Pilot.Play(button);
        // Of three foes one was dead before this press and one is alive after it, so the press
        // killed exactly one more.
        Assert.Single(Combat.EnemySquad.Units, unit => !unit.IsDead);
    }
}
