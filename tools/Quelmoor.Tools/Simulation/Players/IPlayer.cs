namespace Quelmoor.Tools;

enum PlayerKind
{
    Random,
    Careful,
}

/// <summary>Plays one run. The same seed makes the same choices.</summary>
interface IPlayer
{
    /// <param name="legal">What <see cref="LegalInputs"/> allows; never empty.</param>
    InputData Choose(List<InputData> legal);

    static IPlayer Create(PlayerKind kind, GameData game, int seed) =>
        kind == PlayerKind.Careful ? new CarefulPlayer(game, new(seed)) : new RandomPlayer(game, new(seed));
}
