using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Pictures kept of parts of the tree whose look has held for a while, each drawn in place of all the nodes of its part
/// for as long as that look holds, where it was: a panel of a hundred nodes costs one draw. Without a graphics card, it is
/// the drawing of every node on every frame that costs, and most of a screen holds still most of the time.
/// </summary>
/// <remarks>
/// A part is kept from the highest node whose look can be told (see <see cref="Node.SubtreeLook"/>), where enough of it
/// draws to be worth a picture. Its picture is made as the part is drawn, in the frame after it has held for so many, and
/// is dropped in the first frame that does not draw it. What it draws stands in for nothing of its own pixels: should
/// a sprite of it stand in for pixels still being made, it is drawn as ever and kept later.
/// </remarks>
sealed class KeptPictures : IDisposable
{
    // So many frames unchanged in look and in place before a part is kept, so that one that changes every little while
    // is not drawn twice at each change.
    const int SteadyFrames = 20;
    const int LongestWait = 16 * SteadyFrames;

    // A picture that lasts fewer times as long as its part waited for it was hardly worth drawing the part twice.
    const int LastingWaits = 4;

    // A picture costs a draw as large as the part: a part of a few nodes costs about as much drawn as it is.
    const int FewestDrawings = 6;

    // All the pictures together hold no more pixels than so many windows.
    const float WindowsOfPixels = 1.5f;

    // Making a picture draws its part twice in that frame.
    const int MostMadeAFrame = 1;

    readonly List<Node> m_Keepers = [];
    long m_Pixels;
    int m_MadeInFrame;
    long m_Frame = -1;
    long m_Pass;

    /// <summary>How many pictures are kept now.</summary>
    public int Count => m_Keepers.Count;

    /// <summary>Draws a node and all below it from its picture where it has one that will do, or makes one.</summary>
    /// <param name="context">As the node is reached, before its own place is applied.</param>
    /// <returns>Whether the node and all below it were drawn.</returns>
    public bool TryDraw(Node node, in DrawContext context)
    {
        if (context.Until is { InBands: true } || context.Foreseeing)
            return false;
        if (m_Frame != Time.Frame)
            (m_Frame, m_MadeInFrame) = (Time.Frame, 0);
        var (hash, told, drawings) = node.SubtreeLook(m_Pass);
        if (!told || drawings < FewestDrawings)
            return false;

        var canvas = context.Canvas;
        var clip = canvas.DeviceClipBounds;
        var key = new LookHash();
        key.Add(hash);
        key.Add(canvas.TotalMatrix);
        key.Add(new Rect(clip.Left, clip.Top, clip.Width, clip.Height));
        key.Add(context.Alpha);
        key.Add(context.PixelsPerUnit);

        var (lastKey, since, seen, wait) = node.Keeping;
        wait = Math.Max(wait, SteadyFrames);
        if (lastKey != key.Value || (seen != Time.Frame && seen != Time.Frame - 1))
        {
            // A part whose picture was soon out of date waits longer before the next, and one that held, less.
            if (node.KeptPicture is { Key: not 0, FrameMade: var made })
                wait = Time.Frame - made < wait * LastingWaits ? Math.Min(2 * wait, LongestWait) : SteadyFrames;
            since = Time.Frame;
        }
        node.Keeping = (key.Value, since, Time.Frame, wait);
        if (node.KeptPicture is { } kept && kept.Key == key.Value)
        {
            kept.Draw(canvas);
            return true;
        }
        if (Time.Frame - since < wait || m_MadeInFrame >= MostMadeAFrame)
            return false;
        Make(node, context, key.Value);
        return true;
    }

    /// <summary>Before a frame is drawn, which it may be more than once.</summary>
    public void BeginPass() => m_Pass++;

    /// <summary>After a frame is drawn: drops the pictures that it did not draw.</summary>
    public void EndFrame()
    {
        for (int i = m_Keepers.Count - 1; i >= 0; i--)
        {
            var node = m_Keepers[i];
            if (node.KeptPicture is { } kept && kept.FrameDrawn == Time.Frame)
                continue;
            Drop(node);
            m_Keepers.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var node in m_Keepers)
            Drop(node);
        m_Keepers.Clear();
    }

    void Make(Node node, in DrawContext context, ulong key)
    {
        m_MadeInFrame++;
        var canvas = context.Canvas;
        var rasters = Stage.Current.Art.Rasters;
        var kept = node.KeptPicture;
        if (kept is null)
        {
            node.KeptPicture = kept = new();
            m_Keepers.Add(node);
        }
        else
            m_Pixels -= kept.Pixels;

        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(canvas.DeviceClipBounds, useRTree: true);
        recording.SetMatrix(canvas.TotalMatrix);
        int standIns = rasters.StandIns;
        kept.Rasters.Clear();
        rasters.BeginKeeping(canvas, kept.Rasters);
        try
        {
            Node? drawnFromStart = null;
            node.DrawTree(context with { Canvas = recording, Keeps = null, Handover = null }, ref drawnFromStart);
        }
        finally
        {
            rasters.EndKeeping();
        }
        using var picture = recorder.EndRecording();
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawPicture(picture);
        canvas.Restore();

        // Drawn in this frame all the same, it is kept once its own pixels are there, and while there is room.
        var area = SKRectI.Intersect(SKRectI.Ceiling(picture.CullRect, outwards: true), canvas.DeviceClipBounds);
        var window = Stage.Current.Host.Window.PixelSize;
        bool room = m_Pixels + (long)area.Width * area.Height <= WindowsOfPixels * window.x * window.y;
        if (rasters.StandIns != standIns || !room)
        {
            kept.Forget();
            node.Keeping = node.Keeping with { Since = Time.Frame };
            return;
        }
        kept.Take(picture, area, key);
        m_Pixels += kept.Pixels;
        Stage.Current.Art.PartsPictured++;
    }

    void Drop(Node node)
    {
        if (node.KeptPicture is not { } kept)
            return;
        m_Pixels -= kept.Pixels;
        kept.Dispose();
        node.KeptPicture = null;
    }
}

/// <summary>The picture of a part of the tree, on pixels of the window, and the sprites' pixels that it was made of.</summary>
sealed class KeptPicture : IDisposable
{
    SKSurface? m_Surface;
    SKImage? m_Image;
    SKRectI m_Area;

    /// <summary>What it was made for: the part's look, and where it lay.</summary>
    public ulong Key { get; private set; }

    public long FrameDrawn { get; private set; } = -1;

    public long FrameMade { get; private set; } = -1;

    public long Pixels => m_Image is null ? 0 : (long)m_Area.Width * m_Area.Height;

    /// <summary>Kept in use while the picture is, so that the part can be drawn again at once when it changes.</summary>
    public List<Raster> Rasters { get; } = [];

    /// <param name="area">On the window, where the picture draws.</param>
    public void Take(SKPicture picture, SKRectI area, ulong key)
    {
        Forget();
        (Key, m_Area, FrameDrawn, FrameMade) = (key, area, Time.Frame, Time.Frame);
        if (area.IsEmpty)
            return;
        var size = new Vec2Int(area.Width, area.Height);
        if (m_Surface is null || m_Surface.Canvas.DeviceClipBounds.Size != area.Size)
        {
            m_Surface?.Dispose();
            m_Surface = Stage.Current.Host.CreateSurface(size);
        }
        var canvas = m_Surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top));
        canvas.DrawPicture(picture);
        canvas.ResetMatrix();
        m_Image = m_Surface.Snapshot();
    }

    public void Draw(SKCanvas canvas)
    {
        FrameDrawn = Time.Frame;
        foreach (var raster in Rasters)
            raster.FrameUsed = Time.Frame;
        if (m_Image is null)
            return;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(m_Image, m_Area.Left, m_Area.Top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    /// <summary>Until another is taken, it draws as nothing and is made for nothing.</summary>
    public void Forget()
    {
        m_Image?.Dispose();
        (m_Image, Key) = (null, 0);
    }

    public void Dispose()
    {
        Forget();
        m_Surface?.Dispose();
        m_Surface = null;
        Rasters.Clear();
    }
}
