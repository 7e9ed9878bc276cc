using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>What is done to a posed figure as a whole.</summary>
readonly record struct FigureFinish(
    int DoodleTime,
    Vector2 NoiseIntensity,
    Vector2 NoiseScale,
    HSVShiftParameters Shift,
    HoloParameters Holo
)
{
    public bool IsShiny => !Shift.IsNeutral || Holo.HoloIntensity > 0;
}

/// <summary>Wobbles a figure's line as if each frame were drawn by hand, and gives a shiny one its colours and sheen.</summary>
static class FigureShader
{
    /// <summary>
    /// Shades a figure put together into pixels of its own: wobbles its line, and gives a shiny one its colours and sheen.
    /// This is done in memory, in a small share of the time that a shader takes there: each wave runs along a row, a
    /// column or a diagonal, so each row and column works out its share of them once. A shader cost some 18 ms a pose
    /// for a shiny figure, and a shiny creature held a core of its own.
    /// </summary>
    /// <param name="source">The figure put together, premultiplied, four bytes a pixel.</param>
    /// <param name="boxToSource">From the figure's box, 0 to 1, to the source's pixels; it only scales and moves.</param>
    /// <param name="target">Of the same kind of pixels as the source, each of <paramref name="area"/> written.</param>
    /// <param name="boxToTarget">As for the source.</param>
    public static unsafe void Shade(
        SKPixmap source,
        Matrix3x2 boxToSource,
        SKPixmap target,
        SKRectI area,
        Matrix3x2 boxToTarget,
        in FigureFinish finish
    )
    {
        if (area.IsEmpty)
            return;
        Matrix3x2.Invert(boxToTarget, out var targetToBox);
        var seed = finish.DoodleTime * new Vector2(2.399f, 4.113f);
        var scale = new Vector2(finish.NoiseScale.X, finish.NoiseScale.Y) * 3.5f;
        var reach = new Vector2(finish.NoiseIntensity.X, finish.NoiseIntensity.Y) * 0.6f;
        int columns = area.Width;
        var sheen = finish.IsShiny ? new Sheen(finish, target.ColorType) : (Sheen?)null;
        var shares = System.Buffers.ArrayPool<float>.Shared.Rent(6 * columns);
        try
        {
            for (int i = 0; i < columns; i++)
            {
                float u = (area.Left + i + 0.5f) * targetToBox.M11 + targetToBox.M31;
                float along = u * scale.X;
                shares[6 * i] = u;
                shares[6 * i + 1] = MathF.Sin(along + seed.Y);
                (shares[6 * i + 2], shares[6 * i + 3]) = MathF.SinCos(1.7f * along - 2 * seed.Y);
                (shares[6 * i + 4], shares[6 * i + 5]) = MathF.SinCos(1.7f * along - 2 * seed.X);
            }
            var (width, height) = (source.Width, source.Height);
            var from = (byte*)source.GetPixels();
            int fromRow = source.RowBytes;
            for (int y = area.Top; y < area.Bottom; y++)
            {
                float v = (y + 0.5f) * targetToBox.M22 + targetToBox.M32;
                float down = v * scale.Y;
                float rowWave = MathF.Sin(down + seed.X);
                var (rowSin, rowCos) = MathF.SinCos(1.7f * down);
                var to = (uint*)((byte*)target.GetPixels() + (long)y * target.RowBytes) + area.Left;
                for (int i = 0; i < columns; i++)
                {
                    var share = shares.AsSpan(6 * i, 6);
                    float noiseX = rowWave + 0.6f * (share[2] * rowCos + share[3] * rowSin);
                    float noiseY = share[1] + 0.6f * (share[4] * rowCos + share[5] * rowSin);
                    float x = (share[0] + noiseX * reach.X) * boxToSource.M11 + boxToSource.M31 - 0.5f;
                    float yy = (v + noiseY * reach.Y) * boxToSource.M22 + boxToSource.M32 - 0.5f;
                    to[i] = sheen is { } shiny
                        ? shiny.Shade(Texel(from, fromRow, width, height, x, yy), share[0], v)
                        : Bilinear(from, fromRow, width, height, x, yy);
                }
            }
        }
        finally
        {
            System.Buffers.ArrayPool<float>.Shared.Return(shares);
        }
    }

    // Rounded to bytes as the pixels are.
    static unsafe uint Bilinear(byte* pixels, int rowBytes, int width, int height, float x, float y)
    {
        var texel = Texel(pixels, rowBytes, width, height, x, y) + new Vector4(0.5f);
        return (uint)texel.X | (uint)texel.Y << 8 | (uint)texel.Z << 16 | (uint)texel.W << 24;
    }

    // Texel centres are at halves, and the edges are held beyond the image, as an image shader clamps. In bytes' worth
    // that are not rounded, so that a faint edge keeps its colour to be shaded.
    static unsafe Vector4 Texel(byte* pixels, int rowBytes, int width, int height, float x, float y)
    {
        float left = MathF.Floor(x),
            top = MathF.Floor(y);
        float fx = x - left,
            fy = y - top;
        int x0 = Math.Clamp((int)left, 0, width - 1),
            x1 = Math.Clamp((int)left + 1, 0, width - 1);
        int y0 = Math.Clamp((int)top, 0, height - 1),
            y1 = Math.Clamp((int)top + 1, 0, height - 1);
        var upper = (uint*)(pixels + (long)y0 * rowBytes);
        var lower = (uint*)(pixels + (long)y1 * rowBytes);
        uint a = upper[x0],
            b = upper[x1],
            c = lower[x0],
            d = lower[x1];
        if ((a | b | c | d) == 0)
            return Vector4.Zero;
        return (1 - fx) * (1 - fy) * Bytes(a)
            + fx * (1 - fy) * Bytes(b)
            + (1 - fx) * fy * Bytes(c)
            + fx * fy * Bytes(d);

        static Vector4 Bytes(uint pixel) => new(pixel & 0xff, (pixel >> 8) & 0xff, (pixel >> 16) & 0xff, pixel >> 24);
    }

    /// <summary>
    /// A shiny figure's colours: those in the shift's range of hues are recoloured, ink aside, and a rainbow crosses the
    /// figure once while the doodle counter goes round its 24 values, over colours whose brightness lies in a range.
    /// </summary>
    readonly struct Sheen(in FigureFinish finish, SKColorType pixels)
    {
        readonly HSVShiftParameters? m_Shift = finish.Shift.IsNeutral ? null : finish.Shift;
        readonly HoloParameters m_Holo = finish.Holo;
        readonly float m_Turn = finish.DoodleTime / 24f;
        readonly bool m_RedFirst = pixels == SKColorType.Rgba8888;

        /// <param name="texel">The wobbled figure's, premultiplied, in bytes' worth in the pixels' order.</param>
        /// <param name="u">Across the figure's box, 0 to 1, where the pixel's middle is.</param>
        /// <param name="v">Down it.</param>
        public uint Shade(Vector4 texel, float u, float v)
        {
            float alpha = texel.W / 255;
            uint alphaByte = (uint)(texel.W + 0.5f);
            if (alphaByte == 0)
                return 0;
            var premultiplied =
                (m_RedFirst ? new Vector3(texel.X, texel.Y, texel.Z) : new(texel.Z, texel.Y, texel.X)) / 255;
            var colour = premultiplied / Math.Max(alpha, 1e-4f);
            if (m_Shift is not null)
                colour = Shifted(colour, m_Shift);
            float light = Luma(colour);
            float weight =
                SmoothStep(m_Holo.HoloMin - 0.05f, m_Holo.HoloMin, light)
                * (1 - SmoothStep(m_Holo.HoloMax, m_Holo.HoloMax + 0.05f, light));
            var (sheen, sheenAlpha) = Rainbow(u + 0.6f * v - m_Turn);
            var lit = Vector3.Lerp(colour, sheen * (0.85f + 0.5f * light), sheenAlpha);
            var shone = Saturate(Vector3.Lerp(colour, lit, weight * Paint(colour) * m_Holo.HoloIntensity)) * alpha;
            var bytes = Vector3.Min(shone * 255 + new Vector3(0.5f), new Vector3(alphaByte));
            var (first, last) = m_RedFirst ? (bytes.X, bytes.Z) : (bytes.Z, bytes.X);
            return (uint)first | (uint)bytes.Y << 8 | (uint)last << 16 | alphaByte << 24;
        }
    }

    // The rainbow's stops, evenly spaced over a turn, in straight colour; it repeats, and is met premultiplied.
    static readonly Vector4[] s_RainbowStops =
    [
        .. new uint[]
        {
            0x30ff8ad0,
            0x90ffe070,
            0xf0ffffff,
            0xa070ffd8,
            0x7070b0ff,
            0x40c890ff,
            0x10ff8ad0,
            0x30ff8ad0,
        }.Select(static argb => new Vector4((argb >> 16) & 0xff, (argb >> 8) & 0xff, argb & 0xff, argb >> 24) / 255f),
    ];

    static (Vector3 Colour, float Alpha) Rainbow(float along)
    {
        float place = (along - MathF.Floor(along)) * (s_RainbowStops.Length - 1);
        int stop = Math.Min((int)place, s_RainbowStops.Length - 2);
        var mixed = Vector4.Lerp(s_RainbowStops[stop], s_RainbowStops[stop + 1], place - stop);
        return (new Vector3(mixed.X, mixed.Y, mixed.Z) * mixed.W, mixed.W);
    }

    // As the colour filters' shift() does it; see ColourShaders.
    static Vector3 Shifted(Vector3 colour, HSVShiftParameters shift)
    {
        var hsv = ToHsv(colour);
        float span = shift.HSVRangeMax - shift.HSVRangeMin + (shift.HSVRangeMax < shift.HSVRangeMin ? 1 : 0);
        float outside = MathF.Abs(Fract(hsv.X - shift.HSVRangeMin - span / 2 + 0.5f) - 0.5f) - span / 2;
        float weight = (1 - SmoothStep(0, 0.02f, outside)) * Paint(colour);
        var shifted = ToRgb(new(hsv.X + shift.HueShift, Math.Clamp(hsv.Y * (1 + shift.SaturationShift), 0, 1), hsv.Z));
        shifted *= MathF.Sqrt(Math.Min(1, Luma(colour) / (Luma(shifted) + 1e-5f)));
        var contrasted = Saturate((shifted - new Vector3(0.5f)) * (1 + shift.ContrastShift) + new Vector3(0.5f));
        return Vector3.Lerp(colour, contrasted, weight);
    }

    static Vector3 ToHsv(Vector3 c)
    {
        var p = c.Y < c.Z ? new Vector4(c.Z, c.Y, -1, 2f / 3) : new Vector4(c.Y, c.Z, 0, -1f / 3);
        var q = c.X < p.X ? new Vector4(p.X, p.Y, p.W, c.X) : new Vector4(c.X, p.Y, p.Z, p.X);
        float chroma = q.X - Math.Min(q.W, q.Y);
        return new(MathF.Abs(q.Z + (q.W - q.Y) / (6 * chroma + 1e-5f)), chroma / (q.X + 1e-5f), q.X);
    }

    static Vector3 ToRgb(Vector3 hsv)
    {
        static float Pure(float hue) => Math.Clamp(MathF.Abs(Fract(hue) * 6 - 3) - 1, 0, 1);
        var pure = new Vector3(Pure(hsv.X + 1), Pure(hsv.X + 2f / 3), Pure(hsv.X + 1f / 3));
        return hsv.Z * Vector3.Lerp(Vector3.One, pure, hsv.Y);
    }

    static float Luma(Vector3 colour) => Vector3.Dot(colour, new(0.3f, 0.59f, 0.11f));

    // 0 for ink, 1 for anything lighter.
    static float Paint(Vector3 colour) => SmoothStep(0.21f, 0.33f, Math.Max(colour.X, Math.Max(colour.Y, colour.Z)));

    static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    static float Fract(float x) => x - MathF.Floor(x);

    static Vector3 Saturate(Vector3 colour) => Vector3.Clamp(colour, Vector3.Zero, Vector3.One);
}
