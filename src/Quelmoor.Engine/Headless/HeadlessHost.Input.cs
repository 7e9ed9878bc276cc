using static Quelmoor.Engine.InputEvent;

namespace Quelmoor.Engine;

// Scripted input. It takes the same road as a player's, and each call steps the frames that a quick hand would need.
public sealed partial class HeadlessHost
{
    const int PadId = 1;

    public void Send(InputEvent inputEvent)
    {
        Stage.Input.Post(inputEvent);
        Step();
    }

    public void MovePointer(Vector2 canvasPoint) => Send(new PointerMoved(Stage.Viewport.ToPixels(canvasPoint)));

    public void Hover(Node node) => MovePointer(node.CanvasRect.Center);

    /// <summary>Clicks where the node is, and so hits whatever lies in front of it.</summary>
    public void Click(Node node) => Click(node.CanvasRect.Center);

    public void Click(Vector2 canvasPoint)
    {
        MovePointer(canvasPoint);
        Tap(PointerButton.Left);
    }

    public void Drag(Node from, Node to) => Drag(from.CanvasRect.Center, to.CanvasRect.Center);

    public void Drag(Vector2 from, Vector2 to)
    {
        MovePointer(from);
        Hold(PointerButton.Left);
        MovePointer((from + to) / 2);
        MovePointer(to);
        Release(PointerButton.Left);
    }

    /// <summary>Presses and releases each button in turn.</summary>
    public void Tap(params ReadOnlySpan<DeviceButton> buttons)
    {
        foreach (var button in buttons)
        {
            Hold(button);
            Release(button);
        }
    }

    /// <summary>A controller is plugged in for the first press that needs one.</summary>
    public void Hold(DeviceButton button)
    {
        if (button.Device == Device.Pad && Stage.Input.Pads.Count == 0)
            PlugInPad();
        Send(new ButtonChanged(button, Down: true, PadId));
    }

    public void Release(DeviceButton button) => Send(new ButtonChanged(button, Down: false, PadId));

    public void PlugInPad(PadFamily family = PadFamily.Generic) => Send(new PadConnected(new(PadId, "Pad", family)));

    public void UnplugPad() => Send(new PadDisconnected(PadId));

    public void Type(string text)
    {
        if (Window.TextEntry)
            Send(new TextTyped(text));
    }
}
