/*
 * Draws one flying star out of a trajectory, a trail, dust and a head image. Launch sets up and
 * starts a flight, and StopIfArrived, called each frame by VFXTrajectoryManager, ends it near the
 * target. The view is reused, so Launch has to restore whatever the last arrival switched off.
 */
namespace Quelmoor.Game;

/// <summary>A shooting star that homes in on a place.</summary>
public sealed class VFXTrajectoryView : Node
{
    const float TrailDuration = 0.16f;
    /// <summary>
    /// Compared with a squared distance, so the star arrives within about 0.32 of a world unit, the
    /// root of 0.1.
    /// </summary>
    const float ArrivalDistanceSquared = 0.1f * Camera.WorldUnit * Camera.WorldUnit;

    // Tuned to cross the field within the replay's wait for it.
    readonly VelocityBasedTrajectory m_Trajectory = new()
    {
        Impulse = 5000,
        WeightFactor = 24,
        Speed = 8,
    };

    readonly Trail m_Trail = new()
    {
        Thickness = 26,
        Color = Theme.Cream,
        Style = new() { Outline = new(Theme.Ink, 4) },
    };

    readonly Particles m_Dust = new(StageEffects.ProjectileDust);
    readonly Image m_Head = new() { Size = new(64), Tint = Theme.Focus };

    public VFXTrajectoryView()
    {
        Size = Vector2.Zero;
        m_Head.Sprite = "effects/star";
        Add(m_Trajectory, m_Trail, m_Dust, m_Head);
    }

    public bool IsFlying => m_Trajectory.Enabled;

    public void Launch(Vector2 start, Vector2 end, float timescale)
    {
        // Divided so that the trail keeps its length at other speeds: at a timescale of 2 the star
        // moves twice as fast and the trail lasts 0.08 seconds.
        m_Trail.Seconds = TrailDuration / timescale;
        (m_Trajectory.StartPosition, m_Trajectory.EndPosition) = (start, end);
        m_Trajectory.Timescale = m_Dust.TimeScale = timescale;
        m_Trajectory.Enabled = m_Head.Visible = true;
        m_Trajectory.Play();
        m_Dust.Play();
    }

    public void StopIfArrived()
    {
        if (!IsFlying || Vector2.DistanceSquared(Position, m_Trajectory.EndPosition) >= ArrivalDistanceSquared)
            return;
        m_Trajectory.Enabled = m_Head.Visible = false;
        // Only emission and the head end here; the view stays active.
        m_Dust.Stop();
    }
}
