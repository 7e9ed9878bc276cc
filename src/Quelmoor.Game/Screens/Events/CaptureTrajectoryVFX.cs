/*
 * Sends five particle trails from one node to a unit's card, each steered by its own trajectory.
 * The constructor builds the trails once and leaves the node inactive, and Play sets their ends
 * and starts them again. Update stops each trail near its goal and switches the whole node off
 * when the time is up.
 */
namespace Quelmoor.Game;

/// <summary>Sparks that scatter from a recruit and home in on its place in the squad panel.</summary>
public sealed class CaptureTrajectoryVFX : Node
{
    const int SparkCount = 5;
    const float Duration = 2.2f;
    const float ArrivalDistance = 0.32f * Camera.WorldUnit;

    static readonly ParticleEffect s_Trail = new()
    {
        Loops = true,
        Rate = 70,
        Lifetime = (0.3f, 0.55f),
        Area = new(16),
        Speed = (10, 60),
        Sprite = "effects/sparkle",
        Size = (24, 48),
        SizeOverLife = new((0, 1), (1, 0.2f)),
        Spin = (-200, 200),
        Colors = [Theme.Cream, Theme.Focus, Motifs.Frost],
        InWorldSpace = true,
    };

    /// <summary>
    /// Each path is a child of its trail, and the pair is kept so that Update can compare where one
    /// is with where the other ends.
    /// </summary>
    readonly List<(Particles Trail, VelocityBasedTrajectory Path)> m_Sparks = [];
    float m_Elapsed;

    public CaptureTrajectoryVFX()
    {
        (Active, Anchor, Floating, IgnoresPointer, DrawLayer) = (false, Anchor.Fill, true, true, DrawOrder.QuickAction);
        for (int i = 0; i < SparkCount; i++)
        {
            // The weights run 5, 5.5, 6, 6.5 and 7, so no two sparks share a path's settings.
            // Dividing by a whole 2 would give 5, 5, 6, 6 and 7.
            var path = new VelocityBasedTrajectory
            {
                Impulse = 1300,
                WeightFactor = 5 + i / 2f,
                Speed = 3,
            };
            m_Sparks.Add((new Particles(s_Trail).CenteredOn(0, 0).With(path), path));
            Add(m_Sparks[i].Trail);
        }
    }

    /// <summary>Flies to the card of a squad unit, if it has one.</summary>
    public void Play(Node from, InstanceID unitID)
    {
        // Leaves before anything is activated, so a unit without a card shows no sparks.
        if (GameManager.Instance.PlayerManagement.GetUnitView(unitID) is not { } card)
            return;
        (Active, m_Elapsed) = (true, 0);
        foreach (var (trail, path) in m_Sparks)
        {
            // Both ends are converted from the canvas to this node's space, the one in which
            // Update measures the distance.
            path.StartPosition = FromCanvas(from.CanvasRect.Center);
            path.EndPosition = FromCanvas(card.PortraitView.CanvasRect.Center);
            path.Play();
            trail.Play();
        }
    }

    public void Stop() => Active = false;

    protected override void Update()
    {
        foreach (var (trail, path) in m_Sparks)
        {
            // Stops only the spark that has arrived, while the others fly on.
            if (Vector2.Distance(trail.Position, path.EndPosition) < ArrivalDistance)
                trail.Stop();
        }
        m_Elapsed += Time.Delta;
        // Ends the effect after 2.2 seconds, even if a spark has not come within the arrival
        // distance.
        if (m_Elapsed > Duration)
            Stop();
    }
}
