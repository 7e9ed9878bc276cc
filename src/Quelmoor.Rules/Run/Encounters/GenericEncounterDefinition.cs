/*
 * Holds an authored story as plain data: pages of text with options, each option carrying the
 * consequences of picking it. CreateData passes the definition itself to a new
 * GenericEncounterData, so all runs of one story read the same lists and must not alter them.
 */
namespace Quelmoor.Rules;

/// <summary>An authored story, told from its first page on.</summary>
public sealed class GenericEncounterDefinition : BaseEncounterDefinition
{
    public List<GenericEncounterPageDefinition> Pages { get; init; } = [];

    public override BaseEncounterData CreateData() => new GenericEncounterData(this);
}

public sealed class GenericEncounterPageDefinition
{
    public string PageName { get; init; } = "";
    public GenericEncounterDialogDefinition Description { get; init; } = new();
    public List<GenericEncounterOptionDefinition> Options { get; init; } = [];
}

public sealed class GenericEncounterOptionDefinition
{
    public GenericEncounterDialogDefinition Dialog { get; init; } = new();
    public List<GenericEncounterConsequenceDefinition> Consequences { get; init; } = [];
}

public sealed class GenericEncounterDialogDefinition
{
    public string Text { get; init; } = "";
}

public enum GenericEncounterConsequenceType
{
    ChangePage = 0,
    Exit = 1,
}

public sealed class GenericEncounterConsequenceDefinition
{
    /// <summary>
    /// Left unset it is ChangePage, the zero value, and PageName is then empty. An Exit has to be
    /// authored explicitly.
    /// </summary>
    public GenericEncounterConsequenceType Consequence { get; init; }
    public string PageName { get; init; } = "";
}
