namespace Quelmoor.Game;

/// <summary>A light that breathes over where an item comes from, or where it would go.</summary>
sealed class PulsingHighlight : Panel
{
    const float Speed = 5;

    public PulsingHighlight(float radius)
        : base(new PanelStyle { Radius = radius, Fill = Theme.Focus }) =>
        (Active, Anchor, Floating) = (false, Anchor.Fill, true);

    protected override void OnEnable() => Update();

    protected override void Update() => Alpha = float.Lerp(0.25f, 0.5f, MathF.Sin(Time.Now * Speed) * 0.5f + 0.5f);
}
