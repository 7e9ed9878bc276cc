/*
 * Covers changing the buttons of actions: capturing a new one on the options page, keeping it in a
 * file and showing its glyph. Some tests work through the page, where a row is pressed and the
 * next fitting input becomes its button; others rebind or save through the controller directly.
 * The rule behind them is that no action ends up without a button, so a button already in use is
 * traded rather than just taken. Tests that compare bindings copy the list before changing
 * anything.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class BindingsTests : OptionsScreenTest
{
    static readonly ActionSlot s_Submit = new(SubmitAction);
    static readonly ActionSlot s_Cancel = new(CancelAction);

    List<Binding> Bindings => Host.Stage.Input.Actions.Bindings;

    [Theory, MemberData(nameof(Hands))]
    public void New_buttons_work_at_once_survive_a_restart_and_can_be_reset(Device hand)
    {
        Host.PlugInPad();
        var page = Pilot.OpenBindings(Open(hand));

        Pilot.BeginCapture(page, s_Cancel, Device.Keyboard);
        Host.Tap(Key.X);
        Pilot.BeginCapture(page, s_Cancel, Device.Pad);
        // Escape comes from the wrong device, so the capture passes over it and takes South. It
        // must not close the page either, which is checked next.
        Host.Tap(Key.Escape, PadButton.South);
        Assert.True(page.IsActive());
        // Works through the new button at once, with no restart in between.
        Pilot.Act(CancelAction);
        Assert.False(page.IsActive());

        Restart();
        // Cancel took South, so Submit must now hold East: the two actions have traded.
        Assert.Equal<DeviceButton?>(
            [Key.X, PadButton.South, PadButton.East],
            [
                GetMainButton(s_Cancel, Device.Keyboard),
                GetMainButton(s_Cancel, Device.Pad),
                GetMainButton(s_Submit, Device.Pad),
            ]
        );

        // The page is opened anew, because the restart has replaced the screen that the old one
        // belonged to.
        page = Pilot.OpenBindings(Open(hand));
        Pilot.Press(page.ResetOptionsButton);
        Assert.Equal("Esc", page.Rows.Single(row => row.KeyboardAction.Slot == s_Cancel).KeyboardAction.Text);
    }

    [Fact]
    public void A_whole_axis_takes_only_a_stick_and_trades_it_with_the_other_axis()
    {
        var page = Pilot.OpenBindings(Open(Device.Pad));

        Pilot.BeginCapture(page, new(HorizontalAction, AxisRange.Full), Device.Pad);
        // North is a plain button and is passed over. Pushing the stick down then gives its whole
        // Y axis, not just the downward half.
        Host.Tap(PadButton.North, PadButton.LeftStickDown);

        // Vertical receives the X axis that Horizontal gave up.
        Assert.Equal(
            (PadAxis.LeftY, PadAxis.LeftX),
            (GetStickAxis(HorizontalAction)?.Axis, GetStickAxis(VerticalAction)?.Axis)
        );
        Assert.Equal("glyphs/generic/lefty", page.Rows[0].JoystickAction.Glyph);
        Assert.False(page.Rows[0].KeyboardAction.Interactable);
    }

    [Theory]
    [InlineData("time runs out")]
    [InlineData("the controller is pulled out")]
    [InlineData("the page is left")]
    [InlineData("the page is left before it listens")]
    public void A_capture_that_ends_without_a_button_changes_nothing_and_gives_the_actions_back(string ending)
    {
        Host.PlugInPad();
        var page = Pilot.OpenBindings(Open());
        // A copy, so that a change made to the list in place would still be noticed.
        Binding[] before = [.. Bindings];
        Pilot.Press(page.Rows[1].JoystickAction);
        // No time passes in the last case, so the page is left before the capture has begun to
        // listen.
        Host.Run(seconds: ending.EndsWith("listens") ? 0 : 0.2);

        if (ending.StartsWith("the page"))
            Pilot.Press(page.BackButton);
        else if (ending.StartsWith("the controller"))
            Host.UnplugPad();
        // Five seconds are enough for the capture to give up; the other endings need only a moment
        // to take effect.
        Host.Run(seconds: ending.StartsWith("time") ? 5 : 0.2);

        Assert.True(Host.Stage.Input.Actions.Enabled);
        // A capture that was still listening would take this button and change the bindings.
        Host.Tap(PadButton.Guide);
        Assert.Equal(before, Bindings);
    }

    [Fact]
    public void No_run_of_choices_leaves_an_action_without_a_button_of_its_own()
    {
        DeviceButton[] buttons =
        [
            .. Bindings.Select(binding => binding.Button).Where(button => button.Device != Device.Pointer),
            PadButton.RightStickUp,
        ];
        // The fixed seed gives the same choices in each run, so a failure can be repeated.
        var chance = new System.Random(1);
        for (int choice = 0; choice < 1000; choice++)
        {
            Controller.Rebind(Slots[chance.Next(Slots.Count)], buttons[chance.Next(buttons.Length)]);
            // Only the first binding of a button is kept, so a button shared by two actions counts
            // for one of them. The other must then have a further button to pass.
            var reached = Bindings
                .DistinctBy(b => b.Button)
                .Select(b => (ActionSlot.Of(b), b.Button.Device))
                .ToHashSet();
            // Whole axes are left out because they take a stick and have no keyboard button.
            Assert.All(
                Slots.Where(slot => slot.Range != AxisRange.Full),
                slot => Assert.True(reached.Contains((slot, Device.Keyboard)) && reached.Contains((slot, Device.Pad)))
            );
            // Starting over from the defaults every 20 choices tries many short paths instead of
            // one long one.
            if (choice % 20 == 0)
                Controller.ResetBindings();
        }
    }

    /// <summary>
    /// The first two cases damage a name in the file, the third changes the code of a button.
    /// </summary>
    [Theory]
    [InlineData("\"Bindings\"", "Bindings")]
    [InlineData("\"Submit\"", "\"Jump\"")]
    [InlineData("\"Code\": 41", "\"Code\": 40")]
    public void A_file_that_is_unreadable_or_would_lock_the_player_out_gives_the_defaults(string text, string damage)
    {
        Binding[] defaults = [.. Bindings];
        string path = PathOf(BindingsSave.FileName);
        // Writes the file, so that there is something to damage.
        Controller.SaveBindings();

        // The damage is done during the restart, before the bindings are read again.
        Restart(() => File.WriteAllText(path, File.ReadAllText(path).Replace(text, damage)));

        // The bad file is reported exactly once. Taking the errors also accounts for the expected
        // one.
        Assert.Single(TakeErrors());
        Assert.Equal(defaults, Bindings);
    }

    [Fact]
    public void Every_button_of_every_controller_has_a_glyph()
    {
        foreach (var family in Enum.GetValues<PadFamily>())
        {
            Assert.All(
                Enum.GetValues<PadButton>(),
                button => Assert.NotNull(ControllerResourceScriptable.GetSpriteGamepadTemplate(family, button))
            );
            // Sticks are looked up by axis, apart from the buttons, so they need a check of their
            // own.
            Assert.All(
                StickAxis.All,
                stick => Assert.NotNull(ControllerResourceScriptable.GetSpriteGamepadTemplate(family, stick.Axis))
            );
        }
    }
}
