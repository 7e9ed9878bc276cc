using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Makes the pictures of what has come to life or into sight since the last frame was drawn, on other threads and all
/// at once: made one after another as a frame reached each, a screen's or a popup's would hold that frame up by as many
/// times as it has pictures. What lacks any is held back, undrawn, until they are ready, for a few frames at most.
/// What is faded out is foreseen as it will look once it fades in.
/// </summary>
sealed class Foresight(IHost host, FigureSteps figures)
{
    // About as long as a frame that makes a popup's pictures on one thread would have taken.
    const int MostFramesHeld = 6;

    readonly List<Node> m_Appeared = [];
    readonly List<Node> m_Changed = [];
    readonly List<(Node Node, List<Task> Work, List<FigurePicture> Figures, long Since)> m_Held = [];
    readonly Nowhere m_Nowhere = new();
    long m_Round;

    /// <summary>Each thing that came into sight, as it is first drawn unseen.</summary>
    public event Action<Node>? Foreseen;

    public void Appeared(Node node)
    {
        if (!host.ShowsEveryFrame)
            return;
        m_Appeared.Add(node);
        node.IsComing = true;
    }

    /// <summary>
    /// Something already in sight that is to show another picture has that made on other threads too, but is never held
    /// back: it goes on showing, and a frame that reaches the picture before it is ready waits for it. Behind a cover,
    /// that is before the cover lifts.
    /// </summary>
    public void Changed(Node node)
    {
        if (host.ShowsEveryFrame)
            m_Changed.Add(node);
    }

    /// <summary>What appeared or changed in a frame that was not drawn is left to the frames that draw it.</summary>
    public void Forget()
    {
        Arrived();
        m_Changed.Clear();
    }

    /// <param name="context">The frame's, on the window's canvas in the stage's units.</param>
    /// <param name="mayHold">False for the first frame, which shows all that it has as soon as it can.</param>
    public void Foresee(in DrawContext context, RasterCache rasters, bool mayHold)
    {
        var canvas = context.Canvas;
        rasters.TakeUpForeseen(canvas);
        if (m_Held.Count > 0)
            Release(rasters);
        if (m_Appeared.Count == 0 && m_Changed.Count == 0)
            return;

        m_Round++;
        var nowhere = m_Nowhere.Over(canvas);
        var seen = context with { Canvas = nowhere, Alpha = 1, Handover = null, Still = null, Foreseeing = true };
        rasters.BeginForesight(canvas);
        try
        {
            foreach (var node in m_Appeared)
            {
                bool drawn = Foresee(node, seen, canvas.TotalMatrix);
                if (drawn)
                    Foreseen?.Invoke(node);
                if (!drawn)
                    continue;
                var (work, pictures) = (rasters.TakeAsked(), figures.TakeAsked());
                if (work is not null || pictures is not null)
                {
                    node.IsHeldBack = true;
                    m_Held.Add((node, work ?? [], pictures ?? [], Time.Frame));
                }
            }
            foreach (var node in m_Changed)
            {
                if (!Foresee(node, seen, canvas.TotalMatrix))
                    continue;
                rasters.ForgetAsked();
                figures.ForgetAsked();
            }
        }
        finally
        {
            Arrived();
            m_Changed.Clear();
            rasters.EndForesight();
        }
        if (!mayHold)
            Release(rasters, all: true);
    }

    // Each is now either drawn or held back, or else waits for what hides it to show.
    void Arrived()
    {
        foreach (var node in m_Appeared)
            node.IsComing = false;
        m_Appeared.Clear();
    }

    /// <summary>Whether anything that has come into sight is not yet shown.</summary>
    public bool HoldsBack => m_Appeared.Count > 0 || m_Held.Count > 0;

    /// <summary>Whether all that has come into sight has been drawn with its pictures.</summary>
    public bool IsCaughtUp(RasterCache rasters) =>
        m_Appeared.Count == 0 && m_Changed.Count == 0 && m_Held.Count == 0 && !rasters.IsForeseeing;

    /// <returns>Whether the node was drawn where nothing is kept.</returns>
    bool Foresee(Node node, DrawContext seen, SKMatrix toPixels)
    {
        float pixelsPerUnit = seen.PixelsPerUnit;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            // Once is enough for a subtree, and what is hidden above will be seen to when it shows.
            if (above.ForeseenIn == m_Round || !above.IsShown || above.IsFlat)
                return false;
            pixelsPerUnit *= above.OwnSettledScale;
        }
        if (node.ForeseenIn == m_Round || !node.IsLive)
            return false;
        node.ForeseenIn = m_Round;
        seen.Canvas.SetMatrix(toPixels);
        seen.Canvas.Concat(node.ParentToCanvas.ToSkia());
        Node? eclipse = null;
        node.DrawTree(seen with { PixelsPerUnit = pixelsPerUnit }, ref eclipse);
        return true;
    }

    // A node let go before its pictures are taken up waits, as it is drawn, for those that it draws.
    void Release(RasterCache rasters, bool all = false)
    {
        for (int i = m_Held.Count - 1; i >= 0; i--)
        {
            var (node, work, pictures, since) = m_Held[i];
            bool late = all || Time.Frame - since >= MostFramesHeld;
            bool ready = AllTakenUp(work, rasters) && !pictures.Exists(static picture => picture.IsFirstComing);
            if (node.IsLive && !late && !ready)
                continue;
            node.IsHeldBack = false;
            m_Held.RemoveAt(i);
        }
    }

    static bool AllTakenUp(List<Task> work, RasterCache rasters)
    {
        foreach (var task in work)
        {
            if (!rasters.IsTakenUp(task))
                return false;
        }
        return true;
    }
}
