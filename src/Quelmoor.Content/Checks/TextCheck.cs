/*
 * Compares the placeholders in texts with the names that can be filled in, and reports texts that
 * no asset uses. Run gathers the known names from the draft, goes through the texts, and then
 * looks at the actions' descriptions once more.
 */
using System.Text.RegularExpressions;

namespace Quelmoor.Content;

/// <summary>Placeholders that would not format, and texts whose keys are misspelt so that nothing shows them.</summary>
sealed partial class TextCheck(ContentDraft draft) : ContentCheck(draft)
{
    /// <summary>
    /// Names accepted in any text, in addition to those built from statuses and stats.
    /// </summary>
    static readonly string[] s_Arguments = ["Power", "Value", "FirstValue", "SecondValue", "Minion"];

    protected override void Run()
    {
        // What exists and what is used is not known while any asset is missing a part.
        if (!Draft.IsWhole)
            return;

        HashSet<string> known =
        [
            .. s_Arguments,
            .. Draft.All<StatusScriptable>().Select(status => $"Status.{status.LocalizationName}"),
            .. Draft.All<StatKeyword>().Select(stat => $"Stat.{stat.Keyword}"),
        ];
        foreach (var entry in Draft.Texts.Entries)
        {
            if (!entry.IsUsed)
                Draft.Report(entry.Place, $"no asset uses the text '{entry.Key}'");
            foreach (string name in Placeholders(entry.Text).Where(name => !known.Contains(name)))
                Draft.Report(entry.Place, $"no placeholder '{name}'{Spelling.Hint(name, known)}");
        }

        Each<BaseActionScriptable>(action =>
        {
            // The first pass accepts Power as a known name, so its use in actions has to be caught
            // separately.
            if (
                Draft.Texts.Find(action.LocalizedDescription) is { } entry
                && Placeholders(entry.Text).Contains("Power")
            )
                Draft.Report(
                    entry.Place,
                    "an action's text is given no {Power}, since anyone may use the action; write {Stat.INT:desc}"
                );
        });
    }

    static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(match => match.Value);

    /// <summary>
    /// Takes the name between an opening brace and a colon or closing brace: '{Stat.INT:desc}'
    /// gives 'Stat.INT'.
    /// </summary>
    [GeneratedRegex(@"(?<=\{)[\w.]+(?=[:}])")]
    private static partial Regex Placeholder();
}
