namespace Quelmoor.Content;

/// <summary>A stat that texts can name, as in {Stat.STR:desc}: the icon and the word that are written for it.</summary>
public sealed class StatKeyword
{
    public required string Keyword { get; init; }
    public ArtKey? Icon { get; init; }
    public required LocalizedString Name { get; init; }
}
