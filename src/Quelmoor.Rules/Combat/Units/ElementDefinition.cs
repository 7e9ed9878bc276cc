namespace Quelmoor.Rules;

public sealed class ElementDefinition
{
    public string Guid { get; set; } = "";

    /// <summary>The elements that take extra damage from attacks of this one.</summary>
    public List<string> Effective { get; init; } = [];
}
