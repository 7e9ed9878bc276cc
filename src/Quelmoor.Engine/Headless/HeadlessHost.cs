using System.Collections.Concurrent;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Runs a stage without a window, a frame at a time, for tests and tools. It draws only when a picture is wanted, and
/// an exception that the stage logs is thrown again from the step it happened in.
/// </summary>
public sealed class HeadlessHost : IScriptedHost, IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    readonly ConcurrentQueue<LogEntry> m_Faults = new();
    readonly ConcurrentQueue<LogEntry> m_Log = new();
    readonly bool m_OwnsDataFolder;
    (SKSurface Surface, Vec2Int Size)? m_Frame;

    /// <param name="dataFolder">Without one, the host has an empty folder of its own for as long as it lives.</param>
    /// <param name="contentFolder">Without one, the content beside the program.</param>
    public HeadlessHost(string? dataFolder = null, string? contentFolder = null)
    {
        m_OwnsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("headless-").FullName;
        ContentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
        GlobalRandom.Seed(0);
        Stage = new(this);
        Log.Written += Record;
    }

    public Stage Stage { get; }
    public HeadlessWindow Window { get; } = new();
    public string DataFolder { get; }
    public string ContentFolder { get; }
    public IReadOnlyList<string> PreferredLocales { get; set; } = ["en"];
    public bool IsRealTime { get; set; }

    /// <summary>For a test of what a window does, where each step is to be drawn as it would be shown.</summary>
    public bool ShowsEveryFrame
    {
        get => field || DrawsEveryFrame;
        set;
    }

    /// <summary>
    /// Draws each step after it runs, as a window shows it, so that what comes into sight is held back for its pictures
    /// as a window holds it.
    /// </summary>
    public bool DrawsEveryFrame { get; set; }

    public bool RehearsesDrawing => false;

    public bool HasQuit { get; private set; }
    public List<Uri> OpenedAddresses { get; } = [];
    public IEnumerable<LogEntry> Entries => m_Log;
    public IEnumerable<string> Errors => m_Log.Where(entry => entry.Level == LogLevel.Error).Select(e => e.Message);

    IWindow IHost.Window => Window;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Stage.Audio.Advance((float)FrameSeconds);
            Stage.Step(FrameSeconds);
            if (DrawsEveryFrame)
                Draw();
            ThrowFault();
        }
    }

    public Screenshot Capture()
    {
        var screenshot = Stage.Capture();
        ThrowFault();
        return screenshot;
    }

    public SKSurface CreateSurface(Vec2Int pixelSize) => SKSurface.Create(new SKImageInfo(pixelSize.x, pixelSize.y));

    public string GetKeyName(Key key) => key.ToString();

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        m_Frame?.Surface.Dispose();
        Stage.Dispose();
        Log.Written -= Record;
        if (m_OwnsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        ThrowFault();
    }

    void Draw()
    {
        if (m_Frame?.Size != Window.PixelSize)
        {
            m_Frame?.Surface.Dispose();
            m_Frame = (CreateSurface(Window.PixelSize), Window.PixelSize);
        }
        Stage.Draw(m_Frame.Value.Surface.Canvas);
    }

    void Record(LogEntry entry)
    {
        m_Log.Enqueue(entry);
        if (entry.Exception is not null)
            m_Faults.Enqueue(entry);
    }

    void ThrowFault()
    {
        if (!m_Faults.TryDequeue(out var first))
            return;
        m_Faults.Clear();
        throw new InvalidOperationException(first.Message, first.Exception);
    }
}
