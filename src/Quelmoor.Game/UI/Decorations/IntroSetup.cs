namespace Quelmoor.Game;

/// <summary>A ring of glyphs: its children, each with its top outwards.</summary>
public sealed class IntroSetup(float radius, params IReadOnlyList<Sprite?> glyphs) : Node
{
    /// <summary>Spreads the children anticlockwise, from the right.</summary>
    public void Setup()
    {
        foreach (var (index, child) in Children.Index())
        {
            float degrees = -360f * index / Children.Count;
            (child.Position, child.Rotation) = (new Vector2(radius, 0).Turned(degrees), degrees + 90);
        }
    }

    public void RandomGlyph()
    {
        if (glyphs.Count == 0)
            return;
        foreach (var image in Children.OfType<Image>())
            image.Sprite = glyphs[GlobalRandom.Range(0, glyphs.Count)];
    }
}
