using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// All that was drawn before a node that holds it still (<see cref="Node.HoldsStill"/>), and the node's own drawing,
/// taken once the node has drawn itself and drawn in their place while the node stays at the top of what is drawn,
/// frame after frame.
/// </summary>
sealed class StillPicture : IDisposable
{
    static readonly SKPaint s_Replace = new() { BlendMode = SKBlendMode.Src };

    SKImage? m_Picture;
    SKRectI m_Bounds;
    Node? m_Holder;
    Node? m_Wanted;
    long m_FrameDrawn;

    /// <summary>
    /// Draws the picture in place of the holder and all before it. Where there is none that will do, it is taken when
    /// the holder has drawn itself, and all up to the holder is to be drawn this once.
    /// </summary>
    /// <returns>Whether it was drawn.</returns>
    public bool Draw(Node holder, SKCanvas canvas)
    {
        // A frame that was not drawn may have changed what lies behind, as may another size of window.
        bool good = m_Holder == holder && Time.Frame - m_FrameDrawn <= 1 && canvas.DeviceClipBounds == m_Bounds;
        if (!good || m_Picture is not { } picture)
        {
            Drop();
            m_Wanted = holder;
            return false;
        }
        m_FrameDrawn = Time.Frame;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, m_Bounds.Left, m_Bounds.Top, SKSamplingOptions.Default, s_Replace);
        canvas.Restore();
        return true;
    }

    /// <summary>Whether the picture was drawn in this frame in place of this node and all before it.</summary>
    public bool StandsFor(Node node) => m_Holder == node && m_Picture is not null && m_FrameDrawn == Time.Frame;

    /// <summary>As a node that holds all before it still has drawn itself, before its children.</summary>
    public void Reach(Node node, SKCanvas canvas)
    {
        if (node != m_Wanted || canvas.Surface is not { } surface)
            return;
        m_Wanted = null;
        m_Bounds = canvas.DeviceClipBounds;
        m_Picture = surface.Snapshot(m_Bounds);
        (m_Holder, m_FrameDrawn) = (node, Time.Frame);
    }

    public void Drop()
    {
        m_Picture?.Dispose();
        (m_Picture, m_Holder, m_Wanted) = (null, null, null);
    }

    public void Dispose() => Drop();
}
