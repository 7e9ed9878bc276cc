namespace Quelmoor.Game;

/// <summary>Rays that wheel slowly behind something worth having.</summary>
public sealed class Sunburst : Image
{
    const float DegreesPerSecond = 9;

    public Sunburst(float diameter, Color color)
        : base("loot/rays") => (Size, Tint, Floating) = (new(diameter), color, true);

    protected override void Update() => Rotation = Time.Now * DegreesPerSecond % 360;
}
