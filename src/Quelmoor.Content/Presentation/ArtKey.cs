using System.Diagnostics.CodeAnalysis;

namespace Quelmoor.Content;

/// <summary>
/// Names a drawing: "icons/gold" is art/icons/gold.svg, and "creatures/cinderkit#portrait" is a view within one. Scenery
/// may be a folder of layers.
/// </summary>
public sealed record ArtKey(string Name)
{
    [return: NotNullIfNotNull(nameof(key))]
    public static implicit operator string?(ArtKey? key) => key?.Name;

    public override string ToString() => Name;
}
