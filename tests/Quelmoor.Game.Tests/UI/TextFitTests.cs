/*
 * Checks that TextFit reports text that is cut, spilled or overlapped, and stays quiet about text
 * that is meant to be partly out of view. One theory builds a small layout by name on a headless
 * stage and compares the report with an expected fragment. Another test separates a lasting change
 * of scale from a passing pulse. Layouts are placed with At, and the host belongs to the test
 * instance, which disposes of it.
 */
namespace Quelmoor.Game.Tests;

public sealed class TextFitTests : IDisposable
{
    const string Long = "A line much too long for its place";
    static readonly TextStyle s_Style = new(FontWeight.SemiBold, 40, Color.White);

    readonly HeadlessHost m_Host = new();

    /// <summary>
    /// The second value is a fragment of the expected fault; an empty one means that the layout
    /// must pass without any. A new name needs its own case in the switch, or the stage stays bare.
    /// </summary>
    public static TheoryData<string, string> Cases =>
        new()
        {
            { "squeezed", "is cut by its box" },
            { "off the edge", "is cut by the window's edge" },
            { "off its button", "spills off the panel that it stands on" },
            { "on another", "\"Two\" (the stage, 600,605 80x42) and \"One\" (the stage, 600,605" },
            { "clipped", "is cut by the edge of Node" },
            { "scrolled", "" },
            { "hidden by a panel", "" },
            { "beside another", "" },
        };

    [Theory, MemberData(nameof(Cases))]
    public void A_text_that_cannot_be_read_whole_is_found(string layout, string fault)
    {
        var root = m_Host.Stage.Root;
        switch (layout)
        {
            case "squeezed":
                root.Add(At(100, 100, new Label(s_Style, Long) { Width = 50 }));
                break;
            case "off the edge":
                root.Add(At(-200, 100, new Label(s_Style, Long)));
                break;
            case "off its button":
                root.Add(At(300, 300, new Panel(Color.Black) { Size = new(200, 60) }.With(new Label(s_Style, Long))));
                break;
            case "on another":
                root.Add(At(600, 600, new Label(s_Style, "Two")), At(600, 600, new Label(s_Style, "One")));
                break;
            case "clipped":
                root.Add(At(300, 300, new Node { Size = new(200, 60), Clips = true }.With(new Label(s_Style, Long))));
                break;
            // The text wraps to the width of the view and may run on below its 60 units, because
            // it can be scrolled into sight. The "clipped" layout has the same height but no way
            // to scroll, and is a fault.
            case "scrolled":
                root.Add(
                    At(300, 300, new ScrollView(new Label(s_Style, Long) { Wraps = true }) { Size = new(400, 60) })
                );
                break;
            // Both labels share a position, as in "on another", but the panel added between them
            // covers the first. Order matters here: children added later are drawn over earlier
            // ones.
            case "hidden by a panel":
                root.Add(
                    At(600, 600, new Label(s_Style, "Under")),
                    At(580, 580, new Panel(Color.Black) { Size = new(300, 100) }),
                    At(600, 600, new Label(s_Style, "Over"))
                );
                break;
            // Two lines of size 40 set 40 apart count as neighbours, not as an overlap.
            case "beside another":
                root.Add(At(600, 600, new Label(s_Style, "One")), At(600, 640, new Label(s_Style, "Two")));
                break;
        }

        var report = TextFit.Look(m_Host.Stage);

        if (fault == "")
            Assert.Empty(report.Faults);
        else
            Assert.Contains(fault, Assert.Single(report.Faults));
    }

    // As a unit's health does when it is hit: swollen by hand the text spills off its bar, swelling it does not.
    [Fact]
    public void A_text_that_swells_for_a_moment_is_judged_at_its_own_size()
    {
        var pulse = new PulseAnimComponent();
        var label = new Label(s_Style, "11/14").With(pulse);
        // A padding of 4 leaves the label so little room that a scale of 1.25 already spills over.
        m_Host.Stage.Root.Add(At(300, 300, new Panel(Color.Black) { Padding = 4 }.With(label)));
        m_Host.Step();
        Assert.Empty(TextFit.Look(m_Host.Stage).Faults);

        label.Scale = new(1.25f);
        m_Host.Step();
        Assert.Contains("spills off the panel that it stands on", Assert.Single(TextFit.Look(m_Host.Stage).Faults));

        label.Scale = Vector2.One;
        pulse.Pulse();
        m_Host.Step(2);
        // The pulse has to swell the label beyond the 1.25 that was a fault above; otherwise the
        // empty report would prove nothing.
        Assert.True(label.Scale.X > 1.25f);
        Assert.Empty(TextFit.Look(m_Host.Stage).Faults);
    }

    /// <summary>
    /// Takes the node out of its parent's flow and measures x and y from the top left corner. It
    /// returns the same node, so that calls can be nested in Add.
    /// </summary>
    static Node At(float x, float y, Node node)
    {
        (node.Floating, node.Anchor, node.Position) = (true, Anchor.TopLeft, new(x, y));
        return node;
    }

    public void Dispose() => m_Host.Dispose();
}
