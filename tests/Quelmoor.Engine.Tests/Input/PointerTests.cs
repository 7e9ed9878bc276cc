/*
 * Checks which nodes hear of hovering, clicks and drags. Small behaviours attached to nodes note
 * each event under the node's name, and a test compares the notes, in order, with what Heard
 * returns. Box makes the targets, set apart along x so that the pointer can travel between them.
 */
using static Quelmoor.Engine.InputEvent;

namespace Quelmoor.Engine.Tests;

public class PointerTests : StageTest
{
    /// <summary>
    /// Near the corner of the canvas, well away from the boxes around its middle.
    /// </summary>
    static readonly Vector2 s_Nowhere = new(5, 5);

    sealed class Hover(Action<string> note) : Behaviour, IHoverListener
    {
        public void OnPointerEnter(PointerEvent pointer) => note($"enter {Node.Name}");

        public void OnPointerExit(PointerEvent pointer) => note($"exit {Node.Name}");
    }

    sealed class Click(Action<string> note) : Behaviour, IPressListener
    {
        public void OnPointerClick(PointerEvent pointer) => note($"click {Node.Name}");
    }

    sealed class Drag(Action<string> note) : Behaviour, IDragListener
    {
        public void OnDragBegin(PointerEvent pointer) => note($"lift {Node.Name}");

        public void OnDragEnd(PointerEvent pointer) => note($"drop on {pointer.Target?.Name}");
    }

    static Node Box(string name, float x, float size = 100) =>
        new()
        {
            Name = name,
            Size = new(size),
            Position = new(x, 0),
        };

    [Fact]
    public void Enter_and_exit_reach_ancestors_and_stay_paired_when_a_node_is_hidden()
    {
        Node left = Box("left", -100).With(new Hover(Note)),
            right = Box("right", 100).With(new Hover(Note));
        Show(Box("card", 0, size: 400).With(new Hover(Note), left, right));

        Host.Hover(left);
        // The card contains both boxes, so passing from one to the other does not leave it and it
        // hears nothing.
        Host.Hover(right);
        Assert.Equal("enter card, enter left, exit left, enter right", Heard());
        // The pointer has not moved: the hidden box still gets the exit that pairs with its enter,
        // and the card gets its own only when the pointer leaves the window.
        right.Active = false;
        Host.Step();
        Host.Send(new PointerLeft());
        Assert.Equal("exit right, exit card", Heard());
    }

    [Fact]
    public void Every_click_within_one_frame_arrives()
    {
        Host.Hover(Show(Box("a", 0).With(new Click(Note))));
        // Even turns press and odd ones release, which makes three clicks. Posted events wait for
        // the step, so all six are handled in one frame.
        for (int i = 0; i < 6; i++)
            Stage.Input.Post(new ButtonChanged(PointerButton.Left, Down: i % 2 == 0));

        Host.Step();

        Assert.Equal("click a, click a, click a", Heard());
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_becomes_a_drag_is_no_click()
    {
        Node button = Show(Box("button", -200).With(new Click(Note))),
            item = Show(Box("item", 200).With(new Click(Note), new Drag(Note)));
        var middle = item.CanvasRect.Center;

        // The button takes no drags, so moving off it yields neither a click nor a lift.
        Host.Drag(button, item);
        Assert.Equal("", Heard());
        // A move of 4 each way is small enough to remain a click. One of 30 each way becomes a
        // drag, and as the box reaches 50 from its middle, it ends on the item itself.
        Host.Drag(middle, middle + new Vector2(4));
        Assert.Equal("click item", Heard());
        Host.Drag(middle, middle + new Vector2(30));
        Assert.Equal("lift item, drop on item", Heard());
        Host.Drag(item, button);
        Assert.Equal("lift item, drop on button", Heard());
    }

    [Fact]
    public void Losing_the_window_ends_a_drag_on_nothing()
    {
        Host.Hover(Show(Box("item", 0).With(new Drag(Note))));
        Host.Hold(PointerButton.Left);
        // Moving away with the button held starts the drag. Losing focus then ends it without a
        // target, hence the empty name, and lets go of the button.
        Host.MovePointer(s_Nowhere);

        Host.Send(new WindowFocusChanged(false));

        Assert.Equal(("lift item, drop on ", false), (Heard(), Stage.Input.IsHeld(PointerButton.Left)));
    }

    [Fact]
    public void The_pointer_finds_what_is_drawn_in_front()
    {
        Node nested = Box("nested", 0).With(new Click(Note)),
            holder = Show(new Node().With(nested)),
            later = Show(Box("later", 0).With(new Click(Note)));

        // The changes add up from call to call. The click is aimed at the place of the later box,
        // which the nested one shares, so the order in front decides who hears it.
        string Clicked(Action change)
        {
            change();
            Host.Click(later);
            return Heard();
        }

        Assert.Equal("click later", Clicked(() => { }));
        // Raising the holder brings its child forward with it; a lower draw layer on the child
        // then outweighs that.
        Assert.Equal("click nested", Clicked(() => holder.ZOrder = 1));
        Assert.Equal("click later", Clicked(() => nested.DrawLayer = -1));
        Assert.Equal("click nested", Clicked(() => later.IgnoresPointer = true));
        Assert.Equal("", Clicked(() => holder.BlocksPointer = true));
    }
}
