/*
 * Walks through the pages of a definition, starting with the first in its list. OnActivate indexes
 * the pages by name, TurnTo shows one and remembers it, and OnPick follows the chosen option to
 * another page or sets the end state. Faults go through Abort, which logs them and sets the same
 * end state, so the adventure closes the encounter as it would after a normal finish.
 */
namespace Quelmoor.Rules;

/// <summary>Plays a story of pages. A fault in the story ends the encounter, not the run.</summary>
public sealed class GenericEncounterData(GenericEncounterDefinition definition) : BaseEncounterData(definition)
{
    readonly Dictionary<string, GenericEncounterPageDefinition> m_Pages = [];
    GenericEncounterPageDefinition? m_ShownPage;

    public GenericEncounterDefinition GenericDefinition => definition;

    public override void OnRefresh()
    {
        // Shows the same page again, replacing the one in the dialog box.
        if (State == EncounterState.Active && m_ShownPage != null)
            TurnTo(m_ShownPage.PageName);
    }

    protected override void OnActivate()
    {
        m_ShownPage = null;
        m_Pages.Clear();
        foreach (var page in definition.Pages)
        {
            // The first page of a name is kept and later ones are unreachable, but the story still
            // plays.
            if (!m_Pages.TryAdd(page.PageName, page))
                Game.LogError($"Generic encounter page duplicate with name: {page.PageName}");
        }

        if (definition.Pages is [var first, ..])
            TurnTo(first.PageName);
        else
            Abort("Generic encounter has no page.");
    }

    /// <summary>
    /// The first consequence whose value is a defined enum member decides, and those after it are
    /// ignored. If the list holds an undefined value and then ChangePage to "B", page "B" is shown.
    /// A deciding consequence other than ChangePage ends the encounter.
    /// </summary>
    protected override void OnPick(int index, DialogElement element)
    {
        if (State != EncounterState.Active || m_ShownPage == null)
            Abort("Generic encounter dialog validated in an invalid state.");
        else if (m_ShownPage.Options.ElementAtOrDefault(index) is not { } option)
            Abort($"Generic encounter dialog index {index} is invalid for page named \"{m_ShownPage.PageName}\".");
        else if (option.Consequences.Find(Decides) is { Consequence: GenericEncounterConsequenceType.ChangePage } next)
            TurnTo(next.PageName);
        else
            State = EncounterState.End;

        static bool Decides(GenericEncounterConsequenceDefinition consequence) =>
            Enum.IsDefined(consequence.Consequence);
    }

    void TurnTo(string pageName)
    {
        // A page without options is refused because the player could never pick anything to leave
        // it.
        if (!m_Pages.TryGetValue(pageName, out var page))
            Abort($"Generic encounter failed to find page named \"{pageName}\".");
        else if (page.Options.Count == 0)
            Abort($"Generic encounter page with no options named \"{pageName}\".");
        else
        {
            m_ShownPage = page;
            ShowPage(
                new DialogElement(page.Description.Text),
                page.Options.Select(option => new DialogElement(option.Dialog.Text))
            );
        }
    }

    void Abort(string message)
    {
        Game.LogError(message);
        State = EncounterState.End;
    }
}
