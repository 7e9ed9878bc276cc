/*
 * Checks the top bar in a fight and over loot: the gold label, the buttons and badges on the
 * right, and the consumable slots. Most tests start a plain fight, changed where needed by a
 * preparation step that gives items, then act through the pilot and read both the bar and the data
 * behind it. Tests that press something in the right group first call the helper at the end,
 * because a pad or keyboard has to move there.
 */
using static Quelmoor.Pilot.GamePilot;

namespace Quelmoor.Game.Tests;

public sealed class TopBarTests : FightTest
{
    TopHUDView Bar => Pilot.TopBar;
    static List<ConsumableItemData> Held => GameData.Instance.PlayerInventory.Consumables;

    [Fact]
    public void Gains_add_up_while_their_label_shows_and_losses_never_show()
    {
        Start(Plain);
        Host.Run(seconds: 2);
        var purse = Bar.GoldView;

        // The label shows the highest sum reached, not the current one. The sums run 10, 15, 12,
        // 14, 16, so it stays at +15 through the loss and the first gain after it, and moves on
        // only when 16 passes 15.
        foreach (var (change, label) in new[] { (10, "+10"), (5, "+15"), (-3, "+15"), (2, "+15"), (2, "+16") })
        {
            purse.AlterGold(change);
            Assert.Equal(label, purse.FeedbackText.Text);
        }

        // Long enough for the label to fade, which closes the running sum.
        Host.Run(seconds: 2);
        purse.AlterGold(-1000);
        // The purse stops at zero instead of going negative, and the loss does not bring the label
        // back.
        Assert.Equal(("0", 0), (purse.Text.Text, purse.FeedbackText.Alpha));
        purse.AlterGold(1);
        // A fresh sum: neither the earlier gains nor the large loss count towards it.
        Assert.Equal("+1", purse.FeedbackText.Text);
    }

    [Fact]
    public void A_gain_shows_beside_the_bar_and_never_below_it()
    {
        Start(Plain);
        Host.Run(seconds: 2);
        var label = Bar.GoldView.FeedbackText;
        var bar = label.Parent!.CanvasRect;

        Bar.GoldView.AlterGold(120);
        // The label is looked at six times, 0.2 seconds apart, so that a place it only passes
        // through on its way is checked too.
        for (int glance = 0; glance < 6; glance++)
        {
            var shown = label.CanvasRect;
            Assert.True(
                shown.Left >= bar.Right && shown.Top >= bar.Top && shown.Bottom <= bar.Bottom,
                $"{shown} beside {bar}"
            );
            Host.Run(seconds: 0.2);
        }
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_speed_is_stored_at_once_and_the_game_can_be_paused(Device hand)
    {
        Start(Plain, hand);
        // A plain run has neither badge; the test of the badges has to ask for them.
        Assert.False(Bar.TrialButton.Active || Bar.SpecialRunButton.Active);

        ReachTheRightGroup();
        Pilot.Press(Bar.CombatSpeedButton);
        // Read back from the file straight after the press, which shows that the choice is saved
        // without leaving any screen.
        Assert.Equal(CombatSpeed.Fast, SaveHelpers.LoadJson<OptionsSave>(OptionsSave.FileName).CombatSpeed);

        Pilot.Press(Bar.PauseButton);
        Assert.True(GameManager.Instance.PauseMenu.Active);
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_badges_of_a_run_open_its_rules(Device hand)
    {
        // Has to come before the start, so that the run begins with both badges.
        ApplicationManager.Instance.SetStarter(GamePilot.Content.DefaultStarter, 0, SpecialRunIdentifier.BeginnersLuck);
        Start(Plain, hand);
        var run = GameManager.Instance;

        ReachTheRightGroup();
        Pilot.Take(Bar.TrialButton);
        // The first set of rules is closed again before the second badge is taken, so only the
        // second may be open at the end.
        Pilot.Press(run.TrialView.CancelButton);
        Pilot.Take(Bar.SpecialRunButton);

        Assert.Equal((false, true), (run.TrialView.IsActive(), run.SpecialRunView.IsActive()));
    }

    [Theory, MemberData(nameof(Hands))]
    public void In_a_fight_a_consumable_is_used_but_never_discarded(Device hand)
    {
        // The two Bilberries share slot 0 as a stack, which puts the Firecracker in slot 1.
        Start(Plain with { Prepare = run => Give(run, "Bilberries", "Bilberries", "Firecracker") }, hand);
        int health = RulesOf(Foe).Health;

        Pilot.PressConsumable(0);
        Assert.Equal("1", Bar.CombatItemBar.Items[0].StackText.Text);
        Pilot.WaitForTurn();

        // Asking to discard during a fight must start the item's normal use, seen here as an
        // action preview.
        Pilot.PressConsumable(1, discard: true);
        Assert.True(Combat.ActionPreviewManager.IsPreviewActive);
        Pilot.Play(GameManager.Instance.QuickAction.Buttons[0]);

        Assert.Equal(health - 4, RulesOf(Foe).Health);
        // One of the Bilberries is left in slot 0, and the used Firecracker has freed its slot.
        Assert.Equal([true, false, false], Bar.CombatItemBar.Items.Select(slot => slot.ItemID.IsValid()));
    }

    [Theory, MemberData(nameof(Hands))]
    public void Outside_a_fight_only_some_can_be_used_and_any_can_be_discarded(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.WinLoot([GoldDrop(1)], run => Give(run, "Firecracker", "RosehipCordial"));
        var leader = GameData.Instance.PlayerSquad.GetLeaderUnit()!;
        // Brings the leader to exactly 1 health whatever it was: from 20 the change is -19. The
        // cordial then heals 8, to 9.
        leader.AlterHealth(1 - leader.Health);

        Pilot.PressConsumable(1);
        Assert.Equal(9, leader.Health);

        Pilot.PressConsumable(0);
        Assert.True(Bar.HasActiveSpeechBubble);
        // The cordial is gone and the refused Firecracker is still held.
        Assert.Single(Held);

        Pilot.PressConsumable(0, discard: true);
        Assert.Empty(Held);
    }

    [Fact]
    public void A_spare_die_is_kept_while_there_is_no_room_for_it()
    {
        // As many dice as a set can hold, so the spare one cannot be added.
        string[] fullSet = [.. Enumerable.Repeat("Attack", GamePilot.Content.MaxDiceCapacity)];
        Start(Plain with { Dice = fullSet, Prepare = run => Give(run, "Knucklebone") });

        Pilot.PressConsumable(0);

        Assert.True(Bar.HasActiveSpeechBubble && Heard(SoundSFXType.MENU_FORBIDDEN_GENERIC));
        // Being held is not enough: the die must not be marked as used by the failed attempt
        // either.
        Assert.False(Held.Single().Used);
    }

    /// <summary>
    /// Call it after the fight has started with its hand. A pointer can reach the buttons directly,
    /// while other devices need the shoulder action to move the focus into the group.
    /// </summary>
    void ReachTheRightGroup()
    {
        Pilot.TakeTheLead();
        if (Pilot.Hand != Device.Pointer)
            Pilot.Act(ControllerManager.RightShoulder1Action);
    }
}
