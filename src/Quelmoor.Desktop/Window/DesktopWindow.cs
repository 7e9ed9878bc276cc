namespace Quelmoor.Desktop;

/// <summary>The game's window. The system measures it in points, which on a dense screen are several pixels each.</summary>
sealed unsafe class DesktopWindow : IWindow, IDisposable
{
    const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    static readonly Vec2Int s_FirstSize = new(1280, 720);
    static readonly Vec2Int[] s_UsualSizes =
    [
        new(960, 540),
        new(1280, 720),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1440),
        new(3200, 1800),
        new(3840, 2160),
    ];

    public DesktopWindow(string title)
    {
        GlPresenter.RequestPixelFormat();
        Handle = SDL_CreateWindow(title, s_FirstSize.x, s_FirstSize.y, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlPresenter.TryCreate(Handle) is { } presenter)
        {
            Log.Info("Drawing with OpenGL.");
            Presenter = presenter;
        }
        else
        {
            Log.Warning($"No usable OpenGL, so drawing will be slow: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            Handle = SDL_CreateWindow(title, s_FirstSize.x, s_FirstSize.y, Style);
            Presenter = Handle is not null
                ? new CpuPresenter(Handle)
                : throw new NoWindowException($"{SDL_GetError()}");
        }
        VSync = true;
        SetResolution(Scaled(s_FirstSize, SDL_GetWindowDisplayScale(Handle)), fullscreen: false);
    }

    public SDL_Window* Handle { get; }
    public IPresenter Presenter { get; }

    /// <summary>As of the last <see cref="Measure"/>, so that it holds still through a frame.</summary>
    public Vec2Int PixelSize { get; private set; }

    public float PixelsPerPoint => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public IReadOnlyList<Vec2Int> Resolutions
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(Screen);
            var screen = mode is null ? PixelSize : Scaled(new(mode->w, mode->h), mode->pixel_density);
            return WindowSizes.Offered(s_UsualSizes, IsFullscreen ? screen : PixelSize, screen);
        }
    }

    public bool IsFullscreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>Some systems never say that a window is minimised, only that it is covered.</summary>
    public bool IsOutOfSight => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    public bool VSync
    {
        get;
        set => Presenter.SetVSync(field = value);
    }

    public bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public bool TextEntry
    {
        get => SDL_TextInputActive(Handle);
        set => _ = value ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
    }

    SDL_DisplayID Screen => SDL_GetDisplayForWindow(Handle);

    public void SetResolution(Vec2Int size, bool fullscreen)
    {
        SDL_SetWindowFullscreen(Handle, fullscreen);
        SDL_SyncWindow(Handle);
        if (!fullscreen)
            Resize(Scaled(size, 1 / PixelsPerPoint));
        Measure();
    }

    public void Show()
    {
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        Measure();
    }

    public void Measure()
    {
        Vec2Int size;
        SDL_GetWindowSizeInPixels(Handle, &size.x, &size.y);
        PixelSize = new(Math.Max(size.x, 1), Math.Max(size.y, 1));
    }

    public void Dispose()
    {
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    static Vec2Int Scaled(Vec2Int size, float factor) =>
        new((int)MathF.Round(size.x * factor), (int)MathF.Round(size.y * factor));

    bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(Handle) & anyOf) != 0;

    // SDL places and sizes what lies inside the frame, so the frame is taken off the room, and the whole is centred.
    void Resize(Vec2Int points)
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
            SDL_RestoreWindow(Handle);
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(Screen, &room))
        {
            int centred = SDL_WINDOWPOS_CENTERED_DISPLAY(Screen);
            SDL_SetWindowSize(Handle, points.x, points.y);
            SDL_SetWindowPosition(Handle, centred, centred);
            SDL_SyncWindow(Handle);
            return;
        }
        int top = 0,
            left = 0,
            bottom = 0,
            right = 0;
        SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right);
        var frame = new Vec2Int(left + right, top + bottom);
        points = new(Math.Min(points.x, room.w - frame.x), Math.Min(points.y, room.h - frame.y));
        SDL_SetWindowSize(Handle, points.x, points.y);
        MoveTo(room.x + left + (room.w - frame.x - points.x) / 2, room.y + top + (room.h - frame.y - points.y) / 2);
    }

    // A window that first stood without a frame where the frame now puts it is not moved by SDL, which takes it to be
    // there already: such a move is made again by way of the point beside it.
    void MoveTo(int x, int y)
    {
        SDL_SetWindowPosition(Handle, x, y);
        SDL_SyncWindow(Handle);
        int atX = 0,
            atY = 0;
        if (!SDL_GetWindowPosition(Handle, &atX, &atY) || (atX, atY) == (x, y))
            return;
        SDL_SetWindowPosition(Handle, x + 1, y + 1);
        SDL_SyncWindow(Handle);
        SDL_SetWindowPosition(Handle, x, y);
        SDL_SyncWindow(Handle);
    }
}
