/*
 * Turns a Colouring into a Skia colour filter by running up to two stages, an optional hue shift
 * and then a tint with a flat fill. Filter picks the stages, and Cover uses Skia's own blend
 * filter when there is no fill to mix in. Both runtime effects are shared static builders, so
 * their uniforms are overwritten by each call and must be written just before Build. Neither stage
 * applies the tint's alpha, which Colouring adds through the paint or a separate fade.
 */
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>The colour filters of sprites and figures. Without a graphics card every line is paid for, so there are two.</summary>
static class ColourShaders
{
    /// <summary>Defines shift(), on straight colour. Dark ink is spared, so that a recoloured drawing keeps its line.</summary>
    public const string ShiftSource = """
        uniform float _HueShift, _SaturationShift, _ContrastShift, _HSVRangeMin, _HSVRangeMax;

        float3 toHsv(float3 c) {
            float4 p = c.g < c.b ? float4(c.bg, -1, 2.0 / 3) : float4(c.gb, 0, -1.0 / 3);
            float4 q = c.r < p.x ? float4(p.xyw, c.r) : float4(c.r, p.yzx);
            float chroma = q.x - min(q.w, q.y);
            return float3(abs(q.z + (q.w - q.y) / (6 * chroma + 1e-5)), chroma / (q.x + 1e-5), q.x);
        }

        float3 toRgb(float3 hsv) {
            float3 pure = saturate(abs(fract(hsv.x + float3(1, 2.0 / 3, 1.0 / 3)) * 6 - 3) - 1);
            return hsv.z * mix(float3(1), pure, hsv.y);
        }

        float luma(float3 colour) { return dot(colour, float3(0.3, 0.59, 0.11)); }

        // 0 for ink, 1 for anything lighter.
        float paint(float3 colour) { return smoothstep(0.21, 0.33, max(colour.r, max(colour.g, colour.b))); }

        float3 shift(float3 colour) {
            float3 hsv = toHsv(colour);
            float span = _HSVRangeMax - _HSVRangeMin + (_HSVRangeMax < _HSVRangeMin ? 1 : 0);
            float outside = abs(fract(hsv.x - _HSVRangeMin - span / 2 + 0.5) - 0.5) - span / 2;
            float weight = (1 - smoothstep(0, 0.02, outside)) * paint(colour);
            float3 shifted = toRgb(float3(hsv.x + _HueShift, saturate(hsv.y * (1 + _SaturationShift)), hsv.z));
            shifted *= sqrt(min(1, luma(colour) / (luma(shifted) + 1e-5)));
            return mix(colour, saturate((shifted - 0.5) * (1 + _ContrastShift) + 0.5), weight);
        }

        """;

    /// <summary>
    /// Colours arrive premultiplied, so the fill is scaled by the pixel's alpha to keep soft edges
    /// soft: at alpha 0.5, a full white fill gives 0.5 in each channel.
    /// </summary>
    const string CoverSource = """
        uniform float4 _Color, _FillColor;
        uniform float _FillPhase;

        half4 main(half4 colour) {
            return half4(mix(colour.rgb * _Color.rgb, _FillColor.rgb * colour.a, _FillPhase), colour.a);
        }
        """;

    /// <summary>
    /// The shift needs straight colour, so alpha is divided out before it and multiplied back
    /// after.
    /// </summary>
    const string RecolourSource =
        ShiftSource + "half4 main(half4 colour) { return half4(shift(unpremul(colour).rgb) * colour.a, colour.a); }";

    static readonly SKRuntimeColorFilterBuilder s_Cover = SKRuntimeEffect.BuildColorFilter(CoverSource);
    static readonly SKRuntimeColorFilterBuilder s_Recolour = SKRuntimeEffect.BuildColorFilter(RecolourSource);

    public static SKColorFilter Filter(Colouring colouring)
    {
        // Colouring passes a neutral shift as null, which spares those draws the costlier stage.
        if (colouring.Shift is not { } shift)
            return Cover(colouring);
        WriteShift(s_Recolour.Uniforms, shift);
        using var recolour = s_Recolour.Build();
        using var cover = Cover(colouring);
        // The second argument runs first, so the tint and fill act on shifted colours. The
        // composed filter holds its own references, so both parts can be disposed here.
        return SKColorFilter.CreateCompose(cover, recolour);
    }

    /// <summary>
    /// The names must match the uniforms in ShiftSource. A minimum above the maximum wraps through
    /// hue 0: 0.9 to 0.1 spans 0.2.
    /// </summary>
    public static void WriteShift(SKRuntimeEffectUniforms uniforms, HSVShiftParameters shift)
    {
        uniforms["_HueShift"] = shift.HueShift;
        uniforms["_SaturationShift"] = shift.SaturationShift;
        uniforms["_ContrastShift"] = shift.ContrastShift;
        uniforms["_HSVRangeMin"] = shift.HSVRangeMin;
        uniforms["_HSVRangeMax"] = shift.HSVRangeMax;
    }

    static SKColorFilter Cover(Colouring colouring)
    {
        // A plain tint is a multiplication that the renderer knows, which is quicker than a filter of our own.
        if (colouring.Fill.A <= 0)
            return SKColorFilter.CreateBlendMode((SKColor)colouring.Tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        s_Cover.Uniforms["_Color"] = colouring.Tint.ToSkia();
        s_Cover.Uniforms["_FillColor"] = colouring.Fill.ToSkia();
        // The fill's alpha serves only as the mixing share; above 1, the mix would overshoot the
        // fill colour.
        s_Cover.Uniforms["_FillPhase"] = Math.Min(colouring.Fill.A, 1);
        return s_Cover.Build();
    }
}
