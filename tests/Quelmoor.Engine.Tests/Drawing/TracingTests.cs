namespace Quelmoor.Engine.Tests;

/// <summary>A drawing is traced only as far as it reaches, and lands where it would have traced whole.</summary>
public sealed class TracingTests : DrawingTest
{
    public TracingTests()
    {
        const string sun = """<circle cx="150" cy="40" r="20" fill="#f80"/>""";
        const string hills = """<path d="M0 170 L60 140 L200 160 L200 200 L0 200 Z" fill="#285"/>""";
        WriteSvg("sun", sun);
        WriteSvg("hills", hills);
        WriteSvg("blank", "");
        WriteSvg(
            "scene",
            $"""{sun}{hills}<view id="sun" viewBox="120 10 60 60"/><view id="hills" viewBox="0 120 200 80"/>"""
        );
    }

    // Each drawing is shown 600 units wide; the points lie inside a shape, beside it and far from it.
    [Theory]
    [InlineData("sun", "f80 000 000", 450, 120, 450, 200, 100, 450)]
    [InlineData("scene#sun", "f80 000 000", 300, 300, 300, 60, 560, 300)]
    [InlineData("hills", "285 285 000", 30, 580, 570, 500, 30, 480)]
    [InlineData("scene#hills", "285 285 000", 30, 230, 570, 160, 30, 100)]
    [InlineData("blank", "000 000 000", 300, 300, 10, 10, 590, 590)]
    public void A_drawing_shows_where_it_reaches_and_only_there(
        string key,
        string seen,
        float inX,
        float inY,
        float besideX,
        float besideY,
        float farX,
        float farY
    )
    {
        Show(new Image(key) { Size = new(600, Node.Auto) });
        Assert.Equal(seen, ColorsAt((inX, inY), (besideX, besideY), (farX, farY)));
    }
}
