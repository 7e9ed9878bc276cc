namespace Quelmoor.Game;

/// <summary>Flings its node off in a random direction, then steers it home to a position.</summary>
public sealed class VelocityBasedTrajectory : Behaviour
{
    Vector2 m_Velocity;

    public Vector2 StartPosition { get; set; }
    public Vector2 EndPosition { get; set; }

    /// <summary>The speed that it sets off at.</summary>
    public float Impulse { get; set; }

    /// <summary>How quickly it gives in to the steering.</summary>
    public float WeightFactor { get; set; }

    /// <summary>The speed that it steers for, as a multiple of the distance left.</summary>
    public float Speed { get; set; }
    public float Timescale { get; set; } = 1;

    public void Play() => (m_Velocity, Node.Position) = (GlobalRandom.OnUnitCircle * Impulse, StartPosition);

    protected override void Update()
    {
        float delta = Time.Delta * Timescale;
        m_Velocity = Vector2.Lerp(
            m_Velocity,
            (EndPosition - Node.Position) * Speed,
            AnimationHelpers.Approach(WeightFactor, delta)
        );
        Node.Position += m_Velocity * delta;
    }
}
