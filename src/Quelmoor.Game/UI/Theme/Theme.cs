/*
 * Holds the shared palette, measures, text styles and panel styles that widgets read directly or
 * vary through "with" copies. Static fields are set in the order they are written, so a field that
 * reads another must stand below it: colours come first, then the text outline, then text styles,
 * then panels and buttons. Many styles derive from a few bases, so a change to Banner, Lead, Panel
 * or ButtonOf spreads to the styles built from it.
 */
namespace Quelmoor.Game;

/// <summary>The look of every screen: a storybook in ink and flat colour. What can be acted on has an ink outline.</summary>
public static class Theme
{
    /// <summary>
    /// Stays above Shade, the text outline, the panels and the buttons, which read it while the
    /// class initialises; moved below them, it would still be the default colour when they copy it.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x2a1b33);
    public static readonly Color Plum = Color.Hex(0x3a2a4d);
    public static readonly Color Rim = Color.Hex(0x5d4776);
    public static readonly Color Deep = Color.Hex(0x2f2140);
    public static readonly Color Cream = Color.Hex(0xfff1d6);
    public static readonly Color Muted = Color.Hex(0xb9a8cc);
    public static readonly Color Gold = Color.Hex(0xf2bd4a);
    public static readonly Color Focus = Color.Hex(0xffe36b);
    public static readonly Color Ally = Color.Hex(0x5fa8e0);
    public static readonly Color Enemy = Color.Hex(0xe8707a);
    public static readonly Color Health = Color.Hex(0x57b06a);
    public static readonly Color Strength = Color.Hex(0xf5923e);
    public static readonly Color Magic = Color.Hex(0x8a62c4);

    /// <summary>Dims a screen under whatever has opened on top of it.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.72f);

    public const float Line = 5;
    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float LargeGap = 32;
    public const float PanelPadding = 28;
    public const float ScreenMargin = 24;
    /// <summary>
    /// A constant because Control uses it as the default of a parameter, which C# allows only for
    /// compile-time values.
    /// </summary>
    public const float Radius = 24;

    /// <summary>Nothing to press is smaller.</summary>
    public const float SmallestTarget = 64;

    /// <summary>No text is smaller.</summary>
    public const float SmallestText = 22;

    public static readonly Vector2 SmallIcon = new(40);
    public static readonly Vector2 Icon = new(60);

    /// <summary>
    /// Must stand before Banner, which copies it into its outline and passes it on to the styles
    /// made from Banner.
    /// </summary>
    static readonly TextOutline s_Inked = new(0.125f, Ink);

    /// <summary>
    /// Title, both number styles and ButtonText copy its weight and outline, and all but Title its
    /// colour too.
    /// </summary>
    public static readonly TextStyle Banner = new(FontWeight.ExtraBold, 88, Cream) { Outline = s_Inked };
    public static readonly TextStyle Title = Banner with { Size = 56, Color = Gold };
    public static readonly TextStyle Number = Banner with { Size = 40 };
    public static readonly TextStyle SmallNumber = Banner with { Size = 26 };
    public static readonly TextStyle ButtonText = Banner with { Size = 34 };
    /// <summary>
    /// Built afresh instead of from Banner, so it carries no ink outline.
    /// </summary>
    public static readonly TextStyle Heading = new(FontWeight.ExtraBold, 30, Gold);
    /// <summary>
    /// Body and Caption take their weight from here, so changing it changes them, and InkedBody
    /// through Body.
    /// </summary>
    public static readonly TextStyle Lead = new(FontWeight.SemiBold, 32, Cream);
    public static readonly TextStyle Body = Lead with { Size = 26 };
    public static readonly TextStyle Caption = Lead with { Size = SmallestText, Color = Muted };

    /// <summary>A sentence with scenery behind it.</summary>
    public static readonly TextStyle InkedBody = Body with { Outline = s_Inked };

    /// <summary>
    /// Inside the initialiser the name on the left is the style's own property and the one on the
    /// right is the theme's member, so Radius = Radius copies 24 and Rim is drawn in the theme's
    /// Rim colour.
    /// </summary>
    public static readonly PanelStyle Panel = new()
    {
        Radius = Radius,
        Fill = Plum,
        Outline = new(Ink, Line),
        Rim = new(Rim, 3),
        RimGap = 4,
        Drop = new(Ink.WithAlpha(0.35f), 8),
    };

    /// <summary>A hollow in a panel, to hold something.</summary>
    public static readonly PanelStyle Well = new()
    {
        Radius = 16,
        Fill = Deep,
        Outline = new(Ink, 3),
    };

    /// <summary>Paper, to be written on in ink.</summary>
    public static readonly PanelStyle Note = Panel with
    {
        Radius = 18,
        Fill = Cream,
        Outline = new(Ink, 4),
        Rim = default,
    };

    /// <summary>
    /// Sets a radius and an outline but no fill, so what it surrounds is not given a colour of its
    /// own.
    /// </summary>
    public static readonly PanelStyle FocusRing = new() { Radius = Radius, Outline = new(Focus, 6) };

    /// <summary>
    /// The button styles differ only in their two colours; radius, outline, gloss and side depth
    /// come from ButtonOf.
    /// </summary>
    public static readonly PanelStyle Button = ButtonOf(Color.Hex(0x6c5a8c), side: Plum);
    public static readonly PanelStyle MagicButton = ButtonOf(Magic, side: Color.Hex(0x5a3f8f));
    public static readonly PanelStyle ConfirmButton = ButtonOf(Health, side: Color.Hex(0x367a4f));
    public static readonly PanelStyle GoldButton = ButtonOf(Color.Hex(0xe8a93c), side: Color.Hex(0xb0702f));
    public static readonly PanelStyle CriticalButton = ButtonOf(Color.Hex(0xe2505a), side: Color.Hex(0xa12f4c));
    public static readonly PanelStyle DisabledButton = ButtonOf(Color.Hex(0x8d8799), side: Color.Hex(0x5f5870));
    public static readonly Color DisabledText = Color.Hex(0xcfc8d6);

    /// <summary>
    /// Runs during the class's own initialisation, so whatever static field it reads must be
    /// declared above the first button style. Ink is; Line is a constant and has no such need.
    /// </summary>
    public static PanelStyle ButtonOf(Color top, Color side) =>
        new()
        {
            Radius = 22,
            Fill = top,
            Outline = new(Ink, Line),
            Gloss = new(Color.White.WithAlpha(0.35f), 6),
            Side = new(side, 10),
        };
}
