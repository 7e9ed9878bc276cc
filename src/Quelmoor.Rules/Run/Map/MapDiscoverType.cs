namespace Quelmoor.Rules;

/// <summary>What the player has already met on a map. Until then, the map shows only its first boss and its common units.</summary>
[Flags]
public enum MapDiscoverType
{
    None = 0,
    Boss = 1,
    Units = 2,
    All = Boss | Units,
}
