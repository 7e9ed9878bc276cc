namespace Quelmoor.Game;

/// <summary>One showing of an effect. It counts down its own life, and then goes back to its pool.</summary>
public sealed class VFXView : Node
{
    public const float Endless = -1;

    readonly Particles[] m_ParticleSystems;
    (VFXManager Manager, SceneObjectPool<VFXView> Pool) m_Home;
    float m_Elapsed;
    float m_Timescale;

    public VFXView(VFXTemplate template)
    {
        (Template, Size, Anchor, Floating) = (template, Vector2.Zero, Anchor.Center, true);
        m_ParticleSystems = [.. template.Layers.Select(ParticlesOf)];
        Add(m_ParticleSystems);
    }

    public VFXTemplate Template { get; }

    /// <summary>The life of this showing, in the effect's own seconds, or <see cref="Endless"/>.</summary>
    public float Duration { get; private set; }

    public void Init(VFXManager manager, SceneObjectPool<VFXView> pool, Vector2 position)
    {
        (m_Home, Position) = ((manager, pool), position);
        OverrideLifetime(Template.Duration);
        m_Timescale = Template.UseCombatTimescale ? OptionsManager.Instance.GetCombatTimescale() : 1;
        foreach (var particles in m_ParticleSystems)
            particles.TimeScale = m_Timescale;
    }

    /// <summary>Lets the live particles run out.</summary>
    public void StopEmitting() => Array.ForEach(m_ParticleSystems, static particles => particles.Stop());

    public void OverrideLifetime(float duration) => (m_Elapsed, Duration) = (0, duration);

    /// <summary>Plays from the middle of another node, and is hidden whenever that is.</summary>
    public void Follow(Node host)
    {
        host.Add(this);
        Position = Vector2.Zero;
    }

    /// <summary>Stops following, and stays where it is on the screen.</summary>
    public void Detach()
    {
        var place = CanvasPosition;
        m_Home.Manager.Add(this);
        CanvasPosition = place;
    }

    protected override void Update()
    {
        if (Duration < 0)
            return;
        m_Elapsed += Time.Delta * m_Timescale;
        if (m_Elapsed >= Duration)
            m_Home.Manager.OnVFXEnd(this, m_Home.Pool);
    }

    static Particles ParticlesOf(VFXLayer layer) =>
        new(layer.Effect)
        {
            PlaysOnEnable = true,
            Position = layer.Offset,
            Scale = new(layer.Mirrored ? -1 : 1, 1),
        };
}
