using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// A posed and shaded figure, kept as pixels. A pose lasts many frames, and in those the figure costs one image; it
/// also fades and flashes as one piece.
/// </summary>
/// <remarks>
/// A pose is made in memory, on another thread, where the clock runs: its parts are traced once, put together, and
/// shaded into pixels of their own, and only those go to the renderer, as a texture that it never drew into. Made by
/// the renderer, each step would read what the last drew, and without a graphics card the renderer finishes all that
/// it has in hand before such a draw. The old pose shows until the new one is there, at the start of a later frame
/// (see <see cref="FigureSteps"/>); a first pose shows once it is there.
/// </remarks>
sealed class FigurePicture : IDisposable
{
    // Room for parts that swing out of the box, as a share of it.
    const float Margin = 0.125f;

    // Turning a part blurs it, which shows on a small figure unless it is put together at a larger size.
    const float FineDensity = 1.6f;
    const int Oversampling = 2;

    const int WobblePixels = 4;

    readonly Rig m_Rig;
    readonly Rect m_Frame;
    readonly Vec2Int m_Pixels;
    readonly int m_Detail;

    // Used by one pose at a time, on whichever thread makes it.
    readonly Poser m_Poser;

    // None until its first pose shows; its image is none where no part reaches the frame.
    (FigurePose, FigureFinish)? m_Shown;
    SKImage? m_Image;
    SKRectI m_Painted;
    RowBand[] m_Bands = [];
    long m_ImageBytes;

    // What the poser's tracings and surfaces held when a pose was last taken from it.
    long m_PoserBytes;

    // The pose on its way, and the last that failed, which is not tried again.
    Task<Posed>? m_Coming;
    (FigurePose, FigureFinish)? m_Failed;
    (FigurePose, FigureFinish) m_Wanted;
    bool m_IsDisposed;

    /// <param name="density">Pixels for each unit of the rig.</param>
    public FigurePicture(Rig rig, float density)
    {
        var pixels = Vector2.Round(rig.Size * (1 + 2 * Margin) * density, MidpointRounding.ToPositiveInfinity);
        (m_Rig, Density, m_Pixels) = (rig, density, new((int)pixels.X, (int)pixels.Y));
        m_Frame = new(-Vector2.Round(rig.Size * Margin * density) / density, pixels / density);
        m_Detail = density < FineDensity ? Oversampling : 1;
        m_Poser = new(this);
    }

    public float Density { get; }

    /// <summary>Draws it in the rig's own units.</summary>
    public void Draw(
        in DrawContext context,
        in FigurePose pose,
        in FigureFinish finish,
        Colouring colouring,
        bool onPixels
    )
    {
        var wanted = (pose, finish);
        if (context.Foreseeing)
        {
            if (m_Shown is null && m_Coming is null && m_Failed != wanted)
            {
                Want(wanted);
                Stage.Current.Art.Figures.Asked(this);
            }
            return;
        }
        if (!Stage.Current.Host.IsRealTime)
        {
            if (m_Shown != wanted)
                MakeNow(wanted, context.Canvas);
        }
        else if (m_Shown != wanted)
            Prepare(pose, finish);
        if (m_Image is null)
            return;
        var place = new Rect(
            m_Frame.TopLeft + new Vector2(m_Painted.Left, m_Painted.Top) / Density,
            new Vector2(m_Painted.Width, m_Painted.Height) / Density
        );
        bool exact = onPixels && context.TryFitPixels(ref place, m_Painted.Size);
        var paint = Unsmoothed(colouring.ToPaint(context.Alpha));
        var sampling = exact ? Paints.Exact : Paints.Smooth;
        // A figure's box is much of it clear, which costs as much to draw as the rest where there is no graphics card.
        if (m_Bands.Length > 0 && context.Canvas.TotalMatrix is { SkewX: 0, SkewY: 0 })
            new ImagePlace(context.Canvas, m_Image, SKRectI.Create(m_Painted.Size), place.ToSkia(), sampling).Draw(
                m_Bands,
                middle: null,
                paint
            );
        else
            context.Canvas.DrawImage(m_Image, place.ToSkia(), sampling, paint);
    }

    /// <summary>Whether it has a picture to show, and nothing on the way.</summary>
    public bool IsReady => m_Shown is not null && m_Coming is null;

    /// <summary>
    /// Has a pose made for a picture that does not show yet, or a new one for one that does, while whatever shows goes
    /// on showing.
    /// </summary>
    public void Prepare(in FigurePose pose, in FigureFinish finish)
    {
        var wanted = (pose, finish);
        if (m_Coming is null && m_Shown != wanted && m_Failed != wanted)
            Want(wanted);
    }

    /// <summary>Whether it has yet to show a picture.</summary>
    internal bool IsFirstComing => m_Shown is null && m_Coming is not null && !m_IsDisposed;

    /// <summary>Takes up the pose on its way once it is there.</summary>
    /// <param name="target">The window's canvas, whose renderer the pose goes to.</param>
    /// <returns>Whether it has done with that pose, shown or failed.</returns>
    internal bool TakeUp(SKCanvas target)
    {
        if (m_Coming is not { IsCompleted: true } coming)
            return m_Coming is null;
        m_Coming = null;
        if (m_IsDisposed)
            return true;
        if (coming.IsCompletedSuccessfully)
            Show(coming.Result, target);
        else
        {
            // The old pose shows until another is made.
            m_Failed = m_Wanted;
            Log.Error(coming.Exception!.InnerException!, "Failed to pose a figure");
        }
        return true;
    }

    public void Dispose()
    {
        if (m_IsDisposed)
            return;
        if (Stage.Exists)
            Stage.Current.Art.FigureBytes -= m_ImageBytes + m_PoserBytes;
        m_IsDisposed = true;
        m_Image?.Dispose();
        if (m_Coming is { } coming)
            coming.ContinueWith(
                static (made, poser) =>
                {
                    if (made.IsCompletedSuccessfully)
                        made.Result.Image?.Dispose();
                    ((Poser)poser!).Dispose();
                },
                m_Poser,
                TaskScheduler.Default
            );
        else
            m_Poser.Dispose();
    }

    // A figure and its parts have clear margins, so smoothing their edges would be work for nothing.
    static SKPaint Unsmoothed(SKPaint paint)
    {
        paint.IsAntialias = false;
        return paint;
    }

    void Want((FigurePose Pose, FigureFinish Finish) wanted)
    {
        m_Wanted = wanted;
        m_Coming = Task.Run(() => m_Poser.Pose(wanted.Pose, wanted.Finish));
        Stage.Current.Art.Figures.Coming(this);
    }

    void MakeNow((FigurePose Pose, FigureFinish Finish) wanted, SKCanvas target)
    {
        Stage.Current.Art.FiguresMadeAtOnce++;
        // One already on its way is dropped: the poser is this thread's once that is done.
        if (m_Coming is { } coming)
        {
            ((IAsyncResult)coming).AsyncWaitHandle.WaitOne();
            if (coming.IsCompletedSuccessfully)
                coming.Result.Image?.Dispose();
            m_Coming = null;
        }
        Show(m_Poser.Pose(wanted.Pose, wanted.Finish), target);
    }

    void Show(Posed posed, SKCanvas target)
    {
        var art = Stage.Current.Art;
        art.FigureBytes += m_Poser.Bytes - m_PoserBytes - m_ImageBytes;
        m_PoserBytes = m_Poser.Bytes;
        m_Image?.Dispose();
        m_Image = posed.Image is null ? null : Raster.Upload(posed.Image, target);
        (m_Painted, m_Bands, m_Shown) = (posed.Painted, posed.Bands, (posed.Pose, posed.Finish));
        m_ImageBytes = (long)m_Painted.Width * m_Painted.Height * sizeof(uint);
        art.FigureBytes += m_ImageBytes;
    }

    /// <param name="Image">In memory; none where no part reaches the frame.</param>
    /// <remarks>A class, so that the tasks that make it share the code made ahead of time for every task of a class.</remarks>
    sealed record Posed(SKImage? Image, SKRectI Painted, RowBand[] Bands, FigurePose Pose, FigureFinish Finish);

    /// <summary>Makes a picture's poses in memory: its parts' tracings and the surface that a pose is put together on.</summary>
    sealed class Poser(FigurePicture picture) : IDisposable
    {
        readonly Dictionary<Sprite, Tracing> m_Parts = [];
        readonly SKPaint m_Paint = new() { IsAntialias = false };
        SKSurface? m_Assembly;

        /// <summary>What its tracings and surfaces hold; read where no pose is being made.</summary>
        public long Bytes { get; private set; }

        public Posed Pose(FigurePose pose, FigureFinish finish)
        {
            var painted = Assemble(pose);
            if (painted.IsEmpty)
                return new(null, painted, [], pose, finish);
            var image = Shade(painted, finish, out var bands);
            return new(image, painted, bands, pose, finish);
        }

        public void Dispose()
        {
            foreach (var tracing in m_Parts.Values)
                tracing.Dispose();
            m_Parts.Clear();
            m_Paint.Dispose();
            m_Assembly?.Dispose();
        }

        Matrix3x2 RigToPixels =>
            Matrix3x2.CreateTranslation(-picture.m_Frame.TopLeft) * Matrix3x2.CreateScale(picture.Density);

        SKSurface Surface(ref SKSurface? surface, int detail)
        {
            if (surface is not null)
                return surface;
            var pixels = picture.m_Pixels;
            Bytes += sizeof(uint) * (long)pixels.x * detail * pixels.y * detail;
            return surface =
                SKSurface.Create(new SKImageInfo(pixels.x * detail, pixels.y * detail))
                ?? throw new InvalidOperationException($"No surface of {pixels} pixels for a figure.");
        }

        /// <returns>The finished pixels that the parts reach.</returns>
        SKRectI Assemble(in FigurePose pose)
        {
            var (rig, density, detail) = (picture.m_Rig, picture.Density, picture.m_Detail);
            var canvas = Surface(ref m_Assembly, detail).Canvas;
            var box = new Rect(Vector2.Zero, rig.Size);
            var pixels = Vector2.Max(Vector2.Round(box.Size * density * detail), Vector2.One);
            var size = new SKSizeI((int)pixels.X, (int)pixels.Y);
            bool eyesShut = rig.Animations.GetValueOrDefault(pose.Animation) is { EyesShut: true };
            TraceMissing(rig.Parts, eyesShut, size);
            SKRect? reach = null;
            canvas.ResetMatrix();
            canvas.Clear();
            foreach (var part in rig.Parts)
            {
                var (transform, alpha) = part.PoseAt(pose.Animation, pose.Phase);
                transform *= RigToPixels;
                var tracing = m_Parts[part.SpriteFor(eyesShut)];
                var whole = box.Size / new Vector2(tracing.Size.Width, tracing.Size.Height);
                var area = new Rect(
                    new Vector2(tracing.Area.Left, tracing.Area.Top) * whole,
                    new Vector2(tracing.Area.Width, tracing.Area.Height) * whole
                );
                canvas.SetMatrix((transform * Matrix3x2.CreateScale(detail)).ToSkia());
                m_Paint.Color = SKColors.White.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255));
                canvas.DrawImage(tracing.Image, area.ToSkia(), Paints.Smooth, m_Paint);
                var bounds = area.Transformed(transform).ToSkia();
                reach = SKRect.Union(reach ?? bounds, bounds);
            }
            canvas.ResetMatrix();
            var painted = SKRectI.Inflate(
                SKRectI.Ceiling(reach ?? default, outwards: true),
                WobblePixels,
                WobblePixels
            );
            return SKRectI.Intersect(painted, SKRectI.Create(picture.m_Pixels.x, picture.m_Pixels.y));
        }

        // A first pose traces all its parts at once, each on a core of its own.
        void TraceMissing(RigPart[] parts, bool eyesShut, SKSizeI size)
        {
            List<Sprite>? missing = null;
            foreach (var part in parts)
            {
                var sprite = part.SpriteFor(eyesShut);
                if (!m_Parts.ContainsKey(sprite) && !(missing?.Contains(sprite) ?? false))
                    (missing ??= []).Add(sprite);
            }
            if (missing is null)
                return;
            var traced = new Tracing[missing.Count];
            Parallel.For(0, missing.Count, i => traced[i] = new(missing[i], size, trimmed: true, inBands: false));
            for (int i = 0; i < missing.Count; i++)
            {
                m_Parts[missing[i]] = traced[i];
                Bytes += (long)traced[i].Area.Width * traced[i].Area.Height * sizeof(uint);
            }
        }

        /// <returns>The painted part, shaded, in pixels of its own.</returns>
        /// <param name="bands">The bands to draw a large one in, if any.</param>
        SKImage Shade(SKRectI painted, in FigureFinish finish, out RowBand[] bands)
        {
            // From the box to the painted part's own pixels.
            var boxToPixels =
                Matrix3x2.CreateScale(picture.m_Rig.Size)
                * RigToPixels
                * Matrix3x2.CreateTranslation(-painted.Left, -painted.Top);
            var boxToAssembly =
                Matrix3x2.CreateScale(picture.m_Rig.Size) * RigToPixels * Matrix3x2.CreateScale(picture.m_Detail);
            // Of the same kind of pixels as the assembly.
            using var bitmap = new SKBitmap(new SKImageInfo(painted.Width, painted.Height));
            using var from = m_Assembly!.PeekPixels();
            using var to = bitmap.PeekPixels();
            FigureShader.Shade(from, boxToAssembly, to, SKRectI.Create(bitmap.Info.Size), boxToPixels, finish);
            var all = SKRectI.Create(bitmap.Info.Size);
            bands =
                painted.Width * painted.Height < Raster.LargePixels
                    ? []
                    : RowBand.Of(Pixels(bitmap), bitmap.RowBytes / sizeof(uint), all, withMiddles: false, out _);
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }

        static ReadOnlySpan<uint> Pixels(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
    }
}
