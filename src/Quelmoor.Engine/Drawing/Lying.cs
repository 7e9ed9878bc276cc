namespace Quelmoor.Engine;

/// <summary>How a node's drawing may lie over what was drawn before it, for the checks that look for covered things.</summary>
public enum Lying
{
    /// <summary>Beside the rest: it covers nothing but its own backdrop.</summary>
    Beside,

    /// <summary>Meant to lie on what is beneath it, as a shine, a frame or a marker on a card does.</summary>
    On,

    /// <summary>
    /// Over the scene by nature, as a tooltip or a menu is: it must leave in sight the control that opened it
    /// (<see cref="Node.Opener"/>) and the texts beneath it.
    /// </summary>
    Over,
}
