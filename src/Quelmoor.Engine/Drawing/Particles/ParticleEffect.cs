namespace Quelmoor.Engine;

/// <summary>A number drawn anew for each particle. Write it as one number, or as a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) pair) => new(pair.Min, pair.Max);

    public float Draw() => GlobalRandom.Range(Min, Max);
}

/// <summary>So many particles at once, so many seconds into an effect.</summary>
public readonly record struct Burst(int Count, float Time = 0);

public enum EmitterShape
{
    Ellipse,
    Ring,
    Box,
}

/// <summary>All that <see cref="Particles"/> need to be told. Times are in seconds; angles in degrees, clockwise from right.</summary>
public sealed record ParticleEffect
{
    /// <summary>How long it emits, or how often its bursts come round if it loops.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Begins as if it had long been playing.</summary>
    public bool Prewarm { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public Burst[] Bursts { get; init; } = [];
    public int MaxParticles { get; init; } = 256;
    public Between Lifetime { get; init; } = 1;

    public EmitterShape Emitter { get; init; }

    /// <summary>The size of the shape that particles are born in, around the node's middle.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Unset, particles fly away from the middle; a negative speed draws them in.</summary>
    public Between? Direction { get; init; }

    public Between Speed { get; init; }
    public Vector2 Gravity { get; init; }

    /// <summary>The rate at which speed is lost: at 1, about a third is left after a second.</summary>
    public float Drag { get; init; }

    public Between Rotation { get; init; }
    public Between Spin { get; init; }

    /// <summary>Turns each particle's right side the way it flies.</summary>
    public bool FacesMotion { get; init; }

    public ParticleShape Shape { get; init; }

    /// <summary>The key of a drawing to show in place of the shape.</summary>
    public string? Sprite { get; init; }

    /// <summary>A particle's width.</summary>
    public Between Size { get; init; } = 16;

    public Curve SizeOverLife { get; init; } = Curve.One;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Spread evenly over a particle's life, and multiplied with its own colour.</summary>
    public Color[] ColorOverLife { get; init; } = [Color.White];

    public Curve AlphaOverLife { get; init; } = new((0.6f, 1), (1, 0));

    /// <summary>Adds light to what is behind, instead of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>Particles stay where they were born when the node moves on: in the camera's world, or else on the canvas.</summary>
    public bool InWorldSpace { get; init; }
}
