namespace Quelmoor.Game;

/// <summary>Content names a drawing by its key; the screens draw it as the sprite of that name.</summary>
public static class ArtKeyExtensions
{
    public static Sprite? ToSprite(this ArtKey? key) => key?.Name;
}
