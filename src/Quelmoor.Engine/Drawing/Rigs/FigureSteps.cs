namespace Quelmoor.Engine;

/// <summary>
/// The figures whose next pose is on its way to a picture. Each step that reads what the renderer drew in the frame
/// before is taken before anything else is drawn: by then the renderer has done that frame, and has nothing else in
/// hand to finish first. Pictures shaded in the last frame are copied out before those put together in it are shaded,
/// since a copy would wait for the shading that came before it.
/// </summary>
sealed class FigureSteps
{
    readonly List<FigurePicture> m_Assembled = [];
    readonly List<FigurePicture> m_Shaded = [];

    public void Assembled(FigurePicture picture) => m_Assembled.Add(picture);

    /// <summary>Before a frame is drawn.</summary>
    public void Advance()
    {
        // As in the tree, a figure that fails to draw is logged and the frame goes on.
        foreach (var picture in m_Shaded)
        {
            try
            {
                picture.TakeShaded();
            }
            catch (Exception exception)
            {
                Log.Error(exception, "Failed to copy out a figure");
            }
        }
        m_Shaded.Clear();
        foreach (var picture in m_Assembled)
        {
            try
            {
                if (picture.ShadeAssembled())
                    m_Shaded.Add(picture);
            }
            catch (Exception exception)
            {
                Log.Error(exception, "Failed to shade a figure");
            }
        }
        m_Assembled.Clear();
    }
}
