namespace Quelmoor.Game;

/// <summary>Pale after-images of a moving node: the first where it was a frame ago, the next a frame before that.</summary>
public sealed class SpriteTrail : Node
{
    const int Length = 4;
    const float FirstAlpha = 0.4f;

    readonly Node m_Target;
    readonly Image[] m_Elements = new Image[Length];
    readonly Vector2[] m_Positions = new Vector2[Length];

    /// <param name="target">A node above this one, which carries it along.</param>
    public SpriteTrail(Node target)
    {
        (m_Target, Active, Floating) = (target, false, true);
        for (int i = Length - 1; i >= 0; i--)
        {
            m_Elements[i] = new()
            {
                Anchor = Anchor.Fill,
                FillColor = Theme.Cream,
                Alpha = FirstAlpha * (Length - i) / Length,
            };
            Add(m_Elements[i]);
        }
    }

    public void SetSprite(Sprite? sprite) => Array.ForEach(m_Elements, element => element.Sprite = sprite);

    public void SetFlipX(bool flipX) => Array.ForEach(m_Elements, element => element.FlipX = flipX);

    protected override void OnEnable() => Array.Fill(m_Positions, m_Target.Position);

    protected override void LateUpdate()
    {
        for (int i = 0; i < Length; i++)
            m_Elements[i].Position = m_Positions[i] - m_Target.Position;
        Array.Copy(m_Positions, 0, m_Positions, 1, Length - 1);
        m_Positions[0] = m_Target.Position;
    }
}
