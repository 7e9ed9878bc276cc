using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>Watches where a node is drawn, to tell whether it has moved since the frame before.</summary>
struct Stillness
{
    SKMatrix m_Place;
    long? m_Frame;

    public bool Holds(SKCanvas canvas)
    {
        var place = canvas.TotalMatrix;
        bool moved = m_Frame == Time.Frame - 1 && place != m_Place;
        (m_Place, m_Frame) = (place, Time.Frame);
        return !moved;
    }
}
