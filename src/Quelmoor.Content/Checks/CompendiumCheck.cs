namespace Quelmoor.Content;

/// <summary>A full compendium is an achievement, so some run must be able to meet every entry of it.</summary>
sealed class CompendiumCheck(ContentDraft draft) : ContentCheck(draft)
{
    protected override void Run()
    {
        // An asset that is missing a part may be the very one that leads to an entry.
        if (Draft.IsWhole && Draft.Errors.Count == 0)
            Each<GameScriptable>(Check);
    }

    void Check(GameScriptable game)
    {
        var met = new Obtainable(game).Everything;
        foreach (var entry in game.GetCompendiumEntries().Where(entry => !met.Contains(entry)))
            Report(entry, null, "this is in the compendium, but no run can come by it");
    }
}
