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
    const string WobbleSource = """
        uniform shader _MainTex;
        uniform int _DoodleTimeValue;
        uniform float4 _DoodleNoiseIntensity, _DoodleNoiseScale;

        half4 wobbled(float2 uv) {
            float2 seed = float(_DoodleTimeValue) * float2(2.399, 4.113);
            float2 place = uv * _DoodleNoiseScale.xy * 3.5;
            float2 noise = sin(place.yx + seed) + 0.6 * sin(1.7 * (place + place.yx) - 2 * seed.yx);
            return _MainTex.eval(uv + noise * _DoodleNoiseIntensity.xy * 0.6);
        }

        """;

    const string PlainSource = WobbleSource + "half4 main(float2 uv) { return wobbled(uv); }";

    // The sheen crosses the figure once while the doodle counter goes round its 24 values.
    const string ShinySource =
        WobbleSource
        + ColourShaders.ShiftSource
        + """
            uniform shader _HoloTex;
            uniform float _HoloIntensity, _HoloMin, _HoloMax;

            half4 main(float2 uv) {
                half4 texel = wobbled(uv);
                float3 colour = shift(unpremul(texel).rgb);
                float light = luma(colour);
                float weight = smoothstep(_HoloMin - 0.05, _HoloMin, light) * (1 - smoothstep(_HoloMax, _HoloMax + 0.05, light));
                half4 sheen = _HoloTex.eval(float2(uv.x + 0.6 * uv.y - float(_DoodleTimeValue) / 24, 0));
                float3 lit = mix(colour, sheen.rgb * (0.85 + 0.5 * light), sheen.a);
                return half4(saturate(mix(colour, lit, weight * paint(colour) * _HoloIntensity)) * texel.a, texel.a);
            }
            """;

    static readonly SKRuntimeShaderBuilder s_Plain = SKRuntimeEffect.BuildShader(PlainSource);
    static readonly SKRuntimeShaderBuilder s_Shiny = SKRuntimeEffect.BuildShader(ShinySource);

    static readonly SKShader s_Rainbow = SKShader.CreateLinearGradient(
        new(0, 0),
        new(1, 0),
        [0x30ff8ad0, 0x90ffe070, 0xf0ffffff, 0xa070ffd8, 0x7070b0ff, 0x40c890ff, 0x10ff8ad0, 0x30ff8ad0],
        SKShaderTileMode.Repeat
    );

    /// <summary>
    /// Wobbles a figure's line in memory as the plain shader does, with the same waves, in a small share of the time that
    /// the shader takes there: each wave runs along a row, a column or a diagonal, so each row and column works out its
    /// share of them once.
    /// </summary>
    /// <param name="source">The figure put together, premultiplied, four bytes a pixel.</param>
    /// <param name="boxToSource">From the figure's box, 0 to 1, to the source's pixels; it only scales and moves.</param>
    /// <param name="target">Of the same kind of pixels as the source, each of <paramref name="area"/> written.</param>
    /// <param name="boxToTarget">As for the source.</param>
    public static unsafe void Wobble(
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
                    to[i] = Bilinear(from, fromRow, width, height, x, yy);
                }
            }
        }
        finally
        {
            System.Buffers.ArrayPool<float>.Shared.Return(shares);
        }
    }

    // Texel centres are at halves, and the edges are held beyond the image, as an image shader clamps.
    static unsafe uint Bilinear(byte* pixels, int rowBytes, int width, int height, float x, float y)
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
            return 0;
        float wa = (1 - fx) * (1 - fy),
            wb = fx * (1 - fy),
            wc = (1 - fx) * fy,
            wd = fx * fy;
        uint result = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            float channel =
                wa * ((a >> shift) & 0xff)
                + wb * ((b >> shift) & 0xff)
                + wc * ((c >> shift) & 0xff)
                + wd * ((d >> shift) & 0xff);
            result |= (uint)(channel + 0.5f) << shift;
        }
        return result;
    }

    /// <param name="figure">Like the result, it spans the figure's box from 0 to 1.</param>
    public static SKShader Create(SKShader figure, in FigureFinish finish)
    {
        var builder = finish.IsShiny ? s_Shiny : s_Plain;
        // Figures are posed on several threads at once.
        lock (builder)
            return Build(builder, figure, finish);
    }

    static SKShader Build(SKRuntimeShaderBuilder builder, SKShader figure, in FigureFinish finish)
    {
        var uniforms = builder.Uniforms;
        uniforms["_DoodleTimeValue"] = finish.DoodleTime;
        uniforms["_DoodleNoiseIntensity"] = new SKColorF(finish.NoiseIntensity.X, finish.NoiseIntensity.Y, 0, 0);
        uniforms["_DoodleNoiseScale"] = new SKColorF(finish.NoiseScale.X, finish.NoiseScale.Y, 0, 0);
        if (finish.IsShiny)
        {
            ColourShaders.WriteShift(uniforms, finish.Shift);
            uniforms["_HoloIntensity"] = finish.Holo.HoloIntensity;
            uniforms["_HoloMin"] = finish.Holo.HoloMin;
            uniforms["_HoloMax"] = finish.Holo.HoloMax;
            builder.Children["_HoloTex"] = s_Rainbow;
        }
        builder.Children["_MainTex"] = figure;
        var shader = builder.Build();
        builder.Children.Reset();
        return shader;
    }
}
