/*
 * Draws 600 nodes with a callback that notes how many were drawn at each handover, and checks how
 * often it comes with and without a cover over them.
 */
using SkiaSharp;

namespace Quelmoor.Engine.Tests;

public sealed class HandoverTests : DrawingTest
{
    const int Nodes = 600;

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_frame_is_handed_over_in_parts_as_it_is_drawn_but_not_for_what_a_cover_hides(bool covered, int each)
    {
        int drawn = 0;
        var counted = Show(new Node());
        for (int i = 0; i < Nodes; i++)
            counted.Add(new Counter(() => drawn++));
        if (covered)
            Show(new Panel(Color.Hex(0x0000ff)) { Size = new(1920, 1080), Eclipses = true });

        // Eight frames, for the pass that readies what a cover hides to come round.
        const int Frames = 8;
        using var surface = SKSurface.Create(new SKImageInfo(480, 270));
        var handedOverAt = new List<int>();
        for (int frame = 0; frame < Frames; frame++)
        {
            Host.Step();
            // Counted afresh just before drawing, so that each number noted is a place within its
            // own frame.
            drawn = 0;
            Stage.Draw(surface.Canvas, () => handedOverAt.Add(drawn));
        }

        // Two in each of eight frames make 16. Under the cover the list stays empty, and the range
        // below then has nothing to check.
        Assert.Equal(each * Frames, handedOverAt.Count);
        Assert.All(handedOverAt, at => Assert.InRange(at, 1, Nodes - 1));
    }

    sealed class Counter(Action drawn) : Node
    {
        protected override void Draw(in DrawContext context) => drawn();
    }
}
