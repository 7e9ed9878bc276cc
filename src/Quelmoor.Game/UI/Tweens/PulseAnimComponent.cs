namespace Quelmoor.Game;

/// <summary>Wobbles its node on demand. A pulse that is cut short by hiding leaves no trace when the node returns.</summary>
public sealed class PulseAnimComponent : Behaviour
{
    Vector2 m_InitialScale;
    Routine m_PulseRoutine;

    public float Scale { get; init; } = 1;
    public float Ratio { get; init; } = 0.35f;
    public float Duration { get; init; } = 0.3f;
    public float Speed { get; init; } = 40;

    /// <summary>The node is swollen for the moment, and will settle back to its own size.</summary>
    public bool IsPulsing => m_PulseRoutine.IsRunning;

    public void Pulse()
    {
        if (IsLive)
            RestartRoutine(ref m_PulseRoutine, AnimationHelpers.PulseRoutine(Node, Scale, Ratio, Duration, Speed));
    }

    protected override void OnCreate() => m_InitialScale = Node.Scale;

    protected override void OnEnable() => Node.Scale = m_InitialScale;
}
