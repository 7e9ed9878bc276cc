namespace Quelmoor.Game;

/// <summary>Makes its node breathe, by fading it down and up again.</summary>
/// <param name="speed">In radians a second.</param>
/// <param name="intensity">At 1 it fades away entirely.</param>
public sealed class GenericPulseColor(float speed = 4, float intensity = 0.5f) : Behaviour
{
    float m_InitialAlpha;

    protected override void OnCreate() => m_InitialAlpha = Node.Alpha;

    protected override void Update() =>
        Node.Alpha = m_InitialAlpha * (1 - intensity * (0.5f * MathF.Sin(Time.Now * speed) + 0.5f));
}
