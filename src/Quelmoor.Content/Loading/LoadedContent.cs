namespace Quelmoor.Content;

/// <summary>What came of loading a content folder.</summary>
/// <param name="Game">The root asset; none when there is any mistake.</param>
/// <param name="Undrawn">
/// The drawings that would be used if they existed, each with the asset that first wants it. Placeholders stand in for them.
/// </param>
/// <param name="DataTexts">The English texts written in the data, which other languages translate in tables.</param>
public sealed record LoadedContent(
    GameScriptable? Game,
    IReadOnlyList<Scriptable> Assets,
    IReadOnlyList<ContentError> Errors,
    IReadOnlyDictionary<string, Place> Undrawn,
    IReadOnlyList<DataText> DataTexts
)
{
    /// <summary>Every mistake, one to a line.</summary>
    public string Report => string.Join('\n', Errors);

    /// <summary>How many assets there are of each kind, by the prefix of their names.</summary>
    public SortedDictionary<string, int> Counts =>
        new(Assets.CountBy(asset => AssetKind.PrefixOf(asset.AssetName)).ToDictionary(), StringComparer.Ordinal);

    public GameScriptable RequireGame() => Game ?? throw new BrokenContentException(Report);
}

/// <summary>An English text of the data, and the entry of a table that translates it.</summary>
public readonly record struct DataText(string Table, string Key, string Text, Place Place);

public sealed class BrokenContentException(string report) : Exception(report);

public readonly record struct Place(string File, long Line)
{
    public override string ToString() => $"{File}:{Line}";
}

public sealed record ContentError(Place Place, string Message)
{
    public override string ToString() => $"{Place}: {Message}";
}
