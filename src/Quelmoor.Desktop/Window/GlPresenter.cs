using SkiaSharp;

namespace Quelmoor.Desktop;

/// <summary>Draws with OpenGL, straight into the window's back buffer, and shows each frame as the next is drawn.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    // Skia fills a curved shape by marking it out in a stencil and then covering its bounds. Without a graphics card, a
    // winding road across the map cost more than the map itself; told to do without a stencil, Skia fills it another way.
    const int StencilBits = 0;

    // Glyphs are drawn from pages of a texture, which Skia adds as they fill, up to four. By default a page of plain
    // glyphs is 2048 pixels square, 4 MB of memory without a graphics card, where the game's text, in Japanese as well,
    // fits on one of 1024; four such pages hold as much as one of the default.
    const int GlyphPageBytes = 1024 * 1024;

    static readonly GRContextOptions s_Options = new()
    {
        AvoidStencilBuffers = true,
        GlyphCacheTextureMaximumBytes = GlyphPageBytes,
    };

    // Beyond the rasters, whose cache keeps a budget of its own: layers, glyphs and masks for a frame. Without a
    // graphics card, Skia's default of 256 MB of textures is that much of main memory, kept for dropped rasters.
    const int ScratchWindows = 2;

    // Of a frame of the empty first scene, which has nothing to show but the window's answering: each frame's wait for
    // the screen would otherwise lengthen the rehearsal by a third. A way of drawing may take longer to make than this,
    // and so the frame with it.
    static readonly TimeSpan RehearsalTime = TimeSpan.FromMilliseconds(50);

    readonly SDL_Window* m_Window;
    readonly SDL_GLContextState* m_Context;
    readonly GRContext m_Skia;
    readonly delegate* unmanaged<void> m_Flush;
    readonly Action? m_HandOver;
    readonly Action m_FlushSkia;
    SKSurface? m_BackBuffer;
    Vec2Int m_BackBufferSize;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        m_Window = window;
        m_Context = context;
        m_Skia = skia;
        m_FlushSkia = skia.Flush;
        m_Flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        if (m_Flush is not null)
            m_HandOver = HandOver;
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <returns>Nothing where OpenGL is missing, or too old for Skia.</returns>
    public static GlPresenter? TryCreate(SDL_Window* window) =>
        TryCreate(window, SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE, 3, 3)
        ?? TryCreate(window, SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_COMPATIBILITY, 2, 1);

    public void SetVSync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public long CachedBytes
    {
        get
        {
            m_Skia.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }
    }

    public SKSurface CreateSurface(Vec2Int pixelSize)
    {
        // The graphics card refuses what is larger than its textures.
        var info = new SKImageInfo(pixelSize.x, pixelSize.y, SKColorType.Rgba8888);
        var surface = SKSurface.Create(m_Skia, budgeted: true, info) ?? SKSurface.Create(info);
        surface.Canvas.Clear();
        return surface;
    }

    public void Present(Stage stage, Vec2Int pixelSize)
    {
        // The first frame, and the first of a new size, are shown at once; a frame of the old size never is.
        bool atOnce = m_BackBufferSize != pixelSize;
        if (atOnce)
        {
            DeferredSwap.Drop();
            WrapBackBuffer(pixelSize);
            WarmCopying();
            m_Skia.SetResourceCacheLimit(
                stage.Art.Rasters.Budget + (long)pixelSize.x * pixelSize.y * sizeof(uint) * ScratchWindows
            );
        }
        if (m_BackBuffer is null)
            return;
        // Not with the first frame, which would show that much later; the frame is drawn over it.
        if (!atOnce && stage.IsRehearsing)
            stage.Rehearse(m_BackBuffer.Canvas, m_FlushSkia, RehearsalTime);
        // Until it flushes, Skia only gathers what is drawn.
        stage.Draw(m_BackBuffer.Canvas, m_HandOver);
        DeferredSwap.Show();
        m_Skia.Flush();
        if (atOnce || m_Flush is null)
        {
            SDL_GL_SwapWindow(m_Window);
            return;
        }
        // Handed over now, not when it is shown.
        m_Flush();
        DeferredSwap.Hold(m_Window);
    }

    // Part of a drawn surface is copied as each sheet of rasters is taken out of the surface it was drawn on.
    // Without a graphics card, the first copy of a drawn surface's pixels had the renderer compile its way of copying,
    // 40 ms, in the frame that made it. A pixel is copied so with the first frame, which is shown at once in any case.
    void WarmCopying()
    {
        if (m_BackBuffer is null)
            return;
        using var pixel = m_BackBuffer.Snapshot(SKRectI.Create(1, 1));
        m_Skia.Flush();
    }

    void HandOver()
    {
        m_Skia.Flush();
        m_Flush();
    }

    public void Dispose()
    {
        DeferredSwap.Drop();
        m_BackBuffer?.Dispose();
        // Images that outlive the context must not call into it when they are collected.
        m_Skia.AbandonContext(releaseResources: true);
        m_Skia.Dispose();
        SDL_GL_DestroyContext(m_Context);
    }

    static GlPresenter? TryCreate(SDL_Window* window, SDL_GLProfile profile, int major, int minor)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)profile);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, major);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, minor);
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions, s_Options) is { } skia)
            return new(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    // GLX answers every name with an address, and Skia would go on to call EGL functions that are not there.
    // The calls that draw are Skia's through the deferred swap.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : DeferredSwap.Wrap(name, SDL_GL_GetProcAddress(name));

    void WrapBackBuffer(Vec2Int size)
    {
        m_BackBuffer?.Dispose();
        var buffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.x, size.y, sampleCount: 0, StencilBits, buffer);
        m_BackBuffer = SKSurface.Create(m_Skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        m_BackBufferSize = size;
    }
}
