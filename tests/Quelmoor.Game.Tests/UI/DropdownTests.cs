/*
 * Opens a dropdown at the top, middle and bottom of the window and checks that its list covers
 * neither its own control nor runs past the window's top or bottom.
 */
namespace Quelmoor.Game.Tests;

public sealed class DropdownTests : GameTest
{
    [Theory]
    [InlineData("top", true)]
    [InlineData("middle", true)]
    [InlineData("bottom", false)]
    public void An_open_list_leaves_its_control_in_sight_below_it_or_else_above(string where, bool below)
    {
        var place = where switch
        {
            "top" => Anchor.Top,
            "middle" => Anchor.Center,
            _ => Anchor.Bottom,
        };
        var dropdown = new VrellSelectableDropdown
        {
            Anchor = place,
            Size = new(400, 74),
            Margin = 40,
        };
        dropdown.SetOptions(["Meadow", "Canyon", "Volcano", "Swamp", "Abyss", "Outworld"], 0);
        Pilot.ShowAlone(new Node { Anchor = Anchor.Fill }.With(dropdown));

        Pilot.Press(dropdown);
        // Gives the list half a second to finish opening before its rectangle is measured.
        Host.Run(0.5);

        var control = dropdown.CanvasRect;
        // The list is recognised as the one panel inside the dropdown marked to lie over others; a
        // second such panel would make Single throw.
        var list = dropdown.FindAll<Panel>().Single(panel => panel.Lies == Lying.Over).CanvasRect;
        var window = Host.Stage.Viewport.Canvas;
        Assert.True(dropdown.IsOpen);
        // Canvas y grows downwards, so a list below its control has the larger top value.
        Assert.True(below ? list.Top >= control.Bottom : list.Bottom <= control.Top, $"{list} against {control}");
        Assert.True(list.Top >= window.Top && list.Bottom <= window.Bottom, $"{list}");
    }
}
