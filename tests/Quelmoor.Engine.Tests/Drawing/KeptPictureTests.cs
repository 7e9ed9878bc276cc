/*
 * Checks that a part of the stage which holds still is drawn from a kept picture, and that a
 * change to its look or place has it drawn anew. Part puts six Tile panels under one node, and a
 * Tile writes its name into the shared list m_Drawn when it is really drawn. HoldStill draws
 * enough frames for the part to be kept and then empties the list, so the names a test finds come
 * from its own later frames. An empty list means that the kept picture served; six names mean that
 * one part was drawn in full.
 */
using System.Reflection;
using SkiaSharp;

namespace Quelmoor.Engine.Tests;

public sealed class KeptPictureTests : DrawingTest
{
    // Enough for any part that holds still to be kept.
    const int Steady = 30;

    /// <summary>
    /// Shared by the tiles of one test. The test framework makes a new instance of the class for
    /// each test, so names never carry over.
    /// </summary>
    readonly List<string> m_Drawn = [];

    [Fact]
    public void A_part_that_holds_still_is_drawn_from_its_picture_until_it_changes_or_moves()
    {
        var part = Part();
        HoldStill();
        DrawFrame();
        Assert.Empty(m_Drawn);
        Assert.Equal("0f0 000 0f0", ColorsAt((20, 20), (45, 20), (120, 20)));

        // Tile 2 spans x from 100 to 140, so the point at 120 turns red. The six tiles are drawn
        // again together, though just one of them changed.
        part.Children.OfType<Tile>().ElementAt(2).Tint = Color.Hex(0xff0000);
        DrawFrame();
        Assert.Equal(6, m_Drawn.Count);
        Assert.Equal("0f0 f00", ColorsAt((20, 20), (120, 20)));

        HoldStill();
        DrawFrame();
        Assert.Empty(m_Drawn);
        Assert.Equal("0f0 f00", ColorsAt((20, 20), (120, 20)));

        // Moving the parent alters no tile's own properties, yet the picture no longer fits. The
        // old place must turn black, and tiles 0 and 2 show 100 units lower.
        part.Position += new Vector2(0, 100);
        DrawFrame();
        Assert.Equal(6, m_Drawn.Count);
        Assert.Equal("000 0f0 f00", ColorsAt((20, 20), (20, 120), (120, 120)));
    }

    [Fact]
    public void A_change_between_two_drawings_of_one_frame_shows_in_the_second()
    {
        var part = Part();
        HoldStill();
        Assert.Equal("0f0", ColorsAt((20, 20)));
        // No DrawFrame comes between this change and the next reading, so that reading itself has
        // to notice the tint instead of reusing the picture the first one showed.
        part.Children.OfType<Tile>().First().Tint = Color.Hex(0x0000ff);
        Assert.Equal("00f", ColorsAt((20, 20)));
    }

    [Fact]
    public void A_drawing_that_cannot_tell_its_look_keeps_its_part_drawn_every_frame_but_not_a_still_part_beside_it()
    {
        var moving = Part("moving");
        moving.Add(new Clock());
        var still = Part("still");
        still.Position = new(0, 100);
        HoldStill();
        DrawFrame();
        // Each part has six tiles, so the count alone could come from either; the names settle
        // which one was drawn.
        Assert.Equal(6, m_Drawn.Count);
        Assert.All(m_Drawn, name => Assert.StartsWith("moving", name));
    }

    // The picture behind a shade is drawn on a canvas of its own: a part kept for long may have let its rasters go.
    [Fact]
    public void A_kept_part_behind_a_shade_that_holds_it_still_is_pictured_from_its_kept_picture()
    {
        Part();
        var shade = Show(
            new Panel(Color.Hex(0x0000ff).WithAlpha(0.5f))
            {
                Size = new(1920, 1080),
                HoldsStill = true,
                Alpha = 0.99f,
            }
        );
        HoldStill();
        // Changes the shade after the part beneath has been kept. Half-transparent blue over a
        // green tile gives 078, and over the black gap beside it 008.
        shade.Alpha = 1;
        DrawFrame();
        DrawFrame();
        Assert.Empty(m_Drawn);
        Assert.Equal("078 008", ColorsAt((20, 20), (45, 20)));
    }

    /// <summary>
    /// One case for each pair of a subject and a settable property, found by reflection: a new
    /// public property on one of these types is tested without being listed here, but Changed must
    /// know its type.
    /// </summary>
    public static TheoryData<string, string> Properties =>
        [.. Subjects.SelectMany(subject => LookProperties(subject.Value.Kind).Select(name => (subject.Key, name)))];

    [Theory]
    [MemberData(nameof(Properties))]
    public void A_change_to_anything_that_a_drawing_shows_has_its_part_drawn_anew(string kind, string property)
    {
        var subject = Subjects[kind].Make();
        var part = Part();
        part.Add(subject);
        HoldStill();
        // The subject is no Tile and leaves no name itself. The six tiles that share its part show
        // that the whole part was drawn anew.
        var setter = subject.GetType().GetProperty(property)!;
        setter.SetValue(subject, Changed(setter.GetValue(subject), setter.PropertyType));
        DrawFrame();
        Assert.Equal(6, m_Drawn.Count);
    }

    /// <summary>
    /// The type stands beside the factory so that the cases can be listed from it before any node
    /// is made.
    /// </summary>
    static readonly Dictionary<string, (Type Kind, Func<Node> Make)> Subjects = new()
    {
        ["image"] = (typeof(Image), () => new Image("flag") { Size = new(100, 50), Position = new(0, 60) }),
        ["panel"] = (
            typeof(Panel),
            () => new Panel(new PanelStyle { Fill = Color.White, Radius = 4 }) { Size = new(100, 50) }
        ),
        ["label"] = (
            typeof(Label),
            () => new Label(new TextStyle(FontWeight.SemiBold, 24, Color.White), "Still") { Position = new(0, 60) }
        ),
        ["band"] = (
            typeof(Band),
            () =>
            {
                var band = new Band(BandStyle.Solid);
                band.SetPoints(new(new(0, 100), 8), new(new(200, 100), 8));
                return band;
            }
        ),
    };

    // What a drawing shows by its own properties; a label's localised text is its text, set another way.
    static IEnumerable<string> LookProperties(Type kind) =>
        Array
            .FindAll(
                kind.GetProperties(BindingFlags.Public | BindingFlags.Instance),
                property =>
                    property.SetMethod?.IsPublic == true
                    && property.DeclaringType != typeof(Node)
                    && property.PropertyType != typeof(LocalizedString)
            )
            .Select(property => property.Name);

    /// <summary>
    /// Gives a value that differs from the current one, since setting an equal value would prove
    /// nothing: a radius of 4 becomes 7, a text size of 24 becomes 26. A null carries no type, so
    /// the declared type picks its replacement. An unknown type throws, which fails the case
    /// instead of skipping the property.
    /// </summary>
    static object? Changed(object? value, Type type) =>
        value switch
        {
            bool flag => !flag,
            float number => number + 0.25f,
            int number => unchecked(number + 1),
            Color color => color == Color.Hex(0xff0000) ? Color.Hex(0x0000ff) : Color.Hex(0xff0000),
            Enum choice => Enum.GetValues(type).Cast<object>().First(other => !other.Equals(choice)),
            Vector2 vector => vector + Vector2.One,
            string text => text + "!",
            Sprite => (Sprite?)"flag#right",
            Anchor anchor => anchor == Anchor.TopLeft ? Anchor.Center : Anchor.TopLeft,
            PanelStyle style => style with { Radius = style.Radius + 3 },
            TextStyle style => style with { Size = style.Size + 2 },
            BandStyle style => style with { Spacing = style.Spacing + 20 },
            HSVShiftParameters shift => shift with { HueShift = shift.HueShift + 0.25f },
            null when type == typeof(Vector2?) => new Vector2(20, 20),
            null when type == typeof(float?) => 10f,
            _ => throw new NotSupportedException($"No other value of {type} to try"),
        };

    /// <summary>
    /// Tile i covers x from 50 * i to 50 * i + 40 of the part, which leaves gaps of 10; the tests
    /// read the gap at x = 45 as background. The counts of 6 in the tests depend on this loop.
    /// </summary>
    Node Part(string name = "tile")
    {
        var part = Show(new Node { Size = new(400, 80) });
        for (int i = 0; i < 6; i++)
        {
            var tile = new Tile($"{name} {i}", m_Drawn) { Size = new(40, 40), Position = new(50 * i, 0) };
            (tile.Anchor, tile.Origin) = (Anchor.TopLeft, Vector2.Zero);
            part.Add(tile);
        }
        return part;
    }

    void HoldStill()
    {
        for (int frame = 0; frame < Steady; frame++)
            DrawFrame();
        m_Drawn.Clear();
    }

    // A panel that says when it is drawn, but for the passes that draw nothing.
    sealed class Tile(string name, List<string> drawn) : Panel(Color.Hex(0x00ff00))
    {
        protected override void Draw(in DrawContext context)
        {
            // Only the record is left out on such a canvas; the panel still draws, so the pass
            // sees what it would see of any panel.
            if (context.Canvas is not SKNoDrawCanvas)
                drawn.Add(name);
            base.Draw(context);
        }

        /// <summary>
        /// Hands on the panel's answer unchanged, because recording a name adds nothing to what the
        /// tile shows.
        /// </summary>
        protected override bool AddLook(ref LookHash look) => base.AddLook(ref look);
    }

    // Drawn from the clock, which nothing of the node says.
    sealed class Clock : Node
    {
        /// <summary>
        /// The width runs from 0 to 6 with the frame number, so the drawing changes while no
        /// property does.
        /// </summary>
        protected override void Draw(in DrawContext context) =>
            context.Canvas.DrawRect(0, 0, Time.Frame % 7, 4, Paints.Fill(SKColors.White));
    }
}
