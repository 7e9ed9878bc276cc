namespace Quelmoor.Game;

/// <summary>One set of particles in an effect, and where it stands from the effect's middle.</summary>
public readonly record struct VFXLayer(ParticleEffect Effect, Vector2 Offset = default, bool Mirrored = false)
{
    public static implicit operator VFXLayer(ParticleEffect effect) => new(effect);
}

/// <summary>The look of one kind of effect: its layers, back to front.</summary>
public sealed class VFXTemplate(params VFXLayer[] layers)
{
    public IReadOnlyList<VFXLayer> Layers => layers;

    /// <summary>Until the last particle is gone.</summary>
    public float Duration { get; } = layers.Max(layer => layer.Effect.Duration + layer.Effect.Lifetime.Max);

    public bool UseCombatTimescale { get; init; } = true;
}
