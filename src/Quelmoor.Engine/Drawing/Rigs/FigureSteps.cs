namespace Quelmoor.Engine;

/// <summary>
/// The figures whose next pose is on its way to a picture. A pose wanted in a frame is put together after all else in
/// it is drawn. Each step that reads what the renderer drew in the frame before is taken before anything else is
/// drawn: by then the renderer has done that frame, and has nothing else in hand to finish first. Pictures shaded in
/// the last frame are copied out before those put together in it are shaded, since a copy would wait for the shading
/// that came before it.
/// </summary>
sealed class FigureSteps
{
    readonly List<FigurePicture> m_Wanted = [];
    readonly List<FigurePicture> m_Assembled = [];
    readonly List<FigurePicture> m_Shaded = [];
    readonly List<FigurePicture> m_AwaitingParts = [];
    readonly List<FigurePicture> m_Asked = [];

    public void Wanted(FigurePicture picture) => m_Wanted.Add(picture);

    public void Assembled(FigurePicture picture) => m_Assembled.Add(picture);

    /// <summary>A first pose, put together while its parts were still being made, to be put together again.</summary>
    public void AwaitParts(FigurePicture picture)
    {
        if (!m_AwaitingParts.Contains(picture))
            m_AwaitingParts.Add(picture);
    }

    /// <summary>A first picture that something foreseen asked for.</summary>
    public void Asked(FigurePicture picture) => m_Asked.Add(picture);

    /// <summary>The first pictures asked for since this was last asked; null if none.</summary>
    public List<FigurePicture>? TakeAsked() => m_Asked.TakeAll();

    public void ForgetAsked() => m_Asked.Clear();

    /// <summary>Whether any figure's first picture is on its way.</summary>
    public bool IsFirstComing =>
        m_AwaitingParts.Count > 0
        || m_Wanted.Exists(static picture => picture.IsFirstComing)
        || m_Assembled.Exists(static picture => picture.IsFirstComing)
        || m_Shaded.Exists(static picture => picture.IsFirstComing);

    /// <summary>Before a frame is drawn.</summary>
    public void Advance()
    {
        Take(m_Shaded, static picture => picture.TakeShaded(), null, "Failed to copy out a figure");
        Take(m_Assembled, static picture => picture.ShadeAssembled(), m_Shaded, "Failed to shade a figure");
        // Put together after the others are shaded, so that they are shaded in the next frame.
        for (int i = m_AwaitingParts.Count - 1; i >= 0; i--)
        {
            try
            {
                if (m_AwaitingParts[i].AssembleAwaited())
                    continue;
            }
            catch (Exception exception)
            {
                Log.Error(exception, "Failed to put a figure together");
            }
            m_AwaitingParts.RemoveAt(i);
        }
    }

    /// <summary>Once the frame has drawn all else.</summary>
    public void AssembleWanted() =>
        Take(m_Wanted, static picture => picture.AssembleWanted(), m_Assembled, "Failed to put a figure together");

    // Takes each picture a step, and those that are to take the next go on to its list.
    static void Take(
        List<FigurePicture> pictures,
        Func<FigurePicture, bool> step,
        List<FigurePicture>? next,
        string failure
    )
    {
        // As in the tree, a figure that fails to draw is logged and the frame goes on.
        foreach (var picture in pictures)
        {
            try
            {
                if (step(picture))
                    next?.Add(picture);
            }
            catch (Exception exception)
            {
                Log.Error(exception, failure);
            }
        }
        pictures.Clear();
    }
}
