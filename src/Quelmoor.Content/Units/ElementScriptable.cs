/*
 * Describes an element for display and, through CreateDefinition, for the rules. The definition
 * names the elements it is effective against by Guid, so two that are effective against each other
 * don't make the conversion recurse.
 */
namespace Quelmoor.Content;

public sealed class ElementScriptable : IdentifiedScriptable
{
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    [Art("elements/{0}")]
    public ArtKey? Icon { get; init; }
    public Color Color { get; init; }

    /// <summary>The elements that this one is effective against.</summary>
    public List<ElementScriptable> Effective { get; init; } = [];

    public ElementDefinition CreateDefinition() =>
        new() { Guid = Guid, Effective = Effective.ConvertAll(element => element.Guid) };
}
