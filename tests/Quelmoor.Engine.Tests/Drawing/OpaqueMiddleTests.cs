namespace Quelmoor.Engine.Tests;

/// <summary>
/// The opaque middle of a large picture is copied over what lies behind it rather than blended with it, which must
/// never reach a pixel that lets the meadow behind show through.
/// </summary>
public sealed class OpaqueMiddleTests : DrawingTest
{
    public OpaqueMiddleTests()
    {
        WriteSvg("meadow", """<rect width="1920" height="1080" fill="#0f0"/>""", "0 0 1920 1080");
        WriteSvg("card", """<rect width="1000" height="600" rx="80" fill="#fff"/>""", "0 0 1000 600");
        // The widest opaque rows are above and below a pane of smoked glass.
        WriteSvg("window", Holed("M200 200 H800 V400 H200 Z"), "0 0 1000 600");
        // Across the middle of the card, from edge to edge.
        WriteSvg("striped", Holed("M0 250 H1000 V350 H0 Z"), "0 0 1000 600");
    }

    // The card lies at (100, 100), 1000 by 600; the points are in its middle, on its body and in its top right corner,
    // which only the card rounds.
    [Theory]
    [InlineData("card", 1, "fff fff 0f0")]
    [InlineData("card", 0.5f, "8f8 8f8 0f0")]
    [InlineData("window", 1, "070 fff fff")]
    [InlineData("striped", 1, "070 fff fff")]
    public void What_shows_through_a_picture_is_blended_with_it(string card, float alpha, string seen)
    {
        Show(new Image("meadow") { Size = new(1920, 1080) });
        Show(new Image(card) { Position = new(100, 100), Alpha = alpha });
        DrawFrame();

        Assert.Equal(seen, ColorsAt((600, 400), (600, 180), (1096, 104)));
    }

    static string Holed(string hole) =>
        $"""<path fill-rule="evenodd" fill="#fff" d="M0 0 H1000 V600 H0 Z {hole}"/><path d="{hole}" fill="#000" fill-opacity="0.5"/>""";
}
