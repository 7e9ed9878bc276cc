using SkiaSharp;

namespace Quelmoor.Engine;

public static class SpriteDrawing
{
    // Small things are cheap to rasterise, and are never magnified. A backdrop would stall the frame, so it keeps its
    // pixels through a camera's zoom, and takes pixels for the scale that it is shown at once it holds still there.
    const float LargeArea = 480 * 480;
    const float SmallStepsPerOctave = 4;
    const float SmallAllowance = 0.01f;
    const float LargeAllowance = 0.45f;
    const float LeastScale = 0.25f;
    const float PixelSlack = 1 / 64f;
    const float ScaleSlack = 1e-5f;

    /// <summary>
    /// Where to keep a picture of what covers a rectangle: on whole pixels of the window, from the corner of one, with a
    /// margin of so many, then the rectangle as far into its pixel as it lies. So where it lies upright, at the phase that
    /// <see cref="PixelPhase"/> gives, the picture's pixels are the window's.
    /// </summary>
    /// <param name="phase">None where the canvas is not upright, which gives the margin at the scale it stretches most.</param>
    internal static Rect PictureBounds(Rect rect, Vector2? phase, SKMatrix matrix, float marginPixels)
    {
        var scale = phase is null ? new Vector2(matrix.Density()) : new(matrix.ScaleX, matrix.ScaleY);
        scale = Vector2.Max(scale, new(float.Epsilon));
        var lead = (phase ?? Vector2.Zero) + new Vector2(marginPixels);
        var pixels = rect.Size * scale + lead + new Vector2(marginPixels);
        return new(rect.TopLeft - lead / scale, new Vector2(MathF.Ceiling(pixels.X), MathF.Ceiling(pixels.Y)) / scale);
    }

    extension(DrawContext context)
    {
        /// <summary>Stretches a sprite over a rectangle.</summary>
        public void DrawSprite(Sprite sprite, Rect rect, Color? tint = null) =>
            context.DrawSprite(sprite, rect, new Colouring(tint ?? Color.White), onPixels: true);

        /// <param name="mayStandIn">Whether a large sprite may be drawn from fewer pixels until its own are ready.</param>
        /// <returns>The pixels drawn, if any were.</returns>
        internal Raster? DrawSprite(
            Sprite sprite,
            Rect rect,
            Colouring colouring,
            bool onPixels,
            bool mayStandIn = false
        )
        {
            if (rect.Width <= 0 || rect.Height <= 0 || context.Canvas.QuickReject(rect.ToSkia()))
                return null;
            var raster = context.RasterOf(sprite, rect.Size, mayStandIn: mayStandIn, still: onPixels);
            context.DrawRaster(raster, rect, colouring, onPixels);
            return raster;
        }

        /// <summary>
        /// Draws a sprite from its pixels where they are made; where the clock runs and they are not, has them made on
        /// another thread instead, for something that can be drawn some slower way until they are.
        /// </summary>
        /// <returns>Whether it was drawn, or lies out of sight.</returns>
        internal bool DrawSpriteIfReady(Sprite sprite, Rect rect, Colouring colouring, bool onPixels)
        {
            if (rect.Width <= 0 || rect.Height <= 0 || context.Canvas.QuickReject(rect.ToSkia()))
                return true;
            var pixels = rect.Size * context.DensityFor(rect.Size);
            if (Stage.Current.Art.Rasters.Ready(sprite, pixels, context.Canvas) is not { } raster)
                return false;
            context.DrawRaster(raster, rect, colouring, onPixels);
            return true;
        }

        /// <summary>The pixels for drawing a sprite here at a size.</summary>
        /// <param name="still">Whether it is drawn where it was the frame before, and so at a scale that it holds.</param>
        internal Raster RasterOf(
            Sprite sprite,
            Vector2 size,
            bool trimmed = true,
            bool mayStandIn = false,
            bool still = false
        ) =>
            Stage.Current.Art.Rasters.Get(
                sprite,
                size * context.DensityFor(size, still),
                context.Canvas,
                trimmed,
                mayStandIn
            );

        /// <param name="onPixels">Nudges it onto whole pixels where that makes it sharper; slow movement would judder.</param>
        internal void DrawRaster(Raster raster, Rect rect, Colouring colouring, bool onPixels)
        {
            bool exact = onPixels && context.TryFitPixels(ref rect, raster.Size);
            raster.Draw(context.Canvas, rect, exact ? Paints.Exact : Paints.Smooth, colouring.ToPaint(context.Alpha));
        }

        /// <summary>
        /// The pixels to give each unit of something so large: exactly the window's where no node scales it, and
        /// otherwise one of a few steps, so that an animated scale comes back to the same ones.
        /// </summary>
        /// <param name="still">
        /// Lets something large have the pixels of the scale that it holds, pixel for pixel: without a graphics card,
        /// smoothing it over the window's pixels is paid for on each of them, every frame.
        /// </param>
        internal float DensityFor(Vector2 size, bool still = false)
        {
            float density = context.Canvas.TotalMatrix.Density();
            float octaves = MathF.Log2(Math.Max(density / context.PixelsPerUnit, LeastScale));
            bool large = size.X * size.Y > LargeArea;
            if (large && still && octaves > 0)
                return density;
            float stepped = large
                ? MathF.Ceiling(octaves - LargeAllowance)
                : MathF.Ceiling((octaves - SmallAllowance) * SmallStepsPerOctave) / SmallStepsPerOctave;
            return context.PixelsPerUnit * MathF.Pow(2, stepped);
        }

        /// <summary>How many of the window's pixels something of this size covers.</summary>
        internal float PixelsIn(Vector2 size)
        {
            var matrix = context.Canvas.TotalMatrix;
            return size.X * size.Y * Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY);
        }

        /// <summary>
        /// How far into a pixel of the window a point lies, in steps of a sixty-fourth of one. None where a node turns,
        /// flips or scales the canvas, since no picture would then lie pixel for pixel on the window.
        /// </summary>
        internal Vector2? PixelPhase(Vector2 point)
        {
            var matrix = context.Canvas.TotalMatrix;
            // Along both axes, since a picture is made as dense as the one stretched most.
            var scale = new Vector2(matrix.ScaleX, matrix.ScaleY) / context.PixelsPerUnit;
            bool scaled = Vector2.Abs(scale - Vector2.One) is { X: > ScaleSlack } or { Y: > ScaleSlack };
            if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } || scaled)
                return null;
            var onWindow = new Vector2(
                point.X * matrix.ScaleX + matrix.TransX,
                point.Y * matrix.ScaleY + matrix.TransY
            );
            var corner = new Vector2(MathF.Floor(onWindow.X), MathF.Floor(onWindow.Y));
            var phase = Vector2.Round((onWindow - corner) / PixelSlack) * PixelSlack;
            return new(phase.X < 1 ? phase.X : 0, phase.Y < 1 ? phase.Y : 0);
        }

        /// <summary>Moves a rectangle by less than a pixel so that it covers exactly so many, if it can.</summary>
        internal bool TryFitPixels(ref Rect rect, SKSizeI pixels)
        {
            var matrix = context.Canvas.TotalMatrix;
            var scale = new Vector2(matrix.ScaleX, matrix.ScaleY);
            var size = new Vector2(pixels.Width, pixels.Height);
            var misfit = Vector2.Abs(rect.Size * Vector2.Abs(scale) - size);
            if (matrix.SkewX != 0 || matrix.SkewY != 0 || misfit.X >= 1 || misfit.Y >= 1)
                return false;
            var offset = new Vector2(matrix.TransX, matrix.TransY);
            rect = new((Vector2.Round(rect.TopLeft * scale + offset) - offset) / scale, size / Vector2.Abs(scale));
            return true;
        }
    }
}
