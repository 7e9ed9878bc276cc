/*
 * Joins a squad power's texts and art to the one ActivableDefinition that it owns.
 * CreateDefinition writes the Guids of the power and its action into that object and returns it,
 * so all callers share one instance.
 */
namespace Quelmoor.Content;

/// <summary>A squad power.</summary>
public sealed class ActivableScriptable : IdentifiedScriptable
{
    public bool ShowCharge { get; init; }

    [Art("powers/{0}")]
    public ArtKey? Sprite { get; init; }

    [Text("NAME")]
    public LocalizedString LocalizedName { get; init; }

    [Text("DESC")]
    public LocalizedString LocalizedDescription { get; init; }
    public ActivableDefinition Definition { get; } = new();
    public required BaseActionScriptable ActionScriptable { get; init; }

    internal override object Embedded => Definition;

    public ActivableDefinition CreateDefinition()
    {
        Definition.Guid = Guid;
        Definition.ActionGuid = ActionScriptable.Guid;
        return Definition;
    }
}
