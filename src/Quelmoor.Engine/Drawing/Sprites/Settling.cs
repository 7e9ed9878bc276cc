namespace Quelmoor.Engine;

/// <summary>
/// Tells whether something drawn every frame has looked the same for long enough to be kept as pixels. Drawn from a
/// raster, it goes to the renderer with the sprites around it in one draw, where its shapes or letters would each be
/// one of their own; a look that keeps changing would have a raster made every frame, and is drawn as it is.
/// </summary>
struct Settling<TLook>
    where TLook : IEquatable<TLook>
{
    const int Frames = 10;

    // Larger pixels gain little from sharing a draw, and take a share of memory that smaller ones do not.
    const float MostPixels = 512 * 512;

    TLook? m_Look;
    long m_Since;
    long m_Seen;

    /// <param name="pixels">How many the look covers in the window.</param>
    public bool Holds(in TLook look, float pixels, float mostPixels = MostPixels)
    {
        if (m_Seen < Time.Frame - 1 || m_Look is null || !m_Look.Equals(look))
            (m_Look, m_Since) = (look, Time.Frame);
        m_Seen = Time.Frame;
        return Time.Frame - m_Since >= Frames && pixels <= mostPixels;
    }
}
