namespace Quelmoor.Engine;

public enum FontWeight
{
    SemiBold,

    /// <summary>Also what the bold tag gives.</summary>
    ExtraBold,
}

/// <summary>How a text looks where no tag says otherwise.</summary>
public sealed record TextStyle(FontWeight Weight, float Size, Color Color)
{
    public TextOutline Outline { get; init; }

    /// <summary>From one line to the next, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.3f;
}

/// <summary>A rim around the letters. It takes no room in the layout.</summary>
/// <param name="Ratio">How far it shows beyond a letter, as a fraction of the text's size: an eighth is a strong one.</param>
public readonly record struct TextOutline(float Ratio, Color Color);
