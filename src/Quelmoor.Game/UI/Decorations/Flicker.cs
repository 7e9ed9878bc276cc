namespace Quelmoor.Game;

/// <summary>Has a light breathe unevenly, as a flame does. Its node is the halo.</summary>
/// <param name="randomness">How quickly the pace drifts.</param>
sealed class Flicker(float speed, float randomness) : Behaviour
{
    const float SlowestPace = 0.5f;

    float m_Elapsed;
    float m_Random;

    public Between HaloAlpha { get; init; } = (0.7f, 1);
    public Between HaloScale { get; init; } = (0.94f, 1.06f);

    /// <summary>What the light falls on.</summary>
    public Node? Wall { get; init; }
    public Between WallAlpha { get; init; } = (0.6f, 1);

    protected override void OnEnable() => m_Elapsed = 0;

    protected override void Update()
    {
        m_Random = Math.Clamp(m_Random + GlobalRandom.Range(-randomness, randomness) * Time.Delta, SlowestPace, 1);
        m_Elapsed += Time.Delta * speed * m_Random;
        float brightness = MathF.Sin(speed * m_Elapsed) / 2 + 0.5f;
        (Node.Alpha, Node.Scale) = (Within(HaloAlpha), new(Within(HaloScale)));
        Wall?.Alpha = Within(WallAlpha);

        float Within(Between range) => float.Lerp(range.Min, range.Max, brightness);
    }
}
