using SkiaSharp;

namespace Quelmoor.Engine.Tests;

/// <summary>
/// A shiny figure is shaded in memory, as the renderer's shader drew it: that shader, kept here, is what the colours,
/// the dark line spared and the sheen's place and time are checked against.
/// </summary>
public sealed class FigureShaderTests
{
    // Most channels come out the same, and the rest within the rounding of a byte or two.
    const int Shades = 2;

    public static TheoryData<string, float, float, float> Finishes =>
        new()
        {
            { "sheen alone", 0, 0, 1 },
            { "recoloured alone", 0.35f, 0.5f, 0 },
            { "both, contrast and a sheen half as strong", 0.6f, -0.4f, 0.5f },
        };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void A_shiny_figure_is_shaded_in_memory_as_its_shader_shaded_it(
        string finishName,
        float hue,
        float saturation,
        float sheen
    )
    {
        var finish = new FigureFinish(
            DoodleTime: 7,
            NoiseIntensity: new(0.02f, 0.03f),
            NoiseScale: new(3, 2),
            Shift: new()
            {
                HueShift = hue,
                SaturationShift = saturation,
                ContrastShift = hue == 0 ? 0 : 0.3f,
                HSVRangeMin = 0.8f,
                HSVRangeMax = 0.5f,
            },
            Holo: new()
            {
                HoloIntensity = sheen,
                HoloMin = 0.25f,
                HoloMax = 0.85f,
            }
        );
        Assert.True(finish.IsShiny, finishName);
        using var assembly = Assembly(out var boxToAssembly);
        var info = new SKImageInfo(90, 70);
        var boxToPixels = Matrix3x2.CreateScale(info.Width, info.Height);

        var expected = Shaded(assembly, boxToAssembly, info, boxToPixels, finish);
        var actual = InMemory(finish);
        var plain = InMemory(finish with { Shift = new(), Holo = new() });
        var wrong = Enumerable.Range(0, expected.Length).Where(i => Apart(expected[i], actual[i]) > Shades).ToList();
        Assert.True(
            wrong.Count == 0,
            string.Join(
                '\n',
                wrong.Take(10).Select(i => $"At {i % info.Width}, {i / info.Width}: {actual[i]}, not {expected[i]}")
            )
        );
        // A finish that did nothing would pass as well where it is faint: this one changes much of the figure.
        Assert.InRange(
            Enumerable.Range(0, plain.Length).Count(i => Apart(plain[i], actual[i]) > Shades),
            plain.Length / 10,
            plain.Length
        );

        SKColor[] InMemory(in FigureFinish finish)
        {
            using var bitmap = new SKBitmap(info);
            using var from = assembly.PeekPixels();
            using var to = bitmap.PeekPixels();
            FigureShader.Shade(from, boxToAssembly, to, SKRectI.Create(info.Size), boxToPixels, finish);
            return bitmap.Pixels;
        }
    }

    // As they are kept and blended, premultiplied: a bitmap's colours are given straight, and a faint pixel's then
    // differ by tens where what it adds to the screen differs by one.
    static float Apart(SKColor a, SKColor b)
    {
        var (x, y) = (Premultiplied(a), Premultiplied(b));
        return Math.Max(
            Math.Max(Math.Abs(x.X - y.X), Math.Abs(x.Y - y.Y)),
            Math.Max(Math.Abs(x.Z - y.Z), Math.Abs(x.W - y.W))
        );

        static Vector4 Premultiplied(SKColor colour) =>
            new Vector4(colour.Red, colour.Green, colour.Blue, 255) * colour.Alpha / 255;
    }

    // Hues all round, light to dark ink, and edges that fade to nothing.
    static SKBitmap Assembly(out Matrix3x2 boxToAssembly)
    {
        var bitmap = new SKBitmap(new SKImageInfo(120, 100));
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                float hue = x * 360f / bitmap.Width;
                float value = 100 - y * 0.9f;
                byte alpha = (byte)Math.Clamp(Math.Min(Math.Min(x, bitmap.Width - 1 - x), y) * 40, 0, 255);
                var colour = SKColor.FromHsv(hue, 40 + y % 3 * 30, value).WithAlpha(alpha);
                bitmap.SetPixel(x, y, colour);
            }
        }
        boxToAssembly = Matrix3x2.CreateScale(bitmap.Width, bitmap.Height);
        return bitmap;
    }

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

    // The renderer's shader, as the game drew with it: the sheen crosses the figure once while the doodle counter goes
    // round its 24 values.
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

    static readonly SKShader s_Rainbow = SKShader.CreateLinearGradient(
        new(0, 0),
        new(1, 0),
        [0x30ff8ad0, 0x90ffe070, 0xf0ffffff, 0xa070ffd8, 0x7070b0ff, 0x40c890ff, 0x10ff8ad0, 0x30ff8ad0],
        SKShaderTileMode.Repeat
    );

    static SKColor[] Shaded(
        SKBitmap assembly,
        Matrix3x2 boxToAssembly,
        SKImageInfo info,
        Matrix3x2 boxToPixels,
        in FigureFinish finish
    )
    {
        var builder = SKRuntimeEffect.BuildShader(ShinySource);
        var uniforms = builder.Uniforms;
        uniforms["_DoodleTimeValue"] = finish.DoodleTime;
        uniforms["_DoodleNoiseIntensity"] = new SKColorF(finish.NoiseIntensity.X, finish.NoiseIntensity.Y, 0, 0);
        uniforms["_DoodleNoiseScale"] = new SKColorF(finish.NoiseScale.X, finish.NoiseScale.Y, 0, 0);
        ColourShaders.WriteShift(uniforms, finish.Shift);
        uniforms["_HoloIntensity"] = finish.Holo.HoloIntensity;
        uniforms["_HoloMin"] = finish.Holo.HoloMin;
        uniforms["_HoloMax"] = finish.Holo.HoloMax;
        builder.Children["_HoloTex"] = s_Rainbow;
        Matrix3x2.Invert(boxToAssembly, out var assemblyToBox);
        using var image = SKImage.FromBitmap(assembly);
        builder.Children["_MainTex"] = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Paints.Smooth,
            assemblyToBox.ToSkia()
        );
        using var shader = builder.Build();
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        canvas.SetMatrix(boxToPixels.ToSkia());
        canvas.DrawPaint(paint);
        return bitmap.Pixels;
    }
}
