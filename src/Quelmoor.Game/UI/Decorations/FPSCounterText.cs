namespace Quelmoor.Game;

/// <summary>Keeps the frame rate in the label that it is attached to.</summary>
public sealed class FPSCounterText : Behaviour
{
    const float Smoothing = 0.1f;

    float m_DeltaTime;
    int m_Shown;

    protected override void Update()
    {
        m_DeltaTime = float.Lerp(m_DeltaTime, Time.UnscaledDelta, Smoothing);
        int rate = (int)MathF.Ceiling(1 / m_DeltaTime);
        if (rate != m_Shown)
            (m_Shown, ((Label)Node).Text) = (rate, $"{rate} FPS");
    }
}
