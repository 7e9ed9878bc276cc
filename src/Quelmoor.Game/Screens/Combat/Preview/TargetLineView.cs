namespace Quelmoor.Game;

/// <summary>An arch of beads that run from a unit to its target, with an arrow at its crest.</summary>
public sealed class TargetLineView : Band
{
    const float Thickness = 15;
    const float TangentScale = 0.27f;
    const float BeadsPerSecond = 2.6f;
    const float FadeSpeed = 4;

    static readonly BandStyle s_Beads = new() { Spacing = 32, Outline = new(Theme.Ink, 3.5f) };

    readonly PreviewArrowView m_Arrow = new();
    float m_Fade;

    public TargetLineView()
        : base(s_Beads)
    {
        (Floating, Size) = (true, Vector2.Zero);
        Add(m_Arrow);
    }

    /// <param name="height">How far the middle rises above the straight way.</param>
    public void Activate(Vector2 start, Vector2 end, float height)
    {
        var way = end - start;
        var crest = way / 2 - new Vector2(0, height);
        (Active, Position, Color, m_Fade) = (true, start, Color.Clear, 0);
        SetPoints(
            new(Vector2.Zero, Thickness),
            SplinePoint.Smooth(crest, Thickness, way * TangentScale),
            new(way, Thickness)
        );
        m_Arrow.Activate(crest, way);
    }

    protected override void Update()
    {
        m_Fade = Math.Min(1, m_Fade + Time.Delta * FadeSpeed);
        Scroll = (Scroll + BeadsPerSecond * Time.Delta) % 1;
        Color = PreviewArrowView.BlinkColor.WithAlpha(m_Fade);
    }
}
