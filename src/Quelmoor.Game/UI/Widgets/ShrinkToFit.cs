namespace Quelmoor.Game;

/// <summary>Centres its children at their natural size, and scales down any that it has no room for.</summary>
public class ShrinkToFit : Node
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var natural = base.MeasureContent(float.PositiveInfinity);
        return natural with { X = Math.Min(natural.X, availableWidth) };
    }

    protected override void ArrangeChildren(Rect area)
    {
        foreach (var child in Flow)
        {
            var size = child.Measure(float.PositiveInfinity);
            child.Scale = new(Math.Min(1, Math.Min(area.Width / size.X, area.Height / size.Y)));
            child.Arrange(Rect.Around(area.Center, size), Anchor.Center);
        }
    }
}
