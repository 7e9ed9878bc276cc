namespace Quelmoor.Engine;

/// <summary>
/// Makes overlapping shapes fade as one, instead of showing through each other: draw them with <see cref="Context"/>
/// before disposing of the group. It costs nothing while they are nearly opaque.
/// </summary>
public readonly ref struct FadeGroup
{
    // A layer is a render pass of its own, and through so slight a fade an overlap hardly shows.
    const float NearlyOpaque = 0.75f;

    readonly int m_Saved;

    public FadeGroup(in DrawContext context, Rect bounds)
    {
        var canvas = context.Canvas;
        bool isLayered = WouldLayer(context);
        m_Saved = isLayered
            ? canvas.SaveLayer(bounds.Inset(-2).ToSkia(), Paints.Fill(context.Faded(Color.White)))
            : canvas.Save();
        Context = isLayered ? context with { Alpha = 1 } : context;
    }

    public DrawContext Context { get; }

    /// <summary>Whether a group here costs a layer, which a drawing that fades often had better avoid.</summary>
    public static bool WouldLayer(in DrawContext context) => context.Alpha < NearlyOpaque;

    public void Dispose() => Context.Canvas.RestoreToCount(m_Saved);
}
