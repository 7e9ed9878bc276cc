namespace Quelmoor.Tools;

/// <summary>Presses anything that can be pressed.</summary>
sealed class RandomPlayer(GameData game, System.Random rng) : IPlayer
{
    /// <summary>The ways to rearrange a squad so outnumber the ways to get on that they are given a share instead.</summary>
    const double ManagementShare = 0.25;

    public InputData Choose(List<InputData> legal)
    {
        bool manages = rng.NextDouble() < ManagementShare;
        var pool = legal.FindAll(input => input.Type == InputType.PlayerManagement == manages);
        InputData choice = pool.Count > 0 ? pool[rng.Next(pool.Count)] : legal[rng.Next(legal.Count)];
        if (choice.Faces is null || game.DieFaceManager.FaceAction is not { } face)
            return choice;

        InputData[] placements = [.. legal.Where(input => input.Faces is not null)];
        rng.Shuffle(placements);
        return LegalInputs.MergePlacements(placements.Take(rng.Next(face.DieFaceCount) + 1));
    }
}
