/*
 * Exercises the title menu: continuing, starting anew, leaving pages, quitting, erasing progress
 * and choosing a language. Most tests put a run on disk with WithSavedRun, which also reloads the
 * title so that the menu reads the new file. They then press buttons through Pilot and compare the
 * menu state, the input layer, the focus or the file itself. Tests that take a device run once for
 * each hand, and expect no focus when the hand is a pointer.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class MainMenuTests : TitleTest
{
    /// <summary>
    /// Each entry spoils a saved run in one way, so that it still loads as a file but no longer
    /// agrees with the content or the map. The key doubles as the name of the test case.
    /// </summary>
    static readonly Dictionary<string, Action<GameSave>> s_Misfits = new()
    {
        ["unknown starter"] = save => save.GameStart.StarterGuid = "starter.gone",
        ["unknown unit"] = save => save.PlayerSquad.Units[0].Guid = "unit.gone",
        ["no unit"] = save => save.PlayerSquad.Units.Clear(),
        ["more nodes"] = save => save.MapSave.Graph.Nodes.Add(new()),
        ["fewer nodes"] = save => save.MapSave.Graph.Nodes.RemoveAt(0),
    };

    /// <summary>
    /// Hands out the names alone; the test looks up the matching change by name, so a new entry
    /// above becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Misfits => [.. s_Misfits.Keys];

    [Theory, MemberData(nameof(Hands))]
    public void Continue_is_offered_only_with_a_saved_run_and_takes_it_up(Device hand)
    {
        Pilot.Hand = hand;
        // An empty save is a file too, so this shows that Continue depends on what the file holds
        // and not on its being there.
        SaveHelpers.SaveJsonBase64(GameSave.FileName, new GameSave());
        Assert.False(Pilot.ReloadTitle().TitlePage.ContinueButton.Interactable);

        // The gold is changed in the save before the title reloads, so meeting 321 in the run
        // shows that it came from the file.
        Pilot.Press(WithSavedRun(save => save.PlayerGold = 321).ContinueButton);
        WaitForRun();

        Assert.Equal((321, 75), (Run.GameData.PlayerGold, Run.ElapsedTime));
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_new_game_over_a_saved_run_asks_first_and_leaves_the_file_for_now(Device hand)
    {
        Pilot.Hand = hand;
        var title = WithSavedRun();

        Pilot.Press(title.NewGameButton);
        Pilot.Answer(yes: false);
        Assert.Equal(MainMenuState.Title, Menu.State);

        Pilot.Press(title.NewGameButton);
        Pilot.Answer(yes: true);
        Assert.Equal(MainMenuState.Starter, Menu.State);
        // Saying yes has only led to the starter page, and the old run must still load as a valid
        // one from there.
        Assert.True(SaveHelpers.LoadJsonBase64<GameSave>(GameSave.FileName).IsValid());
    }

    [Theory, MemberData(nameof(Misfits))]
    public void A_save_that_no_longer_fits_is_reported_and_left_alone(string misfit)
    {
        var title = WithSavedRun(s_Misfits[misfit]);
        // Read after the save has been spoilt and before the press, so the later comparison
        // catches any rewriting, even one that would repair the save.
        string before = File.ReadAllText(PathOf(GameSave.FileName));

        Pilot.Press(title.ContinueButton);
        // The old title must go first. Waiting for a title at once could be met by the page that
        // is still there.
        Pilot.WaitUntil(() => title.IsDestroyed);
        Pilot.WaitForTitle();

        Assert.Single(TakeErrors());
        Assert.Contains("cannot be continued", Pilot.Find<ConfirmationMessage>().Text);
        Assert.Equal(before, File.ReadAllText(PathOf(GameSave.FileName)));
        Assert.True(Pilot.OpenStarterPage().IsActive());
    }

    // Continuing such a run is among the saves above.
    [Theory]
    [InlineData("new game")]
    [InlineData("replay")]
    public void A_run_begun_with_a_starter_that_the_content_lacks_goes_back_to_the_title(string way)
    {
        // This sound save has no part in the failing start. It is here to show that the failure
        // does not touch it.
        WithSavedRun();
        string before = File.ReadAllText(PathOf(GameSave.FileName));
        if (way == "new game")
        {
            // Sets the starter and loads the game scene directly, as the menu could not offer a
            // starter that the content lacks.
            ApplicationManager.Instance.SetStarter(new() { Guid = "starter.gone" }, -1, SpecialRunIdentifier.None);
            Host.Stage.Scenes.Load(SceneNames.Game);
        }
        else
        {
            string recording = PathOf("gone.txt");
            var record = new InputRecord { GameStart = { StarterGuid = "starter.gone", Seed = "GONE" } };
            File.WriteAllText(recording, SaveHelpers.ToCompressedJson(record));
            // The recording is handed over as a launch option, so the game has to be restarted to
            // take it up.
            Restart(options: new(Replay: recording));
        }
        // The game must be seen to appear before its absence means anything; the second wait alone
        // would pass at once, while the scene has yet to load.
        Pilot.WaitUntil(() => GameManager.Exists);
        Pilot.WaitUntil(() => !GameManager.Exists);
        Pilot.WaitForTitle();

        Assert.Contains("Failed to start run: its start does not fit the content", Assert.Single(TakeErrors()));
        Assert.Contains("cannot be continued", Pilot.Find<ConfirmationMessage>().Text);
        Assert.Equal(before, File.ReadAllText(PathOf(GameSave.FileName)));
    }

    [Theory, MemberData(nameof(Hands))]
    public void Cancel_leaves_each_page_for_the_title_and_does_nothing_more(Device hand)
    {
        Pilot.Hand = hand;
        var title = Pilot.WaitForTitle().TitlePage;
        foreach (var button in new[] { title.NewGameButton, title.CreditsButton, title.OptionsButton })
        {
            Host.Run(0.3);
            Pilot.Press(button);
            Assert.IsNotType<TitlePageView>(Assert.Single(Pilot.All<PageView>()));

            Pilot.Act(CancelAction);

            // Cancel must bring back the same title page object as the one page there is, with
            // input belonging to it again.
            Assert.Equal(
                (title, LayerType.TitlePage),
                (Assert.Single(Pilot.All<PageView>()), Controller.CurrentLayerType)
            );
            // Keys and pad find the focus back on the button that opened the page. A pointer
            // leaves nothing focused.
            Assert.Equal(hand == Device.Pointer ? null : button.Selectable, Pilot.Focused);
        }
    }

    [Fact]
    public void Escape_on_the_title_asks_before_quitting_and_also_takes_the_question_back()
    {
        Pilot.WaitForTitle();
        // The first press asks, the second takes the question back, and the third asks again so
        // that there is something to answer yes to below.
        foreach (bool asks in new[] { true, false, true })
        {
            Host.Run(0.3);
            Host.Tap(Key.Escape);
            Assert.Equal(asks, Dialog.IsActive());
        }
        Pilot.Answer(yes: true);
        Pilot.WaitUntil(() => Host.HasQuit);
    }

    [Theory, MemberData(nameof(Hands))]
    public void Quit_fades_out_and_takes_no_further_press(Device hand)
    {
        Pilot.Hand = hand;
        var title = Pilot.WaitForTitle().TitlePage;

        Pilot.Press(title.QuitButton);
        // These go in while the screen is fading. Neither may start a game, open the question or
        // cut the fade short.
        Host.Click(title.NewGameButton);
        Host.Tap(Key.Escape);

        Assert.Equal((MainMenuState.Fade, false, false), (Menu.State, Dialog.IsActive(), Host.HasQuit));
        Pilot.WaitUntil(() => Host.HasQuit);
    }

    [Fact]
    public void Erasing_the_progress_also_empties_the_run_and_the_summary()
    {
        // Written before the title is reloaded, so that the menu picks up the summary. The check
        // of its starter below makes sure that there was something to erase.
        SaveHelpers.SaveJsonBase64(GameOverSave.FileName, Won());
        var title = WithSavedRun();
        Assert.Equal(Starter.Guid, Menu.SummarySave.StarterGuid);

        Pilot.Press(title.OptionsButton);
        Pilot.Press(Menu.OptionsPage.OptionsView.ResetProgressButton);
        Pilot.Answer(yes: true);
        Pilot.Press(Menu.OptionsPage.OptionsView.BackButton);
        Assert.False(title.ContinueButton.Interactable);

        // The button above reflects the running menu; starting again shows that the run, the
        // tutorial progress and the summary are gone from disk as well.
        Restart();
        Assert.False(Pilot.WaitForTitle().GameSave.IsValid() || Profile.TutorialCombatDone);
        Assert.NotEqual(Starter.Guid, Menu.SummarySave.StarterGuid);
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_reset_from_the_developer_menu_takes_Continue_and_its_focus_away_from_the_title(Device hand)
    {
        Pilot.Hand = hand;
        var title = WithSavedRun();
        // Puts the focus on the very button that the reset is about to disable, so that it has to
        // move elsewhere.
        Pilot.PointAt(title.ContinueButton);

        Pilot.PressDebugButton("Reset all");
        Pilot.Act(DebugMenuAction);

        // Gives the label expected to hold the focus, or null for a pointer, to match what
        // FocusedButton returns.
        string? Focused(GenericTextButtonView button) => hand == Device.Pointer ? null : button.Text.Text;
        Assert.Equal(
            (false, LayerType.TitlePage, Focused(title.NewGameButton)),
            (title.ContinueButton.Interactable, Controller.CurrentLayerType, FocusedButton())
        );
        // A pointer can still aim at the disabled button, so its press must change nothing. The
        // other hands move down from New Game and must land on Compendium.
        if (hand == Device.Pointer)
            Pilot.Press(title.ContinueButton);
        else
            Pilot.Move(Direction.Down);
        Assert.Equal((MainMenuState.Title, Focused(title.CompendiumButton)), (Menu.State, FocusedButton()));
    }

    [Fact]
    public void A_language_chosen_by_its_flag_is_kept()
    {
        // Starts from a language that no flag stands for, so pressing whichever flag is found
        // first is a real change.
        OptionsManager.Instance.SetLocaleId("unknown");
        var flag = Pilot.Find<LanguageSelectionView>();

        Pilot.Press(flag);
        Restart();

        Assert.Equal(
            (false, flag.Locale.Code),
            (OptionsManager.Instance.InitWithDefault, OptionsManager.Instance.Save.LocaleId)
        );
    }

    [Fact]
    public void The_logo_follows_the_language_chosen_by_its_flag()
    {
        SystemFonts.RequireLanguage("ja");
        var title = Pilot.WaitForTitle().TitlePage;
        string english = title.Logo.Sprite!.Name;
        // Keyed by locale code, which must be unique among the flags or building the dictionary
        // throws.
        var flags = Pilot.All<LanguageSelectionView>().ToDictionary(flag => flag.Locale.Code);

        Pilot.Press(flags["ja"]);
        Assert.NotEqual(english, title.Logo.Sprite!.Name);

        Pilot.Press(flags["en"]);
        Assert.Equal(english, title.Logo.Sprite!.Name);
    }

    [Fact]
    public void The_credits_roll_by_themselves_and_wind_back_while_up_is_held()
    {
        Pilot.Press(Pilot.WaitForTitle().TitlePage.CreditsButton);
        Host.Run(2);
        Assert.InRange(Menu.CreditsPage.ScrollRect.Progress, 0.01f, 0.5f);

        Host.Hold(Key.Up);
        Host.Run(0.5);
        // Half a second of winding undoes two seconds of rolling and stops exactly at the start,
        // not before it.
        Assert.Equal(0, Menu.CreditsPage.ScrollRect.Progress);
    }

    [Fact]
    public void A_fade_to_no_cutscene_leaves_the_menu_as_it_is()
    {
        // With no cutscene to go to, asking for the fade must leave both the state and the input
        // layer untouched.
        Pilot.WaitForTitle().StartFade(MainMenuSceneTransition.Cutscene, 1);
        Assert.Equal((MainMenuState.Title, LayerType.TitlePage), (Menu.State, Controller.CurrentLayerType));
    }

    /// <summary>
    /// Null when nothing has the focus, and also when the focus is on something other than a text
    /// button.
    /// </summary>
    string? FocusedButton() => (Pilot.Focused?.Node as GenericTextButtonView)?.Text.Text;
}
