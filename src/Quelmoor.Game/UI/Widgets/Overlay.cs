namespace Quelmoor.Game;

/// <summary>Covers its parent, and keeps the pointer from all that lies behind.</summary>
public class Overlay : Panel
{
    public Overlay(Color color)
        : base(color) => (Anchor, Floating, BlocksPointer) = (Anchor.Fill, true, true);
}
