namespace Quelmoor.Game;

/// <summary>Bends a band through three points, for judging a style of band by eye.</summary>
public static class SplineShapeTest
{
    const float Smoothness = 0.2f;

    public static void Test(Band band, float thickness)
    {
        var (middle, end) = (new Vector2(10, 10) * Camera.WorldUnit, new Vector2(20, -30) * Camera.WorldUnit);
        band.SetPoints(
            new(Vector2.Zero, thickness),
            SplinePoint.Smooth(middle, thickness, Smoothness * end),
            new(end, thickness)
        );
    }
}
