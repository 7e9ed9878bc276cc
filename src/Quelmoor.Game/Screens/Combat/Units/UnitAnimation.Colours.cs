/*
 * Recolours the body through two channels: a flat fill written straight to SkeletalView, and a
 * tint kept in m_SpriteColor, which LateUpdate dims and passes on. Flashes and the hit pose wait
 * on the combat clock, while the pulses and the death blink advance with frame time. Start methods
 * begin an effect anew; Refresh methods bring the body in line with a state and may be called
 * repeatedly.
 */
using System.Collections;

namespace Quelmoor.Game;

// Flashes cover the body with a flat fill; pain and death tint it. Of two effects on one channel, the later write shows.
public sealed partial class UnitAnimation
{
    const float HitFlashDuration = 0.12f;
    const float HitSpriteDuration = 0.45f;
    const float FlashDuration = 0.55f;
    const float DeathDuration = 0.64f;
    const float DeathBlinkDuration = 0.08f;

    static readonly Color s_HurtColor = new(1, 0.66f, 0.66f);
    static readonly Color s_DeathColor = new(0.5f, 0.47f, 0.6f);

    readonly ScaleLerp m_HitScaleAnim = new()
    {
        StartScale = new(1.18f, 0.8f),
        Duration = 0.5f,
        EasingMethod = EasingMethod.Elastic,
        EasingType = EasingType.Out,
    };

    /// <summary>
    /// One slot for each effect, so that restarting one ends its own earlier run and leaves the
    /// others going.
    /// </summary>
    Routine m_HitFlashRoutine;
    Routine m_HitSpriteRoutine;
    Routine m_FlashRoutine;
    Routine m_DeathRoutine;
    Routine m_HurtRoutine;
    Routine m_BlinkRoutine;

    public void StartHitFlash() => RestartRoutine(ref m_HitFlashRoutine, HitFlashRoutine());

    public void StartHitSprite() => RestartRoutine(ref m_HitSpriteRoutine, HitSpriteRoutine());

    public void StartFlash(Color color) => RestartRoutine(ref m_FlashRoutine, FadeFill(color, FlashDuration));

    public void StartHealFlash() => StartFlash(Color.Hex(0xa8f08c));

    public void StartBuffFlash() => StartFlash(Color.Hex(0xffc36b));

    public void StartDebuffFlash() => StartFlash(Color.Hex(0x5a3f8f));

    public void StartFocusBuffFlash() => StartFlash(Theme.Focus);

    public void StartGuardBuffFlash() => StartFlash(Color.Hex(0xbfe3f7));

    public void StartSleepBuffFlash() => StartFlash(Color.Hex(0x8f9be8));

    public void StartPoisonBuffFlash() => StartFlash(Color.Hex(0xa970d8));

    /// <summary>
    /// With a rig, the hurt loop plays; without one, the hit sprite shows if there is one, else
    /// only the squash is seen. The pose holds until SetIdleState.
    /// </summary>
    public void SetHurtState()
    {
        m_HitScaleAnim.Play();
        if (m_SkeletalRig is { } rig)
            Loop(rig.HurtAnimation, smoothTick: true);
        else if (m_UnitScriptable.HitSprite is { } sprite)
            SetSprite(sprite.ToSprite());
    }

    public void SetDeathState()
    {
        // The pose must be set before the freeze, which would otherwise hold whatever was playing.
        // The idle state stays Sleep until another is passed in.
        m_SpriteColor = s_DeathColor;
        SetIdleState(IdleAnimState.Sleep);
        SkeletalView.FreezeAnim(true);
    }

    public void StartDeath()
    {
        StopDeath();
        m_DeathRoutine = StartRoutine(DeathRoutine());
    }

    /// <summary>Lets the body move again. Its tint stays until a refresh.</summary>
    public void StopDeath()
    {
        m_DeathRoutine.Stop();
        SkeletalView.FreezeAnim(false);
    }

    /// <summary>
    /// A death still playing is left alone, since it ends in SetDeathState by itself.
    /// </summary>
    public void RefreshDeath(bool isDead)
    {
        if (!isDead)
        {
            StopDeath();
            m_SpriteColor = Color.White;
        }
        else if (!m_DeathRoutine.IsRunning)
        {
            SetDeathState();
        }
    }

    public void RefreshHurt(bool isHurt) => RefreshPulse(ref m_HurtRoutine, isHurt, s_HurtColor);

    public void RefreshBlink(bool isBlinking) => RefreshPulse(ref m_BlinkRoutine, isBlinking, Color.Grey);

    /// <summary>
    /// Stopping writes white even if no pulse was running, so a lasting tint such as that of
    /// SetDeathState has to be set after this call, not before.
    /// </summary>
    void RefreshPulse(ref Routine slot, bool pulses, Color deepest)
    {
        if (!pulses)
        {
            slot.Stop();
            m_SpriteColor = Color.White;
        }
        else if (!slot.IsRunning)
        {
            slot = StartRoutine(PulseRoutine(deepest));
        }
    }

    IEnumerator PulseRoutine(Color deepest)
    {
        while (true)
        {
            // The wave is read from LifebarView rather than timed here, so units that pulse
            // together keep in step.
            m_SpriteColor = Color.Lerp(deepest, Color.White, LifebarView.HurtWave);
            yield return null;
        }
    }

    /// <summary>
    /// Alpha falls in a straight line: an opaque colour is at 0.75 when t is 0.25, and gone at 1,
    /// so no clean-up is needed.
    /// </summary>
    IEnumerator FadeFill(Color color, float duration) =>
        OnCombatClock(duration, t => SkeletalView.SetFillColor(color.WithAlpha(color.A * (1 - t))));

    IEnumerator HitFlashRoutine()
    {
        SkeletalView.SetFillColor(Color.White);
        yield return new WaitForResolutionTime(HitFlashDuration / 2);
        SkeletalView.SetFillColor(Theme.Ink);
        yield return new WaitForResolutionTime(HitFlashDuration / 2);
        SkeletalView.SetFillColor(Color.Clear);
    }

    IEnumerator HitSpriteRoutine()
    {
        SetHurtState();
        yield return new WaitForResolutionTime(HitSpriteDuration);
        // Without an argument this returns to the stored idle state, so a sleeper goes back to
        // sleep.
        SetIdleState();
    }

    IEnumerator DeathRoutine()
    {
        for (float elapsed = 0; elapsed < DeathDuration; elapsed += Time.Delta)
        {
            // White for 0.08 s, then invisible for 0.08 s: four blinks in the 0.64 s.
            m_SpriteColor = elapsed % (2 * DeathBlinkDuration) > DeathBlinkDuration ? Color.Clear : Color.White;
            yield return null;
        }
        SetDeathState();
    }
}
