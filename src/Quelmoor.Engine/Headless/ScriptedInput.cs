using System.Runtime.CompilerServices;
using static Quelmoor.Engine.InputEvent;

namespace Quelmoor.Engine;

/// <summary>Scripted input. It takes the same road as a player's, and each call steps the frames that a quick hand would need.</summary>
public static class ScriptedInput
{
    const int PadId = 1;

    extension(IScriptedHost host)
    {
        public void Run(double seconds) => host.Step((int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds));

        /// <exception cref="TimeoutException">The condition still does not hold after that much time on the stage.</exception>
        public void RunUntil(
            Func<bool> condition,
            double mostSeconds = 30,
            [CallerArgumentExpression(nameof(condition))] string description = ""
        )
        {
            for (double deadline = Time.RealNow + mostSeconds; !condition(); host.Step())
            {
                if (Time.RealNow > deadline)
                    throw new TimeoutException($"Waited {mostSeconds} s in vain for {description}");
            }
        }

        public void Send(InputEvent inputEvent)
        {
            host.Stage.Input.Post(inputEvent);
            host.Step();
        }

        public void MovePointer(Vector2 canvasPoint) =>
            host.Send(new PointerMoved(host.Stage.Viewport.ToPixels(canvasPoint)));

        public void Hover(Node node) => host.MovePointer(node.CanvasRect.Center);

        /// <summary>Clicks where the node is, and so hits whatever lies in front of it.</summary>
        public void Click(Node node) => host.Click(node.CanvasRect.Center);

        public void Click(Vector2 canvasPoint)
        {
            host.MovePointer(canvasPoint);
            host.Tap(PointerButton.Left);
        }

        public void Drag(Node from, Node to) => host.Drag(from.CanvasRect.Center, to.CanvasRect.Center);

        public void Drag(Vector2 from, Vector2 to)
        {
            host.MovePointer(from);
            host.Hold(PointerButton.Left);
            host.MovePointer((from + to) / 2);
            host.MovePointer(to);
            host.Release(PointerButton.Left);
        }

        /// <summary>Presses and releases each button in turn.</summary>
        public void Tap(params ReadOnlySpan<DeviceButton> buttons)
        {
            foreach (var button in buttons)
            {
                host.Hold(button);
                host.Release(button);
            }
        }

        /// <summary>A controller is plugged in for the first press that needs one.</summary>
        public void Hold(DeviceButton button)
        {
            if (button.Device == Device.Pad && host.Stage.Input.Pads.Count == 0)
                host.PlugInPad();
            host.Send(new ButtonChanged(button, Down: true, PadId));
        }

        public void Release(DeviceButton button) => host.Send(new ButtonChanged(button, Down: false, PadId));

        public void PlugInPad(PadFamily family = PadFamily.Generic) =>
            host.Send(new PadConnected(new(PadId, "Pad", family)));

        public void UnplugPad() => host.Send(new PadDisconnected(PadId));

        public void Type(string text)
        {
            if (host.Window.TextEntry)
                host.Send(new TextTyped(text));
        }
    }
}
