namespace Quelmoor.Game;

public enum UnlockSpriteType
{
    Simple,
    MapEvent,
    MapDiscover,
    TrialMode,
    TrialUnlock,
}

/// <summary>One picture of an unlock's popup.</summary>
public readonly record struct UnlockSprite(UnlockSpriteType Type, Sprite? Sprite = null, string Text = "")
{
    /// <summary>It is cut square out of a larger drawing, so its edges need covering.</summary>
    public bool IsCropped { get; init; }

    public static UnlockSprite Simple(Sprite? sprite) => new(UnlockSpriteType.Simple, sprite);

    public static UnlockSprite MapEvent(ArtKey? picture) => new(UnlockSpriteType.MapEvent, picture.ToSprite());

    public static UnlockSprite MapDiscover(Sprite? map) => new(UnlockSpriteType.MapDiscover, map);

    public static UnlockSprite TrialMode(string level) => new(UnlockSpriteType.TrialMode, Text: level);

    public static UnlockSprite TrialUnlock() => new(UnlockSpriteType.TrialUnlock);
}
