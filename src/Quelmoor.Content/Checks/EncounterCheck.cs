/*
 * Checks that each story has pages, each page has options, and each page change leads to a page of
 * the same story. Names are gathered in a first pass over the pages, and links are tested in a
 * second, so that a page may link to one that comes later.
 */
namespace Quelmoor.Content;

/// <summary>A story must have a way on from every page.</summary>
sealed class EncounterCheck(ContentDraft draft) : ContentCheck(draft)
{
    protected override void Run() => Each<GenericEncounterScriptable>(Check);

    void Check(GenericEncounterScriptable story)
    {
        Need(story, "a story", nameof(story.Pages));
        HashSet<string> names = [];
        // Add returns false for a name already in the set, so the repeat is reported and not the
        // first page.
        foreach (var page in story.Pages)
            Require(names.Add(page.PageName), page, null, $"Page name \"{page.PageName}\" is used multiple times.");
        foreach (var page in story.Pages)
            CheckOptions(page, names);
    }

    void CheckOptions(GenericEncounterPageScriptable page, HashSet<string> names)
    {
        Need(page, "a page", nameof(page.Options));
        foreach (var (optionIndex, option) in page.Options.Index())
        {
            foreach (var (index, consequence) in option.Consequences.Index())
            {
                // PageName matters only to ChangePage; other consequences pass whatever it holds.
                // The indexes in the message count from 0.
                Require(
                    consequence.Consequence != GenericEncounterConsequenceType.ChangePage
                        || names.Contains(consequence.PageName),
                    consequence,
                    null,
                    $"Page name \"{page.PageName}\", Option {optionIndex}, Consequence {index} is referencing page \"{consequence.PageName}\" that doesn't exist."
                );
            }
        }
    }
}
