/*
 * Drives the debug menu through Pilot the way a player would, then compares the run, the input
 * layer, the time scale or files on disk with what they were. A test first brings the game to a
 * scene such as the map, a fight or the title, because which debug buttons can be pressed depends
 * on it. Game state lives in singletons like GameData.Instance, so values are captured before a
 * press and compared after it. The last tests leave the menu for nearby tools: hiding the
 * interface, the achievement popup and the showcase's captures.
 */
namespace Quelmoor.Game.Tests;

public sealed class DeveloperToolTests : GameTest
{
    [Theory, MemberData(nameof(Hands))]
    public void Cheats_change_the_run_and_are_recorded_like_any_input(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.OpenMap();
        var (run, unit) = (GameData.Instance, GameData.Instance.PlayerSquad.Units[0]);
        // Taken before the cheats, so the check below adds 10 and 1 to whatever the run started
        // with.
        var before = (run.PlayerGold, unit.MaxHealth);
        Pilot.PressDebugButton("Gold +10");
        Pilot.PressDebugButton("Max health +1");
        Assert.False(Pilot.FindDebugButton("Revive").Interactable);
        Pilot.Act(ControllerManager.CancelAction);

        Assert.Equal((before.PlayerGold + 10, before.MaxHealth + 1), (run.PlayerGold, unit.MaxHealth));
        // Read back from the file while the run is still open, so the presses must already be on
        // disk. Two cheats were pressed and two are expected; looking up Revive leaves no entry.
        var record = SaveHelpers.FromCompressedJson<InputRecord>(GameInputRecorder.GetCurrentRecordFile()!);
        Assert.Equal(2, record.Inputs.Count(input => input.Type == InputType.Cheat));
        Assert.Equal(LayerType.Map, Controller.CurrentLayerType);
        // The menu must open at its first page again, whichever pages the buttons pressed above
        // were on.
        Pilot.Act(ControllerManager.DebugMenuAction);
        Assert.Equal(0, Pilot.DebugMenu.CurrentPageIndex);
    }

    [Fact]
    public void The_menu_keeps_the_focus_while_a_cheat_changes_the_scene()
    {
        Pilot.Hand = Device.Pad;
        Pilot.OpenMap();
        Pilot.PressDebugButton("Load combat");
        // The focus is worth checking only once the new scene is up, since building it is what
        // could take the focus from the menu.
        Pilot.WaitUntil(GameManager.Instance.IsCombatActive);

        Assert.True(Pilot.Focused!.Node.IsWithin(Pilot.DebugMenu));
        Pilot.PressDebugButton("Close");
        Assert.Equal(LayerType.Combat, Controller.CurrentLayerType);
        Assert.NotNull(Pilot.Focused);
    }

    public static TheoryData<LayerType> Holds =>
        [LayerType.Pause, LayerType.ConfirmationDialog, LayerType.Game_TrialView];

    /// <summary>
    /// Opens the debug menu over a layer that holds the run, tries cheats and the bot there, then
    /// lets the layer go. The cheats must come to nothing, while the bot's start is kept and takes
    /// effect after the release.
    /// </summary>
    [Theory, MemberData(nameof(Holds))]
    public void A_run_held_by_a_menu_takes_no_cheat_pace_or_bot_move_until_it_is_let_go(LayerType layer)
    {
        Pilot.OpenMap();
        var run = GameManager.Instance;
        if (layer == LayerType.Pause)
            run.ShowPauseMenu();
        else if (layer == LayerType.Game_TrialView)
            run.ShowTrial();
        else
            ConfirmationDialogView.Instance.Request(new(new("Pause", "RestartConfirmation"), () => { }));
        Pilot.WaitUntil(() => Controller.CurrentLayerType == layer);
        var (gold, pace) = (GameData.Instance.PlayerGold, Time.Scale);

        Pilot.PressDebugButton("Gold +10");
        Pilot.PressDebugButton("End the map");
        // Only the pause menu locks the pace buttons; under the dialog and the trial view x100 can
        // still be pressed.
        Assert.Equal(layer != LayerType.Pause, Pilot.FindDebugButton("x100").Interactable);
        Pilot.PressDebugButton("Fast cheat");
        Pilot.PressDebugButton("Close");
        // Two seconds with the debug menu closed give a wrongly accepted cheat or bot move time to
        // show in the gold, the pace or the scene.
        Pilot.Host.Run(2);

        Assert.Equal((gold, pace), (GameData.Instance.PlayerGold, Time.Scale));
        Assert.True(run.IsMapNavigation());
        Assert.Equal(layer, Controller.CurrentLayerType);

        if (layer == LayerType.Pause)
            run.PauseMenu.Show(false);
        else if (layer == LayerType.Game_TrialView)
            Pilot.Press(run.TrialView.CancelButton);
        else
            Pilot.Press(ConfirmationDialogView.Instance.CancelButton);
        // Leaving the map without further input shows that the bot asked for earlier now plays, at
        // its own time scale.
        Pilot.WaitUntil(() => !run.IsMapNavigation());
        Assert.Equal(AutoTester.FastTimescale, Time.Scale);
    }

    [Fact]
    public void A_unit_cannot_be_loaded_while_the_rules_ask_a_question_that_the_panel_does_not_show_yet()
    {
        Pilot.OpenSquadPanel();
        var button = Pilot.FindDebugButton("Load unit");
        Assert.True(button.Interactable);

        // Activated straight on the manager with no refresh after it, so the rules already wait
        // for an answer while the panel's ChoiceView is still inactive.
        var question = PlayerChoiceRequest.CheatLoadUnitChoiceRequest(GamePilot.Content.Units[^1].Guid, true);
        GameData.Instance.PlayerChoiceManager.Activate(question);
        // As a click does when it arrives in the next frame, before the menu has looked at the run again.
        button.Press();
        Pilot.Host.Step();

        Assert.False(Pilot.SquadPanel.ChoiceView.IsActive);
        Assert.False(button.Interactable);
        // The same request still pending shows that the press neither answered the question nor
        // put another in its place.
        Assert.Equal(question, GameData.Instance.PlayerChoiceManager.Request);
    }

    [Fact]
    public void Outside_a_run_only_the_tools_that_need_none_can_be_used()
    {
        Pilot.WaitForTitle();
        // Makes x2 the pace in force, which is why it is missing from the expected list while the
        // other paces are in it.
        Pilot.PressDebugButton("x2");
        List<string?> usable = [];
        for (; Pilot.DebugMenu.NextPageButton.Interactable; Pilot.Press(Pilot.DebugMenu.NextPageButton))
        {
            // Names are gathered page by page, then by group and row, so the expected string pins
            // the order of the buttons as well as their state.
            var rows = Pilot.All<DebugGroup>().SelectMany(group => group.Rows);
            usable.AddRange(rows.SelectMany(row => row).Where(button => button.Interactable).Select(b => b.Name));
        }

        Assert.Equal(
            "x0, x0.25, x1, x5, x100, Unlock all, Door almost open, Reset all, Dump files, Open the dump folder",
            string.Join(", ", usable)
        );
    }

    [Fact]
    public void The_bot_plays_behind_the_menu_until_it_is_stopped()
    {
        Pilot.StartFight();
        Pilot.PressDebugButton("Fast cheat");
        // The test gives no combat input, so reaching the map means the bot finished the fight
        // with the menu open.
        Pilot.WaitUntil(GameManager.Instance.IsMapNavigation);
        Assert.False(Pilot.FindDebugButton("Normal").Interactable);
        Pilot.PressDebugButton("Stop");

        Assert.True(Pilot.FindDebugButton("Normal").Interactable);
    }

    [Fact]
    public void A_dump_replaces_the_one_before_and_leaves_the_secrets_out()
    {
        Pilot.OpenMap();
        // Two baits: a leftover that the new dump must clear away, and a settings file that it
        // must not copy.
        SafeFile.WriteAllText(PathOf("Dump/Stale.txt"), "");
        SafeFile.WriteAllText(PathOf(ServiceSettings.FileName), "{}");
        Pilot.PressDebugButton("Dump files");

        string[] files = [.. Directory.GetFiles(PathOf("Dump")).Select(path => Path.GetFileName(path))];
        // Superset lets the dump hold further files; only these three are required.
        Assert.Superset(new HashSet<string> { "Input.txt", "Run.sav", "Screenshot.png" }, files.ToHashSet());
        Assert.Empty(files.Intersect(["Stale.txt", ServiceSettings.FileName]));
        Assert.True(Pilot.DebugMenu.IsActive());
    }

    [Fact]
    public void Resetting_all_makes_the_title_forget_the_run()
    {
        Pilot.OpenMap();
        Restart();
        // A valid save here proves that the run survived the restart, so the check at the end can
        // only turn false through the reset.
        Assert.True(Pilot.WaitForTitle().GameSave.IsValid());
        Pilot.PressDebugButton("Reset all");

        Assert.False(MainMenuView.Instance.GameSave.IsValid());
    }

    [Fact]
    public void The_interface_can_be_hidden_and_brought_back()
    {
        var combat = Pilot.StartFight();
        // The first toggle hides and the second shows. The squad in the scene stays visible both
        // times, since only the interface is switched.
        foreach (bool shown in new[] { false, true })
        {
            Pilot.Act(ControllerManager.ToggleUIAction);
            Assert.Equal((shown, shown, true), (Pilot.TopBar.Visible, combat.Tray.Visible, combat.PlayerSquad.Visible));
        }
    }

    [Fact]
    public void A_new_achievement_is_named_for_a_moment()
    {
        ApplicationManager.Instance.AchievementsManager.NotifyKeyUnlock(PlayerUnlockKeyType.Trial);
        var popup = Assert.Single(Pilot.All<DebugAchievementView>());
        // The popup shows the bare enum name, not a localized title.
        Assert.Equal(nameof(AchievementName.ACH_TRIAL_UNLOCK), popup.Text.Text);
        Pilot.WaitUntil(() => !popup.Active);
    }

    [Fact]
    public void The_showcase_takes_stills_only_through_its_camera_which_cannot_zoom_for_ever()
    {
        var showcase = Pilot.ShowAlone(SkeletalShowcaseManager.Of(GamePilot.Content, ""));
        // Four key taps must leave exactly one picture, named after the first unit of the content.
        Host.Tap(Key.Space, Key.C, Key.S, Key.Space);
        Assert.Equal(
            $"{GamePilot.Content.Units[0].GetLocalizedName()} (Iridescent).png",
            Path.GetFileName(Assert.Single(Directory.GetFiles(PathOf("Local/Capture"))))
        );

        // Thirty taps are meant to run past the limit, so the zoom must have stopped at 50.
        Host.Tap([.. Enumerable.Repeat<DeviceButton>(Key.PageUp, 30)]);
        Assert.Equal(50, showcase.Camera.Zoom, tolerance: 0.01);
    }
}
