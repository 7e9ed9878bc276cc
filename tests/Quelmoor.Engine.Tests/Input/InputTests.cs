/*
 * Checks how key, pad and focus input reaches its listeners. Tests send input through Host,
 * listeners write what they hear with Note, and Heard returns the notes joined by commas and
 * starts afresh, so each reading covers only what came since the last.
 */
using static Quelmoor.Engine.InputEvent;

namespace Quelmoor.Engine.Tests;

public class InputTests : StageTest
{
    const int Cancel = 0;
    const int Pause = 1;

    sealed class Control(string name, Action<string> note) : Node, IFocusListener
    {
        public void OnSelect(FocusEvent focus) => note($"select {name}");

        public void OnDeselect(FocusEvent focus) => note($"deselect {name}");

        public void OnSubmit(FocusEvent focus) => note($"submit {name}");
    }

    /// <summary>
    /// Bindings are offered the press in the order they were added until one handles it. If Cancel
    /// takes it, Pause is never offered; if Pause takes it, Cancel was offered first and declined.
    /// Holding the key a second time without letting go adds no press.
    /// </summary>
    [Theory]
    [InlineData(Cancel, "0")]
    [InlineData(Pause, "0, 1")]
    public void One_press_causes_one_action_though_its_key_is_bound_to_two(int taken, string offered)
    {
        var actions = Stage.Input.Actions;
        actions.Bindings.AddRange([new(Cancel, Key.Escape), new(Pause, Key.Escape)]);
        actions.Pressed += (binding, press) =>
        {
            Note($"{binding.Action}");
            press.Handled = binding.Action == taken;
        };

        Host.Hold(Key.Escape);
        Assert.Equal(taken == Pause, actions.WasPressed(Pause));
        Host.Hold(Key.Escape);

        Assert.Equal(offered, Heard());
    }

    [Fact]
    public void A_stick_presses_once_for_each_push_and_unplugging_lets_go()
    {
        Stage.Input.Pressed += press => Note($"{press.Button}");
        Host.PlugInPad();
        int pad = Stage.Input.Pads[0].Id;

        // 0.7 presses; easing to 0.5 does not let go, so 0.9 is no new press. Only after 0 does
        // 0.8 press again, and -1 presses the opposite direction.
        foreach (float lean in new[] { 0.3f, 0.7f, 0.5f, 0.9f, 0f, 0.8f, -1f })
            Host.Send(new PadAxisMoved(pad, PadAxis.LeftX, lean));
        Assert.Equal("LeftStickRight, LeftStickRight, LeftStickLeft", Heard());
        Assert.True(Stage.Input.IsHeld(PadButton.LeftStickLeft));

        Host.UnplugPad();
        Assert.Equal((false, null), (Stage.Input.IsHeld(PadButton.LeftStickLeft), Stage.Input.LastPad));
    }

    [Fact]
    public void A_hidden_control_can_be_selected_and_hears_of_it_when_it_is_enabled()
    {
        Control shown = Show(new Control("a", Note)),
            hidden = Show(new Control("b", Note) { Active = false });

        Stage.Focus.Select(shown);
        // The hidden control becomes the selection and takes it from the other, but hears neither
        // this nor the submit until it is enabled.
        Stage.Focus.Select(hidden);
        Stage.Focus.Submit();
        Assert.Equal("select a, deselect a", Heard());

        hidden.Active = true;
        Stage.Focus.Submit();
        // Hiding it tells it that it is deselected, yet it stays the selection; only destroying it
        // clears that.
        hidden.Active = false;
        Assert.Equal(("select b, submit b, deselect b", hidden), (Heard(), Stage.Focus.Selected));

        hidden.Destroy();
        Assert.Null(Stage.Focus.Selected);
    }
}
