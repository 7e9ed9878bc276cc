namespace Quelmoor.Game;

// The game's input actions, and the buttons that work them until the player chooses others.
public sealed partial class ControllerManager
{
    public const int HorizontalAction = 0;
    public const int VerticalAction = 1;
    public const int SubmitAction = 2;
    public const int CancelAction = 3;
    public const int ValidateAction = 4;
    public const int ContextAction = 5;
    public const int LeftShoulder1Action = 6;
    public const int LeftShoulder2Action = 7;
    public const int RightShoulder1Action = 8;
    public const int RightShoulder2Action = 9;
    public const int PauseAction = 10;
    public const int ClickAction = 11;
    public const int MouseHorizontalAction = 12;
    public const int MouseVerticalAction = 13;
    public const int DebugMenuAction = 14;
    public const int ToggleUIAction = 15;

    static readonly string[] s_ActionNames =
    [
        "Horizontal",
        "Vertical",
        "Submit",
        "Cancel",
        "Validate",
        "Context",
        "LeftShoulder1",
        "LeftShoulder2",
        "RightShoulder1",
        "RightShoulder2",
        "Pause",
        "Click",
        "MouseHorizontal",
        "MouseVertical",
        "DebugMenu",
        "ToggleUI",
    ];

    // An action's first button on each device is the one that is shown and rebound. The order is that of precedence,
    // which decides with the current layer what a key shared by two actions reaches (ControllerManager.SharedKeys).
    static readonly Binding[] s_DefaultBindings =
    [
        .. Bind(HorizontalAction, Key.Right, Key.D, PadButton.DPadRight, PadButton.LeftStickRight),
        .. BindNegative(HorizontalAction, Key.Left, Key.A, PadButton.DPadLeft, PadButton.LeftStickLeft),
        .. Bind(VerticalAction, Key.Up, Key.W, PadButton.DPadUp, PadButton.LeftStickUp),
        .. BindNegative(VerticalAction, Key.Down, Key.S, PadButton.DPadDown, PadButton.LeftStickDown),
        .. Bind(SubmitAction, Key.Enter, Key.Space, Key.KeypadEnter, PadButton.South),
        .. Bind(CancelAction, Key.Escape, Key.Backspace, PadButton.East),
        .. Bind(ValidateAction, Key.F, PadButton.North),
        .. Bind(ContextAction, Key.R, PadButton.West),
        .. Bind(LeftShoulder1Action, Key.Q, PadButton.LeftShoulder),
        .. Bind(LeftShoulder2Action, Key.Z, PadButton.LeftTrigger),
        .. Bind(RightShoulder1Action, Key.E, PadButton.RightShoulder),
        .. Bind(RightShoulder2Action, Key.C, PadButton.RightTrigger),
        .. Bind(PauseAction, Key.P, Key.Escape, PadButton.Start),
        .. Bind(ClickAction, PointerButton.Left, PointerButton.Right, PointerButton.Middle),
        .. Bind(DebugMenuAction, Key.F1, PadButton.Back),
        .. Bind(ToggleUIAction, Key.F2),
    ];

    static ActionMap Actions => Stage.Input.Actions;

    public static string GetActionName(int actionId) => s_ActionNames[actionId];

    /// <summary>Whether the action was pressed in this frame.</summary>
    public bool GetButtonDown(int actionId) => Actions.WasPressed(actionId);

    public bool GetButton(int actionId) => Actions.IsHeld(actionId);

    public bool GetNegativeButton(int actionId) => Actions.IsHeld(actionId, negative: true);

    /// <summary>Switched off, no action fires: for while a new binding is being captured.</summary>
    public void EnableMaps(bool enable) => Actions.Enabled = enable;

    public void ResetBindings()
    {
        Actions.Bindings.Clear();
        Actions.Bindings.AddRange(s_DefaultBindings);
        OnBindingsChanged?.Invoke();
    }

    static IEnumerable<Binding> Bind(int action, params DeviceButton[] buttons) =>
        buttons.Select(button => new Binding(action, button));

    static IEnumerable<Binding> BindNegative(int action, params DeviceButton[] buttons) =>
        buttons.Select(button => new Binding(action, button, Negative: true));
}
