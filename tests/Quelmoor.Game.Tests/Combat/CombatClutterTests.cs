/*
 * Plays fights with crowded screens and compares the canvas rectangles of what is drawn. One test
 * holds the run's seed against the caption under the dice, in two languages. The other adds a
 * FeedbackWatch to the stage, plays two turns, and then reads the texts it has seen and the
 * overlaps it has found. The watch works by itself in each frame's late update, so overlaps that
 * last a single frame are caught too.
 */
namespace Quelmoor.Game.Tests;

/// <summary>What floats over a fight, and what stands along its edges, against one another.</summary>
public sealed class CombatClutterTests : FightTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void The_seed_in_the_corner_keeps_clear_of_the_line_under_the_dice(string language)
    {
        // W and M are among the widest letters, so this seed reaches about as far as eight letters
        // can.
        Restart(options: new(Seed: "WMWMWMWM"));
        SelectLanguage(language);
        Start(new Skirmish { Dice = ["Attack", "Brace", "Sidestep", "Mend"] });
        var seed = GameManager.Instance.SeedText;
        Assert.Equal("WMWMWMWM", seed.Text);

        // Looked at twice, at rest and with the pointer on a die, since the caption's lines may
        // differ between the two.
        AssertClearOfCaption();
        Pilot.PointAt(Combat.PlayerDice.Dice[0]);
        Host.Step(2);
        AssertClearOfCaption();

        void AssertClearOfCaption()
        {
            var lines = Pilot
                .Find<DiceCaption>()
                .FindAll<Label>()
                .Where(line => line is { IsLive: true, Visible: true });
            Assert.All(lines, line => Assert.False(line.CanvasRect.Overlaps(seed.CanvasRect), line.Text));
        }
    }

    [Fact]
    public void Texts_over_the_units_neither_cover_one_another_nor_rise_under_the_top_bar()
    {
        Start(
            new Skirmish
            {
                Allies = ["Nettlebrat", "Cairnling", "Nettlebrat"],
                Foes = ["Capsquire", "Wicklurk", "Cairnling"],
                Dice = ["Attack", "Brace"],
                FoeDice = ["Attack", "Attack"],
                FoeHealth = 40,
                Modifier = CombatModifierType.Rage,
            }
        );
        var watch = new FeedbackWatch(Pilot.TopBar);
        Host.Stage.Root.Add(watch);

        // Plays dice that are unused and not optional until none is left, then ends the turn. Just
        // that last step counts, so the loop has no increment of its own. The cast gives the die
        // and the button a common type.
        for (int turns = 0; turns < 2; )
        {
            var die = Pilot.AllDice.FirstOrDefault(die => !die.Used && !die.Optional);
            Pilot.Play(die ?? (Node)Combat.EndTurnView);
            turns += die is null ? 1 : 0;
        }

        // An empty list of faults proves something only if the texts did appear, so each kind that
        // the skirmish is set up to bring out must have been seen.
        Assert.Contains(watch.Seen, text => text.Contains(Text("TRIGGER_TURN_START_BEHIND")));
        Assert.Contains(watch.Seen, text => text.Contains(Text("TRIGGER_ALLY_ATTACKED")));
        Assert.Contains(watch.Seen, text => text.Contains("name=\"Rage\""));
        Assert.Contains(watch.Seen, text => text.Contains("name=\"STR\""));
        Assert.Empty(watch.Faults);
    }

    static string Text(string key) => new LocalizedString("ScriptableText", key).GetLocalizedString();

    /// <summary>Looks at every floating text in every frame.</summary>
    sealed class FeedbackWatch(TopHUDView topBar) : Node
    {
        /// <summary>
        /// Sets, because the same text floats for many frames and would otherwise be listed once
        /// for each.
        /// </summary>
        public HashSet<string> Seen { get; } = [];
        public HashSet<string> Faults { get; } = [];

        /// <summary>
        /// Runs after the frame's updates, so the rectangles are compared where those updates left
        /// them.
        /// </summary>
        protected override void LateUpdate()
        {
            // A view whose text has no width shows nothing and cannot cover anything.
            var shown = Stage
                .Root.FindAll<EffectFeedbackView>()
                .Where(view => view.IsLive && view.TextRect.Width > 0)
                .ToList();
            Node[] bar = [topBar.GoldView, topBar.CombatItemBar, topBar.CombatSpeedButton, topBar.PauseButton];
            foreach (var view in shown)
            {
                Seen.Add(view.Feedback);
                foreach (
                    var control in bar.Where(control => control.IsLive && control.CanvasRect.Overlaps(view.TextRect))
                )
                    Faults.Add($"\"{view.Feedback}\" over {control.GetType().Name}");
                // Views are told apart by reference, so two with the same words still count as a
                // clash. A pair is met from both sides and gives two lines, each text over the
                // other.
                foreach (var other in shown.Where(other => other != view && other.TextRect.Overlaps(view.TextRect)))
                    Faults.Add($"\"{view.Feedback}\" over \"{other.Feedback}\"");
            }
        }
    }
}
