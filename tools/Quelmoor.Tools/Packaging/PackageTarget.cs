using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>A platform that the game is packed for, and the shape that its players expect.</summary>
sealed record PackageTarget(string Rid, string Extension, bool IsMacBundle = false)
{
    public static readonly PackageTarget[] All =
    [
        new("linux-x64", ".tar.gz"),
        new("win-x64", ".zip"),
        new("osx-arm64", ".zip", IsMacBundle: true),
    ];

    // What draws and what shapes the text: the program cannot start without them.
    static readonly string[] s_NativeLibraries = ["libSkiaSharp", "libHarfBuzzSharp"];

    public bool IsWindows => Rid.StartsWith("win-", StringComparison.Ordinal);

    /// <summary>The native libraries that a published program must carry, by their file names on this platform.</summary>
    public IEnumerable<string> NativeLibraries =>
        s_NativeLibraries.Select(name =>
            name
            + (
                IsWindows ? ".dll"
                : IsMacBundle ? ".dylib"
                : ".so"
            )
        );

    /// <summary>The program that starts the game, as the player sees it.</summary>
    public string Executable => IsWindows ? $"{DesktopHost.Title}.exe" : DesktopHost.Title;
}
