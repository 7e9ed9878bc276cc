namespace Quelmoor.Game;

/// <summary>
/// The few movements that every effect is composed of. Drawings are named within art/effects; white ones take the
/// colours given. Like cut paper, things shrink away sooner than they fade.
/// </summary>
static class Motifs
{
    public const float Up = -90;
    public const float Down = 90;

    public static readonly Vector2 Head = new(0, -90);
    public static readonly Vector2 Feet = new(0, 95);

    public static readonly Color Lime = Color.Hex(0xa8e07a);
    public static readonly Color Frost = Color.Hex(0xbfe8fa);
    public static readonly Color Lilac = Color.Hex(0xb894f0);
    public static readonly Color Pink = Color.Hex(0xf59ad6);
    public static readonly Color Crimson = Color.Hex(0xe2505a);
    public static readonly Color Stone = Color.Hex(0xb0aabf);

    public static readonly Curve Late = new((0.75f, 1), (1, 0));
    public static readonly Curve Swell = new((0, 0), (0.2f, 1), (0.7f, 0.9f), (1, 0));

    static readonly Curve s_Pop = new((0, 0.35f), (0.16f, 1.12f), (0.35f, 1), (1, 0.94f));
    static readonly Curve s_Dwindle = new((0, 0.6f), (0.15f, 1), (0.6f, 0.85f), (1, 0));
    static readonly Curve s_Spread = new((0, 0.2f), (0.35f, 0.8f), (1, 1));
    static readonly Vector2 s_Body = new(190, 130);

    /// <summary>One drawing that pops up, holds and fades.</summary>
    public static ParticleEffect Stamp(string art, float size, float seconds, params Color[] colors) =>
        Of(art, size, seconds, colors) with
        {
            Bursts = [new(1)],
            SizeOverLife = s_Pop,
            AlphaOverLife = Late,
        };

    /// <summary>One drawing that widens as it fades.</summary>
    public static ParticleEffect Wave(string art, float size, float seconds, Color color) =>
        Stamp(art, size, seconds, color) with
        {
            SizeOverLife = s_Spread,
            AlphaOverLife = new((0.45f, 1), (1, 0)),
        };

    /// <summary>A handful flung outward, each pointing the way it flies.</summary>
    /// <param name="reach">About how far the fastest get.</param>
    public static ParticleEffect Spray(string art, int count, float size, float reach, params Color[] colors)
    {
        const float drag = 7;
        return Of(art, (size * 0.7f, size), (0.35f, 0.55f), colors) with
        {
            Bursts = [new(count)],
            Emitter = EmitterShape.Ring,
            Area = new(50),
            Speed = (reach * drag * 0.6f, reach * drag),
            Drag = drag,
            FacesMotion = true,
            SizeOverLife = s_Dwindle,
        };
    }

    /// <summary>A handful thrown up, to spin and fall.</summary>
    public static ParticleEffect Toss(string art, int count, float size, params Color[] colors) =>
        Spray(art, count, size, 0, colors) with
        {
            Direction = (Up - 70, Up + 70),
            Speed = (450, 850),
            Gravity = new(0, 2000),
            Drag = 1.5f,
            Lifetime = (0.5f, 0.7f),
            FacesMotion = false,
            Rotation = (0, 360),
            Spin = (-400, 400),
        };

    /// <summary>A handful drawn in from all around.</summary>
    public static ParticleEffect Gather(string art, int count, float size, params Color[] colors) =>
        Spray(art, count, size, 0, colors) with
        {
            Area = new(360),
            Speed = (-640, -520),
            Drag = 2,
            Lifetime = (0.28f, 0.36f),
        };

    /// <summary>Several that appear one after another over the body, and rise; or sink, at a negative speed.</summary>
    public static ParticleEffect Rise(string art, int count, float size, float speed, params Color[] colors)
    {
        const float seconds = 0.3f;
        return Of(art, (size * 0.7f, size), (0.5f, 0.65f), colors) with
        {
            Duration = seconds,
            Bursts = [new(2)],
            Rate = (count - 2) / seconds,
            Emitter = EmitterShape.Box,
            Area = s_Body,
            Direction = Up,
            Speed = (speed * 0.7f, speed),
            SizeOverLife = Swell,
        };
    }

    /// <summary>A thin endless <see cref="Rise"/>, which must not hide the unit.</summary>
    public static ParticleEffect Linger(string art, float rate, float size, float speed, params Color[] colors) =>
        Rise(art, 0, size, speed, colors) with
        {
            Loops = true,
            Duration = 1 / rate,
            Bursts = [new(1)],
            Rate = 0,
            Lifetime = (1.1f, 1.4f),
        };

    extension(ParticleEffect effect)
    {
        public ParticleEffect After(float seconds) =>
            effect with
            {
                Duration = effect.Duration + seconds,
                Bursts = [.. effect.Bursts.Select(burst => burst with { Time = burst.Time + seconds })],
            };

        /// <summary>Darts so far in a direction, and slows to a stop.</summary>
        public ParticleEffect Sliding(float direction, float distance, float drag = 12) =>
            effect with
            {
                Direction = direction,
                Speed = distance * drag,
                Drag = drag,
            };

        public ParticleEffect Turned(float degrees, float spin = 0) => effect with { Rotation = degrees, Spin = spin };

        public ParticleEffect Tumbling(float spin) =>
            effect with
            {
                FacesMotion = false,
                Rotation = (0, 360),
                Spin = (-spin, spin),
            };

        public ParticleEffect Upright() => effect with { FacesMotion = false };

        public ParticleEffect Within(float width, float height) => effect with { Area = new(width, height) };

        public ParticleEffect Every(float seconds) => effect with { Loops = true, Duration = seconds };

        public VFXLayer At(Vector2 offset) => new(effect, offset);

        public VFXLayer At(float x, float y) => new(effect, new(x, y));

        /// <summary>The layer and its mirror image on the other side.</summary>
        public VFXLayer[] Paired(float x, float y) => [new(effect, new(x, y)), new(effect, new(-x, y), Mirrored: true)];
    }

    static ParticleEffect Of(string art, Between size, Between lifetime, Color[] colors) =>
        new()
        {
            Sprite = "effects/" + art,
            Size = size,
            Lifetime = lifetime,
            Duration = 0.01f,
            Colors = colors.Length > 0 ? colors : [Color.White],
            AlphaOverLife = Curve.One,
        };
}
