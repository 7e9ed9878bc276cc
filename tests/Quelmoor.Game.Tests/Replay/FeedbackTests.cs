/*
 * Checks the passing signals of a fight: floating texts, the action banner, the dimming of
 * bystanders and the tooltip card. Each test works on the live fight that ReplayTest has set up.
 * It triggers a signal through a manager or a played die, moves the game on with Host, then reads
 * the views. The run lengths add up within a test, so changing one moves the later checks too.
 */
namespace Quelmoor.Game.Tests;

public sealed class FeedbackTests : ReplayTest
{
    static IEnumerable<UnitView> Units => Combat.PlayerSquad.Units.Concat(Combat.EnemySquad.Units);

    IEnumerable<string> Floating => Pilot.All<EffectFeedbackView>().Select(text => text.Feedback);

    [Fact]
    public void The_texts_of_one_unit_take_turns_and_hold_up_no_other()
    {
        // All four texts are asked for in the same frame. The three over one unit start about 0.3
        // seconds apart, so the checks at 0.25, 0.55 and 0.85 seconds find one more each time,
        // while the foe's text shows from the first check on. A second later all have gone.
        foreach (string text in new[] { "first", "second", "third" })
            Combat.EffectFeedbackManager.ShowFeedback(ViewOf(Ally), text);
        Combat.EffectFeedbackManager.ShowFeedback(ViewOf(Foe), "other");

        Host.Run(seconds: 0.25f);
        Assert.Equal(["first", "other"], Floating);
        Host.Run(seconds: 0.3f);
        Assert.Equal(["first", "other", "second"], Floating);
        Host.Run(seconds: 0.3f);
        Assert.Equal(["first", "other", "second", "third"], Floating);
        Host.Run(seconds: 1);
        Assert.Empty(Floating);
    }

    [Fact]
    public void A_long_text_over_the_rearmost_unit_stays_on_the_screen()
    {
        // Here the greatest X is meant, so the twenty letters would run past the right edge of the
        // screen if nothing held them back.
        Combat.EffectFeedbackManager.ShowFeedback(Units.MaxBy(unit => unit.GetCenterPosition().X)!, new('W', 20));
        Host.Run(seconds: 0.4f);

        var label = Pilot.Find<Label>(label => label.Text.StartsWith("WW"));
        Assert.InRange(label.CanvasRect.Right, Combat.Width / 2, Combat.Width);
    }

    [Fact]
    public void A_long_name_over_the_rearmost_unit_rises_clear_of_its_neighbours_life_bars()
    {
        var rearmost = Units.MinBy(unit => unit.GetCenterPosition().X)!;
        Combat.EffectFeedbackManager.ShowFeedback(rearmost, "Another ally is attacked", EffectFeedbackType.Trigger);
        var banner = Pilot.All<EffectFeedbackView>().Single();
        var bars = Units.Where(unit => unit != rearmost).Select(unit => unit.Lifebar).ToList();

        // The banner moves as it rises, so the overlap is tested in each of the first 20 frames
        // and not just where it ends up.
        for (int frame = 0; frame < 20; frame++)
        {
            Host.Step();
            Assert.All(bars, bar => Assert.False(banner.TextRect.Overlaps(bar.CanvasRect), $"over {bar.Parent}"));
        }
    }

    [Fact]
    public void An_effect_dims_the_backdrop_and_the_bystanders_until_it_is_over()
    {
        var scenery = Combat.CombatCamera.FindAll<Image>()[0];
        Cast(Effect(UnitEffectType.Damage), Ally, Foe);
        Host.Run(seconds: 0.3f);

        // Only source and target keep full alpha. The expected order is that of Units, player
        // squad first.
        Assert.Equal([ViewOf(Ally), ViewOf(Foe)], Units.Where(unit => unit.Lifebar.Alpha == 1));
        Assert.Equal(0.7f, scenery.Tint.R, 0.001f);

        Pilot.WaitForTurn();
        Host.Run(seconds: 0.2f);
        Assert.All(Units, unit => Assert.Equal(1, unit.Lifebar.Alpha));
        Assert.Equal(Color.White, scenery.Tint);
    }

    [Fact]
    public void A_choice_keeps_its_banner_up_and_its_candidates_lit_until_it_is_cancelled()
    {
        Pilot.Play(Pilot.Die("Potshot"));
        Host.Run(seconds: 0.5f);
        // Playing this die opens a choice of target, and the enemy squad are its candidates.
        Assert.Equal(Combat.EnemySquad.Units, Units.Where(unit => unit.Lifebar.Alpha == 1));
        Assert.Equal(1, Combat.CurrentActionView.Alpha);

        Pilot.Play(Combat.ChoiceGridView.CancelButton);
        Host.Run(seconds: 0.5f);
        Assert.Equal((0, 0), (Combat.HighlightManager.Progress, Combat.CurrentActionView.Alpha));
    }

    [Fact]
    public void No_candidates_tooltip_covers_the_banner()
    {
        var card = GameManager.Instance.DescriptionPanel.Card;
        Pilot.Play(Pilot.Die("Potshot"));
        foreach (var unit in Combat.EnemySquad.Units)
        {
            Pilot.PointAt(unit);
            Pilot.WaitUntil(() => card.Active);
            Host.Step();
            Assert.False(card.CanvasRect.Overlaps(Combat.CurrentActionView.CanvasRect), unit.UnitName);
        }
    }

    [Fact]
    public void The_banner_finishes_arriving_before_it_leaves_and_ignores_quiet_actions()
    {
        var (banner, attack) = (Combat.CurrentActionView, GamePilot.Face("Attack"));
        // No frame passes between these three calls. At 0.15 seconds the attack is still fully
        // shown, so the hiding waits for the arrival and the end of turn has not replaced it. At
        // 0.55 seconds the banner is empty.
        banner.Show(attack);
        banner.Hide();
        banner.Show(GamePilot.Content.EndTurnAction);
        Host.Run(seconds: 0.15f);
        Assert.Equal((attack, 1), (banner.CurrentAction, banner.Alpha));

        Host.Run(seconds: 0.4f);
        Assert.Equal((null, 0), (banner.CurrentAction, banner.Alpha));
    }
}
