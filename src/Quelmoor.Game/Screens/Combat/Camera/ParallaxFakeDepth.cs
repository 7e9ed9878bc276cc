namespace Quelmoor.Game;

/// <summary>Gives a flat thing on the field a depth: it is drawn behind what is nearer, and falls back as the camera leans in.</summary>
public sealed class ParallaxFakeDepth : Behaviour
{
    float m_Depth;

    /// <summary>How large a thing at this depth appears.</summary>
    public float Perspective
    {
        get
        {
            float lean = CombatManager.Exists ? CombatCameraManager.Instance.DepthDifference : 0;
            float height = -Node.Position.Y / Camera.WorldUnit;
            float depth = m_Depth + height * lean * CombatCameraManager.ParallaxFactor;
            return CombatCameraManager.Distance / (CombatCameraManager.Distance + depth);
        }
    }

    /// <param name="depth">In world units.</param>
    public void SetDepth(float depth) => (m_Depth, Node.ZOrder) = (depth, -depth);
}
