using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// A posed and shaded figure, kept as pixels. A pose lasts many frames, and in those the figure costs one image; it
/// also fades and flashes as one piece.
/// </summary>
/// <remarks>
/// A picture is made in three steps, and each reads what the last drew: the parts are put together, shaded, and
/// copied out. Without a graphics card, the renderer finishes all that it has in hand before a draw that reads what it
/// has drawn, so where the clock runs, a new pose is put together once the frame that asked for it has drawn all else,
/// and the other two steps wait for the start of the next frames (see <see cref="FigureSteps"/>). The old pose shows
/// until then.
/// </remarks>
sealed class FigurePicture : IDisposable
{
    // Room for parts that swing out of the box, as a share of it.
    const float Margin = 0.125f;

    // Turning a part blurs it, which shows on a small figure unless it is put together at a larger size.
    const float FineDensity = 1.6f;
    const int Oversampling = 2;

    const int WobblePixels = 4;

    // A first pose whose parts are not there by then is left to the frame that first shows it.
    const int MostFramesAwaited = 30;

    readonly Rig m_Rig;
    readonly Rect m_Frame;
    readonly Vec2Int m_Pixels;
    readonly int m_Detail;
    readonly SKSurface m_Assembly;
    readonly SKSurface m_Finished;
    readonly long m_Bytes;
    (FigurePose, FigureFinish) m_Shown;
    SKImage? m_Image;

    // The pose on its way, and how far it has come.
    (FigurePose Pose, FigureFinish Finish) m_Next;
    SKRectI m_NextPainted;
    Step m_Step;
    bool m_IsDisposed;
    int m_FramesAwaited;

    // A large part may stand in with fewer pixels for a few frames; until all have their own, each frame puts it together.
    bool m_HasStandIns;
    SKRectI m_Painted;

    /// <param name="density">Pixels for each unit of the rig.</param>
    public FigurePicture(Rig rig, float density)
    {
        var pixels = Vector2.Round(rig.Size * (1 + 2 * Margin) * density, MidpointRounding.ToPositiveInfinity);
        (m_Rig, Density, m_Pixels) = (rig, density, new((int)pixels.X, (int)pixels.Y));
        m_Frame = new(-Vector2.Round(rig.Size * Margin * density) / density, pixels / density);
        m_Detail = density < FineDensity ? Oversampling : 1;
        m_Assembly = Stage.Current.Host.CreateSurface(new(m_Pixels.x * m_Detail, m_Pixels.y * m_Detail));
        // A column and a row to spare, so that the painted part is always less than the whole and is copied.
        m_Finished = Stage.Current.Host.CreateSurface(m_Pixels + new Vec2Int(1, 1));
        m_Bytes =
            sizeof(uint) * ((long)m_Pixels.x * m_Detail * m_Pixels.y * m_Detail + (m_Pixels.x + 1L) * (m_Pixels.y + 1));
        Stage.Current.Art.FigureBytes += m_Bytes;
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
            // The parts' pixels are asked for; shading and copying out now would each wait for the renderer.
            if (m_Image is null && m_Step == Step.None)
            {
                AssembleFirst(wanted);
                Stage.Current.Art.Figures.Asked(this);
            }
            else if (m_HasStandIns)
                Assemble(pose);
            return;
        }
        if (m_Image is null || m_HasStandIns || (m_Shown != wanted && !Stage.Current.Host.IsRealTime))
            MakeNow(wanted);
        else if (m_Shown != wanted && m_Step == Step.None)
            Want(wanted);
        if (m_Image is null)
            return;
        var place = new Rect(
            m_Frame.TopLeft + new Vector2(m_Painted.Left, m_Painted.Top) / Density,
            new Vector2(m_Painted.Width, m_Painted.Height) / Density
        );
        bool exact = onPixels && context.TryFitPixels(ref place, m_Painted.Size);
        var paint = Unsmoothed(colouring.ToPaint(context.Alpha));
        context.Canvas.DrawImage(m_Image, place.ToSkia(), exact ? Paints.Exact : Paints.Smooth, paint);
    }

    /// <summary>Whether it has a picture to show, put together from its parts' own pixels, and nothing on the way.</summary>
    public bool IsReady => m_Image is not null && !m_HasStandIns && m_Step == Step.None;

    /// <summary>
    /// Puts a pose together for a picture that does not show yet, to be shaded and copied out at the start of the next
    /// frames as a new pose is, so that whatever shows meanwhile goes on showing. It is done again while any part
    /// stands in with other pixels.
    /// </summary>
    public void Prepare(in FigurePose pose, in FigureFinish finish)
    {
        var wanted = (pose, finish);
        if (m_Step == Step.None && (m_Image is null || m_HasStandIns || m_Shown != wanted))
            Want(wanted);
    }

    /// <summary>Whether it has yet to show a picture.</summary>
    internal bool IsFirstComing => m_Image is null && !m_IsDisposed;

    /// <summary>
    /// Puts its first pose together once the parts that it was first put together without are there, as they are
    /// once nothing foreseen waits to be taken up.
    /// </summary>
    /// <returns>Whether it still waits for them.</returns>
    internal bool AssembleAwaited()
    {
        if (!IsFirstComing || m_Step != Step.None || ++m_FramesAwaited > MostFramesAwaited)
            return false;
        if (Stage.Current.Art.Rasters.IsForeseeing)
            return true;
        AssembleFirst(m_Next);
        return m_HasStandIns;
    }

    /// <summary>Puts the pose wanted in this frame together, once the frame has drawn all else.</summary>
    /// <returns>Whether it was put together, and is to be shaded at the start of the next frame.</returns>
    internal bool AssembleWanted()
    {
        if (m_IsDisposed || m_Step != Step.Wanted)
            return false;
        m_Step = Step.None;
        m_NextPainted = Assemble(m_Next.Pose);
        m_Step = Step.Assembled;
        return true;
    }

    /// <returns>Whether it was shaded, and is to be copied out at the start of the next frame.</returns>
    internal bool ShadeAssembled()
    {
        if (m_IsDisposed || m_Step != Step.Assembled)
            return false;
        // Should a step fail, the old pose shows until the next is put together.
        m_Step = Step.None;
        Shade(m_NextPainted, m_Next.Finish);
        m_Step = Step.Shaded;
        return true;
    }

    /// <returns>Whether it was copied out, which is its last step.</returns>
    internal bool TakeShaded()
    {
        if (m_IsDisposed || m_Step != Step.Shaded)
            return false;
        m_Step = Step.None;
        var image = CopyOut(m_NextPainted);
        m_Image?.Dispose();
        (m_Image, m_Painted, m_Shown) = (image, m_NextPainted, m_Next);
        return true;
    }

    public void Dispose()
    {
        if (!m_IsDisposed && Stage.Exists)
            Stage.Current.Art.FigureBytes -= m_Bytes;
        m_IsDisposed = true;
        m_Image?.Dispose();
        m_Assembly.Dispose();
        m_Finished.Dispose();
    }

    // A figure and its parts have clear margins, so smoothing their edges would be work for nothing.
    static SKPaint Unsmoothed(SKPaint paint)
    {
        paint.IsAntialias = false;
        return paint;
    }

    // Foreseen, or behind a cover, its first picture is made over the next frames as a new pose is, so that the frame
    // that first shows it does not make it whole. Until its parts are there, it waits for them.
    void AssembleFirst((FigurePose Pose, FigureFinish Finish) wanted)
    {
        (m_Next, m_NextPainted) = (wanted, Assemble(wanted.Pose));
        if (m_HasStandIns)
            Stage.Current.Art.Figures.AwaitParts(this);
        else
        {
            m_Step = Step.Assembled;
            Stage.Current.Art.Figures.Assembled(this);
        }
    }

    // Put together between draws into the frame, the parts would split the frame's drawing in two for the renderer,
    // and each part costs it a round of handing work to its threads.
    void Want((FigurePose Pose, FigureFinish Finish) wanted)
    {
        (m_Next, m_Step) = (wanted, Step.Wanted);
        Stage.Current.Art.Figures.Wanted(this);
    }

    void MakeNow((FigurePose Pose, FigureFinish Finish) wanted)
    {
        Stage.Current.Art.FiguresMadeAtOnce++;
        m_Step = Step.None;
        m_Image?.Dispose();
        m_Painted = Assemble(wanted.Pose);
        Shade(m_Painted, wanted.Finish);
        (m_Image, m_Shown) = (CopyOut(m_Painted), wanted);
    }

    Matrix3x2 RigToPixels => Matrix3x2.CreateTranslation(-m_Frame.TopLeft) * Matrix3x2.CreateScale(Density);

    /// <returns>The finished pixels that the parts reach.</returns>
    SKRectI Assemble(in FigurePose pose)
    {
        var canvas = m_Assembly.Canvas;
        var box = new Rect(Vector2.Zero, m_Rig.Size);
        bool eyesShut = m_Rig.Animations.GetValueOrDefault(pose.Animation) is { EyesShut: true };
        SKRect? reach = null;
        canvas.Clear();
        m_HasStandIns = false;
        foreach (var part in m_Rig.Parts)
        {
            var (transform, alpha) = part.PoseAt(pose.Animation, pose.Phase);
            transform *= RigToPixels;
            var raster = Stage.Current.Art.Rasters.Get(
                part.SpriteFor(eyesShut),
                box.Size * Density * m_Detail,
                canvas,
                trimmed: true,
                mayStandIn: true,
                out bool stoodIn
            );
            m_HasStandIns |= stoodIn;
            canvas.SetMatrix((transform * Matrix3x2.CreateScale(m_Detail)).ToSkia());
            raster.Draw(canvas, box, Paints.Smooth, Unsmoothed(new Colouring(Color.White).ToPaint(alpha)));
            var bounds = raster.AreaWithin(box).Transformed(transform).ToSkia();
            reach = SKRect.Union(reach ?? bounds, bounds);
        }
        var painted = SKRectI.Inflate(SKRectI.Ceiling(reach ?? default, outwards: true), WobblePixels, WobblePixels);
        return SKRectI.Intersect(painted, SKRectI.Create(m_Pixels.x, m_Pixels.y));
    }

    void Shade(SKRectI painted, in FigureFinish finish)
    {
        if (painted.IsEmpty)
            return;
        var boxToPixels = Matrix3x2.CreateScale(m_Rig.Size) * RigToPixels;
        Matrix3x2.Invert(boxToPixels * Matrix3x2.CreateScale(m_Detail), out var assemblyToBox);
        using var assembled = m_Assembly.Snapshot();
        using var figure = assembled.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Paints.Smooth,
            assemblyToBox.ToSkia()
        );
        using var shader = FigureShader.Create(figure, finish);

        var canvas = m_Finished.Canvas;
        var paint = Unsmoothed(Paints.Fill(SKColors.White));
        (paint.Shader, paint.BlendMode) = (shader, SKBlendMode.Src);
        // Only the painted part is copied out, and every pixel of it is written here, clear ones too: clearing the rest
        // would be work for nothing, which without a graphics card is paid for on each pixel of every pose.
        canvas.Save();
        canvas.ClipRect(painted);
        canvas.Concat(boxToPixels.ToSkia());
        canvas.DrawPaint(paint);
        canvas.Restore();

        // Were the assembly's snapshot still held, the next pose would have to copy it.
        paint.Shader = null;
    }

    /// <returns>Nothing where no part reaches the frame.</returns>
    SKImage? CopyOut(SKRectI painted) => painted.IsEmpty ? null : m_Finished.CopyOf(painted);

    enum Step
    {
        None,
        Wanted,
        Assembled,
        Shaded,
    }
}
