namespace Quelmoor.Game;

public enum InputMode
{
    /// <summary>The pointer leads, and nothing has the focus.</summary>
    Mouse,

    /// <summary>A controller or the keyboard moves the focus.</summary>
    Controller,
}

/// <summary>The game's one input service: which device leads, who has the focus, and where each press goes.</summary>
public sealed partial class ControllerManager : Behaviour
{
    // In squared pixels of a screen 1080 high: a nudged desk should not bring the cursor back.
    const float CursorWakeTravel = 5;

    readonly FocusNavigator m_Navigator = new();
    Node? m_LastSelectedSceneObject;
    (Device? Device, Pad? Pad) m_LastActiveController;
    bool m_SelectDefaultDelayedRequested;

    public static ControllerManager Instance => ApplicationManager.Instance.ControllerManager;

    /// <summary>Raised once a frame at most, so a selection that is replaced within the frame is never reported.</summary>
    public event Action<Node?>? OnSelectionChangeDetected;

    public event Action? OnAnyButtonDown;
    public event Action? OnControllerChanged;

    /// <summary>Raised when a binding may have changed: rebound, reset or loaded.</summary>
    public event Action? OnBindingsChanged;

    /// <summary>Hears the development log.</summary>
    public Action<string>? OnLog { get; set; }

    public InputMode CurrentMode { get; private set; }

    /// <summary>The keyboard, or a controller, whichever was pressed last; the pointer does not count.</summary>
    public Device ActiveDevice => m_LastActiveController.Device ?? Device.Keyboard;

    /// <summary>The controller pressed last, while it is the <see cref="ActiveDevice"/>.</summary>
    public Pad? ActivePad => m_LastActiveController.Pad;

    public void Initialize()
    {
        ResetBindings();
        Actions.Pressed += OnInput;
        Stage.Input.PadsChanged += () => OnControllerChanged?.Invoke();
    }

    public Node? GetSelection() => Stage.Focus.Selected;

    public void SetInputMode(InputMode mode)
    {
        if (mode == CurrentMode)
            return;
        CurrentMode = mode;
        Log.Info($"[ControllerManager] Switched to input mode: {mode}.");
        if (mode == InputMode.Controller)
        {
            TrySelectDefaultDelayed();
            ShowShortcutsHelper(CurrentLayerType);
        }
        else
        {
            Select(null);
            HideShortcutsHelper(CurrentLayerType);
        }
    }

    /// <summary>A hidden cursor also stops reaching the interface.</summary>
    public void SetCursorActive(bool enable)
    {
        if (enable != Stage.Pointer.Enabled)
            Stage.Host.Window.CursorVisible = Stage.Pointer.Enabled = enable;
    }

    public void TrySelectDefaultDelayed() => m_SelectDefaultDelayedRequested = true;

    protected override void OnCreate() => Stage.Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroy() => Stage.Scenes.Loaded -= OnSceneLoaded;

    protected override void Update()
    {
        m_Navigator.RepeatHeldMove();
        WatchSelection();
        if (Stage.Input.AnyPressed && Actions.Enabled)
            OnAnyButtonDown?.Invoke();
        WatchController();
        WatchPointer();
    }

    protected override void LateUpdate()
    {
        if (m_SelectDefaultDelayedRequested)
            TrySelectDefault();
        m_SelectDefaultDelayedRequested = false;
    }

    void OnInput(Binding binding, Press press)
    {
        var device = press.Button.Device;
        bool takesTheLead = device == Device.Pad || binding.Action is HorizontalAction or VerticalAction;
        if (binding.Action == ClickAction)
        {
            SetInputMode(InputMode.Mouse);
        }
        else if (CurrentMode == InputMode.Mouse && takesTheLead)
        {
            SetInputMode(InputMode.Controller);
            press.Handled = true;
        }
        else
        {
            press.Handled = Deliver(binding, device);
        }

        if (device != Device.Keyboard)
            SetCursorActive(device == Device.Pointer);
    }

    void WatchSelection()
    {
        var selection = GetSelection();
        if (selection == m_LastSelectedSceneObject)
            return;
        m_LastSelectedSceneObject = selection;
        OnSelectionChangeDetected?.Invoke(selection);
    }

    void WatchController()
    {
        var device = Stage.Input.LastDevice;
        var controller = (device, device == Device.Pad ? Stage.Input.LastPad : null);
        if (device == Device.Pointer || controller == m_LastActiveController)
            return;
        m_LastActiveController = controller;
        OnControllerChanged?.Invoke();
        ShowShortcutsHelper(CurrentLayerType);
    }

    void WatchPointer()
    {
        float toReference = Viewport.ReferenceHeight / Stage.Host.Window.PixelSize.y;
        if (Stage.Input.PointerTravel.LengthSquared() * toReference > CursorWakeTravel)
            SetCursorActive(true);
    }

    void OnSceneLoaded(string scene)
    {
        if (!m_SelectionLayers.Keys.Any(BelongsToScene))
            return;
        LogFailure("Detected selection layers on scene change, clearing all layers.");
        ClearLayers();
    }

    static void Select(VrellSelectable? selectable) => Stage.Focus.Select(selectable?.Node);

    static void LogFailure(string message) => ZorvelError.Log($"[ControllerManager] {message}");

    void LogInfo(string message)
    {
        if (!VrellBuild.Development)
            return;
        message = $"[ControllerManager] {message}";
        OnLog?.Invoke(message);
        Log.Info(message);
    }
}
