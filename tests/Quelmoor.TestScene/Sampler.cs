using Quelmoor.Game;

namespace Quelmoor.TestScene;

/// <summary>One of everything that the engine can draw, around a bell in the very middle.</summary>
sealed class Sampler : Node
{
    public Sampler()
    {
        Anchor = Anchor.Fill;
        Add(new MeadowBackdrop(), new Bell());
    }
}
