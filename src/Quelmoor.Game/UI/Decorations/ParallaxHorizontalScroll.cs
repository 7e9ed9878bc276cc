namespace Quelmoor.Game;

/// <summary>Carries its node sideways, and round again. Without bounds, one anchored at the left turns once out of sight.</summary>
public sealed class ParallaxHorizontalScroll(float speed) : Behaviour
{
    public float? LeftBound { get; init; }
    public float? RightBound { get; init; }

    protected override void Update()
    {
        float left = LeftBound ?? -Node.Width;
        float span = (RightBound ?? Node.Parent!.Width) - left;
        float x = Node.Position.X + speed * Time.Delta;
        if (span > 0 && (x < left || x > left + span))
            x -= span * MathF.Floor((x - left) / span);
        Node.Position = Node.Position with { X = x };
    }
}
