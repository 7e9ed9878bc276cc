namespace Quelmoor.Game.Tests;

public sealed class DeveloperToolTests : GameTest
{
    [Theory, MemberData(nameof(Hands))]
    public void Cheats_change_the_run_and_are_recorded_like_any_input(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.OpenMap();
        var (run, unit) = (GameData.Instance, GameData.Instance.PlayerSquad.Units[0]);
        var before = (run.PlayerGold, unit.MaxHealth);
        Pilot.PressDebugButton("Gold +10");
        Pilot.PressDebugButton("Max health +1");
        Assert.False(Pilot.FindDebugButton("Revive").Interactable);
        Pilot.Act(ControllerManager.CancelAction);

        Assert.Equal((before.PlayerGold + 10, before.MaxHealth + 1), (run.PlayerGold, unit.MaxHealth));
        var record = SaveHelpers.FromCompressedJson<InputRecord>(GameInputRecorder.GetCurrentRecordFile()!);
        Assert.Equal(2, record.Inputs.Count(input => input.Type == InputType.Cheat));
        Assert.Equal(LayerType.Map, Controller.CurrentLayerType);
        Pilot.Act(ControllerManager.DebugMenuAction);
        Assert.Equal(0, Pilot.DebugMenu.CurrentPageIndex);
    }

    [Fact]
    public void The_menu_keeps_the_focus_while_a_cheat_changes_the_scene()
    {
        Pilot.Hand = Device.Pad;
        Pilot.OpenMap();
        Pilot.PressDebugButton("Load combat");
        Pilot.WaitUntil(GameManager.Instance.IsCombatActive);

        Assert.True(Pilot.Focused!.Node.IsWithin(Pilot.DebugMenu));
        Pilot.PressDebugButton("Close");
        Assert.Equal(LayerType.Combat, Controller.CurrentLayerType);
        Assert.NotNull(Pilot.Focused);
    }

    [Fact]
    public void A_paused_run_takes_no_cheat_and_stays_where_it_was_paused()
    {
        Pilot.OpenMap();
        GameManager.Instance.ShowPauseMenu();
        Pilot.WaitUntil(() => Controller.CurrentLayerType == LayerType.Pause);
        int gold = GameData.Instance.PlayerGold;

        Pilot.PressDebugButton("Gold +10");
        Pilot.PressDebugButton("End the map");
        Pilot.PressDebugButton("Close");
        Pilot.Host.Run(1);

        Assert.Equal(gold, GameData.Instance.PlayerGold);
        Assert.True(GameManager.Instance.IsMapNavigation());
        Assert.Equal(LayerType.Pause, Controller.CurrentLayerType);
    }

    [Fact]
    public void Outside_a_run_only_the_tools_that_need_none_can_be_used()
    {
        Pilot.WaitForTitle();
        Pilot.PressDebugButton("x2");
        List<string?> usable = [];
        for (; Pilot.DebugMenu.NextPageButton.Interactable; Pilot.Press(Pilot.DebugMenu.NextPageButton))
        {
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
        Pilot.WaitUntil(GameManager.Instance.IsMapNavigation);
        Assert.False(Pilot.FindDebugButton("Normal").Interactable);
        Pilot.PressDebugButton("Stop");

        Assert.True(Pilot.FindDebugButton("Normal").Interactable);
    }

    [Fact]
    public void A_dump_replaces_the_one_before_and_leaves_the_secrets_out()
    {
        Pilot.OpenMap();
        SafeFile.WriteAllText(PathOf("Dump/Stale.txt"), "");
        SafeFile.WriteAllText(PathOf(ServiceSettings.FileName), "{}");
        Pilot.PressDebugButton("Dump files");

        string[] files = [.. Directory.GetFiles(PathOf("Dump")).Select(path => Path.GetFileName(path))];
        Assert.Superset(new HashSet<string> { "Input.txt", "Run.sav", "Screenshot.png" }, files.ToHashSet());
        Assert.Empty(files.Intersect(["Stale.txt", ServiceSettings.FileName]));
        Assert.True(Pilot.DebugMenu.IsActive());
    }

    [Fact]
    public void Resetting_all_makes_the_title_forget_the_run()
    {
        Pilot.OpenMap();
        Restart();
        Assert.True(Pilot.WaitForTitle().GameSave.IsValid());
        Pilot.PressDebugButton("Reset all");

        Assert.False(MainMenuView.Instance.GameSave.IsValid());
    }

    [Fact]
    public void The_interface_can_be_hidden_and_brought_back()
    {
        var combat = Pilot.StartFight();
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
        Assert.Equal(nameof(AchievementName.ACH_TRIAL_UNLOCK), popup.Text.Text);
        Pilot.WaitUntil(() => !popup.Active);
    }

    [Fact]
    public void The_showcase_takes_stills_only_through_its_camera_which_cannot_zoom_for_ever()
    {
        var showcase = Pilot.ShowAlone(SkeletalShowcaseManager.Of(GamePilot.Content, ""));
        Host.Tap(Key.Space, Key.C, Key.S, Key.Space);
        Assert.Equal(
            $"{GamePilot.Content.Units[0].GetLocalizedName()} (Iridescent).png",
            Path.GetFileName(Assert.Single(Directory.GetFiles(PathOf("Local/Capture"))))
        );

        Host.Tap([.. Enumerable.Repeat<DeviceButton>(Key.PageUp, 30)]);
        Assert.Equal(50, showcase.Camera.Zoom, tolerance: 0.01);
    }
}
