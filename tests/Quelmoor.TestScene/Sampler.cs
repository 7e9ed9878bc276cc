/*
 * Fills the test scene with a meadow, two creatures with a band between them, sparkles, a turning
 * die, a text panel and a bell. The field initialisers build the parts that move, the constructor
 * places them, and Update drives them from Time alone, so the scene can be stepped to a fixed
 * moment and held there.
 */
using Quelmoor.Game;

namespace Quelmoor.TestScene;

/// <summary>One of everything that the engine can draw, around a bell in the very middle.</summary>
sealed class Sampler : Node
{
    const string Story =
        "The <b>Cinderkit</b> strikes for <sprite name=\"icons/sword\"> <color=#ffe36b><b>4</b></color> and leaves "
        + "<link=\"burn\"><color=#f5923e>two embers</color></link> <sprite name=\"icons/flame\">. A long line wraps by itself, déjà vu.";

    static readonly ParticleEffect s_Sparkles = new()
    {
        Loops = true,
        Rate = 40,
        Area = new(340, 260),
        Direction = -90,
        Speed = (40, 160),
        Spin = (-120, 120),
        Shape = ParticleShape.Sparkle,
        Size = (20, 48),
        Colors = [Look.Cream, Look.Focus],
    };

    readonly Figure m_Plain = Creature(new(-600, 40));
    readonly Figure m_Shiny = Creature(new(600, 40));
    readonly Band m_Band = new(new() { Spacing = 36, Outline = new(Look.Ink, 4) }) { Color = Look.Focus };
    readonly DieMesh m_Die = new()
    {
        Size = new(160),
        Position = new(0, -260),
        BodyColor = Color.Hex(0x5fa8e0),
        FaceColor = Color.Hex(0x8fc4ee),
        InkColor = Look.Ink,
    };

    public Sampler()
    {
        Anchor = Anchor.Fill;
        Add(
            new MeadowCombatSceneView(),
            m_Band,
            m_Plain,
            m_Shiny,
            new Particles(s_Sparkles) { Position = new(600, -120), PlaysOnEnable = true },
            m_Die,
            new Panel(Look.Panel)
            {
                Anchor = Anchor.Bottom,
                Margin = 100,
                Padding = 36,
                Width = 760,
            }.With(
                new Column
                {
                    Anchor = Anchor.Fill,
                    Spacing = 8,
                    ChildAnchor = Anchor.FillWidth,
                }.With(new Label(Look.Title, "Ember Bite"), new Label(Look.Sentence, Story) { Wraps = true })
            ),
            new Bell()
        );

        // Both figures come from Creature; just these settings make the second one differ.
        m_Shiny.FlipX = true;
        m_Shiny.HSVShift = new() { HueShift = 0.55f };
        m_Shiny.Holo = new() { HoloIntensity = 0.4f, HoloMin = 0.3f };
        // The ends at x -400 and 400 lie between the figures, which are placed at -600 and 600.
        m_Band.SetPoints(
            new(new(-400, 0), 14, default, new(200, -170)),
            new(new(400, 0), 26, new(-200, -170), default)
        );
        // Index pairs each name with its position, so face 0 gets icons/sword and face 5 gets
        // icons/turn.
        foreach (var (face, icon) in new[] { "sword", "shield", "heart", "flame", "drop", "turn" }.Index())
            m_Die.Faces[face] = $"icons/{icon}";
    }

    protected override void Update()
    {
        // The axis is brought to length 1, and multiplying by the frame's time keeps the turn
        // equally fast at any frame rate.
        m_Die.Rotate(Vector3.Normalize(new(1, 2, 0.5f)), 150 * Time.Delta);
        m_Band.Scroll += Time.Delta;
        foreach (var creature in (ReadOnlySpan<Figure>)[m_Plain, m_Shiny])
        {
            creature.Advance(Time.Delta);
            // Truncation makes the value change in steps, six a second, and the remainder starts
            // them over after 24 steps, or four seconds: at 5.5 seconds, 33 becomes 9.
            creature.DoodleTimeValue = (int)(Time.Now * 6) % 24;
        }
    }

    static Figure Creature(Vector2 position)
    {
        var creature = new Figure("creatures/cinderkit")
        {
            Size = new(420),
            Position = position,
            DoodleNoiseIntensity = new(0.004f),
            DoodleNoiseScale = new(12),
        };
        creature.Play("idle");
        return creature;
    }
}
