using static Quelmoor.Engine.InputEvent;
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Tools;

/// <summary>
/// A careless player. Most of what it does lands on something that can be pressed, so that it gets deep into the
/// game; the rest is noise. Each frame it hands the stage the events that fall in that frame.
/// </summary>
sealed class MonkeyHand(System.Random random, HeadlessHost host)
{
    const int PadId = 1;

    // The developer menu's speed that stops the clock, and its buttons that start and stop its bot.
    const string StoppedClock = "x0";
    const string BotButtons = "Auto-play";
    const int RememberedInputs = 16;

    // Quitting ends the monkey's life; most of the times it is asked, it stays to get further.
    const double ThinksAgainOfQuitting = 0.9;

    static readonly Vec2Int[] s_WindowSizes =
    [
        new(1920, 1080),
        new(1280, 720),
        new(800, 600),
        new(2560, 1080),
        new(1080, 1920),
        new(3840, 2160),
        new(320, 200),
    ];

    // The developer's keys and button are not there for a player, and come only now and then: those that open the
    // developer menu and the feedback form. The one that hides the interface would leave nothing to press.
    const Key FeedbackKey = Key.F8;
    static readonly Key[] s_Keys = [.. Enum.GetValues<Key>().Where(key => key is < Key.F1 or > Key.F12)];
    static readonly PadButton[] s_PadButtons = [.. Enum.GetValues<PadButton>().Where(b => b != PadButton.Back)];
    static readonly PadAxis[] s_Axes = Enum.GetValues<PadAxis>();
    static readonly PadFamily[] s_Families = Enum.GetValues<PadFamily>();

    readonly Queue<InputEvent[]> m_Plan = new();
    readonly Queue<string> m_Recent = new();
    InputEvent[] m_Posted = [];

    Stage Stage => host.Stage;

    /// <summary>Holds nothing down, and has nothing more planned.</summary>
    public bool IsIdle => m_Plan.Count == 0;

    /// <summary>What it did last, oldest first, to tell where a fault came from.</summary>
    public IEnumerable<string> Recent => m_Recent;

    /// <summary>The events of the last frame that it played.</summary>
    public IReadOnlyList<InputEvent> Posted => m_Posted;

    /// <summary>Posts this frame's events, thinking of new ones when the last plan has run out.</summary>
    public void Play()
    {
        if (m_Plan.Count == 0)
            Think();
        m_Posted = m_Plan.Dequeue();
        foreach (var inputEvent in m_Posted)
            Stage.Input.Post(inputEvent);
    }

    void Think()
    {
        if (IsAskedToQuit() && random.NextDouble() < ThinksAgainOfQuitting)
        {
            Tap(CancelButton());
            Wait(random.Next(0, 8));
            return;
        }
        double roll = random.NextDouble();
        if (roll < 0.40)
            Click(PointerButton.Left, AimAtSomething());
        else if (roll < 0.44)
            Click(random.Next(2) == 0 ? PointerButton.Right : PointerButton.Middle, AimAtSomething());
        else if (roll < 0.51)
            Drag(AimAtSomething(), random.Next(3) == 0 ? AnyPlace() : AimAtSomething());
        else if (roll < 0.66)
            Tap(BoundButton(Device.Keyboard));
        else if (roll < 0.77)
            Tap(BoundButton(Device.Pad));
        else if (roll < 0.79)
            HoldKey(BoundButton(Device.Keyboard));
        else if (roll < 0.81)
            Lean();
        else if (roll < 0.83)
            Do($"wheel", new WheelTurned(random.Next(-6, 7)));
        else if (roll < 0.86)
            Tap(Noise());
        else if (roll < 0.87)
            Click(PointerButton.Left, AnyPlace());
        else if (roll < 0.88)
            Do("pointer left", new PointerLeft());
        else if (roll < 0.89)
            SwapPad();
        else if (roll < 0.895)
            Resize();
        else if (roll < 0.90)
            LoseWindow();
        else if (roll < 0.904)
            Tap(DeveloperButton());
        else if (roll < 0.91 && host.Window.TextEntry)
            Do("type", new TextTyped(Scribble()));
        Wait(random.NextDouble() < 0.05 ? random.Next(30, 240) : random.Next(0, 8));
    }

    bool IsAskedToQuit() =>
        Stage.Scenes.IsLoaded(SceneNames.Intro)
        && ControllerManager.Instance.CurrentLayerType == LayerType.ConfirmationDialog
        && ControllerManager.Instance.HasLayer(LayerType.TitlePage)
        && !ControllerManager.Instance.HasLayer(LayerType.OptionsPage);

    /// <summary>The middle or some other point of a control that listens to the pointer, or a random place.</summary>
    Vector2 AimAtSomething()
    {
        var canvas = Stage.Viewport.Canvas;
        var targets = Stage
            .Root.FindAll<IPointerListener>()
            .OfType<Component>()
            .Where(component => component.IsLive)
            .Select(component => component as Node ?? ((Behaviour)component).Node)
            .Where(node => !Shuns(node))
            .Select(node => node.CanvasRect)
            .Where(rect => rect.Width > 0 && rect.Height > 0 && Overlaps(rect, canvas))
            .ToList();
        if (targets.Count == 0)
            return AnyPlace();
        var target = targets[random.Next(targets.Count)];
        if (random.Next(3) > 0)
            return target.Center;
        return target.TopLeft + new Vector2(random.NextSingle() * target.Width, random.NextSingle() * target.Height);
    }

    /// <summary>
    /// Most of the time, the title's quit button and the developer's feedback button, which would end the life or
    /// take it over; and always the developer's stopped clock, under which nothing that waits for time would end, and
    /// the developer's bot, which plays on through every page laid over the run.
    /// </summary>
    bool Shuns(Node node) =>
        node is DebugButton { Name: StoppedClock }
        || IsWithinBotButtons(node)
        || (
            (
                node is FeedbackButtonView
                || (MainMenuView.Exists && node.IsWithin(MainMenuView.Instance.TitlePage.QuitButton))
            )
            && random.NextDouble() < ThinksAgainOfQuitting
        );

    static bool IsWithinBotButtons(Node? node) =>
        node is not null && (node is DebugGroup { Name: BotButtons } || IsWithinBotButtons(node.Parent));

    static bool Overlaps(Rect rect, Rect canvas) =>
        rect.Right > canvas.Left && rect.Left < canvas.Right && rect.Bottom > canvas.Top && rect.Top < canvas.Bottom;

    Vector2 AnyPlace()
    {
        var canvas = Stage.Viewport.Canvas;
        return new(random.NextSingle() * canvas.Width, random.NextSingle() * canvas.Height);
    }

    /// <summary>Whatever the player has bound it to.</summary>
    DeviceButton CancelButton() =>
        Stage.Input.Actions.Bindings.First(b => b.Action == CancelAction && b.Button.Device == Device.Keyboard).Button;

    DeviceButton BoundButton(Device device)
    {
        var bound = Stage
            .Input.Actions.Bindings.Where(b =>
                b.Button.Device == device && b.Action is not (DebugMenuAction or ToggleUIAction)
            )
            .Select(binding => binding.Button)
            .ToList();
        return bound.Count == 0 ? Noise() : bound[random.Next(bound.Count)];
    }

    DeviceButton DeveloperButton()
    {
        var bound = Stage
            .Input.Actions.Bindings.Where(binding => binding.Action == DebugMenuAction)
            .Select(binding => binding.Button)
            .Append(FeedbackKey)
            .ToList();
        return bound[random.Next(bound.Count)];
    }

    DeviceButton Noise() =>
        random.Next(2) == 0 ? s_Keys[random.Next(s_Keys.Length)] : s_PadButtons[random.Next(s_PadButtons.Length)];

    void Click(PointerButton button, Vector2 place)
    {
        Remember($"{button} click at {place.X:0},{place.Y:0}");
        Then(Moved(place));
        Then(new ButtonChanged(button, Down: true));
        Then(new ButtonChanged(button, Down: false));
    }

    void Drag(Vector2 from, Vector2 to)
    {
        Remember($"drag from {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}");
        Then(Moved(from));
        Then(new ButtonChanged(PointerButton.Left, Down: true));
        int steps = random.Next(2, 12);
        for (int step = 1; step <= steps; step++)
            Then(Moved(Vector2.Lerp(from, to, (float)step / steps)));
        Then(new ButtonChanged(PointerButton.Left, Down: false));
    }

    void Tap(DeviceButton button)
    {
        Remember($"tap {button.Device} {button}");
        PlugInFor(button);
        Then(new ButtonChanged(button, Down: true, PadId));
        if (random.Next(4) == 0)
            Wait(random.Next(1, 20));
        Then(new ButtonChanged(button, Down: false, PadId));
    }

    /// <summary>Holds a key long enough for the keyboard to repeat it.</summary>
    void HoldKey(DeviceButton button)
    {
        Remember($"hold {button}");
        PlugInFor(button);
        for (int repeat = random.Next(3, 30); repeat > 0; repeat--)
        {
            Then(new ButtonChanged(button, Down: true, PadId));
            Wait(2);
        }
        Then(new ButtonChanged(button, Down: false, PadId));
    }

    void Lean()
    {
        var axis = s_Axes[random.Next(s_Axes.Length)];
        float value = random.NextSingle() * 2 - 1;
        Remember($"lean {axis} {value:0.00}");
        PlugInFor(PadButton.South);
        Then(new PadAxisMoved(PadId, axis, value));
        Wait(random.Next(1, 30));
        Then(new PadAxisMoved(PadId, axis, 0));
    }

    void SwapPad()
    {
        if (Stage.Input.Pads.Count > 0)
        {
            Do("unplug the controller", new PadDisconnected(PadId));
            return;
        }
        var family = s_Families[random.Next(s_Families.Length)];
        Do($"plug in a {family} controller", new PadConnected(new(PadId, "Monkey pad", family)));
    }

    void Resize()
    {
        var size = s_WindowSizes[random.Next(s_WindowSizes.Length)];
        Remember($"resize to {size.x}x{size.y}");
        host.Window.PixelSize = size;
        Wait(1);
    }

    void LoseWindow()
    {
        bool minimize = random.Next(2) == 0;
        Remember(minimize ? "minimize and restore" : "switch away and back");
        Then(minimize ? new WindowMinimizedChanged(true) : new WindowFocusChanged(false));
        Wait(random.Next(1, 60));
        Then(minimize ? new WindowMinimizedChanged(false) : new WindowFocusChanged(true));
    }

    string Scribble()
    {
        const string Letters = "aZ9 _-!é€😀\u0000\t";
        return new([.. Enumerable.Range(0, random.Next(1, 40)).Select(_ => Letters[random.Next(Letters.Length)])]);
    }

    void PlugInFor(DeviceButton button)
    {
        if (button.Device == Device.Pad && Stage.Input.Pads.Count == 0)
            Then(new PadConnected(new(PadId, "Monkey pad", PadFamily.Generic)));
    }

    PointerMoved Moved(Vector2 canvasPoint) => new(Stage.Viewport.ToPixels(canvasPoint));

    void Do(string what, InputEvent inputEvent)
    {
        Remember(what);
        Then(inputEvent);
    }

    void Then(params InputEvent[] events) => m_Plan.Enqueue(events);

    void Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
            m_Plan.Enqueue([]);
        if (m_Plan.Count == 0)
            m_Plan.Enqueue([]);
    }

    void Remember(string what)
    {
        m_Recent.Enqueue(what);
        while (m_Recent.Count > RememberedInputs)
            m_Recent.Dequeue();
    }
}
