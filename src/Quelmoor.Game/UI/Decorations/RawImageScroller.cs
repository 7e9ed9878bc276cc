namespace Quelmoor.Game;

/// <summary>Slides the tiles of the image that it is attached to. Speeds are in tiles a second.</summary>
public sealed class RawImageScroller(float horizontalSpeed, float verticalSpeed) : Behaviour
{
    protected override void Update()
    {
        var image = (Image)Node;
        var scroll = image.Scroll + new Vector2(horizontalSpeed, verticalSpeed) * Time.Delta;
        image.Scroll = new(scroll.X % 1, scroll.Y % 1);
    }
}
