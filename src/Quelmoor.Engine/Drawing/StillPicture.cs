using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// All that was drawn before a node that holds it still (<see cref="Node.HoldsStill"/>), and the node's own drawing,
/// drawn once aside and drawn in their place while the node stays at the top of what is drawn, frame after frame.
/// </summary>
/// <remarks>
/// The picture is not copied from the window: without a graphics card, the renderer would first have to finish all
/// that the window had been given, this frame and the last, which in a busy scene at a large size stopped the game for
/// three or four frames. It is drawn on a surface of its own instead, and on a graphics card used only once the frames
/// that were in flight as it was drawn have been shown, by when the renderer has finished it too; until then, what it
/// holds still is drawn as ever.
/// </remarks>
sealed class StillPicture : IDisposable
{
    // The frame that draws the picture is shown as the next one is drawn.
    const int FramesInFlight = 2;

    static readonly SKPaint s_Replace = new() { BlendMode = SKBlendMode.Src };

    readonly DrawnUntil m_Until = new();
    SKSurface? m_Aside;
    SKImage? m_Picture;
    SKRectI m_Bounds;
    Node? m_Holder;
    long m_FrameSeen;
    long m_ShownFrom;
    long m_FrameShown = -1;

    /// <summary>
    /// Draws the picture in place of the holder and all before it, once it is ready. Where there is none that will do,
    /// one is wanted, and all up to the holder is to be drawn as ever meanwhile.
    /// </summary>
    /// <returns>Whether it was drawn.</returns>
    public bool Draw(Node holder, SKCanvas canvas)
    {
        // A frame that was not drawn may have changed what lies behind, as may another size of window.
        var bounds = canvas.DeviceClipBounds;
        if (m_Holder != holder || Time.Frame - m_FrameSeen > 1 || bounds != m_Bounds)
        {
            Drop();
            (m_Holder, m_Bounds) = (holder, bounds);
        }
        m_FrameSeen = Time.Frame;
        if (m_Picture is not { } picture || Time.Frame < m_ShownFrom)
            return false;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, s_Replace);
        canvas.Restore();
        m_FrameShown = Time.Frame;
        return true;
    }

    /// <summary>Whether the picture was drawn in this frame in place of this node and all before it.</summary>
    public bool StandsFor(Node node) => m_Holder == node && m_FrameShown == Time.Frame;

    /// <summary>
    /// Where the holder's picture is wanted, a canvas of its own to draw all before the holder on, and then the holder,
    /// as the window's canvas would draw them; it draws nothing once the holder has drawn itself.
    /// </summary>
    /// <param name="window">As the tree is about to be drawn on it.</param>
    /// <param name="ground">What the window was cleared to before the tree was drawn on it.</param>
    /// <returns>With what stops the drawing there; nothing where no picture is wanted.</returns>
    public (SKCanvas Canvas, DrawnUntil Until)? Aside(SKCanvas window, SKColorF ground)
    {
        if (m_Holder is null || m_Picture is not null || m_Aside is not null)
            return null;
        // From the window's corner, for its matrix and clip to be those of the window, which pictures kept of parts
        // are drawn for.
        var info = new SKImageInfo(m_Bounds.Right, m_Bounds.Bottom, SKColorType.Rgba8888, SKAlphaType.Premul);
        m_Aside = window.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
        if (m_Aside is null)
            return null;
        var canvas = m_Aside.Canvas;
        canvas.Clear(ground);
        canvas.ClipRect(m_Bounds);
        canvas.SetMatrix(window.TotalMatrix);
        m_ShownFrom = Time.Frame + (window.Context is null ? 1 : FramesInFlight);
        m_Until.Begin(null);
        return (canvas, m_Until);
    }

    /// <summary>As a node that holds all before it still has drawn itself, before its children.</summary>
    public void Reach(Node node, SKCanvas canvas)
    {
        if (node != m_Holder || m_Aside is not { } aside || canvas != aside.Canvas)
            return;
        m_Picture = aside.Snapshot();
        m_Until.StopAll();
    }

    /// <summary>Once all before the holder has been drawn aside, whether or not the holder was reached.</summary>
    public void EndAside()
    {
        m_Aside?.Dispose();
        m_Aside = null;
    }

    public void Drop()
    {
        EndAside();
        m_Picture?.Dispose();
        (m_Picture, m_Holder, m_FrameShown) = (null, null, -1);
    }

    public void Dispose() => Drop();
}
