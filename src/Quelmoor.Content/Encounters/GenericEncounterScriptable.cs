namespace Quelmoor.Content;

/// <summary>A story told in pages, from the first on. Its texts are plain, not entries of a string table.</summary>
public sealed class GenericEncounterScriptable : BaseEncounterScriptable
{
    public List<GenericEncounterPageScriptable> Pages { get; init; } = [];

    public override BaseEncounterDefinition CreateDefinition() =>
        new GenericEncounterDefinition
        {
            Guid = Guid,
            Type = Type,
            Pages = Pages.ConvertAll(page => page.CreateDefinition()),
        };
}

public sealed class GenericEncounterPageScriptable
{
    public required string PageName { get; init; }
    public required GenericEncounterDialogScriptable Description { get; init; }
    public List<GenericEncounterOptionScriptable> Options { get; init; } = [];

    public GenericEncounterPageDefinition CreateDefinition() =>
        new()
        {
            PageName = PageName,
            Description = Description.CreateDefinition(),
            Options = Options.ConvertAll(option => option.CreateDefinition()),
        };
}

/// <summary>An option without consequences ends the story.</summary>
public sealed class GenericEncounterOptionScriptable
{
    [Shorthand]
    public required GenericEncounterDialogScriptable Dialog { get; init; }
    public List<GenericEncounterConsequenceScriptable> Consequences { get; init; } = [];

    public GenericEncounterOptionDefinition CreateDefinition() =>
        new()
        {
            Dialog = Dialog.CreateDefinition(),
            Consequences = Consequences.ConvertAll(consequence => consequence.CreateDefinition()),
        };
}

public sealed class GenericEncounterDialogScriptable
{
    [Shorthand]
    public required string Text { get; init; }

    public GenericEncounterDialogDefinition CreateDefinition() => new() { Text = Text };
}

public sealed class GenericEncounterConsequenceScriptable
{
    public GenericEncounterConsequenceType Consequence { get; init; }

    [Shorthand]
    public string PageName { get; init; } = "";

    public GenericEncounterConsequenceDefinition CreateDefinition() =>
        new() { Consequence = Consequence, PageName = PageName };
}
