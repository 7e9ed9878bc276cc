using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Pilot;

// The same wish carried out on any device, so that one script proves a screen for all three.
public sealed partial class GamePilot
{
    static readonly Direction[] s_Directions = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    // More than a window holds back what has come into sight for its pictures.
    const int FramesToComeIntoSight = 10;

    public VrellSelectable? Focused => Host.Stage.Focus.Selected?.Get<VrellSelectable>();

    public void Press(LocalizedString label) => Press(Labelled(label));

    /// <summary>Clicks a control, or walks the focus to it and submits.</summary>
    public void Press(Node control)
    {
        PointAt(control);
        if (Hand == Device.Pointer)
            Host.Tap(PointerButton.Left);
        else
            Act(SubmitAction);
    }

    /// <summary>Hovers a control, or walks the focus to it.</summary>
    /// <exception cref="InvalidOperationException">A player could not get there with this device.</exception>
    public void PointAt(Node control)
    {
        if (Hand == Device.Pointer)
        {
            Host.Hover(control);
            // In a window, what has just come into sight may be held back, unseen and out of reach, for a few frames.
            for (int frame = 0; frame < FramesToComeIntoSight && !Finds(control); frame++)
            {
                Host.Step();
                Host.Hover(control);
            }
            if (!Finds(control))
                throw new InvalidOperationException(
                    $"The pointer finds {Host.Stage.Pointer.Target} in place of {control}."
                );
            return;
        }

        TakeTheLead();
        var goal = control.Get<VrellSelectable>() ?? ((IHasVrellSelectable)control).Selectable;
        foreach (var direction in FindWay(goal))
            Move(direction);
        if (Focused != goal)
            throw new InvalidOperationException($"The focus went to {Focused?.Node} in place of {control}.");
    }

    bool Finds(Node control) => Host.Stage.Pointer.Target?.IsWithin(control) == true;

    /// <summary>Taps the button that an action is bound to. With the pointer in one hand, the other is on the keyboard.</summary>
    public void Act(int action, bool negative = false)
    {
        var device = Hand == Device.Pad ? Device.Pad : Device.Keyboard;
        if (Hand == Device.Pad)
            TakeTheLead();
        // In a window, what has just come into sight takes no press until it shows, a few frames later.
        for (int frame = 0; frame < FramesToComeIntoSight && Host.Stage.HoldsBack; frame++)
            Host.Step();
        Host.Tap(ButtonFor(action, negative, device));
    }

    public void Move(Direction direction) =>
        Act(
            direction is Direction.Left or Direction.Right ? HorizontalAction : VerticalAction,
            negative: direction is Direction.Left or Direction.Down
        );

    /// <summary>The first press of a controller, or of an arrow key, does nothing but bring the focus up.</summary>
    public void TakeTheLead()
    {
        if (Hand != Device.Pointer && Instance.CurrentMode == InputMode.Mouse)
            Host.Tap(ButtonFor(VerticalAction, negative: true, Hand));
    }

    DeviceButton ButtonFor(int action, bool negative, Device device) =>
        Host
            .Stage.Input.Actions.Bindings.First(b =>
                (b.Action, b.Negative, b.Button.Device) == (action, negative, device)
            )
            .Button;

    Direction[] FindWay(VrellSelectable goal)
    {
        var start = Focused ?? throw new InvalidOperationException("Nothing has the focus.");
        var ways = new Dictionary<VrellSelectable, Direction[]> { [start] = [] };
        for (Queue<VrellSelectable> open = new([start]); open.TryDequeue(out var here); )
        {
            if (here == goal)
                return ways[here];
            foreach (var direction in s_Directions)
            {
                if (here.FindSelectableOn(direction) is { } next && ways.TryAdd(next, [.. ways[here], direction]))
                    open.Enqueue(next);
            }
        }
        throw new InvalidOperationException($"No links lead from {start.Node} to {goal.Node}.");
    }
}
