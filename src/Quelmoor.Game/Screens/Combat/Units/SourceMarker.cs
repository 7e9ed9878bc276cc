/*
 * Shows an icon over a unit with a quick fade-in and, on request, a burst that springs out behind
 * it; Show is the single entry, and sets what is active before it plays either lerp.
 */
namespace Quelmoor.Game;

/// <summary>The exclamation over a unit that is doing what is shown, or would do what is previewed.</summary>
public sealed class SourceMarker : Node
{
    const float FadeSeconds = 0.12f;
    const float BurstSeconds = 0.3f;

    readonly Image m_Burst = new("combat/source-burst") { Floating = true };
    readonly CanvasGroupLerp m_FadeLerp = new() { Duration = FadeSeconds };

    readonly ScaleLerp m_BurstLerp = new()
    {
        StartScale = new(0.3f),
        Duration = BurstSeconds,
        EasingMethod = EasingMethod.Back,
        EasingType = EasingType.Out,
    };

    public SourceMarker()
    {
        (Active, Floating, Origin) = (false, true, new(0.5f));
        // The burst goes in first, so that the icon is drawn over it.
        Add(m_Burst, new Image("combat/source"), m_FadeLerp, m_BurstLerp);
    }

    public void Show(bool enable, bool burst)
    {
        (Active, m_Burst.Active, Scale) = (enable, burst, Vector2.One);
        // Hiding is immediate; only the appearance fades.
        if (!enable)
            return;
        m_FadeLerp.Play();
        if (burst)
            m_BurstLerp.Play();
    }
}
