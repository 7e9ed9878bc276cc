namespace Quelmoor.Game;

/// <summary>
/// A map's country, from the three drawings in its folder: the `land`, a `mote` that fills the air, and a `flier` that
/// crosses it now and then.
/// </summary>
public sealed class MapScenery : Node
{
    public MapScenery(string folder)
    {
        var land = new Image($"{folder}/land");
        var size = land.Sprite!.Size;
        (Size, Clips) = (size, true);
        Add(
            land,
            new Particles(Motes($"{folder}/mote", size)) { PlaysOnEnable = true },
            Flier($"{folder}/flier", height: 0.16f * size.Y, speed: 34, scale: 1),
            Flier($"{folder}/flier", height: 0.72f * size.Y, speed: 22, scale: 0.7f)
        );
    }

    static ParticleEffect Motes(string sprite, Vector2 area) =>
        new()
        {
            Sprite = sprite,
            Loops = true,
            Prewarm = true,
            Rate = 4,
            Lifetime = (4, 7),
            Emitter = EmitterShape.Box,
            Area = area,
            Direction = (-100, -20),
            Speed = (8, 24),
            Rotation = (0, 360),
            Spin = (-40, 40),
            Size = (12, 22),
            AlphaOverLife = Curve.Through(0, 1, 1, 0),
        };

    Image Flier(string sprite, float height, float speed, float scale) =>
        new Image(sprite)
        {
            Anchor = Anchor.TopLeft,
            Position = new(GlobalRandom.Range(0, Size.X), height),
            Scale = new(scale),
        }.With(new ParallaxHorizontalScroll(speed));
}
