using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>What a node draws with.</summary>
/// <param name="Canvas">Already in the node's local space.</param>
/// <param name="Alpha">The node's own alpha times that of all above it.</param>
/// <param name="PixelsPerUnit">The scale of the canvas in the window and of any scenery above, before other nodes' own.</param>
/// <param name="Handover">The frame's, while the canvas is the window's.</param>
public readonly record struct DrawContext(SKCanvas Canvas, float Alpha, float PixelsPerUnit, Handover? Handover = null)
{
    /// <summary>The frame's, to be told when a node that holds all before it still is reached.</summary>
    internal StillPicture? Still { get; init; }

    /// <summary>The frame's, while the canvas is the window's: pictures kept of parts of the tree that hold still.</summary>
    internal KeptPictures? Keeps { get; init; }

    /// <summary>Where only what comes before a node is drawn, what tells when that node is reached.</summary>
    internal DrawnUntil? Until { get; init; }

    /// <summary>Where nothing is drawn, for the pictures to be made: what is faded out is drawn as if it were not.</summary>
    internal bool Foreseeing { get; init; }

    /// <summary>A colour as it should be painted here.</summary>
    public SKColorF Faded(Color color) => color.WithAlpha(color.A * Alpha).ToSkia();
}
