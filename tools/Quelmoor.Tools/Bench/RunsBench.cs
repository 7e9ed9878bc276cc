using System.Diagnostics;
using System.Runtime;
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>
/// Runs that the bot plays one after another in a window, each begun as a new player begins, with the game's own
/// settings. What a player meets first (the title, the starter page, the intro cutscene, the first fight with its
/// tutorial pages, and the maps after it) and the ending are played at the game's own pace, a frame at a time on the
/// clock; the rest of the run at the bot's fastest, in frames as quick as they come, unless the whole run is to be
/// paced. It tells how the paced frames went, the slowest frame that a player could see in the quick ones, and the most
/// memory held in each run.
/// </summary>
sealed class RunsBench
{
    const int FirstSeed = 1;

    // The opening ends as the map comes up for this time, or after so long, which keeps a run to a few minutes.
    const int OpeningMaps = 4;
    const int MostOpeningFrames = 360 * 60;

    // How long the outro is watched once it is there, and how long the ending may take to reach it.
    const int OutroFrames = 10 * 60;
    const int MostEndingFrames = 180 * 60;

    enum Pace
    {
        Opening,
        Quick,
        Ending,
    }

    readonly Func<string> m_Where;
    readonly List<(string Name, long Bytes)> m_Rasterised = [];
    readonly List<string> m_CameIntoSight = [];
    int m_TakenUp;
    Pace m_Pace;
    int m_Maps;
    int m_OpeningFrames;
    int m_EndingFrames;
    string m_Scene = "";
    int m_SceneFrames;
    int m_OutroFrames;

    double m_QuickWorstMs;
    string m_QuickWorstIn = "";
    long m_MostBytes;
    string m_MostIn = "";
    readonly List<(string Scene, long Bytes)> m_MostInEachScene = [];

    // What the frame being weighed did besides its own work.
    long m_Compiled;
    TimeSpan m_Compiling;
    int m_Collected;
    int m_CollectedFully;
    TimeSpan m_Paused;
    FrameCost m_Cost;
    long m_Began;
    TimeSpan m_Waited;
    int m_FiguresMadeAtOnce;
    int m_PartsPictured;
    (int Calls, TimeSpan Time) m_Stalled;

    readonly bool m_WhollyPaced;

    /// <param name="whollyPaced">Whether the whole of each run is played at the game's own pace.</param>
    public RunsBench(bool whollyPaced)
    {
        m_Where = Where;
        m_WhollyPaced = whollyPaced;
    }

    public PacedFrames Paced { get; } = new();

    /// <summary>The costliest frame at the bot's fastest while no curtain or cover hid the screen, but for each window's first.</summary>
    public double QuickWorstUncoveredMs => Math.Round(m_QuickWorstMs, 1);

    /// <summary>Where that frame stood, and what it did besides, as the worst at normal speed are told.</summary>
    public string QuickWorstUncoveredIn => m_QuickWorstIn;

    /// <summary>The most that the process held while each run was played, window and all.</summary>
    public List<long> MemoryMb { get; } = [];

    /// <summary>For each run, the scene most lately loaded when it held the most, and what it held.</summary>
    public List<string> MemoryIn { get; } = [];

    public void Play(int runs, Vec2Int size)
    {
        var first = new RunSetup(GamePilot.Content, GamePilot.Content.DefaultStarter, FirstSeed, PlayerKind.Random);
        var progress = new Progress("runs", runs);
        for (int i = 0; i < runs; i++)
        {
            (m_MostBytes, m_Pace, m_Maps) = (0, Pace.Opening, 0);
            (m_OpeningFrames, m_EndingFrames, m_OutroFrames) = (0, 0, 0);
            var run = new AutoPlayedRun(first with { Seed = first.Seed + i }, cheats: true)
            {
                Timescale = 1,
                AsNewcomer = true,
                AfterRunUntil = () => m_OutroFrames >= OutroFrames || m_EndingFrames >= MostEndingFrames,
            };
            m_MostInEachScene.Clear();
            run.Play(dataFolder => Open(dataFolder, size), Step);
            Console.WriteLine($"Run {i + 1} was begun, and its tutorials read, in {run.Presses} presses.");
            Console.WriteLine(
                $"Run {i + 1} held at most, scene by scene, in MB: "
                    + string.Join(", ", m_MostInEachScene.Select(scene => $"{scene.Scene} {scene.Bytes >> 20}"))
            );
            MemoryMb.Add(m_MostBytes >> 20);
            MemoryIn.Add(m_MostIn);
            progress.Advance();
        }
    }

    DesktopHost Open(string dataFolder, Vec2Int size)
    {
        var host = BenchSteps.OpenWindow(dataFolder, size);
        host.Stage.Scenes.Loaded += scene =>
        {
            (m_Scene, m_SceneFrames) = (scene, 0);
            m_Maps += scene == SceneNames.Map ? 1 : 0;
        };
        host.Stage.CameIntoSight += node => m_CameIntoSight.Add(node.Name ?? node.GetType().Name);
        host.Stage.Art.Rasters.Rasterised += (name, bytes, tracedHere) =>
        {
            if (tracedHere)
                m_Rasterised.Add((name, bytes));
            else
                m_TakenUp++;
        };
        host.Step(0);
        return host;
    }

    void Step(DesktopHost host)
    {
        ChoosePace();
        Time.Scale = m_Pace == Pace.Quick ? AutoTester.FastTimescale : 1;
        var cost = Weigh(host);
        m_SceneFrames++;
        m_OutroFrames += m_Scene == SceneNames.Outro ? 1 : 0;

        // After every frame: a change of scene holds the most for only a few of them.
        long bytes = Environment.WorkingSet;
        if (m_SceneFrames == 1)
            m_MostInEachScene.Add((m_Scene, 0));
        if (m_MostInEachScene.Count > 0 && bytes > m_MostInEachScene[^1].Bytes)
            m_MostInEachScene[^1] = (m_Scene, bytes);
        if (bytes > m_MostBytes)
        {
            m_MostBytes = bytes;
            m_MostIn = $"{m_Scene}, its frame {m_SceneFrames}: {HeldMemory.Describe(host)}";
        }
        double ms = cost.Total.TotalMilliseconds;
        // The empty first scene shows the bare background, as the window did before it: nothing there can be seen to
        // stop.
        bool covered = m_Scene == SceneNames.Preload || IsCovered(host.Stage);
        if (m_Pace != Pace.Quick)
            Paced.Add(ms, covered, m_Where);
        else if (ms > m_QuickWorstMs && !covered)
            (m_QuickWorstMs, m_QuickWorstIn) = (ms, Where());
    }

    void ChoosePace()
    {
        if (m_Pace == Pace.Opening && !m_WhollyPaced && (m_Maps >= OpeningMaps || m_OpeningFrames >= MostOpeningFrames))
        {
            Console.WriteLine($"The opening took {m_OpeningFrames} frames, and the map had come up {m_Maps} times.");
            m_Pace = Pace.Quick;
        }
        // Once the run is under way: there is no game yet at the title.
        bool underWay = m_Pace == Pace.Quick || (m_WhollyPaced && m_Maps > 0);
        if (underWay && (!GameManager.Exists || GameManager.Instance.HasEnded()))
            m_Pace = Pace.Ending;
        m_OpeningFrames += m_Pace == Pace.Opening ? 1 : 0;
        m_EndingFrames += m_Pace == Pace.Ending ? 1 : 0;
    }

    /// <summary>A frame, and what it did besides its own work: rasters made, code compiled and collections.</summary>
    FrameCost Weigh(DesktopHost host)
    {
        m_TakenUp = 0;
        m_Rasterised.Clear();
        m_CameIntoSight.Clear();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        var (collected, collectedFully, paused) = (
            GC.CollectionCount(0),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration()
        );

        m_Began = Stopwatch.GetTimestamp();
        var waited = host.Stage.Art.Rasters.Waited;
        int figures = host.Stage.Art.FiguresMadeAtOnce;
        int pictured = host.Stage.Art.PartsPictured;
        var stalled = host.StalledDraws;
        var cost = m_Pace == Pace.Quick ? host.StepFrame() : OnTheClock(host);
        m_Cost = cost;
        m_Waited = host.Stage.Art.Rasters.Waited - waited;
        m_FiguresMadeAtOnce = host.Stage.Art.FiguresMadeAtOnce - figures;
        m_PartsPictured = host.Stage.Art.PartsPictured - pictured;
        m_Stalled = (host.StalledDraws.Calls - stalled.Calls, host.StalledDraws.Time - stalled.Time);

        m_Compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        m_Compiling = JitInfo.GetCompilationTime(currentThread: true) - compiling;
        (m_Collected, m_CollectedFully) = (GC.CollectionCount(0) - collected, GC.CollectionCount(2) - collectedFully);
        m_Paused = GC.GetTotalPauseDuration() - paused;
        return cost;

        static FrameCost OnTheClock(DesktopHost host) =>
            host.HasQuit ? throw new OperationCanceledException("The window was closed.") : host.RunFrame();
    }

    string Where()
    {
        var said = new List<string>
        {
            $"{m_Scene}, its frame {m_SceneFrames} (updated in {m_Cost.Update.TotalMilliseconds:0.0} ms, drawn in "
                + $"{m_Cost.Draw.TotalMilliseconds:0.0}; begun at {Stopwatch.GetElapsedTime(0, m_Began).TotalSeconds:0.000} s "
                + "of the clock that system traces keep)",
        };
        if (m_CameIntoSight.Count > 0)
            said.Add(
                $"{m_CameIntoSight.Count} came into sight ("
                    + string.Join(", ", m_CameIntoSight.Distinct().Take(3))
                    + (m_CameIntoSight.Distinct().Count() > 3 ? ", ..." : "")
                    + ")"
            );
        if (m_Rasterised.Count > 0)
        {
            var largest = m_Rasterised.OrderByDescending(raster => raster.Bytes).Take(3).Select(raster => raster.Name);
            said.Add(
                $"{m_Rasterised.Count} rasters made ({m_Rasterised.Sum(raster => raster.Bytes) >> 10} KB: "
                    + string.Join(", ", largest)
                    + (m_Rasterised.Count > 3 ? ", ..." : "")
                    + ")"
            );
        }
        if (m_TakenUp > 0)
            said.Add($"{m_TakenUp} rasters taken up, traced aside");
        if (m_FiguresMadeAtOnce > 0)
            said.Add($"{m_FiguresMadeAtOnce} figures' pictures made whole at once");
        if (m_PartsPictured > 0)
            said.Add($"{m_PartsPictured} still parts pictured");
        if (m_Stalled.Calls > 0)
            said.Add(
                $"{m_Stalled.Calls} draws over {DesktopHost.StalledDrawMs} ms in the renderer, {m_Stalled.Time.TotalMilliseconds:0.0} ms in all"
            );
        if (m_Waited > TimeSpan.Zero)
            said.Add($"{m_Waited.TotalMilliseconds:0.0} ms waited for rasters traced aside");
        if (m_Compiled > 0)
            said.Add($"{m_Compiled} methods compiled in {m_Compiling.TotalMilliseconds:0.0} ms");
        if (m_Collected > 0)
            said.Add(
                $"{m_Collected} collections, {m_CollectedFully} of them full, in {m_Paused.TotalMilliseconds:0.0} ms"
            );
        return string.Join("; ", said);
    }

    static bool IsCovered(Stage stage) =>
        (GameManager.Exists && GameManager.Instance.TransitionManager is { IsLive: true, IsClosed: true })
        || stage.Root.FindAll<ScreenCover>().Exists(cover => cover.IsLive && cover.Alpha >= 1);
}
