using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>
/// Plays an effect from the node's middle. Playing and stopping reach the particle nodes among its children, so a
/// layered effect is one node with others in it. Disabling it stops and clears it.
/// </summary>
public class Particles(ParticleEffect effect) : Node
{
    const float PrewarmStep = 1 / 15f;

    readonly List<Particle> m_Particles = [];
    float m_Clock;
    float m_Owed;
    bool m_IsCold;

    public ParticleEffect Effect { get; } = effect;

    public bool PlaysOnEnable { get; set; }

    /// <summary>Multiplies every particle's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the rate at which it emits; bursts stay as they are.</summary>
    public float RateScale { get; set; } = 1;

    public float TimeScale { get; set; } = 1;

    /// <summary>Keeps going while the game is paused.</summary>
    public bool UsesUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    public int Count => m_Particles.Count;

    /// <summary>Whether it, or a child, is emitting or has particles left.</summary>
    public bool IsPlaying
    {
        get
        {
            bool playing = IsEmitting || Count > 0;
            for (int i = 0; i < Children.Count && !playing; i++)
                playing = Children[i] is Particles { IsPlaying: true };
            return playing;
        }
    }

    Matrix3x2 EmitterToSpace =>
        Matrix3x2.CreateTranslation(Size / 2) * (Effect.InWorldSpace ? LocalToWorld : Matrix3x2.Identity);

    /// <summary>Emits from the beginning, unless it is a loop that is already running. Live particles stay.</summary>
    public void Play()
    {
        if (!IsEmitting || !Effect.Loops)
            (IsEmitting, m_Clock, m_Owed, m_IsCold) = (true, 0, 0, Effect.Prewarm);
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as Particles)?.Play();
    }

    /// <param name="clear">Removes the live particles too, instead of letting them run out.</param>
    public void Stop(bool clear = false)
    {
        IsEmitting = m_IsCold = false;
        if (clear)
            m_Particles.Clear();
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as Particles)?.Stop(clear);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    // Late, so that particles are born where the node has been moved to in this frame.
    protected override void LateUpdate()
    {
        for (float warmed = 0; m_IsCold && warmed < Effect.Lifetime.Max; warmed += PrewarmStep)
            Simulate(PrewarmStep);
        m_IsCold = false;
        Simulate((UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * TimeScale);
    }

    protected override void Draw(in DrawContext context)
    {
        var toLocal = Matrix3x2.Identity;
        if (Count == 0 || (Effect.InWorldSpace && !Matrix3x2.Invert(LocalToWorld, out toLocal)))
            return;
        context.Canvas.Save();
        context.Canvas.Concat(toLocal.ToSkia());
        ParticleBatch.Draw(context, Effect, CollectionsMarshal.AsSpan(m_Particles), Tint);
        context.Canvas.Restore();
    }

    void Simulate(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
            particle.Move(Effect, seconds);
        if (IsEmitting)
            Emit(CountDue(seconds));
        m_Particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    int CountDue(float seconds)
    {
        float from = m_Clock;
        m_Clock += seconds;
        m_Owed += Effect.Rate * RateScale * (Effect.Loops ? seconds : Math.Min(m_Clock, Effect.Duration) - from);
        int due = (int)m_Owed;
        m_Owed -= due;
        foreach (var burst in Effect.Bursts)
            due += burst.Count * (TimesFired(burst, m_Clock) - TimesFired(burst, from));

        if (Effect.Loops)
            m_Clock %= Effect.Duration;
        else
            IsEmitting = m_Clock <= Effect.Duration;
        return due;
    }

    int TimesFired(Burst burst, float clock) =>
        clock <= burst.Time ? 0
        : Effect.Loops ? (int)MathF.Ceiling((clock - burst.Time) / Effect.Duration)
        : 1;

    void Emit(int count)
    {
        if (count == 0)
            return;
        var toSpace = EmitterToSpace;
        for (int i = 0; i < count && Count < Effect.MaxParticles; i++)
            m_Particles.Add(Particle.Spawn(Effect, toSpace));
    }
}
