namespace Quelmoor.Game;

/// <summary>The hollow that a used die leaves, with a trace of its face.</summary>
sealed class SpentDie : Panel
{
    readonly Image m_Icon = new() { Size = new(64), Alpha = 0.3f };

    public SpentDie()
        : base(new PanelStyle { Radius = 18, Fill = Color.White.WithAlpha(0.55f) })
    {
        Size = new(86);
        Tint = CombatManager.Instance.CombatScene?.DieFaceBackground ?? Theme.Ink;
        Add(m_Icon);
    }

    public Sprite? Face
    {
        set => m_Icon.Sprite = value;
    }
}
