/*
 * Holds the colours, text styles and panel styles that the sampler and the bell share.
 */
namespace Quelmoor.TestScene;

static class Look
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours must stay above the styles
    /// that use them; a style placed higher would read a default colour.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x2a1b33);
    public static readonly Color Cream = Color.Hex(0xfff1d6);
    public static readonly Color Focus = Color.Hex(0xffe36b);

    public static readonly TextStyle Title = new(FontWeight.ExtraBold, 44, Cream) { Outline = new(0.125f, Ink) };
    public static readonly TextStyle Sentence = new(FontWeight.SemiBold, 30, Cream);

    public static readonly PanelStyle Panel = new()
    {
        Radius = 26,
        Fill = Color.Hex(0x3a2a4d),
        Outline = new(Ink, 6),
        Rim = new(Color.Hex(0x5d4776), 3),
        RimGap = 4,
        Drop = new(Ink.WithAlpha(0.4f), 8),
    };

    public static readonly PanelStyle Button = new()
    {
        Radius = 22,
        Fill = Color.Hex(0x8a62c4),
        Outline = new(Ink, 5),
        Gloss = new(Color.White.WithAlpha(0.3f), 7),
        Side = new(Color.Hex(0x5d3f94), 10),
    };
}
