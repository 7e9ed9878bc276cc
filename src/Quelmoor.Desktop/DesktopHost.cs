using System.Runtime;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quelmoor.Desktop;

/// <summary>Runs a stage in a real window, with the machine's devices. Use it from the main thread.</summary>
public sealed unsafe partial class DesktopHost : IScriptedHost, IDisposable
{
    public const string Title = "Quelmoor";

    /// <summary>The drawing that stands for the game on the desktop, and in its packages.</summary>
    public const string IconKey = "icon";

    readonly DesktopWindow m_Window;
    readonly WindowIcon m_Icon;
    readonly EventPump m_Events;
    readonly AudioOutput? m_Audio;
    readonly PosixSignalRegistration[] m_Signals;
    volatile bool m_HasQuit;

    // A new scene is drawn behind a cover, and what the last one held has just been let go: the collector and the C heap
    // are to give it back.
    bool m_GiveBackDue;

    /// <param name="silentDevice">
    /// Plays into a device that only keeps time, as a sound card would, so that the game synthesises and mixes all that
    /// it would for a player, on a machine with or without one.
    /// </param>
    /// <exception cref="NoWindowException">There is no display, or it refuses a window.</exception>
    public DesktopHost(string dataFolder, bool silentDevice = false)
    {
        DataFolder = dataFolder;
        NativeHeap.SetUp();
        // A full collection that stops the game took 17 to 19 ms, in the frame that showed a fight's spoils. Within a
        // scene the old generation is collected beside the game instead; a new scene's cover still compacts it.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        SDL_SetAppMetadata(Title, typeof(DesktopHost).Assembly.GetName().Version!.ToString(3), "quelmoor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        Display.Connect();
        m_Window = new(Title);
        Stage = new(this);
        m_Icon = new(Stage.Art.GetSprite(IconKey));
        m_Events = new(Stage.Input, m_Window, Quit);
        Stage.Scenes.Loaded += _ => m_GiveBackDue = true;
        m_Audio = AudioOutput.Open(Stage.Audio, silentDevice);
        m_Signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT)];
    }

    public Stage Stage { get; }
    public IWindow Window => m_Window;
    public string DataFolder { get; }
    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");
    public IReadOnlyList<string> PreferredLocales => field ??= SystemLocales.Read();
    public bool IsRealTime => true;
    public bool ShowsEveryFrame => true;

    // Software OpenGL above all: without a graphics card, each way of drawing is made by a compiler as it is first met.
    public bool RehearsesDrawing => m_Window.Presenter is GlPresenter;

    /// <summary>The game asked to quit, the window was closed, or the process was told to end.</summary>
    public bool HasQuit => m_HasQuit;

    public SKSurface CreateSurface(Vec2Int pixelSize) => m_Window.Presenter.CreateSurface(pixelSize);

    /// <summary>What the drawing library holds in textures and buffers of its own accounting, for reuse.</summary>
    public long DrawingCacheBytes => m_Window.Presenter.CachedBytes;

    /// <summary>So far, the calls that drew through OpenGL and stalled the drawing thread, as a renderer's first draw of a kind does.</summary>
    public (int Calls, TimeSpan Time) StalledDraws => DeferredSwap.Stalled;

    /// <summary>How long a call that draws must take to count among <see cref="StalledDraws"/>.</summary>
    public const double StalledDrawMs = DeferredSwap.StalledMs;

    public string GetKeyName(Key key)
    {
        var printed = SDL_GetKeyFromScancode((SDL_Scancode)key, SDL_Keymod.SDL_KMOD_NONE, false);
        return SDL_GetKeyName(printed) is { Length: > 0 } name ? name : key.ToString();
    }

    public void OpenAddress(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Failed to open {address}: {SDL_GetError()}");
    }

    public void Quit() => m_HasQuit = true;

    public void Dispose()
    {
        m_Audio?.Dispose();
        Stage.Dispose();
        m_Window.Dispose();
        SDL_Quit();
        foreach (var signal in m_Signals)
            signal.Dispose();
        // What the stage, Skia and the graphics driver have just freed would otherwise stay with the process.
        NativeHeap.GiveBackFree();
    }

    PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                Quit();
            }
        );
}
