namespace Quelmoor.Game;

/// <summary>A flat colour over a whole scene, to fade it in and out with.</summary>
public sealed class ScreenCover : Panel
{
    readonly CanvasGroupLerp m_Lerp = new() { StartAlpha = 1, EndAlpha = 0 };

    public ScreenCover(Color color, bool covers)
        : base(Color.White)
    {
        (Anchor, Tint, Alpha, Eclipses) = (Anchor.Fill, color, covers ? 1 : 0, color.A >= 1);
        Add(m_Lerp);
    }

    public BaseLerp Reveal(float seconds)
    {
        m_Lerp.Duration = seconds;
        m_Lerp.Play();
        return m_Lerp;
    }

    public BaseLerp Cover(float seconds)
    {
        m_Lerp.Duration = seconds;
        m_Lerp.PlayReverse();
        return m_Lerp;
    }
}
