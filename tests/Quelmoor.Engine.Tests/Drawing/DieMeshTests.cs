namespace Quelmoor.Engine.Tests;

public sealed class DieMeshTests : DrawingTest
{
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 1, -90)]
    [InlineData(2, 1, 0, -90)]
    [InlineData(3, 0, 1, 90)]
    [InlineData(4, 1, 0, 90)]
    [InlineData(5, 0, 1, 180)]
    public void The_face_turned_to_the_viewer_shows_unmirrored_and_hides_the_others(
        int face,
        float x,
        float y,
        float degrees
    )
    {
        WriteSvg("green", """<rect width="200" height="200" fill="#0f0"/>""");
        var die = Show(new DieMesh { Size = new(400) });
        Array.Fill(die.Faces, "green");
        die.Faces[face] = "flag";

        die.Rotate(new(x, y, 0), degrees);

        Assert.Equal("f00 00f fff", ColorsAt((120, 200), (280, 200), (200, 90)));
    }
}
