/*
 * Starts the desktop host on SDL's dummy drivers with a temporary data folder, and checks that a
 * size chosen before the game starts becomes the window's size.
 */
using Quelmoor.Desktop;
using Quelmoor.Engine;
using SDL;
using static SDL.SDL3;

namespace Quelmoor.Tools.Tests;

/// <summary>On SDL's dummy screen, whose size is not the bench's, as a real screen's often is not.</summary>
public sealed class BenchSizeTests : IDisposable
{
    readonly DirectoryInfo m_DataFolder = Directory.CreateTempSubdirectory("bench-");

    public void Dispose() => m_DataFolder.Delete(recursive: true);

    [Fact]
    public void The_game_starts_at_the_size_that_the_bench_measures_and_not_full_screen()
    {
        // SDL picks its drivers when it initialises, so both hints must come before the host is
        // built.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var host = new DesktopHost(m_DataFolder.FullName);
        var size = new Vec2Int(800, 600);
        // Were the two sizes equal, the last check could pass on the screen's own size.
        Assert.NotEqual(size, host.Window.Resolutions[^1]);

        host.ChooseSize(size);
        host.StartGame();

        Assert.Equal((size, false), (host.Window.PixelSize, host.Window.IsFullscreen));
    }
}
