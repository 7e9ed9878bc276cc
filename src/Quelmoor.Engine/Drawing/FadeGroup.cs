namespace Quelmoor.Engine;

/// <summary>
/// Makes overlapping shapes fade as one, instead of showing through each other: draw them with <see cref="Context"/>
/// before disposing of the group. It costs nothing while they are opaque.
/// </summary>
public readonly ref struct FadeGroup
{
    readonly int m_Saved;

    public FadeGroup(in DrawContext context, Rect bounds)
    {
        var canvas = context.Canvas;
        m_Saved =
            context.Alpha < 1
                ? canvas.SaveLayer(bounds.Inset(-2).ToSkia(), Paints.Fill(context.Faded(Color.White)))
                : canvas.Save();
        Context = context with { Alpha = 1 };
    }

    public DrawContext Context { get; }

    public void Dispose() => Context.Canvas.RestoreToCount(m_Saved);
}
