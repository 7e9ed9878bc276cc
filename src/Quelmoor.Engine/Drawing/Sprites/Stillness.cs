using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Watches where a node is drawn, to tell whether it has moved since the frame before. A node drawn more than once in a
/// frame, a band of the window at a time, is told the same each time, so that its parts in each band match.
/// </summary>
struct Stillness
{
    SKMatrix m_Place;
    long? m_Frame;
    bool m_Moved;

    public bool Holds(SKCanvas canvas)
    {
        if (m_Frame == Time.Frame)
            return !m_Moved;
        var place = canvas.TotalMatrix;
        m_Moved = m_Frame == Time.Frame - 1 && place != m_Place;
        (m_Place, m_Frame) = (place, Time.Frame);
        return !m_Moved;
    }
}
