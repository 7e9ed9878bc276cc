/*
 * Runs one looping phase from 0 to 1 and draws two flame images from it, the right one reading it
 * 0.35 of a loop ahead. Update advances the phase, and Flicker turns a phase into scale and
 * rotation, keeping no state of its own.
 */
namespace Quelmoor.Game;

/// <summary>A flame on either side of its parent. They never flicker in step.</summary>
public sealed class TrialFireAnimatorView : Node
{
    const float LoopSeconds = 0.9f;
    const float RightPhase = 0.35f;
    const float Stretch = 0.1f;
    const float SwayDegrees = 5;

    readonly Image m_Left;
    readonly Image m_Right;
    float m_Phase;

    public TrialFireAnimatorView(float side = 80)
    {
        (Anchor, Floating) = (Anchor.Fill, true);
        Add(m_Left = Flame(Anchor.Left, origin: new(1, 0.5f)), m_Right = Flame(Anchor.Right, origin: new(0, 0.5f)));

        Image Flame(Anchor anchor, Vector2 origin) =>
            new("icons/flame")
            {
                Size = new(side),
                Anchor = anchor,
                Origin = origin,
                Pivot = new(0.5f, 0.9f),
            };
    }

    protected override void OnEnable() => m_Phase = 0;

    protected override void Update()
    {
        m_Phase = (m_Phase + Time.Delta / LoopSeconds) % 1;
        Flicker(m_Left, m_Phase);
        Flicker(m_Right, m_Phase + RightPhase);
    }

    static void Flicker(Image flame, float phase)
    {
        // Runs at twice the rate of the sway, so a flame stretches twice in each loop. At phase
        // 0.125 the sine is 1 and the scale becomes 0.95 by 1.1.
        float stretch = Stretch * MathF.Sin(2 * phase * MathF.Tau);
        (flame.Scale, flame.Rotation) = (new(1 - stretch / 2, 1 + stretch), SwayDegrees * MathF.Sin(phase * MathF.Tau));
    }
}
