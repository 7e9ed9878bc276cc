namespace Quelmoor.Game;

/// <summary>The one place where the kind of build decides which tools and services exist.</summary>
public static class VrellBuild
{
    /// <summary>
    /// The developer tools exist. Each program's runtime configuration says so, which lets the released game, the tools
    /// and the tests share the same assemblies.
    /// </summary>
    public static bool Development { get; } = AppContext.TryGetSwitch("Quelmoor.Development", out bool on) && on;

    /// <summary>The feedback form and its buttons exist.</summary>
    public static bool Feedback => Development;

    public static bool Watermark => false;

    /// <summary>For recording footage: hides the version and combat name, subtitles, and content without art.</summary>
    public static bool Capture => false;

    /// <summary>Analytics events are built. No program asks for it, but a runtime configuration can.</summary>
    public static bool Analytics => AppContext.TryGetSwitch("Quelmoor.Analytics", out bool on) && on;
}
