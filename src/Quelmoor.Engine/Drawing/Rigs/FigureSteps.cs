using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// The figures whose next pose is being made on other threads. Each is taken up at the start of the first frame after
/// it is there, before anything else is drawn.
/// </summary>
sealed class FigureSteps
{
    readonly List<FigurePicture> m_Coming = [];
    readonly List<FigurePicture> m_Asked = [];

    public void Coming(FigurePicture picture) => m_Coming.Add(picture);

    /// <summary>A first picture that something foreseen asked for.</summary>
    public void Asked(FigurePicture picture) => m_Asked.Add(picture);

    /// <summary>The first pictures asked for since this was last asked; null if none.</summary>
    public List<FigurePicture>? TakeAsked() => m_Asked.TakeAll();

    public void ForgetAsked() => m_Asked.Clear();

    /// <summary>How many figures' poses are on their way.</summary>
    public int Count => m_Coming.Count;

    /// <summary>Whether any figure's first picture is on its way.</summary>
    public bool IsFirstComing => m_Coming.Exists(static picture => picture.IsFirstComing);

    /// <summary>Before a frame is drawn.</summary>
    /// <param name="target">The window's canvas.</param>
    public void TakeUp(SKCanvas target)
    {
        int kept = 0;
        for (int i = 0; i < m_Coming.Count; i++)
        {
            var picture = m_Coming[i];
            // As in the tree, a figure that fails to draw is logged and the frame goes on.
            bool done = true;
            try
            {
                done = picture.TakeUp(target);
            }
            catch (Exception exception)
            {
                Log.Error(exception, "Failed to take up a figure's pose");
            }
            if (!done)
                m_Coming[kept++] = picture;
        }
        m_Coming.RemoveRange(kept, m_Coming.Count - kept);
    }
}
