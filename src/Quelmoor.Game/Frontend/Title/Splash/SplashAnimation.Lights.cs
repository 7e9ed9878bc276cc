/*
 * Builds the lights around the logo and animates them together with the moor's door light and
 * rings. ShimmerRoutine runs from StartAnimation on and has no end of its own. Flash is called
 * with a progress from 0 to 1. TitleRoutine starts only after Flash has finished, or where it is
 * not played, because both write the alpha of m_FlashSprite.
 */
using System.Collections;

namespace Quelmoor.Game;

// The flash, and all that glows or turns for as long as the scene lives.
public sealed partial class SplashAnimation
{
    const float RestingGlow = 0.085f;
    const float IridescentHorizontalRange = 0.3f;
    const float IridescentHorizontalSpeed = 0.5f;
    const float IridescentVerticalSpeed = 0.18f;

    /// <summary>
    /// Degrees a second, the sign giving the direction. Each entry drives the ring at the same
    /// index, so m_Moor.Rings needs at least as many rings.
    /// </summary>
    static readonly float[] s_RingSpeeds = [3, -1.5f];
    static readonly Color s_IridescentInitialColor = Color.Hex(0xe4f0ff);
    static readonly Color s_IridescentTitleColor = Color.White;

    static readonly ParticleEffect s_Halo = new()
    {
        Loops = true,
        Rate = 110,
        Lifetime = 0.9f,
        Emitter = EmitterShape.Ring,
        Area = new(900),
        Speed = (-480, -300),
        Shape = ParticleShape.Sparkle,
        Size = (16, 44),
        Colors = [Theme.Cream, Theme.Focus],
        AlphaOverLife = new((0, 0), (0.4f, 1), (1, 0)),
    };

    /// <summary>
    /// Has to stay below s_Halo: static fields are initialised in the order they are written, and
    /// this one reads s_Halo.Colors.
    /// </summary>
    static readonly ParticleEffect s_Sparks = new()
    {
        Bursts = [new(48)],
        Lifetime = (0.9f, 1.8f),
        Area = new(900, 160),
        Speed = (120, 420),
        Drag = 2,
        Spin = (-90, 90),
        Shape = ParticleShape.Sparkle,
        Size = (18, 48),
        Colors = s_Halo.Colors,
    };

    readonly Particles m_HaloParticles = new(s_Halo);
    readonly Particles m_FlashParticles = new(s_Sparks);
    readonly Image m_FlashSprite = new("title/flare") { Floating = true, Alpha = 0 };

    // All of them are centred on the logo.
    Node BuildLights() =>
        new Node
        {
            Anchor = Anchor.TopLeft,
            Size = Vector2.Zero,
            Position = new(695, 230),
        }.With(m_FlashSprite, m_HaloParticles, m_FlashParticles);

    void Flash(float t)
    {
        // Rise reaches 1 halfway, when the night is gone and the flare is at its brightest. The
        // second half only dims the flare: at 0.75 it is midway between 1 and RestingGlow, about
        // 0.54.
        float rise = Math.Min(2 * t, 1);
        m_Moor.DoorLight.Tint = Color.Lerp(s_IridescentInitialColor, s_IridescentTitleColor, rise);
        m_Night.Alpha = 1 - rise;
        m_FlashSprite.Alpha = rise < 1 ? rise : float.Lerp(1, RestingGlow, 2 * t - 1);
    }

    IEnumerator TitleRoutine()
    {
        for (float t = 0; ; t += Time.Delta)
        {
            // Both sines are 0 at the start, so the glow carries on from the RestingGlow where
            // Flash ends. The swings add up to 0.08 at most, which keeps the alpha between 0.005
            // and 0.165.
            m_FlashSprite.Alpha = RestingGlow + 0.075f * MathF.Sin(t) + 0.005f * MathF.Sin(10 * t);
            yield return null;
        }
    }

    IEnumerator ShimmerRoutine()
    {
        // Set once, before the loop, so that it does not undo the tint that Flash blends in later.
        m_Moor.DoorLight.Tint = s_IridescentInitialColor;
        while (true)
        {
            for (int i = 0; i < s_RingSpeeds.Length; i++)
                m_Moor.Rings[i].Rotation = (m_Moor.Rings[i].Rotation + s_RingSpeeds[i] * Time.Delta) % 360;
            m_Moor.DoorLight.Scroll = new(
                IridescentHorizontalRange * MathF.Sin(Time.Now * IridescentHorizontalSpeed),
                Time.Now * IridescentVerticalSpeed % 1
            );
            yield return null;
        }
    }
}
