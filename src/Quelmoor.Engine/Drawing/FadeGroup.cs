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
        bool isLayered = context.Alpha < NearlyOpaque;
        m_Saved = isLayered
            ? canvas.SaveLayer(bounds.Inset(-2).ToSkia(), Paints.Fill(context.Faded(Color.White)))
            : canvas.Save();
        Context = isLayered ? context with { Alpha = 1 } : context;
    }

    public DrawContext Context { get; }

    public void Dispose() => Context.Canvas.RestoreToCount(m_Saved);
}
