/*
 * Switches the signs in Markers on and off and runs the routines that animate some of them. The
 * shield and halo fade in once and then hold, the target and next-leader signs move until their
 * stop call, and the particle effects are plain switches. Each animated sign keeps its routine in
 * a slot, which is stopped when the sign is hidden so that nothing goes on writing to it.
 */
using System.Collections;

namespace Quelmoor.Game;

// The signs on and around the body.
public sealed partial class UnitAnimation
{
    const float ShieldFadeDelay = 0.05f;
    const float ShieldFadeDuration = 0.2f;
    const float SpellFadeDuration = 0.35f;
    const float SpellAlpha = 0.9f;
    const float TargetAnimDuration = 1.2f;
    const float TargetPulseSeconds = 0.3f;
    const float TargetPulseSpeed = 40;
    const float TargetPulseRatio = 0.09f;
    const float NextLeaderPointerIconTime = 0.35f;
    const float NextLeaderPointerIconSpeed = 44;

    Routine m_ShieldRoutine;
    Routine m_SpellRoutine;
    Routine m_TargetRoutine;
    Routine m_NextLeaderPreviewRoutine;

    public UnitMarkers Markers { get; } = new();

    public void ShowShield(bool enable)
    {
        // A repeated call with the same value must not restart the fade, or the shield would
        // flicker.
        if (Markers.Shield.Active == enable)
            return;
        Markers.Shield.Active = enable;
        m_ShieldRoutine.Stop();
        if (enable)
            m_ShieldRoutine = StartRoutine(ShieldRoutine());
    }

    public void StartSpell()
    {
        // The halo's own Active flag tells that the spell is already shown, so a second start
        // keeps the current alpha.
        if (Markers.Halo.Active)
            return;
        Markers.Halo.Active = true;
        m_SpellRoutine = StartRoutine(OnCombatClock(SpellFadeDuration, t => Markers.Halo.Alpha = t * SpellAlpha));
    }

    public void StopSpell()
    {
        m_SpellRoutine.Stop();
        Markers.Halo.Active = false;
    }

    public void StartTarget() => RestartRoutine(ref m_TargetRoutine, TargetRoutine());

    public void StopTarget()
    {
        // The routine may be cut in mid-wobble, so the scale is put back by hand.
        m_TargetRoutine.Stop();
        (Markers.Target.Scale, Markers.Target.Active) = (Vector2.One, false);
    }

    public void SetTargetPreview(bool enable) => Markers.TargetPreview.Active = enable;

    public void StartNextLeaderPreview()
    {
        // A running preview is kept, so that the pointer does not jump back to the start of its
        // path.
        if (!m_NextLeaderPreviewRoutine.IsRunning)
            m_NextLeaderPreviewRoutine = StartRoutine(NextLeaderRoutine());
    }

    public void CancelNextLeaderPreview()
    {
        m_NextLeaderPreviewRoutine.Stop();
        Markers.NextLeader.Active = false;
    }

    public void ShowSleepVFX(bool enable) => Markers.SleepVFX.Active = enable;

    public void ShowFocusVFX(bool enable) => Markers.FocusVFX.Active = enable;

    public void ShowIridescentVFX(bool enable) => Markers.IridescentVFX.Active = enable;

    public void ShowBossVFX(bool enable) => Markers.BossVFX.Active = enable;

    IEnumerator ShieldRoutine()
    {
        // Cleared before the delay, or the shield would show at its former alpha for those 0.05 s.
        Markers.Shield.Alpha = 0;
        yield return new WaitForResolutionTime(ShieldFadeDelay);
        yield return OnCombatClock(ShieldFadeDuration, t => Markers.Shield.Alpha = t);
    }

    IEnumerator TargetRoutine()
    {
        Markers.Target.Active = true;
        for (float elapsed = 0; ; elapsed += Time.Delta)
        {
            // Each 1.2 s opens with a wobble that dies out over 0.3 s, then rests. At 1.35 s, 0.15
            // s into the second round, strength is 0.5 and the scale strays by at most 0.045.
            float strength = Math.Max(1 - elapsed % TargetAnimDuration / TargetPulseSeconds, 0);
            Markers.Target.Scale = new(1 + strength * TargetPulseRatio * MathF.Sin(TargetPulseSpeed * elapsed));
            yield return null;
        }
    }

    IEnumerator NextLeaderRoutine()
    {
        const float Reach = NextLeaderPointerIconTime * NextLeaderPointerIconSpeed;
        Markers.NextLeader.Active = true;
        // A leg is one way and lasts 0.35 s, so legs / 2 gains 1 in a round trip of 0.7 s. Reach
        // is 0.35 * 44 = 15.4.
        for (float legs = 0; ; legs += Time.Delta / NextLeaderPointerIconTime)
        {
            Markers.NextLeader.Position = new(0, Reach * AnimationHelpers.ThereAndBack(legs / 2));
            yield return null;
        }
    }
}
