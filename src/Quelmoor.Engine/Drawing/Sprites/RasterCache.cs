using System.Diagnostics;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>The pixels of sprites, made once for each size and dropped, longest unused first, when they grow too many.</summary>
public sealed class RasterCache
{
    const int LongestSide = 8192;

    // The busiest screens draw from about five windows of pixels; the rest of the budget keeps some of what was lately
    // left, so that going back is quick. Without a graphics card all of it is main memory, so little is kept.
    const long LeastBudget = 32 << 20;
    const int WindowsInBudget = 6;

    // While a size keeps changing, as it does when the window is dragged, a recent raster of about that size will do.
    const int RecentFrames = 10;
    const float NearEnough = 1.5f;

    // On a real clock, what may stand in is traced in the background when it is this large, and meanwhile drawn from
    // pixels a quarter as wide and high, so that a frame never waits for a whole backdrop.
    const int TracedAsidePixels = 1024 * 1024;
    const int StandInDivisor = 4;

    // Sending pixels to the graphics card takes a while too, so a frame takes up only so many of those traced aside.
    const long TakenUpBytesPerFrame = 32 << 20;

    // And of what was foreseen, which waits unseen: without a graphics card each megabyte taken up costs the renderer
    // two or three milliseconds of fresh memory, and a popup or a new screen brings several.
    const long AdoptedBytesPerFrame = 2 << 20;

    readonly Dictionary<Sprite, List<Raster>> m_Rasters = [];
    readonly Dictionary<(Sprite Sprite, SKSizeI Size, bool Trimmed), PendingTracing> m_Tracings = [];
    readonly IHost m_Host;
    readonly RasterAtlas m_Atlas = new();

    // While what has just appeared is foreseen, each raster that it lacks is traced on another thread, and all are
    // taken up together before the frame is drawn. Meanwhile a raster of nothing stands in.
    readonly Dictionary<(Sprite Sprite, SKSizeI Size, bool Trimmed), Task<Tracing>> m_Foreseen = [];
    readonly HashSet<Task> m_NotTakenUp = [];
    readonly List<Task> m_Asked = [];

    readonly List<(Sprite Sprite, Raster Raster)> m_Idle = [];
    readonly List<KeyValuePair<(Sprite Sprite, SKSizeI Size, bool Trimmed), PendingTracing>> m_DroppedTracings = [];
    SKCanvas? m_ForeseenFor;

    // While a picture is kept of a part of the tree: the frame's canvas, and the rasters that the part draws.
    SKCanvas? m_KeptFor;
    List<Raster>? m_Kept;
    Raster? m_Unseen;

    long m_TakingUpFrame = -1;
    long m_TakenUpBytes;

    internal RasterCache(IHost host) => m_Host = host;

    public long Bytes { get; private set; }

    /// <summary>What has been traced on other threads and not yet taken up, in pixels' bytes.</summary>
    public long AwaitingBytes =>
        m_Foreseen
            .Values.Concat(m_Tracings.Values.Select(pending => pending.Work))
            .Where(work => work.IsCompletedSuccessfully)
            .Sum(work => (long)work.Result.Area.Width * work.Result.Area.Height * sizeof(uint));

    /// <summary>What the sheets that small rasters share take, with the holes that dropped ones left.</summary>
    public long SheetBytes => m_Atlas.SheetPixels * sizeof(uint);

    /// <summary>How many sheets that small rasters share have been made.</summary>
    public int SheetsMade => m_Atlas.SheetsMade;

    /// <summary>How many times a sprite has been rasterised.</summary>
    public int Made { get; private set; }

    /// <summary>How long the thread that draws has waited, in all, for rasters being traced on others.</summary>
    public TimeSpan Waited { get; private set; }

    /// <summary>
    /// Each time a sprite is rasterised, with its name, the bytes of its pixels and whether it was traced on the thread
    /// that draws, so that a slow frame can be told what it made.
    /// </summary>
    public event Action<string, long, bool>? Rasterised;

    /// <summary>Counts the rasters drawn in place of those still being made, and the drawings made some other way until they are.</summary>
    internal int StandIns { get; private set; }

    /// <summary>Exceeded only by what a single frame draws.</summary>
    public long Budget =>
        Math.Max(
            LeastBudget,
            (long)m_Host.Window.PixelSize.x * m_Host.Window.PixelSize.y * sizeof(uint) * WindowsInBudget
        );

    /// <param name="mayStandIn">Whether the caller can draw a raster of another size as well as one of its own.</param>
    internal Raster Get(Sprite sprite, Vector2 pixels, SKCanvas target, bool trimmed = true, bool mayStandIn = false) =>
        Get(sprite, pixels, target, trimmed, mayStandIn, out _);

    /// <param name="stoodIn">Whether the raster only stands in for one still being traced.</param>
    internal Raster Get(Sprite sprite, Vector2 pixels, SKCanvas target, bool trimmed, bool mayStandIn, out bool stoodIn)
    {
        stoodIn = false;
        // What is foreseen is drawn nowhere, but its pixels are for the frame's own canvas.
        target = m_ForeseenFor ?? m_KeptFor ?? target;
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LongestSide));
        var size = new SKSizeI((int)pixels.X, (int)pixels.Y);
        if (!m_Rasters.TryGetValue(sprite, out var rasters))
            m_Rasters[sprite] = rasters = [];

        if (Find(rasters, size, trimmed) is not { } raster)
        {
            // On a clock, a frame does not wait for what may stand in: a large sprite by fewer pixels, and any other by
            // those it has at another size, as it has while it zooms.
            bool onClock = mayStandIn && m_Host.IsRealTime;
            var other = onClock && m_ForeseenFor is null ? Nearest(rasters, size, trimmed) : null;
            bool aside = onClock && (size.Width * size.Height >= TracedAsidePixels || other is not null);
            var key = (sprite, size, trimmed);
            if (m_ForeseenFor is not null && !aside)
            {
                stoodIn = true;
                StandIns++;
                return Foresee(key, target);
            }
            // What was foreseen is waited for, rather than traced again.
            if (m_Foreseen.TryGetValue(key, out var foreseen) && Adopt(key, foreseen, target) is { } adopted)
                raster = adopted;
            else
            {
                raster = aside ? TakeUp(sprite, size, trimmed, target) : new(sprite, size, trimmed, target);
                if (raster is null)
                {
                    stoodIn = true;
                    StandIns++;
                    if (other is null)
                        return Get(sprite, pixels / StandInDivisor, target, trimmed);
                    other.FrameUsed = Time.Frame;
                    m_Kept?.Add(other);
                    return other;
                }
                Keep(sprite, raster, tracedHere: !aside);
            }
        }
        // One of a near size, made a moment ago for a scale that is still moving.
        else if (raster.Size != size)
            StandIns++;
        raster.FrameUsed = Time.Frame;
        m_Kept?.Add(raster);
        return raster;
    }

    /// <summary>
    /// The pixels of a sprite at a size where they are made. Where the clock runs and they are not, they are traced on
    /// another thread for a later frame, and meanwhile those of another size stand in, or none, and the caller draws the
    /// sprite some slower way.
    /// </summary>
    internal Raster? Ready(Sprite sprite, Vector2 pixels, SKCanvas target)
    {
        if (!m_Host.IsRealTime || m_ForeseenFor is not null)
            return Get(sprite, pixels, target);
        target = m_KeptFor ?? target;
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LongestSide));
        var size = new SKSizeI((int)pixels.X, (int)pixels.Y);
        var rasters = m_Rasters.GetValueOrDefault(sprite);
        Raster? raster = null;
        for (int i = 0; i < rasters?.Count && raster is null; i++)
            raster = rasters[i].Size == size && rasters[i].IsTrimmed ? rasters[i] : null;
        if (raster is null && m_Foreseen.TryGetValue((sprite, size, true), out var foreseen) && foreseen.IsCompleted)
            raster = Adopt((sprite, size, true), foreseen, target);
        if (raster is null && TakeUp(sprite, size, trimmed: true, target) is { } traced)
            Keep(sprite, raster = traced, tracedHere: false);
        if (raster is null && rasters is not null && Nearest(rasters, size, trimmed: true) is { } other)
            (raster, StandIns) = (other, StandIns + 1);
        if (raster is not null)
        {
            raster.FrameUsed = Time.Frame;
            m_Kept?.Add(raster);
        }
        // What is drawn some slower way meanwhile looks a little other than what will be drawn once they are made.
        else
            StandIns++;
        return raster;
    }

    /// <param name="frame">The canvas of the frame being drawn.</param>
    internal void BeginForesight(SKCanvas frame) => m_ForeseenFor = frame;

    internal void EndForesight() => m_ForeseenFor = null;

    /// <summary>While a part of the tree is drawn for a picture to be kept of it.</summary>
    /// <param name="frame">The canvas of the frame being drawn, for which the rasters are made.</param>
    /// <param name="used">Gathers the rasters drawn.</param>
    internal void BeginKeeping(SKCanvas frame, List<Raster> used) => (m_KeptFor, m_Kept) = (frame, used);

    internal void EndKeeping() => (m_KeptFor, m_Kept) = (null, null);

    /// <summary>What has been foreseen and not yet taken up, since this was last asked; null if nothing.</summary>
    internal List<Task>? TakeAsked() => m_Asked.TakeAll();

    internal void ForgetAsked() => m_Asked.Clear();

    /// <summary>Waits for what is being traced on other threads, to be taken up as a frame may.</summary>
    internal void AwaitTracings() =>
        Task.WaitAll([.. m_Foreseen.Values, .. m_Tracings.Values.Select(pending => pending.Work)]);

    /// <summary>Takes up what has been traced of all that was foreseen, as much of it as a frame may.</summary>
    /// <param name="target">The frame's, which the pixels are to be drawn on.</param>
    internal void TakeUpForeseen(SKCanvas target)
    {
        if (m_Foreseen.Count == 0)
            return;
        long bytes = 0;
        foreach (var (key, work) in m_Foreseen.ToList())
        {
            if (bytes >= AdoptedBytesPerFrame)
                return;
            if (work.IsCompleted && Adopt(key, work, target) is { } raster)
                bytes += raster.Bytes;
        }
    }

    /// <summary>Whether a raster foreseen is made and taken up, or no longer wanted.</summary>
    internal bool IsTakenUp(Task work) => !m_NotTakenUp.Contains(work);

    /// <summary>Whether anything foreseen is still being made, or waits to be taken up.</summary>
    internal bool IsForeseeing => m_NotTakenUp.Count > 0;

    Raster Foresee((Sprite Sprite, SKSizeI Size, bool Trimmed) key, SKCanvas target)
    {
        if (!m_Foreseen.TryGetValue(key, out var work))
        {
            // A drawing recorded from the game's own shapes reads what only this thread may touch.
            key.Sprite.Prepare();
            m_Foreseen[key] = work = Task.Run(() => new Tracing(key.Sprite, key.Size, key.Trimmed, inBands: false));
            m_NotTakenUp.Add(work);
        }
        m_Asked.Add(work);
        return m_Unseen ??= new(Sprite.Placeholder, new(1, 1), trimmed: false, target);
    }

    Raster? Adopt((Sprite Sprite, SKSizeI Size, bool Trimmed) key, Task<Tracing> work, SKCanvas target)
    {
        m_Foreseen.Remove(key);
        m_NotTakenUp.Remove(work);
        try
        {
            if (!work.IsCompleted)
            {
                long since = Stopwatch.GetTimestamp();
                ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
                Waited += Stopwatch.GetElapsedTime(since);
            }
            var raster = new Raster(work.GetAwaiter().GetResult(), target);
            Keep(key.Sprite, raster, tracedHere: false);
            return raster;
        }
        catch (Exception exception)
        {
            // Met again, and reported, where a frame draws it.
            Log.Warning($"Failed to foresee {key.Sprite}: {exception.Message}");
            return null;
        }
    }

    void Keep(Sprite sprite, Raster raster, bool tracedHere)
    {
        if (!m_Rasters.TryGetValue(sprite, out var rasters))
            m_Rasters[sprite] = rasters = [];
        rasters.Add(raster);
        m_Atlas.Enlist(raster);
        Bytes += raster.Bytes;
        Made++;
        raster.FrameUsed = Time.Frame;
        Rasterised?.Invoke(sprite.Name, raster.Bytes, tracedHere);
    }

    /// <summary>Before a frame is drawn, and before anything else is.</summary>
    internal void CopyOutSheet() => m_Atlas.CopyOut();

    /// <summary>Before a frame is drawn.</summary>
    internal void Pack() => m_Atlas.Pack(m_Host);

    internal void Trim()
    {
        if (Bytes > Budget)
            DropOldest();
        if (m_Tracings.Count > 0)
            DropTracings(static entry => Time.Frame - entry.Value.FrameWanted > RecentFrames);
    }

    internal void Forget(IAsset asset)
    {
        DropSprites(sprite => sprite == asset || sprite.Owner == asset);
        DropTracings(entry => entry.Key.Sprite == asset || entry.Key.Sprite.Owner == asset);
        DropForeseen(key => key.Sprite == asset || key.Sprite.Owner == asset);
    }

    internal void Clear()
    {
        DropSprites(_ => true);
        DropTracings(_ => true);
        DropForeseen(_ => true);
    }

    static Raster? Find(List<Raster> rasters, SKSizeI size, bool trimmed)
    {
        Raster? standIn = null;
        foreach (var raster in rasters)
        {
            if (raster.IsTrimmed != trimmed)
                continue;
            if (raster.Size == size)
                return raster;
            bool near = IsNear(raster.Size.Width, size.Width) && IsNear(raster.Size.Height, size.Height);
            if (near && Time.Frame - raster.FrameMade is > 0 and <= RecentFrames)
                standIn = raster;
        }
        return standIn;
    }

    /// <returns>The smallest that is at least as large, or else the largest.</returns>
    static Raster? Nearest(List<Raster> rasters, SKSizeI size, bool trimmed)
    {
        Raster? nearest = null;
        foreach (var raster in rasters)
        {
            if (raster.IsTrimmed != trimmed)
                continue;
            bool covers = raster.Size.Width >= size.Width;
            bool nearestCovers = nearest?.Size.Width >= size.Width;
            if (
                nearest is null
                || (covers && (!nearestCovers || raster.Size.Width < nearest.Size.Width))
                || (!covers && !nearestCovers && raster.Size.Width > nearest.Size.Width)
            )
                nearest = raster;
        }
        return nearest;
    }

    Raster? TakeUp(Sprite sprite, SKSizeI size, bool trimmed, SKCanvas target)
    {
        var key = (sprite, size, trimmed);
        if (!m_Tracings.TryGetValue(key, out var pending))
        {
            sprite.Prepare();
            m_Tracings[key] = pending = new(Task.Run(() => new Tracing(sprite, size, trimmed, inBands: false)));
        }
        pending.FrameWanted = Time.Frame;
        if (m_TakingUpFrame != Time.Frame)
            (m_TakingUpFrame, m_TakenUpBytes) = (Time.Frame, 0);
        if (!pending.Work.IsCompleted || m_TakenUpBytes >= TakenUpBytesPerFrame)
            return null;
        m_Tracings.Remove(key);
        // A failure is met here, as it would have been had the sprite been traced on this thread.
        var raster = new Raster(pending.Work.GetAwaiter().GetResult(), target);
        m_TakenUpBytes += raster.Bytes;
        return raster;
    }

    void DropTracings(Func<KeyValuePair<(Sprite Sprite, SKSizeI Size, bool Trimmed), PendingTracing>, bool> unwanted)
    {
        var dropped = m_DroppedTracings;
        foreach (var entry in m_Tracings)
        {
            if (unwanted(entry))
                dropped.Add(entry);
        }
        foreach (var (key, pending) in dropped)
        {
            m_Tracings.Remove(key);
            pending.Work.ContinueWith(
                static work => work.Result.Dispose(),
                TaskContinuationOptions.OnlyOnRanToCompletion
            );
        }
        dropped.Clear();
    }

    void DropForeseen(Func<(Sprite Sprite, SKSizeI Size, bool Trimmed), bool> unwanted)
    {
        foreach (var (key, work) in m_Foreseen.Where(entry => unwanted(entry.Key)).ToList())
        {
            m_Foreseen.Remove(key);
            m_NotTakenUp.Remove(work);
            work.ContinueWith(static work => work.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    static bool IsNear(int a, int b) => Math.Max(a, b) <= Math.Min(a, b) * NearEnough;

    // While the camera moves, sizes keep changing and the budget is passed every frame: the lists are kept.
    void DropOldest()
    {
        var idle = m_Idle;
        foreach (var (sprite, rasters) in m_Rasters)
        {
            foreach (var raster in rasters)
            {
                if (raster.FrameUsed < Time.Frame)
                    idle.Add((sprite, raster));
            }
        }
        idle.Sort(static (a, b) => a.Raster.FrameUsed.CompareTo(b.Raster.FrameUsed));
        foreach (var (sprite, raster) in idle)
        {
            if (Bytes <= Budget)
                break;
            Drop(sprite, raster);
        }
        idle.Clear();
    }

    void DropSprites(Func<Sprite, bool> unwanted)
    {
        foreach (var sprite in m_Rasters.Keys.Where(unwanted).ToList())
        {
            foreach (var raster in m_Rasters[sprite].ToList())
                Drop(sprite, raster);
        }
    }

    void Drop(Sprite sprite, Raster raster)
    {
        var rasters = m_Rasters[sprite];
        rasters.Remove(raster);
        if (rasters.Count == 0)
            m_Rasters.Remove(sprite);
        Bytes -= raster.Bytes;
        raster.Dispose();
    }

    sealed class PendingTracing(Task<Tracing> work)
    {
        public Task<Tracing> Work { get; } = work;
        public long FrameWanted { get; set; }
    }
}
