/*
 * Checks the arithmetic and the timing of the outro: first the lines of the tally, then the score
 * as it pours into the starter's bar. Scoring builds runs with a chosen total, so that each test
 * can say exactly where the bar must stop. The looping sound serves as the sign that pouring is
 * under way.
 */
namespace Quelmoor.Game.Tests;

/// <summary>The outro's tally, and the score's way from there into the starter's bar.</summary>
public sealed class ScoreTests : ProfileTest
{
    /// <summary>
    /// Any looping effect counts as pouring, so no other loop may be playing when this is asked.
    /// </summary>
    static bool IsPouring =>
        SoundManager.Instance.SFXAudioSources.Any(voice => voice is { IsPlaying: true, Loop: true });

    string Bar => Pilot.Outro.ProgressBar.XPText.Text;

    /// <summary>
    /// Trials count from zero: -1 is no trial and adds no line, and 3 is shown as "Trial IV". The
    /// extras are the lines after the first four, joined with a bar.
    /// </summary>
    [Theory]
    [InlineData(false, -1, false, "")]
    [InlineData(false, -1, true, "Special run: 50")]
    [InlineData(true, 3, false, "Good time: 88|The Last Page: 300|Trial IV: 20")]
    public void The_tally_lists_what_applies_and_counts_up_to_the_total(
        bool won,
        int trial,
        bool special,
        string extras
    )
    {
        var run = GamePilot.FinishedRun(won);
        (run.Difficulty, run.Score.TrialScore) = (trial, trial < 0 ? 0 : 20);
        if (special)
            (run.SpecialRunIdentifier, run.Score.SpecialRunScore) = (Assets.SpecialRuns[0].Identifier, 50);

        var outro = Pilot.OpenOutro(run);
        // The total counts up over time, so reading it too early would catch a number on its way.
        Host.Run(seconds: 2.2);

        string[] lines = [.. outro.Tally.Parts.Select(line => $"{line.TitleText.Text} {line.ValueText.Text}")];
        Assert.Equal(("Combats won (x14): 140", "Gold kept (x37): 37"), (lines[0], lines[3]));
        Assert.Equal(extras, string.Join('|', lines[4..]));
        Assert.Equal($"{run.Score.TotalScore}", outro.Tally.Total.ValueText.Text);
        Assert.Equal(won ? OutroText.Victory : OutroText.Defeat, outro.TitleText.Localized);
        Assert.All(outro.Units, unit => Assert.True(unit.SkeletalCanvas.IsPlayingAnim(won ? "idle" : "hurt")));
    }

    [Fact]
    public void The_bar_stops_full_and_silent_at_each_level_for_its_unlocks()
    {
        var levels = Starter.XPUnlocks[..2];
        List<string> stops = [];
        // The extra point lands in the third level. With levels of 10 and 20 the score would be
        // 31, and the bar would stop at "10 / 10" and "20 / 20" and end on "1 / ".
        Pilot.OpenOutro(Scoring(levels.Sum(level => level.XP) + 1));

        Pilot.SitThroughOutro(_ =>
        {
            Assert.False(IsPouring);
            stops.Add(Bar);
        });

        // A level with two unlocks stops the bar twice at the same full reading, hence one
        // expected entry for each unlock. Popups shown before any score has poured read "0 / " and
        // are left out.
        Assert.Equal(
            levels.SelectMany(level => level.PlayerUnlocks.Select(_ => $"{level.XP} / {level.XP}")),
            stops.Where(bar => !bar.StartsWith("0 / "))
        );
        Assert.StartsWith("1 / ", Bar);
        Assert.False(IsPouring || Profile.HasUnlocksToDisplay());
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 0.3)]
    [InlineData(3, 0.3)]
    public void A_press_hurries_the_bar_but_only_once(int presses, double seconds)
    {
        // One point short of the level, so no stop for unlocks can interrupt the time being
        // measured.
        Pilot.OpenOutro(Scoring(Starter.XPUnlocks[0].XP - 1));
        Pilot.WaitUntil(() => IsPouring || Pilot.UnlockPopup.IsActive());
        // The run itself may bring popups before the bar moves. They are closed first, so the
        // clock starts with the pouring.
        while (Pilot.UnlockPopup.IsActive())
            Pilot.CloseUnlockPopup();
        Pilot.WaitUntil(() => IsPouring);

        float start = Time.Now;
        for (int press = 0; press < presses; press++)
            Host.Tap(Key.Space);
        Pilot.WaitUntil(() => !IsPouring);

        Assert.Equal(seconds, Time.Now - start, tolerance: 0.1);
    }

    /// <summary>
    /// In the first case there is no score to pour. In the second there are 500 points, but level
    /// 99 has nothing left to unlock, so the bar must not move either.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 500)]
    public void With_nothing_to_gain_or_to_show_the_outro_still_ends(int level, int score)
    {
        Profile.SetStarterProgress(Starter.Guid, level, xp: 0);
        Pilot.OpenOutro(Scoring(score));
        string before = Bar;

        Pilot.SitThroughOutro();

        Assert.Equal((before, false), (Bar, IsPouring));
    }

    /// <summary>
    /// The whole score is replaced, so the other parts fall away and the total equals the number
    /// given.
    /// </summary>
    static GameOverSave Scoring(int score)
    {
        var run = GamePilot.FinishedRun(won: false);
        (run.Score, run.MapPath) = (new() { CombatScore = score }, [0]);
        return run;
    }
}
