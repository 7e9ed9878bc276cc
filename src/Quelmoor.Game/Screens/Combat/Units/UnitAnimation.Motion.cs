using System.Collections;

namespace Quelmoor.Game;

// Where the unit stands: its angle on the ring, in radians counter-clockwise from the right, and what jolts it from there.
public sealed partial class UnitAnimation
{
    const float RotationDuration = 0.6f;
    const float RotationDepth = 0.9f;

    // Three units stand at most half the ring's half height low; the path goes only a little lower than that.
    const float FlatFrom = 0.5f;
    const float FlatDepth = 0.1f;
    const float SameAngle = 0.01f;
    const float LeaderGrowth = 0.1f;
    const float ShakeIntensity = 11;
    const float ShakeDuration = 0.22f;
    const float AttackDuration = 0.42f;
    const float DodgeDuration = 0.45f;
    const float SpawnPuffSeconds = 0.1f;
    const float SpawnFadeSeconds = 1;

    static readonly Curve s_RotationCurve = new((0, 0), (0.78f, 1.025f), (1, 1));

    readonly Particles m_LungeVFX = new(UnitParticles.LungeDust) { Anchor = Anchor.Bottom };
    readonly Particles m_LungeLinesVFX = new(UnitParticles.LungeLines);
    Vector2 m_Size;
    float m_CurrentAngle;
    float m_TargetAngle;
    Vector2 m_ShakeOffset;
    Vector2 m_AttackOffset;
    Vector2 m_DodgeOffset;
    Routine m_RotateRoutine;
    Routine m_ShakeRoutine;
    Routine m_AttackRoutine;
    Routine m_DodgeRoutine;
    Routine m_SpawnRoutine;

    public float GetTargetAngle() => m_TargetAngle;

    public void ForceAngle(float angle)
    {
        m_CurrentAngle = m_TargetAngle = angle;
        ApplyAngle();
    }

    /// <summary>Walks there the short way round.</summary>
    /// <param name="preferredSign">A half turn goes clockwise unless this is negative.</param>
    public void SetTargetAngle(float angle, float preferredSign)
    {
        if (Math.Abs(Fold(angle - m_TargetAngle)) < SameAngle)
            return;
        float turn = Fold(angle - m_CurrentAngle);
        if (Math.Abs(Math.Abs(turn) - MathF.PI) < SameAngle)
            turn = preferredSign < 0 ? MathF.PI : -MathF.PI;
        RotateTo(m_CurrentAngle + turn);
    }

    public void AddTargetAngle(float deltaAngle)
    {
        if (Math.Abs(deltaAngle) >= SameAngle)
            RotateTo(m_TargetAngle + deltaAngle);
    }

    public void StartShake() =>
        RestartRoutine(
            ref m_ShakeRoutine,
            OnCombatClock(ShakeDuration, t => m_ShakeOffset = t < 1 ? new(Jitter(), Jitter()) : Vector2.Zero)
        );

    /// <param name="hitDirection">Its length is that of the lunge, in world units.</param>
    public void StartAttack(Vector2 hitDirection)
    {
        m_LungeVFX.Scale = m_LungeLinesVFX.Scale = new(hitDirection.X >= 0 ? 1 : -1, 1);
        m_LungeLinesVFX.Play();
        m_LungeVFX.Play();
        RestartRoutine(ref m_AttackRoutine, Dash(AttackDuration, hitDirection, offset => m_AttackOffset = offset));
    }

    public void StartDodge(Vector2 hitDirection) =>
        RestartRoutine(ref m_DodgeRoutine, Dash(DodgeDuration, hitDirection, offset => m_DodgeOffset = offset));

    /// <summary>Pops the unit in as a white shape that fades to its colours.</summary>
    public void StartSpawn(float delay) => RestartRoutine(ref m_SpawnRoutine, SpawnRoutine(delay));

    static float Fold(float angle) => MathF.IEEERemainder(angle, MathF.Tau);

    static float Jitter() => GlobalRandom.Range(-ShakeIntensity, ShakeIntensity);

    void ApplyAngle()
    {
        var (sin, cos) = MathF.SinCos(m_CurrentAngle);
        var onRing = new Vector2(cos, Lowered(-sin)) * m_Size;
        m_UnitView.Position = onRing + m_ShakeOffset + m_AttackOffset + m_DodgeOffset;
        m_Depth.SetDepth(sin * RotationDepth);

        // Whoever steps into the lead stands a little taller. A boss is large enough already.
        float lead = m_UnitView.Boss ? 0 : Math.Max(0, MathF.Cos(m_CurrentAngle - m_UnitView.ParentSquad.Offset));
        Scale = new(m_Depth.Perspective * (1 + LeaderGrowth * lead));
    }

    /// <summary>
    /// How far below the ring's middle a unit stands, as a share of the ring's half height, for the share that the
    /// ring itself dips there. The path flattens under the places that units stand in, so that one walking past the
    /// lowest point keeps its life bar and marks clear of the dice tray.
    /// </summary>
    internal static float Lowered(float dip) =>
        dip <= FlatFrom ? dip : FlatFrom + FlatDepth * MathF.Tanh((dip - FlatFrom) / FlatDepth);

    void RotateTo(float target)
    {
        float start = m_CurrentAngle;
        m_TargetAngle = target;
        float duration = RotationDuration * (0.75f + 0.25f * Math.Abs(target - start) / MathF.PI);
        RestartRoutine(
            ref m_RotateRoutine,
            AnimationHelpers.Over(
                duration,
                t => m_CurrentAngle = float.Lerp(start, m_TargetAngle, s_RotationCurve.Evaluate(t))
            )
        );
    }

    // Out fast and back slowly, so that the far end is reached as the blow lands.
    IEnumerator Dash(float duration, Vector2 direction, Action<Vector2> move)
    {
        m_Trail.Active = true;
        yield return OnCombatClock(
            duration,
            t => move(direction * Camera.WorldUnit * AnimationHelpers.ThereAndBack(Easing.Cubic.Out(t)))
        );
        m_Trail.Active = false;
    }

    IEnumerator SpawnRoutine(float delay)
    {
        Show(false);
        yield return new WaitForResolutionTime(delay);
        SoundSFXType.COMBAT_EFFECT_SPAWN.Play(VisualResolutionHelpers.ComputeStereoPan(m_UnitView));
        CombatManager.Instance.VFXManager.ShowSpawnVFX(m_UnitView.GetCenterPosition());
        yield return new WaitForResolutionTime(SpawnPuffSeconds);
        Show(true);
        yield return FadeFill(Color.White, SpawnFadeSeconds);
    }
}
