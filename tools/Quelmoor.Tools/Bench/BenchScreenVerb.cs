using System.Numerics;
using System.Text.Json;
using Quelmoor.Desktop;
using SkiaSharp;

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

    // Parts of a screen that hold still are drawn from pictures of them: as the screen was left, the frame must look
    // as it does drawn node by node. A figure may take up its next pose between two drawings of a frame, so a block of
    // pixels is wrong only where the frame drawn anew before and after agree, and the one with pictures differs from
    // both. Blocks, since the same text or edge may be drawn a little otherwise, as letters or from a picture of them.
    static void CheckKeptPictures(DesktopHost host, string screen)
    {
        const int Side = 4;
        const int FewestWrong = 3;
        using var before = host.Stage.Capture(anew: true);
        using var kept = host.Stage.Capture();
        using var after = host.Stage.Capture(anew: true);
        var (a, k, b) = (Blocks(before.Bitmap), Blocks(kept.Bitmap), Blocks(after.Bitmap));
        int wrong = 0;
        for (int i = 0; i < k.Length; i++)
            wrong += Near(a[i], b[i]) && !Near(k[i], a[i]) && !Near(k[i], b[i]) ? 1 : 0;
        if (wrong < FewestWrong)
            return;
        string folder = Path.Combine(Repository.Root, "artifacts", "bench");
        kept.SavePng(Path.Combine(folder, $"{screen}-kept.png"));
        after.SavePng(Path.Combine(folder, $"{screen}-anew.png"));
        throw new InvalidOperationException(
            $"{screen}: drawn from kept pictures, {wrong} blocks of the frame differ from it drawn anew; both are in {folder}"
        );

        static Vector4[] Blocks(SKBitmap bitmap)
        {
            var pixels = bitmap.Pixels;
            var (across, down) = (bitmap.Width / Side, bitmap.Height / Side);
            var blocks = new Vector4[across * down];
            for (int y = 0; y < down * Side; y++)
            {
                for (int x = 0; x < across * Side; x++)
                {
                    var pixel = pixels[y * bitmap.Width + x];
                    blocks[y / Side * across + x / Side] += new Vector4(
                        pixel.Red,
                        pixel.Green,
                        pixel.Blue,
                        pixel.Alpha
                    );
                }
            }
            for (int i = 0; i < blocks.Length; i++)
                blocks[i] /= Side * Side;
            return blocks;
        }

        static bool Near(Vector4 x, Vector4 y)
        {
            const int Shades = 24;
            var apart = Vector4.Abs(x - y);
            return Math.Max(Math.Max(apart.X, apart.Y), Math.Max(apart.Z, apart.W)) <= Shades;
        }
    }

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
            var cost = SceneCost.Measure(host, frames);
            CheckKeptPictures(host, scene.Name);
            return cost;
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
