namespace Quelmoor.Game;

/// <summary>Leans the camera that it is attached to in on the action, and kicks it when a blow lands.</summary>
public sealed class CombatCameraManager : Behaviour
{
    /// <summary>From the camera at rest to the field, in world units. Depths count from the field, away from the camera.</summary>
    public const float Distance = 10;

    public const float ParallaxFactor = 0.15f;

    const float HitIntensity = 0.25f * Camera.WorldUnit;
    const float HitDuration = 0.5f;
    const float ZoomInDuration = 0.35f;
    const float ZoomOutDuration = 0.5f;

    // Across and down in canvas units, and forward in world units. It dips, so the lowest life bars clear the tray.
    static readonly Vector3 s_ZoomInOffset = new(0, 12, 0.4f);

    readonly Camera m_Camera;
    readonly Vector3Lerp m_ZoomLerp = new() { EasingMethod = EasingMethod.Cubic, EasingType = EasingType.Out };
    Vector2 m_HitOffset;
    Routine m_HitRoutine;

    public CombatCameraManager(Camera camera)
    {
        m_Camera = camera;
        camera.Add(m_ZoomLerp, this);
    }

    public static CombatCameraManager Instance => CombatManager.Instance.CameraManager;

    /// <summary>How far the camera has come forward.</summary>
    public float DepthDifference => Math.Max(0, m_ZoomLerp.Target.Z);

    public void RequestForegroundStagemark() => ZoomTo(s_ZoomInOffset, ZoomInDuration);

    public void RequestBackgroundStagemark() => ZoomTo(Vector3.Zero, ZoomOutDuration);

    public void StartHit(Vector2 hitDirection) =>
        RestartRoutine(
            ref m_HitRoutine,
            AnimationHelpers.Over(
                HitDuration,
                t =>
                    m_HitOffset = hitDirection * HitIntensity * AnimationHelpers.ThereAndBack(Easing.Exponential.Out(t))
            )
        );

    protected override void LateUpdate()
    {
        var offset = m_ZoomLerp.Target;
        var lookAt = new Vector2(offset.X, offset.Y) + m_HitOffset;

        // A kick brings the camera as much closer as keeps the backdrop's edge out of sight.
        var half = new Vector2(Viewport.ReferenceWidth, Viewport.ReferenceHeight) / 2;
        var covering = half / (half - Vector2.Abs(lookAt));
        m_Camera.Zoom = Math.Max(Distance / (Distance - offset.Z), Math.Max(covering.X, covering.Y));
        m_Camera.LookAt = lookAt;
    }

    void ZoomTo(Vector3 offset, float duration)
    {
        (m_ZoomLerp.StartVector, m_ZoomLerp.EndVector, m_ZoomLerp.Duration) = (m_ZoomLerp.Target, offset, duration);
        m_ZoomLerp.Play();
    }
}
