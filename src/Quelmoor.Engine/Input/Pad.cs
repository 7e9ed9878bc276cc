namespace Quelmoor.Engine;

/// <summary>A connected game controller.</summary>
public sealed record Pad(int Id, string Name, PadFamily Family);

/// <summary>Which symbols are printed on a controller.</summary>
public enum PadFamily
{
    Generic,
    Playstation,
    SteamController,
    SwitchProController,
    DualJoycon,
    JoyconLeft,
    JoyconRight,
}

/// <summary>Face buttons go by their place. A trigger, and each direction of a stick, counts as a button too.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    Guide,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
}

/// <summary>Sticks run from -1 (left, up) to 1; triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
