/*
 * Rolls a tumbleweed and its shadow past, again and again. Enabling the node starts Roam, which
 * hides both, waits 2 to 7 seconds and then hands over to Roll for one pass with freshly drawn
 * values.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>A tumbleweed that bounces through now and then, starting somewhere near its node.</summary>
sealed class CanyonCombatSceneTumbleweedView : Node
{
    const float FadeSeconds = 0.5f;
    const float ShadowAlpha = 0.3f;

    static readonly Vector2 s_BoxSize = new(900, 30);
    static readonly Vector2 s_ShadowOffset = new(0, 34);
    static readonly Between s_Delay = (2, 7);
    static readonly Between s_Duration = (4, 7);
    static readonly Between s_Speed = (110, 190);
    static readonly Between s_SineSpeed = (3, 4.5f);
    static readonly Between s_SineAmplitude = (18, 44);
    static readonly Between s_RotationSpeed = (180, 300);

    readonly Image m_Weed;
    readonly Panel m_Shadow = new(new PanelStyle { IsEllipse = true, Fill = Theme.Ink }) { Size = new(64, 14) };

    /// <summary>
    /// The shadow goes in first, so the weed is drawn over it.
    /// </summary>
    public CanyonCombatSceneTumbleweedView(Image weed) => Add(m_Shadow, m_Weed = weed);

    protected override void OnEnable() => StartRoutine(Roam());

    IEnumerator Roam()
    {
        while (true)
        {
            m_Weed.Alpha = m_Shadow.Alpha = 0;
            yield return Wait.Seconds(s_Delay.Draw());
            yield return Roll();
        }
    }

    IEnumerator Roll()
    {
        // Each random factor lies between -0.5 and 0.5, so a pass starts up to 450 to either side
        // of the node and 15 above or below.
        var origin = s_BoxSize * new Vector2(GlobalRandom.Value - 0.5f, GlobalRandom.Value - 0.5f);
        var (duration, speed) = (s_Duration.Draw(), s_Speed.Draw());
        var (sineSpeed, amplitude, spin) = (s_SineSpeed.Draw(), s_SineAmplitude.Draw(), s_RotationSpeed.Draw());
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            // The absolute value turns each half wave into a hop, from 0 on the ground to 1 at the
            // top.
            float height = Math.Abs(MathF.Sin(Time.Now * sineSpeed));
            var ground = origin + new Vector2(elapsed * speed, 0);
            // Fades over the first and last half second. In a pass of 5 seconds, alpha is 0.5 at
            // both 0.25 and 4.75, and 1 between 0.5 and 4.5.
            m_Weed.Alpha = Math.Min(Math.Min(elapsed, duration - elapsed) / FadeSeconds, 1);
            m_Weed.Position = ground - new Vector2(0, amplitude * height);
            m_Weed.Rotation += spin * Time.Delta;
            (m_Shadow.Position, m_Shadow.Scale) = (ground + s_ShadowOffset, new(1 - height / 2));
            // Follows the weed's fade, up to 0.3 at most.
            m_Shadow.Alpha = ShadowAlpha * m_Weed.Alpha;
            yield return null;
        }
    }
}
