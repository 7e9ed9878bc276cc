/*
 * Holds the state of a single particle and works out its motion and look. Spawn rolls the start
 * values from the effect and carries them into the particle's space, Move steps them on, and
 * ParticleBatch reads ColorNow and RadiansNow to draw. Life must stay within 0 to 1 while it is
 * drawn, as ColorNow picks its stops by it.
 */
namespace Quelmoor.Engine;

struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Size;
    public float Age;
    public float Lifetime;
    public Color Color;

    public readonly float Life => Age / Lifetime;

    /// <param name="toSpace">From around the emitter's middle to the space that the particle lives in.</param>
    public static Particle Spawn(ParticleEffect effect, Matrix3x2 toSpace)
    {
        var offset =
            effect.Area
            / 2
            * effect.Emitter switch
            {
                EmitterShape.Ring => GlobalRandom.OnUnitCircle,
                EmitterShape.Box => new(GlobalRandom.Range(-1f, 1f), GlobalRandom.Range(-1f, 1f)),
                _ => GlobalRandom.InsideUnitCircle,
            };
        // In the exact middle there is no way outward, and normalising a zero vector gives NaN, so
        // the heading is random.
        var heading =
            effect.Direction is { } direction ? Vector2.UnitX.Turned(direction.Draw())
            : offset == default ? GlobalRandom.OnUnitCircle
            : Vector2.Normalize(offset);
        return new()
        {
            Position = Vector2.Transform(offset, toSpace),
            Velocity = Vector2.TransformNormal(heading * effect.Speed.Draw(), toSpace),
            Rotation = effect.Rotation.Draw(),
            Spin = effect.Spin.Draw(),
            Size = effect.Size.Draw() * MathF.Sqrt(Math.Abs(toSpace.GetDeterminant())),
            Lifetime = effect.Lifetime.Draw(),
            Color = effect.Colors[GlobalRandom.Range(0, effect.Colors.Length)],
        };
    }

    // The exact solution for a constant pull and drag, so that an effect has one shape at any speed of play.
    public void Move(ParticleEffect effect, float seconds)
    {
        Age += seconds;
        Rotation += Spin * seconds;
        if (effect.Drag <= 0)
        {
            // Needs the velocity from before the step, so it comes first: from rest, a pull of 10
            // moves it by 20 in two seconds.
            Position += (Velocity + effect.Gravity * seconds / 2) * seconds;
            Velocity += effect.Gravity * seconds;
            return;
        }
        // The velocity at which drag cancels gravity. The gap to it shrinks exponentially, and
        // this step takes the lost part off.
        var terminal = effect.Gravity / effect.Drag;
        var lost = (Velocity - terminal) * (1 - MathF.Exp(-effect.Drag * seconds));
        Position += terminal * seconds + lost / effect.Drag;
        Velocity -= lost;
    }

    public readonly Color ColorNow(ParticleEffect effect)
    {
        var stops = effect.ColorOverLife;
        // With three stops, a life of 0.75 gives 1.5, halfway between stops 1 and 2; a life of 1
        // gives the last stop twice.
        float place = Life * (stops.Length - 1);
        var color = Color * Color.Lerp(stops[(int)place], stops[(int)MathF.Ceiling(place)], place % 1);
        return color.WithAlpha(color.A * effect.AlphaOverLife.Evaluate(Life));
    }

    public readonly float RadiansNow(ParticleEffect effect) =>
        float.DegreesToRadians(Rotation) + (effect.FacesMotion ? MathF.Atan2(Velocity.Y, Velocity.X) : 0);
}
