using System.Diagnostics;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// A little of each kind of drawing that the game asks of the renderer, drawn where nobody sees it, so that the renderer
/// has made its way of drawing each before a scene first needs it. A renderer may make one such program for each kind of
/// draw, and for each kind of target, texture, filtering and blending that it is drawn with; without a graphics card each
/// took 4 to 35 ms in the frame that first drew it, as a fight's squad came in or its spoils came into sight.
/// </summary>
/// <remarks>
/// <para>
/// What is drawn here follows the calls that the drawing code makes, and only the ways in which the game makes them: a
/// kind added there and not here is made when it is first drawn, as before, and a kind drawn here that the game never
/// draws costs its making and its memory for nothing. The sizes of the textures drawn from matter too, since a renderer
/// may treat a side that is a power of two apart.
/// </para>
/// <para>It is drawn in steps, for as long in a frame as its caller gives it, until it is done.</para>
/// </remarks>
public sealed class Rehearsal : IDisposable
{
    // Each draw is small: it is the kinds that count, not the pixels.
    const float Cell = 6;
    const int Columns = 20;
    const float Span = Columns * Cell * 2;

    // Room for the cells, and for the largest mask.
    const int AsideSize = 512;

    // Most pictures are drawn from a sheet a power of two wide, or from a texture of their own of any size.
    static readonly SKSizeI[] s_TextureSizes = [new(1024, 9), new(15, 9), new(16, 16), new(9, 16)];
    const int ChiefTextures = 2;

    static readonly SKSamplingOptions[] s_Samplings = [Paints.Smooth, Paints.Exact];

    // A picture is drawn with smoothed edges, faded or not.
    static readonly PictureMode[] s_Smoothed =
    [
        new(SKBlendMode.SrcOver, true, 1),
        new(SKBlendMode.SrcOver, true, 0.5f),
    ];

    // Also as a large one is, whose opaque middle replaces what lies behind.
    static readonly PictureMode[] s_Replacing = [.. s_Smoothed, new(SKBlendMode.Src, false, 1)];

    // A picture drawn in place from a sheet may also have rough edges.
    static readonly PictureMode[] s_InPlaceFromSheet = [.. s_Replacing, new(SKBlendMode.SrcOver, false, 1)];

    // Plain, tinted, and filled with a colour, as a flash is.
    static readonly Colouring[] s_Colourings =
    [
        new(Color.White),
        new(new Color(0.8f, 0.6f, 0.4f)),
        new(Color.White, new Color(1, 0.2f, 0.2f, 0.5f)),
    ];

    static readonly SKPaint s_Replace = new() { BlendMode = SKBlendMode.Src };

    // Placed on whole pixels, scaled between them, and turned, as a node may be.
    static readonly SKMatrix s_Scaled = SKMatrix.CreateScaleTranslation(1.37f, 1.37f, 0.4f, 0.3f);
    static readonly SKMatrix[] s_Placings = [SKMatrix.Identity, s_Scaled, SKMatrix.CreateRotationDegrees(17)];

    // Turned and narrowed to less than a pixel, as what spins in unfolds from nothing.
    static readonly SKMatrix s_Unfolding = SKMatrix
        .CreateRotationDegrees(17)
        .PostConcat(SKMatrix.CreateScale(1, 0.05f));

    readonly IHost m_Host;
    SKImage[]? m_Textures;
    SKSurface? m_Aside;
    IEnumerator<SKCanvas>? m_Steps;
    SKCanvas? m_Window;
    int m_Cell;

    public Rehearsal(IHost host) => m_Host = host;

    public bool IsDone { get; private set; }

    /// <summary>
    /// Draws on the canvas of the window, and on a surface of its own, for about as long as it is given, and leaves both
    /// as they were. The window's canvas is to be cleared before the frame on it is drawn.
    /// </summary>
    /// <param name="flush">Hands what has been drawn on the window's canvas to the renderer.</param>
    public void Step(SKCanvas window, Action flush, TimeSpan time)
    {
        if (IsDone)
            return;
        long began = Stopwatch.GetTimestamp();
        m_Textures ??= s_TextureSizes.Select(Texture).ToArray();
        m_Aside ??= m_Host.CreateSurface(new(AsideSize, AsideSize));
        // A window drawn anew, as at a new size, begins again.
        if (window != m_Window)
        {
            m_Steps?.Dispose();
            (m_Steps, m_Window) = (Steps(window).GetEnumerator(), window);
        }
        int saved = window.Save();
        int savedAside = m_Aside.Canvas.Save();
        try
        {
            // Each draw is handed over as it is made, so that the time it took is counted; one at least is made.
            do
            {
                if (!m_Steps!.MoveNext())
                {
                    IsDone = true;
                    break;
                }
                if (m_Steps.Current == window)
                    flush();
                else
                    m_Aside.Flush();
            } while (Stopwatch.GetElapsedTime(began) < time);
        }
        finally
        {
            window.RestoreToCount(saved);
            m_Aside.Canvas.RestoreToCount(savedAside);
            if (IsDone)
                Dispose();
        }
    }

    public void Dispose()
    {
        m_Steps?.Dispose();
        (m_Steps, m_Window) = (null, null);
        m_Aside?.Dispose();
        m_Aside = null;
        foreach (var texture in m_Textures ?? [])
            texture.Dispose();
        m_Textures = null;
    }

    /// <summary>Each draw in turn, yielding the canvas that it was drawn on, which it leaves as it found it.</summary>
    IEnumerable<SKCanvas> Steps(SKCanvas window)
    {
        foreach (bool aside in (bool[])[false, true])
        {
            var canvas = aside ? m_Aside!.Canvas : window;
            for (int i = 0; i < m_Textures!.Length; i++)
                foreach (var _ in Images(canvas, m_Textures[i], chief: i < ChiefTextures))
                    yield return canvas;
            foreach (var _ in Shapes(canvas))
                yield return canvas;
            foreach (var _ in Text(canvas))
                yield return canvas;
            // A faded group is drawn on a layer of its own and then blended, all in one step, since no save outlasts one.
            canvas.SaveLayer(SKRect.Create(Span, Span), Paints.Fill(new SKColorF(1, 1, 1, 0.5f)));
            foreach (var _ in Images(canvas, m_Textures[1], chief: false)) { }
            canvas.Restore();
            yield return canvas;
        }
    }

    /// <param name="chief">Whether it is of a size that most pictures are drawn from, and so drawn in more ways.</param>
    IEnumerable<bool> Images(SKCanvas canvas, SKImage texture, bool chief)
    {
        var part = SKRect.Create(1, 1, 4, 4);
        var cell = SKRect.Create(Cell, Cell);
        // Each way of placing it with the samplings and modes that the game draws it so with. Cut off, as a bar is that
        // is partly filled, and narrowed as it unfolds, it is smoothed; scaled, it may also replace what lies behind.
        List<(SKMatrix Placing, bool Clipped, SKSamplingOptions[] Samplings, PictureMode[] Modes)> placings =
        [
            (SKMatrix.Identity, false, s_Samplings, chief ? s_InPlaceFromSheet : s_Replacing),
            (s_Scaled, false, s_Samplings, s_Replacing),
            (s_Unfolding, false, [Paints.Smooth], s_Smoothed),
        ];
        if (chief)
            placings.Add((SKMatrix.Identity, true, s_Samplings, s_Smoothed));
        foreach (var (placing, clipped, samplings, modes) in placings)
        foreach (var sampling in samplings)
        foreach (var colouring in s_Colourings)
        foreach (var (blend, smoothed, alpha) in modes)
        {
            Begin(canvas, placing);
            if (clipped)
                canvas.ClipRect(SKRect.Create(0.3f, 0.2f, Cell * 0.6f, Cell), antialias: true);
            var paint = colouring.ToPaint(alpha);
            (paint.IsAntialias, paint.BlendMode) = (smoothed, blend);
            canvas.DrawImage(texture, part, cell, sampling, paint);
            canvas.Restore();
            yield return true;
        }
        // As particles are, laid over what is there and added to it.
        SKRect[] sources = [part, part];
        SKRotationScaleMatrix[] places =
        [
            SKRotationScaleMatrix.CreateTranslation(0, 0),
            SKRotationScaleMatrix.Create(0.8f, 0.5f, Cell / 2, 0, 0, 0),
        ];
        SKColor[] colours = [new(255, 200, 100, 200), new(100, 200, 255, 120)];
        foreach (var placing in s_Placings)
        foreach (var blend in (SKBlendMode[])[SKBlendMode.SrcOver, SKBlendMode.Plus])
        {
            Begin(canvas, placing);
            var paint = Paints.Fill(SKColors.White);
            paint.BlendMode = blend;
            canvas.DrawAtlas(texture, sources, places, colours, SKBlendMode.Modulate, Paints.Smooth, paint);
            canvas.Restore();
            yield return true;
        }

        // Tiled, as a backdrop's pattern is, between pixels.
        using var tiles = texture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Paints.Smooth);
        Begin(canvas, SKMatrix.Identity);
        var tiled = Paints.Fill(SKColors.White);
        tiled.Shader = tiles;
        canvas.DrawRect(SKRect.Create(0.3f, 0.2f, Cell - 0.5f, Cell - 0.4f), tiled);
        tiled.Shader = null;
        canvas.Restore();
        yield return true;
        if (!chief)
            yield break;

        // Without a paint, as a kept picture is, and replacing what lies behind, as a still picture is.
        foreach (var paint in (SKPaint?[])[null, s_Replace])
        {
            Begin(canvas, SKMatrix.Identity);
            canvas.DrawImage(texture, 0, 0, SKSamplingOptions.Default, paint);
            canvas.Restore();
            yield return true;
        }
    }

    /// <summary>Shapes filled and outlined, with smoothed edges; a panel's rounded box also shaded, and faded.</summary>
    IEnumerable<bool> Shapes(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(new(0, 0));
        builder.QuadTo(new(Cell, 0), new(Cell, Cell));
        builder.LineTo(new(Cell / 3, Cell / 2));
        builder.Close();
        using var path = builder.Detach();
        var box = SKRect.Create(Cell, Cell);
        Action<SKPaint>[] shapes =
        [
            paint => canvas.DrawRect(box, paint),
            paint => canvas.DrawRoundRect(box, 2, 2, paint),
            paint => canvas.DrawOval(box, paint),
            paint => canvas.DrawPath(path, paint),
        ];
        var colour = new SKColorF(0.2f, 0.3f, 0.4f);
        foreach (var placing in s_Placings)
        foreach (bool stroke in (bool[])[false, true])
        foreach (var shape in shapes)
        {
            Begin(canvas, placing);
            shape(stroke ? Paints.Stroke(colour, 1.5f) : Paints.Fill(colour));
            canvas.Restore();
            yield return true;
        }

        // A long curve, as a road across the map is, is drawn from a mask of its own, whose sides may or may not be
        // powers of two. Each is drawn from the corner, so that no edge of the canvas cuts its mask down.
        foreach (var (width, height) in (ValueTuple<int, int>[])[(120, 120), (120, 256), (256, 120), (256, 256)])
        {
            canvas.Save();
            using var road = Road(width, height);
            canvas.DrawPath(road, Paints.Stroke(colour, RoadWidth));
            canvas.Restore();
            yield return true;
        }

        using var gradient = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, 1),
            [SKColors.Gold, SKColors.Brown],
            null,
            SKShaderTileMode.Clamp
        );
        foreach (float alpha in (float[])[1, 0.5f])
        {
            Begin(canvas, SKMatrix.Identity);
            var paint = Paints.Fill(colour.WithAlpha(alpha));
            paint.Shader = gradient;
            shapes[1](paint);
            paint.Shader = null;
            canvas.Restore();
            yield return true;
        }
    }

    const float RoadWidth = 8;

    /// <summary>A curve whose outline, at <see cref="RoadWidth"/>, is as wide and as high as asked.</summary>
    static SKPath Road(int width, int height)
    {
        // It sets out and ends level, so that its ends add to its height and not to its width.
        float end = RoadWidth / 2;
        var (left, right) = (end, end + width);
        using var builder = new SKPathBuilder();
        builder.MoveTo(new(left, end));
        builder.CubicTo(new(right, end), new(left, height - end), new(right, height - end));
        return builder.Detach();
    }

    static IEnumerable<bool> Text(SKCanvas canvas)
    {
        using var font = new SKFont(SKTypeface.Default);
        foreach (float size in (float[])[9, 24])
        {
            font.Size = size;
            using var blob = SKTextBlob.Create("Ag", font);
            canvas.Save();
            canvas.DrawText(blob, 0, size, Paints.Fill(new SKColorF(0.1f, 0.1f, 0.1f)));
            canvas.Restore();
            yield return true;
        }
    }

    /// <summary>Saves the canvas and moves it to the next cell; the caller restores it.</summary>
    void Begin(SKCanvas canvas, SKMatrix placing)
    {
        canvas.Save();
        canvas.Translate(m_Cell % Columns * Cell * 2, m_Cell / Columns % Columns * Cell * 2);
        canvas.Concat(placing);
        m_Cell++;
    }

    readonly record struct PictureMode(SKBlendMode Blend, bool Smoothed, float Alpha);

    SKImage Texture(SKSizeI size)
    {
        using var surface = m_Host.CreateSurface(new(size.Width, size.Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(40, 90, 160, 200));
        canvas.DrawCircle(size.Width / 2f, size.Height / 2f, 3, Paints.Fill(SKColors.Orange));
        return surface.Snapshot();
    }
}
