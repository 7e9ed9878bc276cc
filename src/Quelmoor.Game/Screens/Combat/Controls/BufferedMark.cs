namespace Quelmoor.Game;

/// <summary>Pales a control whose press waits for the replay to end.</summary>
sealed class BufferedMark : Panel
{
    public BufferedMark()
        : base(new PanelStyle { Radius = Theme.Button.Radius, Fill = Color.White.WithAlpha(0.5f) }) =>
        (Floating, Anchor, Active) = (true, Anchor.Fill, false);
}
