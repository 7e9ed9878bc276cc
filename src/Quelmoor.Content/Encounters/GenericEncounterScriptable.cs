namespace Quelmoor.Content;

/// <summary>
/// A story told in pages, from the first on. Its texts are plain English, not entries of a string table; other languages
/// tell it in the table <see cref="TranslationTable"/>, under the keys of <see cref="Texts"/>.
/// </summary>
public sealed class GenericEncounterScriptable : BaseEncounterScriptable
{
    public const string TranslationTable = "Stories";

    public List<GenericEncounterPageScriptable> Pages { get; init; } = [];

    /// <summary>
    /// Each text with the key of its translations: the story's and the page's names, and then an option's number from 1.
    /// </summary>
    public IEnumerable<(string Key, GenericEncounterDialogScriptable Dialog)> Texts()
    {
        foreach (var page in Pages)
        {
            string key = $"{AssetName}.{page.PageName}";
            yield return (key, page.Description);
            foreach (var (index, option) in page.Options.Index())
                yield return ($"{key}.{index + 1}", option.Dialog);
        }
    }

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
