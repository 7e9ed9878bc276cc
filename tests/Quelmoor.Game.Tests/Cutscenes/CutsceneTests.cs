/*
 * Tests the cutscenes from start to finish: which scenes they lead to, how subtitles are typed and
 * laid out, and how the skip button comes and goes. Most tests open a cutscene through Pilot, let
 * the host run for a set time, press something and look at the views. m_Loads gathers the names of
 * the scenes as they load, so a test can check their order and that none loaded twice. Two tests
 * show a SubtitleManager alone instead.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class CutsceneTests : GameTest
{
    readonly List<string> m_Loads = [];

    /// <summary>
    /// The base constructor has made Host by now, so scenes loaded from here on are recorded in
    /// order. Restart replaces Host, and this handler would not be on the new one.
    /// </summary>
    public CutsceneTests() => Host.Stage.Scenes.Loaded += m_Loads.Add;

    [Theory, MemberData(nameof(Hands))]
    public void A_first_run_opens_with_the_intro_which_two_presses_skip(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.WaitForTitle().OnContinue();

        Pilot.SkipCutscene();

        Assert.Equal([SceneNames.IntroCutscene, SceneNames.Game], m_Loads.Take(2));
        // The first line of the intro must not have been spoken, which shows that the skip came
        // before it.
        Assert.False(Heard(SoundSFXType.CUTSCENE_INTRO_SHOT1_LINE1));
    }

    [Fact]
    public void A_run_won_behind_the_door_goes_through_the_ending_to_the_outro()
    {
        Pilot.PassTheDoorWorld(DoorCompletion.All);
        Pilot.WaitUntil(() => GameManager.Instance.GameData.IsNeutralEndingMap());
        Pilot.WaitForMap();
        Pilot.Cheat(InputData.CheatForceMapEnd());

        Pilot.SkipCutscene();

        // Reaching the ending loads many scenes, so only the last two are compared.
        Assert.Equal([SceneNames.EndingCutscene, SceneNames.Outro], m_Loads[^2..]);
    }

    [Theory]
    [InlineData(CutsceneType.Intro, 9, "en")]
    [InlineData(CutsceneType.Neutral, 7, "en")]
    [InlineData(CutsceneType.True, 4, "en")]
    [InlineData(CutsceneType.Intro, 9, "fr")]
    [InlineData(CutsceneType.Neutral, 7, "fr")]
    [InlineData(CutsceneType.True, 4, "fr")]
    public void A_replay_shows_each_line_whole_and_goes_back_to_the_title(CutsceneType type, int lines, string language)
    {
        SelectLanguage(language);
        Pilot.WaitForTitle().OnReplayCutscene(type);
        var cutscene = Pilot.Find<CutsceneManager>();
        var text = cutscene.SubtitleManager.Text;
        HashSet<string> read = [];

        // Looks twice a second until the cutscene is gone. A line counts only when it is typed out
        // and fits its box, and the set counts it once however often it is seen. One that
        // overflows is missing from the count and fails the test.
        for (; !cutscene.IsDestroyed; Host.Run(0.5))
        {
            if (text.Text != "" && text.MaxVisibleCharacters >= text.Characters.Length && !text.Overflows)
                read.Add(text.Text);
        }

        Assert.Equal((lines, SceneNames.Intro), (read.Count, m_Loads[^1]));
        Assert.True(PlayerProgressManager.Instance.HasUnlockedCutscene(type));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_centred_line_is_typed_out_where_it_stands_once_whole(int width, int height)
    {
        // The size is set before the cutscene opens, so its text is laid out for that window.
        Host.Window.PixelSize = new(width, height);
        var text = Pilot.OpenCutscene(CutsceneType.Intro).SubtitleManager.Text;
        Pilot.WaitUntil(() => text.Text.Contains('\n'));
        // The character after the line break is the first of the second line.
        int secondLine = text.Text.IndexOf('\n') + 1;

        // Six characters into the second line is enough to measure it. If the line were centred on
        // what is typed so far, its start would lie further right now than when it is whole.
        Pilot.WaitUntil(() => text.MaxVisibleCharacters >= secondLine + 6);
        int typed = text.MaxVisibleCharacters;
        float part = LeftmostInk(text, secondLine);
        Pilot.WaitUntil(() => text.MaxVisibleCharacters >= text.Text.Length);
        float whole = LeftmostInk(text, secondLine);

        Assert.True(Math.Abs(part - whole) <= 1, $"typed to {typed}: {part}, whole: {whole}");
    }

    // The first column of the line's band, within the box, that is darker than the paper.
    float LeftmostInk(Label text, int line)
    {
        // A step draws the text as it now stands, before the picture is taken.
        Host.Step();
        var band = new Rect(
            text.ToCanvas(text.Characters[line].Bounds.TopLeft),
            text.Characters[line].Bounds.Size with
            {
                X = 200,
            }
        );
        using var shot = Host.Capture();
        // The band is in canvas units and the picture in pixels; with this factor the result is in
        // pixels too.
        float scale = shot.Bitmap.Width / Host.Stage.Viewport.Canvas.Width;
        // Goes column by column from the left, so the first dark pixel found is the leftmost. It
        // begins 20 pixels early to catch ink that stands left of the character's bounds.
        for (int x = (int)(band.Left * scale) - 20; x < band.Right * scale; x++)
        {
            for (int y = (int)(band.Top * scale); y < band.Bottom * scale; y++)
            {
                if (shot.Bitmap.GetPixel(x, y).Red < 120)
                    return x;
            }
        }
        // With no ink found the caller's difference is NaN, which is not <= 1, so its check fails
        // rather than passing on nothing.
        return float.NaN;
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_skip_button_goes_four_seconds_after_the_last_press_and_then_takes_two_again(Device hand)
    {
        Pilot.Hand = hand;
        var cutscene = Pilot.OpenCutscene(CutsceneType.Intro);
        // The second check comes 7 seconds after the first press, and the button is still there,
        // so a press starts the four seconds anew.
        for (int press = 0; press < 2; press++)
        {
            if (hand == Device.Pointer)
                Host.Click(cutscene);
            else
                Pilot.Act(CancelAction);
            Host.Run(3.5);
            Assert.True(cutscene.SkipButton is { Active: true, Alpha: 1 });
        }
        // Now 5 seconds have gone by since the last press, which covers the four seconds and the
        // fade.
        Host.Run(1.5);
        Assert.False(cutscene.SkipButton.Active);

        Pilot.Act(SubmitAction);
        // The press only brought the button back: CanSkip still holds, so the cutscene has not
        // been skipped.
        Assert.True(cutscene is { CanSkip: true, SkipButton.Active: true });
    }

    [Fact]
    public void A_skip_button_shown_at_the_end_of_skipping_stays_dead_until_it_has_faded_away()
    {
        ApplicationManager.Instance.SetReplayCutscene();
        var cutscene = Pilot.OpenCutscene(CutsceneType.True);
        // The press comes at 25 seconds, while skipping is still possible. At 26.5 it no longer
        // is, though the button is fully visible. At 29.25, 4.25 seconds after the press, it is
        // fading, and at 29.75 it is gone.
        Host.Run(25);
        Pilot.Act(CancelAction);

        Host.Run(1.5);
        Assert.True(cutscene is { CanSkip: false, SkipButton: { Active: true, Alpha: 1 } });
        cutscene.SkipButton.Press();
        Host.Run(2.75);
        Assert.True(cutscene.SkipButton is { Active: true, Alpha: > 0 and < 1 });
        Host.Run(0.5);
        Assert.False(cutscene.SkipButton.Active);
        // The press on the dead button must not have loaded the next scene.
        Assert.Equal(SceneNames.TrueEndingCutscene, Assert.Single(m_Loads));
    }

    [Theory]
    [InlineData(CutsceneType.Intro, true)]
    [InlineData(CutsceneType.Neutral, true)]
    [InlineData(CutsceneType.True, false)]
    public void Only_the_true_ending_shows_its_picture_without_the_tellers_frame(CutsceneType type, bool framed)
    {
        Pilot.OpenCutscene(type);
        Host.Run(2);
        Assert.Equal(framed, Pilot.All<Vignette>().Exists(vignette => vignette.IsLive));
    }

    /// <summary>
    /// At 25.7 seconds the presses skip, and the cutscene is gone a second later. At 27 they come
    /// too late, and it plays to its end.
    /// </summary>
    [Theory]
    [InlineData(25.7, true)]
    [InlineData(27, false)]
    public void Pressing_on_and_on_near_the_end_loads_the_next_scene_once(double seconds, bool skips)
    {
        ApplicationManager.Instance.SetReplayCutscene();
        var cutscene = Pilot.OpenCutscene(CutsceneType.True);
        Host.Run(seconds);

        for (int press = 0; press < 6; press++)
            Pilot.Act(SubmitAction);
        Host.Run(1);
        Assert.Equal(skips, cutscene.IsDestroyed);

        // By now both cases have moved on, and six presses must have led to a single load of the
        // title.
        Host.Run(5);
        Assert.Equal([SceneNames.TrueEndingCutscene, SceneNames.Intro], m_Loads);
    }

    [Fact]
    public void A_subtitle_runs_on_one_line_as_wide_as_the_widest_box()
    {
        var subtitles = Pilot.ShowAlone(new SubtitleManager());
        float widest = 0;
        // Adds a word at a time until the text wraps, so widest keeps the width of the longest
        // text that still fitted on one line. The loop has no other end.
        for (int words = 1; ; words++)
        {
            subtitles.Show(string.Join(' ', Enumerable.Repeat("a", words)), duration: 9, SoundSFXType.NONE);
            Host.Step();
            if (subtitles.Text.LineCount > 1)
                break;
            var characters = subtitles.Text.Characters;
            widest = characters[^1].Bounds.Right - characters[0].Bounds.Left;
        }
        Assert.InRange(widest, 770, 800);
        Assert.Equal(800, subtitles.Box.Width);
    }

    [Fact]
    public void A_subtitle_box_fits_its_line_and_the_line_on_screen_outlasts_a_skip()
    {
        var subtitles = Pilot.ShowAlone(new SubtitleManager());
        // Two lines fall due at the same moment, and the one asked for first is shown.
        subtitles.Request("Hush.", delay: 0, duration: 1, SoundSFXType.NONE);
        subtitles.Request("Asked for second.", delay: 0, duration: 9, SoundSFXType.NONE);
        subtitles.Request(string.Concat(Enumerable.Repeat("a ", 60)), delay: 2, duration: 1, SoundSFXType.NONE);
        subtitles.Request("Never.", delay: 4, duration: 9, SoundSFXType.NONE);

        Host.Run(0.5);
        Assert.Equal("Hush.", subtitles.Text.Text);
        Assert.InRange(subtitles.Box.Width, 160, 220);

        Host.Run(2);
        // Comes 2.5 seconds in, while the long line, due from 2 to 3, is on screen. It stays, but
        // the line waiting for second 4 is dropped and a new request is refused.
        subtitles.Deactivate();
        subtitles.Request("Nor this.", delay: 0, duration: 9, SoundSFXType.NONE);
        Assert.Equal((800, true), (subtitles.Box.Width, subtitles.IsSubtitleActive()));

        // At 4.5 seconds the dropped line would have been showing, so an empty screen proves that
        // it is gone.
        Host.Run(2);
        Assert.False(subtitles.IsSubtitleActive());
    }
}
