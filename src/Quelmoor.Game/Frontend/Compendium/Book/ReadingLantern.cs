/*
 * Stacks a flickering halo, the lantern, drifting motes and a moth. Update computes the moth's
 * whole pose from the unscaled clock and keeps nothing between frames, so changes to the game's
 * time scale do not affect its flight.
 */
namespace Quelmoor.Game;

/// <summary>The light that the book is read by, and the moth that has come to it.</summary>
sealed class ReadingLantern : Node
{
    const float WingBeat = 17;

    static readonly Vector2 s_Flame = new(0, 22);
    static readonly Vector2 s_Flight = new(70, 34);

    static readonly ParticleEffect s_Motes = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 4,
        Lifetime = (2, 4),
        Emitter = EmitterShape.Box,
        Area = new(150, 90),
        Direction = (-120, -60),
        Speed = (12, 34),
        Shape = ParticleShape.Glow,
        Size = (10, 22),
        Colors = [Theme.Focus, Theme.Cream],
    };

    readonly Image m_Moth = new(FieldBook.Art + "moth") { Floating = true };

    public ReadingLantern()
    {
        IgnoresPointer = true;
        Add(
            new Image(FieldBook.Art + "halo") { Floating = true, Position = s_Flame }.With(
                new Flicker(speed: 2.4f, randomness: 3)
            ),
            new Image(FieldBook.Art + "lantern"),
            Motes,
            m_Moth
        );
    }

    public Particles Motes { get; } = new(s_Motes) { PlaysOnEnable = true };

    protected override void Update()
    {
        float t = (float)Time.UnscaledNow;
        // X swings between -70 and 70. The shift of 1.2 keeps y negative, between -74.8 and -6.8.
        m_Moth.Position = s_Flight * new Vector2(MathF.Sin(t * 0.9f), MathF.Sin(t * 1.7f) - 1.2f);
        // The cosine matches the sideways speed, so the tilt peaks at 28 in mid-swing and is zero
        // at the turns.
        m_Moth.Rotation = 28 * MathF.Cos(t * 0.9f);
        m_Moth.Scale = new(0.7f + 0.3f * MathF.Sin(t * WingBeat), 1);
    }
}
