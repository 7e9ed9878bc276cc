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

    public bool IsWindows => Rid.StartsWith("win-", StringComparison.Ordinal);

    /// <summary>The program that starts the game, as the player sees it.</summary>
    public string Executable => IsWindows ? $"{DesktopHost.Title}.exe" : DesktopHost.Title;
}
