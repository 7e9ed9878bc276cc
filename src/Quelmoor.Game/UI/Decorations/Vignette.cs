namespace Quelmoor.Game;

/// <summary>Darkens the corners of a scene, unsteadily, as if it were seen by candlelight.</summary>
public sealed class Vignette : Image
{
    public Vignette()
        : base("ui/vignette")
    {
        (Anchor, KeepAspect) = (Anchor.Fill, false);
        Add(new Flicker(speed: 2.4f, randomness: 3) { HaloAlpha = (0.82f, 1), HaloScale = 1 });
    }
}
