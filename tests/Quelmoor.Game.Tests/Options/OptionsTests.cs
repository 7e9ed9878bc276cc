/*
 * Drives the options screen through simulated input and compares what the window, the sound and
 * the language do with what the save holds in memory and on disk. Tests that work on the screen
 * get a view from Open, which stops the clock and shows it alone, then act on its controls through
 * Pilot and read the outcome. A change takes effect at once, but the file is written only when the
 * screen is left. Restart is therefore the proof that a value was stored. A test that needs a
 * particular file writes it in the callback given to Restart.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class OptionsTests : OptionsScreenTest
{
    [Theory, MemberData(nameof(Hands))]
    public void Settings_apply_at_once_are_saved_on_leaving_and_survive_a_restart(Device hand)
    {
        var view = Open(hand);

        // Full screen and VSync both start switched on, so a single press of each toggle turns
        // them off.
        Pilot.Choose(view.ResolutionDropdown, "1280x720");
        Pilot.Press(view.FullscreenToggle);
        Pilot.Press(view.VSyncToggle);
        Pilot.Slide(view.MasterVolume.Slider, 0.5f);
        Pilot.Slide(view.MusicVolume.Slider, 0);
        Pilot.Slide(view.EffectsVolume.Slider, 0.1f);
        AssertApplied();
        Assert.Equal("50", view.MasterVolume.Text);
        // This holds only if the test begins without an options file, and it has to be asked
        // before the back button is pressed, since leaving is what writes it.
        Assert.False(File.Exists(PathOf(OptionsSave.FileName)));

        Pilot.Press(view.BackButton);
        // Without the restart the second check would pass on the state still live from the first,
        // and would say nothing about the file.
        Restart();
        AssertApplied();

        view = Open(hand);
        Assert.Equal(
            ("1280x720", false, "10"),
            (view.ResolutionDropdown.Text.Text, view.VSyncToggle.IsOn, view.EffectsVolume.Text)
        );
        // A reset applies the sound and the language, and leaves the window as it is until the next start.
        Pilot.Press(view.ResetButton);
        Assert.Equal(
            (false, false, 0, "90"),
            (Host.Window.IsFullscreen, Host.Window.VSync, Level(SoundManager.MasterVolume), view.MusicVolume.Text)
        );
        // The toggles show the stored defaults again while the window still has the old values, so
        // here the view and the window are expected to differ.
        Assert.True(view.FullscreenToggle.IsOn && view.VSyncToggle.IsOn);

        void AssertApplied()
        {
            Assert.Equal(
                (new Vec2Int(1280, 720), false, false),
                (Host.Window.PixelSize, Host.Window.IsFullscreen, Host.Window.VSync)
            );
            // Sliders become decibels as 20 times the base 10 logarithm: 0.5 gives -6.02, read as
            // -6, and 0.1 gives -20. Zero has no logarithm, so silence is expected at the floor of
            // -80.
            Assert.Equal(
                (-6, -80, -20),
                (Level(SoundManager.MasterVolume), Level(SoundManager.MusicVolume), Level(SoundManager.EffectsVolume))
            );
        }
    }

    [Fact]
    public void A_window_dragged_to_a_size_of_its_own_is_the_size_that_the_options_give_and_keep()
    {
        var view = Open();
        Pilot.Choose(view.ResolutionDropdown, "1280x720");
        Pilot.Press(view.FullscreenToggle);
        Pilot.Press(view.BackButton);

        // The size changes while the screen is closed, so the next view can know it only by
        // reading it on opening, not from a choice in its list.
        Host.Window.PixelSize = new(1500, 844);
        view = Open();
        Assert.Equal("1500x844", view.ResolutionDropdown.Text.Text);
        // No control was touched in this view, so leaving it must by itself store the size found
        // in the window.
        Pilot.Press(view.BackButton);
        Restart();
        Assert.Equal((new Vec2Int(1500, 844), false), (Host.Window.PixelSize, Host.Window.IsFullscreen));

        // Full screen and back: the options give the size that the window returns to, not the first one listed.
        view = Open();
        // The full screen state is stored and the view reopened before the label is read, so the
        // windowed size has to outlast a time when the window does not have it.
        Pilot.Press(view.FullscreenToggle);
        Pilot.Press(view.BackButton);
        view = Open();
        Assert.Equal("1500x844", view.ResolutionDropdown.Text.Text);
        Pilot.Press(view.FullscreenToggle);
        Assert.Equal((new Vec2Int(1500, 844), false), (Host.Window.PixelSize, Host.Window.IsFullscreen));
    }

    [Fact]
    public void Only_the_language_of_the_lists_and_toggles_makes_a_sound_and_an_index_not_listed_changes_nothing()
    {
        var view = Open();
        // The count is taken after opening, so that only sounds made by the controls below enter
        // the comparison.
        int presses = PressesHeard();
        Pilot.Choose(view.ResolutionDropdown, "1280x720");
        Pilot.Press(view.FullscreenToggle);
        Pilot.Press(view.VSyncToggle);
        Assert.Equal(presses, PressesHeard());

        Pilot.Choose(view.LanguageDropdown, "Français");
        Assert.Equal(presses + 1, PressesHeard());

        var before = Settings();
        // The handlers are called directly because no press can pick an index outside the list.
        // Count is one past the last entry and -1 is one before the first, so both ends are
        // covered.
        view.ResolutionDropdown.OnValueChanged!(view.ResolutionDropdown.Options.Count);
        view.LanguageDropdown.OnValueChanged!(-1);
        Assert.Equal(
            ["Failed to change resolution: invalid index", "Failed to change language: invalid index"],
            TakeErrors()
        );
        Assert.Equal((before, presses + 1), (Settings(), PressesHeard()));

        // The spaces around the name make it match as a whole word, so a longer sound name that
        // contains it is not counted.
        static int PressesHeard() =>
            SoundManager.Instance.Logs.Count(line => line.Contains($" {SoundSFXType.MENU_BUTTON_PRESS} "));

        (Vec2Int, bool, string, string) Settings() =>
            (Options.Resolution, Options.Fullscreen, Options.LocaleId, Host.Stage.Localization.SelectedLocale.Code);
    }

    [Theory, MemberData(nameof(Hands))]
    public void Progress_is_erased_or_restored_only_after_a_yes(Device hand)
    {
        var view = Open(hand);
        int erased = 0;
        view.OnResetProgressAction = () => erased++;

        // The no has to come first: erased must still be 0 after it, and 1 after the yes. Were the
        // order turned round, the count would be 1 in both rounds and a wrongly accepted no would
        // be harder to tell. After the yes to restoring, a confirmation message is expected on
        // show; after the no, none.
        foreach (bool yes in new[] { false, true })
        {
            Pilot.Press(view.ResetProgressButton);
            Pilot.Answer(yes);
            Pilot.Press(view.RestoreProgressButton);
            Pilot.Answer(yes);
            Assert.Equal((yes ? 1 : 0, yes), (erased, ConfirmationMessage.Instance.Active));
        }
    }

    [Fact]
    public void Opting_out_of_analytics_takes_its_button_away_and_leaves_the_focus_in_sight()
    {
        Assert.False(Open().Analytics.DisableButton.IsLive);
        // The switch belongs to the whole process, so the finally block turns it off again even
        // when an assertion fails. Otherwise tests run later would find analytics enabled.
        AppContext.SetSwitch("Quelmoor.Analytics", true);
        try
        {
            // The task is already finished and its list is empty, so the check has no service to
            // wait for.
            AnalyticsManager.Instance.CheckConsent(Task.FromResult<IReadOnlyList<string>>([]));
            // A pad needs a focused control to act on. The press leaves the focus on a button that
            // is about to vanish, which is the case under test.
            var button = Open(Device.Pad).Analytics.DisableButton;

            Pilot.Press(button);
            Pilot.Answer(yes: true);

            // A lost focus gives null and a focus left on the hidden button gives false, so both
            // fail against the expected true.
            Assert.Equal(
                (true, false, true),
                (AnalyticsManager.Instance.HasOptedOut(), button.IsLive, Pilot.Focused?.IsLive)
            );
        }
        finally
        {
            AppContext.SetSwitch("Quelmoor.Analytics", false);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ja")]
    public void No_button_of_the_screen_has_to_shrink_its_words_below_its_neighbours(string language)
    {
        SelectLanguage(language);
        var view = Open();

        // A label shown smaller than its style asks for was shrunk to fit. Collecting the texts
        // instead of a count makes a failure name the buttons at fault.
        var shrunk = view.FindAll<GenericTextButtonView>()
            .Where(button => button.IsLive && button.Text.ShownSize < button.Text.Style.Size)
            .Select(button => button.Text.Text);
        Assert.Empty(shrunk);
    }

    [Fact]
    public void Cancel_closes_an_open_list_first_and_the_screen_only_then()
    {
        var view = Open(Device.Pad);
        Pilot.Press(view.ResolutionDropdown);
        // Moving inside the open list shifts only the focus. The label must still read 1920x1080
        // after the cancel, which shows that moving chooses nothing.
        Pilot.Move(Direction.Up);

        Pilot.Act(CancelAction);
        Assert.Equal((false, "1920x1080"), (view.ResolutionDropdown.IsOpen, view.ResolutionDropdown.Text.Text));
        Assert.Same(view.ResolutionDropdown.Selectable, Pilot.Focused);

        Pilot.Act(CancelAction);
        Assert.False(Controller.HasLayer(LayerType.OptionsPage));
    }

    [Fact]
    public void An_open_list_closes_on_a_click_elsewhere_on_escape_or_when_the_keyboard_takes_over()
    {
        var view = Open();
        Pilot.Press(view.LanguageDropdown);
        Host.Click(view.BackButton);
        // The click landed on the back button, yet that button is still live: the click was spent
        // on closing the list and did not leave the screen.
        Assert.Equal((false, true), (view.LanguageDropdown.IsOpen, view.BackButton.IsLive));

        // Escape would also close the screen if the list let it through. Down is no cancel key,
        // and closes the list because the pointer that opened it has given way to the keyboard.
        foreach (var key in new[] { Key.Escape, Key.Down })
        {
            Pilot.Press(view.LanguageDropdown);
            Host.Tap(key);
            Assert.Equal((false, true), (view.LanguageDropdown.IsOpen, view.BackButton.IsLive));
        }
    }

    [Fact]
    public void A_long_list_opens_inside_the_window_on_its_chosen_option_and_scrolls_by_its_bar()
    {
        // Thirty options at the bottom edge leave no room for the list to open downwards, which
        // forces it to be placed inside the window.
        var dropdown = Pilot.ShowAlone(new VrellSelectableDropdown { Anchor = Anchor.Bottom, Width = 400 });
        dropdown.SetOptions([.. Enumerable.Range(0, 30).Select(number => $"{number}")], value: 20);
        Pilot.Press(dropdown);
        Host.Run(seconds: 0.25);

        var list = Pilot.Find<ScrollView>().CanvasRect;
        Assert.InRange(list.Bottom, 0, Viewport.ReferenceHeight);
        // Option 20 sits at the middle of the list within one unit, so the list was scrolled to it
        // on opening.
        Assert.Equal(list.Center.Y, dropdown.Options[20].CanvasRect.Center.Y, tolerance: 1);

        var bar = Pilot.Find<ScrollBar>().CanvasRect;
        // Option 0 is far from the chosen 20, so it has to be scrolled into reach before it can be
        // pressed. The value going from 20 to 0 shows that the drag did so.
        Host.Drag(bar.Center, bar.Center with { Y = 0 });
        Pilot.Press(dropdown.Options[0]);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_first_start_follows_the_systems_language_and_writes_it_only_when_the_options_close()
    {
        // The first language listed wins and its region is dropped: "fr-CA" selects "fr", and
        // "en-US" is not reached.
        Restart(languages: ["fr-CA", "en-US"]);

        Assert.Equal(
            ("fr", "fr", false),
            (Options.LocaleId, Host.Stage.Localization.SelectedLocale.Code, File.Exists(PathOf(OptionsSave.FileName)))
        );

        Pilot.Press(Open().BackButton);
        Assert.Contains("\"LocaleId\": \"fr\"", File.ReadAllText(PathOf(OptionsSave.FileName)));
    }

    [Fact]
    public void An_unreadable_file_gives_the_defaults_and_not_silence()
    {
        // The text breaks off inside a property name, as a half-written file would, so it cannot
        // be parsed at all.
        Restart(() => File.WriteAllText(PathOf(OptionsSave.FileName), "{ \"MasterVol"));

        Assert.Single(TakeErrors());
        // A save filled with zeros would mute the game. The volumes expected here are 100 and 90.
        Assert.Equal((100, 90, "en"), (Options.MasterVolume, Options.MusicVolume, Options.LocaleId));
    }

    [Fact]
    public void Stored_values_that_make_no_sense_are_brought_into_range()
    {
        // Each value is handled by itself: 900 is cut to 100, the absent resolution becomes
        // 1920x1080, and a speed of 7 ends as a time scale of 3. The valid locale is kept, and its
        // font moves to the head of the fallbacks.
        Restart(() =>
            File.WriteAllText(
                PathOf(OptionsSave.FileName),
                """{ "MasterVolume": 900, "LocaleId": "zh-Hant", "CombatSpeed": 7 }"""
            )
        );

        Assert.Equal(
            (100, new Vec2Int(1920, 1080), 3),
            (Options.MasterVolume, Host.Window.PixelSize, OptionsManager.Instance.GetCombatTimescale())
        );
        Assert.Same(FontFamily.TraditionalChinese, Host.Stage.Fonts.Fallbacks[0]);
    }

    /// <summary>
    /// Rounding to whole decibels lets the tests compare integers instead of floats.
    /// </summary>
    int Level(string bus) => (int)MathF.Round(Host.Stage.Audio.Bus(bus).Decibels);
}
