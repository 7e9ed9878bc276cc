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
