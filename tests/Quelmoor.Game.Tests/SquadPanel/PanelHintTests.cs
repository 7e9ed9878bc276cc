/*
 * Checks the hint below the squad cards, whose wording depends on the device in hand and on
 * whether an item is being carried. After a change of device or state a test steps the host once
 * before reading Panel.Hint, so that the text and its size are up to date.
 */
namespace Quelmoor.Game.Tests;

public sealed class PanelHintTests : SquadPanelTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ja")]
    public void The_hint_under_the_cards_keeps_clear_of_the_journals_edge(string language)
    {
        SelectLanguage(language);
        Pilot.OpenSquadPanel();
        Host.Step();

        // The hint's box is the footer less a margin all round, so a text that overflows it nears the frame.
        Assert.False(Panel.Hint.Overflows, Panel.Hint.Text);
        // The keyboard has a different text that names a key, so the fit is measured a second
        // time.
        Pilot.Hand = Device.Keyboard;
        Pilot.TakeTheLead();
        Host.Step();
        Assert.False(Panel.Hint.Overflows, Panel.Hint.Text);
    }

    [Fact]
    public void The_hint_speaks_of_dragging_only_to_the_pointer()
    {
        Pilot.OpenSquadPanel();
        Host.Step();
        Assert.Contains("Drag it", Panel.Hint.Text);

        Pilot.Hand = Device.Keyboard;
        Pilot.TakeTheLead();
        Host.Step();
        Assert.Equal("Equipment only works while it is worn. Press <b>Enter</b> on it to move it.", Panel.Hint.Text);
    }

    /// <summary>
    /// The pointer is told to pick, while the keyboard hint must name the key to press.
    /// </summary>
    [Theory]
    [InlineData(Device.Pointer, "Pick a place for it.")]
    [InlineData(Device.Keyboard, "Press <b>Enter</b> on a place for it.")]
    public void A_carried_item_asks_for_its_place_by_what_the_hand_presses(Device hand, string hint)
    {
        Open("w|||", hand);
        Pilot.PressInMenu(Slot(Stash), SquadPanelText.EquipTo);
        Host.Step();
        Assert.Equal(hint, Panel.Hint.Text);
    }
}
