/*
 * Animates the die's mesh. Update eases the hover scale and multiplies it with the scale that the
 * used motion drives, while Roll and SetUsed start the longer motions as coroutines. Both start
 * them through Begin, which first stops whatever is running and resets the pose, so a roll and a
 * shrink do not overlap. Pulse is started directly and runs on top of either. m_IsSpinning tells
 * SetCurrentFace to leave the colours alone until the spin is over.
 */
using System.Collections;

namespace Quelmoor.Game;

// Tumbling, swelling under the hand, and shrinking away once used.
public sealed partial class DieView
{
    const float HoverScale = 1.12f;
    const float PressedScale = 0.96f;
    const float HoverScaleSpeed = 28;
    const float UsedHoldSeconds = 0.3f;
    const float UsedShrinkSeconds = 0.3f;

    static readonly Between s_SwerveDegreesPerSecond = (300, 600);
    static readonly Between s_SpinDegreesPerSecond = (600, 800);
    static readonly Between s_SpinSeconds = (0.35f, 0.75f);
    static readonly Between s_SettleSeconds = (0.25f, 0.5f);

    float m_UsedDieScale = 1;
    float m_CurrentHoverScale = 1;
    float m_TargetHoverScale = 1;
    bool m_IsSpinning;
    Routine m_RollRoutine;
    Routine m_UsedRoutine;

    public bool IsRolling => m_RollRoutine.IsRunning;

    protected override void Update()
    {
        // Holding the press overrides the hover scale, so the die sinks to 0.96 even though the
        // pointer is on it. A used die does not react to the press.
        float goal = m_Control.PointerWrapper.IsPressed && !Used ? PressedScale : m_TargetHoverScale;
        m_CurrentHoverScale = float.Lerp(
            m_CurrentHoverScale,
            goal,
            AnimationHelpers.Approach(HoverScaleSpeed, Time.Delta)
        );
        // The factors are independent and multiply: an unused boss die under the pointer settles
        // at 1.1 * 1 * 1.12 = 1.232.
        m_Mesh.Scale = new(m_StartScale * m_UsedDieScale * m_CurrentHoverScale);
        m_Mesh.Visible = m_UsedDieScale > 0;
        m_Marks.IsDue = !ParentSquad.IsPlayer && !Used && !Optional && !IsRolling && !IsBuffered;
        m_Label.IsWanted =
            IsHighlighted && !Combat.CanProcessActionChoiceInput() && !Combat.CanProcessUnitChoiceInput();
        // Undoes the shrinking of the row that holds the die, so names stay readable in a crowded
        // well: at a row scale of 0.76 the label gets about 1.32. The well's LateUpdate keeps that
        // scale at 0.1 or more, so the divisor does not reach zero.
        m_Label.Scale = new(1 / ParentView.ShownScale);
    }

    protected override void OnDisable()
    {
        m_TargetHoverScale = 1;
        StandStill();
    }

    void SetUsed(bool isUsed)
    {
        // ResolveDie marks the die as used ahead of the rules. When a later Refresh says the same,
        // this return keeps the shrinking from starting again.
        if (isUsed == Used)
            return;
        (Used, m_Spent.Active) = (isUsed, isUsed);
        m_UsedRoutine.Stop();
        // A die that is not live skips the motion and goes straight to its end. One that is usable
        // again comes back at full size at once.
        m_UsedDieScale = isUsed && !IsLive ? 0 : 1;
        if (isUsed && IsLive)
            m_UsedRoutine = Begin(UsedRoutine());
    }

    void Roll()
    {
        // The die tumbles in its full colours even if the new face is optional. RollRoutine
        // darkens it once the spin ends.
        DieSetup(isOptional: false);
        m_RollRoutine = Begin(RollRoutine());
    }

    Routine Begin(IEnumerator motion)
    {
        // An iterator's body does not run until it is started, so this reset cannot undo the first
        // steps of the new motion.
        StandStill();
        return StartRoutine(motion);
    }

    void StandStill()
    {
        // A stopped coroutine never reaches its own clean-up, so the pose is put back here. A
        // spinning flag left on would keep SetCurrentFace from updating the colours.
        StopAllRoutines();
        (m_Mesh.Orientation, m_Pulse.Scale, m_IsSpinning) = (Quaternion.Identity, Vector2.One, false);
    }

    void Pulse() =>
        StartRoutine(AnimationHelpers.PulseRoutine(m_Pulse, scale: 1, ratio: 0.35f, duration: 0.3f, speed: 40));

    IEnumerator RollRoutine()
    {
        bool isFast = OptionsManager.Instance.GetCombatSpeed() == CombatSpeed.Fast;
        (isFast ? SoundSFXType.COMBAT_DIE_ROLL_FAST : SoundSFXType.COMBAT_DIE_ROLL).Play();
        Pulse();
        m_IsSpinning = true;
        yield return Spin();
        m_IsSpinning = false;

        Pulse();
        // Reads Optional only now, so a change that arrived during the spin is shown as well.
        DieSetup(Optional);
        // The current face is in front at the identity orientation, so easing back to it shows the
        // right face wherever the random spin stopped.
        var start = m_Mesh.Orientation;
        yield return AnimationHelpers.Over(
            s_SettleSeconds.Draw(),
            t => m_Mesh.Orientation = Quaternion.Lerp(start, Quaternion.Identity, Easing.Cubic.Out(t)),
            static () => WaitForResolutionTime.Delta
        );
        m_Mesh.Orientation = Quaternion.Identity;
    }

    IEnumerator Spin()
    {
        var axis = GlobalRandom.InsideUnitCircle;
        var (swerve, speed, seconds) = (
            s_SwerveDegreesPerSecond.Draw(),
            s_SpinDegreesPerSecond.Draw(),
            s_SpinSeconds.Draw()
        );
        for (float elapsed = 0; elapsed < seconds; elapsed += WaitForResolutionTime.Delta)
        {
            // Turning the axis a little each frame makes the tumble wander. At 600 degrees per
            // second and a step of 0.02 seconds, it turns by 12 degrees at most.
            axis = axis.Turned(GlobalRandom.Range(0, swerve * WaitForResolutionTime.Delta));
            m_Mesh.Rotate(axis.ToVector3(), speed * WaitForResolutionTime.Delta);
            yield return null;
        }
    }

    IEnumerator UsedRoutine()
    {
        Pulse();
        yield return Wait.Seconds(UsedHoldSeconds);
        // Back.Out overshoots 1 before it settles, and without the clamp the scale would turn
        // negative: an eased 1.1 would give -0.1 instead of 0.
        yield return AnimationHelpers.Over(
            UsedShrinkSeconds,
            t => m_UsedDieScale = 1 - Math.Clamp(Easing.Back.Out(t), 0, 1)
        );
        m_UsedDieScale = 0;
    }
}
