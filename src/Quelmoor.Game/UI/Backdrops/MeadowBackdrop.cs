namespace Quelmoor.Game;

/// <summary>Grass and far mountains under drifting clouds. Each layer is cropped to what it paints.</summary>
public sealed class MeadowBackdrop : Node
{
    const string Art = "backdrops/meadow/";

    public MeadowBackdrop()
    {
        Anchor = Anchor.Fill;
        ChildAnchor = Anchor.TopLeft;
        Add(
            new Image(Art + "sky"),
            Cloud(new(150, 100), scale: 1.2f),
            Cloud(new(650, 80), scale: 0.7f),
            Cloud(new(1230, 135), scale: 1),
            Cloud(new(1630, 85), scale: 0.8f),
            new Image(Art + "hills") { Position = new(0, 150) },
            new Image(Art + "ground") { Anchor = Anchor.BottomLeft },
            new Image(Art + "fronds") { Anchor = Anchor.BottomLeft, Width = 280 },
            new Image(Art + "fronds")
            {
                Anchor = Anchor.BottomRight,
                Width = 280,
                FlipX = true,
            }
        );
    }

    // The larger a cloud, the nearer it is, and the faster it passes.
    static Image Cloud(Vector2 position, float scale) =>
        new Image(Art + "cloud") { Position = position, Width = 304 * scale }.With(
            new ParallaxHorizontalScroll(speed: 14 * scale)
        );
}
