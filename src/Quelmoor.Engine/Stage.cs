using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// The running engine: the tree, and the services around it. A host makes one, posts input to it, and calls
/// <see cref="Step"/> and <see cref="Draw"/> once a frame. A process has one stage at a time.
/// </summary>
public sealed class Stage : IDisposable
{
    readonly Queue<Component> m_Unstarted = new();
    readonly List<Component> m_Live = [];
    readonly Lazy<SoundLibrary> m_Sounds;
    readonly Handover m_Handover = new();
    readonly Rehearsal? m_Rehearsal;
    bool m_LayingOut;
    bool m_HasDrawn;
    long m_DrawnFrame = -1;

    public Stage(IHost host)
    {
        if (Exists)
            throw new InvalidOperationException("Dispose of the current stage before making another.");
        Current = this;
        Time.Reset();

        Host = host;
        Preferences = new(Path.Combine(host.DataFolder, Preferences.FileName));
        Art = new(host);
        Foresight = new(host, Art.Figures);
        Viewport = new(host.Window);
        Layers = new(Root);
        Pointer = new(Layers);
        Input = new(Pointer, Viewport);
        Scenes = new(Root);
        Localization = new(host, Fonts);
        Localization.SelectedLocaleChanged += _ => RefreshLabels();
        Fonts.Changed += RefreshLabels;
        Localization.Formatter.Reformatting += ReformatLabels;
        Root.BecomeRoot();

        if (host.RehearsesDrawing)
            m_Rehearsal = new(host);
        m_Sounds = new(LoadSounds);
        if (host.IsRealTime)
            Task.Run(() => Sounds);
    }

    [AllowNull]
    public static Stage Current
    {
        get => field ?? throw new InvalidOperationException("No stage is running.");
        private set => (field, Exists) = (value, value is not null);
    }

    public static bool Exists { get; private set; }

    public IHost Host { get; }

    /// <summary>Covers the canvas. What is added here outlives every scene.</summary>
    public Node Root { get; } = new() { Name = "Root", Anchor = Anchor.Fill };

    public Scenes Scenes { get; }
    public ArtLibrary Art { get; }
    public Viewport Viewport { get; }
    public Input Input { get; }
    public Pointer Pointer { get; }
    public Focus Focus { get; } = new();
    public Preferences Preferences { get; }
    public Fonts Fonts { get; } = new();
    public Localization Localization { get; }
    public AudioMixer Audio { get; } = new();

    /// <summary>Read in the background as a real-time host starts, otherwise on first use. Its mistakes are logged.</summary>
    public SoundLibrary Sounds => m_Sounds.Value;

    /// <summary>Set while the tree is torn down for the last time.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>What fills the bars around the canvas, and the canvas where nothing is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    internal RoutineRunner Routines { get; } = new();
    internal DrawLayers Layers { get; }

    internal Foresight Foresight { get; }

    /// <summary>
    /// Whether all that has come into sight is drawn with its pictures, none of it held back for them, and every figure
    /// has its first.
    /// </summary>
    public bool IsCaughtUp => Foresight.IsCaughtUp(Art.Rasters) && !Art.Figures.IsFirstComing;

    /// <summary>
    /// Whether anything that has come into sight is not yet shown: in a window, for a frame or a few. It takes no press
    /// until it is (<see cref="Node.WaitsToBeSeen"/>).
    /// </summary>
    public bool HoldsBack => Foresight.HoldsBack;

    /// <summary>Each thing that comes into sight, as it is first drawn, unseen, for its pictures to be made ahead.</summary>
    public event Action<Node>? CameIntoSight
    {
        add => Foresight.Foreseen += value;
        remove => Foresight.Foreseen -= value;
    }

    /// <summary>One frame short of drawing: asset and scene loads, input, update, routines, late update, layout.</summary>
    public void Step(double realSeconds)
    {
        if (m_DrawnFrame != Time.Frame)
            Foresight.Forget();
        Time.Advance(realSeconds);
        Art.Loader.CompleteLoads();
        Scenes.CompleteRequests();
        StartNewcomers();
        LayOut();
        Input.Dispatch();
        CallLive(Callback.Update);
        Routines.Step();
        CallLive(Callback.LateUpdate);
        LayOut();
    }

    /// <summary>Brings every rectangle up to date. Costs next to nothing when none has changed.</summary>
    public void LayOut()
    {
        if (m_LayingOut)
            return;
        m_LayingOut = true;
        try
        {
            Root.Arrange(Viewport.Canvas, Anchor.Fill);
        }
        catch (Exception exception)
        {
            Log.Error(exception, "Failed to lay out the stage");
        }
        m_LayingOut = false;
    }

    /// <summary>Draws the tree on a canvas the size of the window.</summary>
    /// <param name="handOver">Gives the renderer what has been drawn so far; see <see cref="Engine.Handover"/>.</param>
    public void Draw(SKCanvas canvas, Action? handOver = null)
    {
        // Once the first frame is under way, so as not to slow the start.
        bool first = !m_HasDrawn;
        if (Host.IsRealTime && first)
            _ = Art.Resources.PrefetchAll<Sprite>();
        m_HasDrawn = true;
        LayOut();
        Art.Rasters.CopyOutSheet();
        Art.Figures.TakeUp(canvas);
        Art.Rasters.Pack();
        canvas.Clear(Background.ToSkia());
        canvas.Save();
        canvas.ClipRect(Viewport.Pixels.ToSkia());
        canvas.Concat(Viewport.CanvasToPixels.ToSkia());
        m_Handover.Begin(handOver);
        Foresight.Foresee(new DrawContext(canvas, 1, Viewport.PixelsPerUnit), Art.Rasters, mayHold: !first);
        m_DrawnFrame = Time.Frame;
        Layers.Draw(new DrawContext(canvas, 1, Viewport.PixelsPerUnit, m_Handover), Background.ToSkia());
        canvas.Restore();
        Art.Rasters.Trim();
    }

    /// <summary>
    /// Whether the renderer is still being shown a little of each kind of drawing, so that it has prepared each before a
    /// scene needs it: the first scene holds the next one back until then.
    /// </summary>
    public bool IsRehearsing => m_Rehearsal is { IsDone: false };

    /// <summary>
    /// Goes on with the drawing that readies the renderer, on the window's canvas and on a surface of its own, for about
    /// as long as it is given. The caller draws the frame over it.
    /// </summary>
    /// <param name="flush">Hands what has been drawn on the window's canvas to the renderer.</param>
    public void Rehearse(SKCanvas window, Action flush, TimeSpan time) => m_Rehearsal?.Step(window, flush, time);

    /// <summary>A picture of the window as it would be drawn now.</summary>
    /// <param name="anew">Draws every node, none from a picture kept of its part, as a check on those pictures.</param>
    public Screenshot Capture(bool anew = false)
    {
        using var surface = Host.CreateSurface(Host.Window.PixelSize);
        Layers.KeepsPictures = !anew;
        try
        {
            Draw(surface.Canvas);
        }
        finally
        {
            Layers.KeepsPictures = true;
        }
        return new(surface);
    }

    /// <summary>A picture of one node on a clear ground: as much of its middle as has the picture's shape.</summary>
    public Screenshot Capture(Node subject, Vec2Int pixelSize)
    {
        var frame = subject.LocalRect.Fit(pixelSize.ToVector2());
        float scale = pixelSize.x / frame.Width;
        Matrix3x2.Invert(subject.LocalToParent, out var toLocal);

        using var surface = Host.CreateSurface(pixelSize);
        surface.Canvas.Clear();
        surface.Canvas.Concat(
            (toLocal * Matrix3x2.CreateTranslation(-frame.TopLeft) * Matrix3x2.CreateScale(scale)).ToSkia()
        );
        Node? drawnFromStart = null;
        subject.DrawTree(new DrawContext(surface.Canvas, 1, scale), ref drawnFromStart);
        return new(surface);
    }

    public void Dispose()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Scenes.UnloadAll();
        Root.Destroy();
        Art.Rasters.Clear();
        m_Rehearsal?.Dispose();
        // Music asked for by the last scenes would otherwise still be synthesised, for nobody.
        if (m_Sounds.IsValueCreated)
            Sounds.Close();
        Layers.Dispose();
        Current = null;
    }

    internal void QueueStart(Component component) => m_Unstarted.Enqueue(component);

    void RefreshLabels() => Root.FindAll<Label>().ForEach(label => label.Refresh());

    void ReformatLabels() => Root.FindAll<Label>().ForEach(label => label.Reformat());

    SoundLibrary LoadSounds()
    {
        var sounds = SoundLibrary.Load(Path.Combine(Host.ContentFolder, SoundLibrary.FolderName));
        foreach (var error in sounds.Errors)
            Log.Error(error.ToString());
        return sounds;
    }

    void StartNewcomers()
    {
        while (m_Unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    void CallLive(Callback callback)
    {
        StartNewcomers();
        Root.CollectAnswering(m_Live, callback);
        foreach (var component in m_Live)
        {
            if (component.IsLive)
                component.Call(callback);
        }
        m_Live.Clear();
    }
}
