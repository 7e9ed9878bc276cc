namespace Quelmoor.Content;

/// <summary>What came of loading a content folder.</summary>
/// <param name="Game">The root asset; none when there is any mistake.</param>
/// <param name="Undrawn">
/// The drawings that would be used if they existed, each with the asset that first wants it. Placeholders stand in for them.
/// </param>
public sealed record LoadedContent(
    GameScriptable? Game,
    IReadOnlyList<Scriptable> Assets,
    IReadOnlyList<ContentError> Errors,
    IReadOnlyDictionary<string, Place> Undrawn
)
{
    /// <summary>Every mistake, one to a line.</summary>
    public string Report => string.Join('\n', Errors);

    /// <summary>How many assets there are of each kind, by the prefix of their names.</summary>
    public SortedDictionary<string, int> Counts =>
        new(Assets.CountBy(asset => AssetKind.PrefixOf(asset.AssetName)).ToDictionary(), StringComparer.Ordinal);

    public GameScriptable RequireGame() => Game ?? throw new BrokenContentException(Report);
}

public sealed class BrokenContentException(string report) : Exception(report);

public readonly record struct Place(string File, long Line)
{
    public override string ToString() => $"{File}:{Line}";
}

public sealed record ContentError(Place Place, string Message)
{
    public override string ToString() => $"{Place}: {Message}";
}
