/*
 * Shows a stone figure, shakes it and lets it crumble. The stone stays hidden until Raise, so call
 * that before Break, whose routine runs the shaking, the rubble and the fade one after another.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The stone sleeper that a unit wakes from. Until it is raised there is nothing to see.</summary>
sealed class ShrineStatueView : Node
{
    const int StatueCount = 3;
    const float ShakeReach = 9;
    const float ShakeSpeed = 70;
    const float CrumbleSeconds = 0.2f;

    readonly Image m_Stone;
    readonly Particles m_Rubble = new(Motifs.Toss("pebble", 22, 64, Motifs.Stone).Within(160, 200));

    public ShrineStatueView(int index)
    {
        IgnoresPointer = true;
        // The index wraps round the three pictures: 0, 1, 2, 3 take statue-1, statue-2, statue-3,
        // statue-1.
        m_Stone = new($"events/shrine/statue-{index % StatueCount + 1}") { Visible = false };
        Add(m_Stone, m_Rubble);
    }

    public void Raise() => m_Stone.Visible = true;

    public void Break(float shakeSeconds) => StartRoutine(BreakRoutine(shakeSeconds));

    IEnumerator BreakRoutine(float shakeSeconds)
    {
        yield return AnimationHelpers.Over(shakeSeconds, Strain);
        m_Rubble.Play();
        yield return AnimationHelpers.FadeCanvasGroup(m_Stone, CrumbleSeconds, 1, 0);
        m_Stone.Visible = false;
    }

    /// <summary>
    /// The swing grows evenly but the whiteness comes late: at t = 0.5 the reach is 4.5 and the
    /// white has an alpha of only 0.125.
    /// </summary>
    void Strain(float t)
    {
        m_Stone.Position = new(ShakeReach * t * MathF.Sin(t * ShakeSpeed), 0);
        m_Stone.FillColor = Color.White.WithAlpha(t * t * t);
    }
}
