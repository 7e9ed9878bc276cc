namespace Quelmoor.Engine;

/// <summary>A state-variable band-pass filter, which stays stable while it is swept. Its peak has a gain of one.</summary>
struct BandFilter
{
    float m_Tangent;
    float m_Width;
    float m_Scale;
    float m_Band;
    float m_Low;

    /// <param name="width">The width of the band as a share of its centre.</param>
    public void Tune(float hertz, float width)
    {
        m_Tangent = float.TanPi(Math.Min(hertz / Signal.Rate, 0.45f));
        m_Width = width;
        m_Scale = 1 / (1 + m_Tangent * (m_Tangent + width));
    }

    public float Process(float input)
    {
        float band = m_Scale * (m_Band + m_Tangent * (input + Signal.Floor - m_Low));
        m_Band = 2 * band - m_Band;
        m_Low += 2 * m_Tangent * band;
        return band * m_Width;
    }
}
