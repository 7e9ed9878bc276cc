namespace Quelmoor.Game;

/// <summary>Spreads the shadow of its panel much faster than the panel grows, so that it seems to lift off the page.</summary>
public sealed class ScaledShadow : Behaviour
{
    const float Spread = 10;

    float m_InitialShadowDistance;

    Panel Panel => (Panel)Node;

    protected override void OnCreate() => m_InitialShadowDistance = Panel.Style.Drop.Width;

    protected override void Update()
    {
        var drop = Panel.Style.Drop with { Width = m_InitialShadowDistance * ((Node.Scale.X - 1) * Spread + 1) };
        if (drop != Panel.Style.Drop)
            Panel.Style = Panel.Style with { Drop = drop };
    }
}
