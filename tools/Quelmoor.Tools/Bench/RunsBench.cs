using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>
/// Runs that the bot plays one after another in a window: the slowest frame that a player could see, at a change of
/// scene or anywhere else, and the most memory held in each run.
/// </summary>
sealed class RunsBench
{
    const int FirstSeed = 1;

    double m_WorstMs;
    string m_WorstIn = "";
    string m_Scene = "";
    long m_MostBytes;
    string m_MostIn = "";

    /// <summary>The costliest frame while no curtain or cover hid the screen, but for each window's first.</summary>
    public double WorstUncoveredMs => Math.Round(m_WorstMs, 1);

    /// <summary>The scene most lately loaded when that frame came.</summary>
    public string WorstUncoveredIn => m_WorstIn;

    /// <summary>The most that the process held while each run was played, window and all.</summary>
    public List<long> MemoryMb { get; } = [];

    /// <summary>For each run, the scene most lately loaded when it held the most.</summary>
    public List<string> MemoryIn { get; } = [];

    public void Play(int runs, Vec2Int size)
    {
        var first = new RunSetup(GamePilot.Content, GamePilot.Content.DefaultStarter, FirstSeed, PlayerKind.Random);
        var progress = new Progress("runs", runs);
        for (int i = 0; i < runs; i++)
        {
            m_MostBytes = 0;
            new AutoPlayedRun(first with { Seed = first.Seed + i }, cheats: true).Play(
                dataFolder => Open(dataFolder, size),
                Step
            );
            MemoryMb.Add(m_MostBytes >> 20);
            MemoryIn.Add(m_MostIn);
            progress.Advance();
        }
    }

    DesktopHost Open(string dataFolder, Vec2Int size)
    {
        var host = BenchSteps.OpenWindow(dataFolder, size);
        host.Stage.Scenes.Loaded += scene => m_Scene = scene;
        host.Step(0);
        return host;
    }

    void Step(DesktopHost host)
    {
        var cost = host.StepFrame();
        // After every frame: a change of scene holds the most for only a few of them.
        long bytes = Environment.WorkingSet;
        if (bytes > m_MostBytes)
            (m_MostBytes, m_MostIn) = (bytes, m_Scene);
        if (cost.Total.TotalMilliseconds > m_WorstMs && !IsCovered(host.Stage))
            (m_WorstMs, m_WorstIn) = (cost.Total.TotalMilliseconds, m_Scene);
    }

    static bool IsCovered(Stage stage) =>
        (GameManager.Exists && GameManager.Instance.TransitionManager is { IsLive: true, IsClosed: true })
        || stage.Root.FindAll<ScreenCover>().Exists(cover => cover.IsLive && cover.Alpha >= 1);
}
