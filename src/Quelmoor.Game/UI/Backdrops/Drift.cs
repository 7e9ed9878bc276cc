namespace Quelmoor.Game;

/// <summary>Carries a node anchored at the left across its parent, and round again once it is out of sight.</summary>
sealed class Drift(float speed) : Behaviour
{
    protected override void Update()
    {
        float x = Node.Position.X + speed * Time.Delta;
        Node.Position = Node.Position with { X = x > Node.Parent!.Size.X ? -Node.Size.X : x };
    }
}
