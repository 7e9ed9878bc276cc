using System.Text.Json;
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>
/// One screen of ./dev bench, between two floors, in a process of its own as a player's game is: measured after other
/// screens in one process, a screen met what their windows had left behind, and cost up to twice as much.
/// </summary>
sealed class BenchScreenVerb : Verb
{
    readonly SizeOption m_Size = new(new(1280, 720));
    readonly Option<string> m_Screen = new("--screen") { Required = true };
    readonly Option<int> m_Frames = new("--frames") { DefaultValueFactory = _ => 600 };

    public BenchScreenVerb()
        : base("bench-screen", "Measures one screen of ./dev bench, and the floor on either side of it.")
    {
        Hidden = true;
        Add(m_Size);
        Add(m_Screen);
        Add(m_Frames);
    }

    protected override object Run(ParseResult arguments)
    {
        var (size, frames) = (arguments.GetValue(m_Size), Math.Max(arguments.GetValue(m_Frames), 1));
        string name = arguments.GetValue(m_Screen)!;
        var scene = BenchScene.Screens.Single(screen => screen.Name == name);
        // The first window that a process opens costs more for a while: a floor measured then came out dearer than the
        // one after the screen in nine runs of nine, 15 % on average, and lowered the screen's ratio by half as much.
        // So the floor is measured once for nothing first.
        Measure(BenchScene.Floor, size, frames, out _);
        var before = Measure(BenchScene.Floor, size, frames, out _);
        var cost = Measure(scene, size, frames, out var pixelSize);
        var after = Measure(BenchScene.Floor, size, frames, out _);
        return new ScreenFigures(cost.Beside(before, after), [before.FrameMs, after.FrameMs], pixelSize.ToString());
    }

    /// <summary>Measures a screen in a new process.</summary>
    public static ScreenFigures MeasureApart(string screen, Vec2Int size, int frames) =>
        PublishedTools
            .Run("bench-screen", "--screen", screen, "--size", $"{size.x}x{size.y}", "--frames", $"{frames}")
            .Deserialize<ScreenFigures>(Format)!;

    static SceneCost Measure(BenchScene scene, Vec2Int size, int frames, out Vec2Int pixelSize)
    {
        var dataFolder = Directory.CreateTempSubdirectory("bench-");
        try
        {
            using var host = new DesktopHost(dataFolder.FullName, silentDevice: true);
            host.ChooseSize(size);
            scene.Reach(host);
            host.Window.VSync = false;
            host.Window.SetResolution(size, fullscreen: size == host.Window.Resolutions[^1]);
            host.Step(0);

            pixelSize = host.Window.PixelSize;
            return SceneCost.Measure(host, frames);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}

/// <param name="Cost">The screen's, against the floors on either side of it.</param>
/// <param name="FloorsMs">Those floors.</param>
/// <param name="PixelSize">The window's, as it was measured.</param>
sealed record ScreenFigures(SceneCost Cost, double[] FloorsMs, string PixelSize);
