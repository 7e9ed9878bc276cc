using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// A canvas the size of the window that draws nothing, for passes that only ask what a frame would need. Kept from one
/// frame to the next: a pass a frame, as a rolling die's faces ask, made one anew each time.
/// </summary>
sealed class Nowhere
{
    SKNoDrawCanvas? m_Canvas;
    SKSizeI m_Size;

    /// <summary>Clipped as the frame is, with nothing left of the pass before.</summary>
    public SKCanvas Over(SKCanvas frame)
    {
        var bounds = frame.DeviceClipBounds;
        var size = new SKSizeI(bounds.Right, bounds.Bottom);
        if (m_Canvas is null || size != m_Size)
        {
            m_Canvas?.Dispose();
            (m_Canvas, m_Size) = (new SKNoDrawCanvas(size.Width, size.Height), size);
        }
        m_Canvas.RestoreToCount(1);
        m_Canvas.ResetMatrix();
        m_Canvas.Save();
        m_Canvas.ClipRect(bounds);
        return m_Canvas;
    }
}
