namespace Quelmoor.Game;

/// <summary>A blinking arrowhead, which tells at a glance who acts on whom.</summary>
sealed class PreviewArrowView : Image
{
    const float BlinkSpeed = 6;

    public PreviewArrowView()
        : base("combat/arrowhead")
    {
        (Floating, Size) = (true, new(64));
        Add(new PopIn(startScale: 0.3f));
    }

    /// <summary>The colour that all arrows and their lines have now.</summary>
    public static Color BlinkColor =>
        Color.Lerp(Theme.Focus, Theme.Cream, 0.5f + 0.5f * MathF.Sin(Time.Now * BlinkSpeed));

    public void Activate(Vector2 position, Vector2 heading) =>
        (Position, Rotation) = (position, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)));

    protected override void Update() => Tint = BlinkColor;
}
