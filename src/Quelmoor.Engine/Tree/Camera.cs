namespace Quelmoor.Engine;

/// <summary>
/// Its children are a world, which it pans and zooms under the fixed canvas. World positions are measured from the
/// middle, in canvas units at rest, just as a child's <see cref="Node.Position"/> is.
/// </summary>
public class Camera : Node
{
    /// <summary>The canvas units in one unit of distances that are tuned as tenths of the screen's height.</summary>
    public const float WorldUnit = Viewport.ReferenceHeight / 10;

    public Camera() => Anchor = Anchor.Fill;

    /// <summary>The world position in the middle of the view.</summary>
    public Vector2 LookAt
    {
        get;
        set
        {
            field = value;
            Aim();
        }
    }

    public float Zoom
    {
        get;
        set
        {
            field = value;
            Aim();
        }
    } = 1;

    public Vector2 WorldToCanvas(Vector2 world) => ToCanvas(Size / 2 + world);

    public Vector2 CanvasToWorld(Vector2 point) => FromCanvas(point) - Size / 2;

    void Aim() => (Scale, Position) = (new(Zoom), -LookAt * Zoom);
}
