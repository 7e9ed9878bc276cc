/*
 * Pictures the compendium, untouched in two shots and partly discovered in the others. HalfFilled
 * unlocks entries in the player's profile, leaves the summary of a won run and opens the book,
 * then hands pilot and book to the shot's own play. That play turns to a view where needed and
 * chooses an entry by its position.
 */
namespace Quelmoor.Tools;

sealed class CompendiumShots : IShotSet
{
    /// <summary>
    /// Read anew at each use rather than held in a field, so that the code follows whichever
    /// instance is current.
    /// </summary>
    static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("compendium-blank", Device.Pointer, pilot => pilot.OpenCompendium()),
            Shot.OfGame(
                "compendium-records-blank",
                Device.Pad,
                pilot => pilot.TurnTo(pilot.OpenCompendium().StatsView)
            ),
            HalfFilled("creatures", (pilot, book) => pilot.Choose(book.UnitView.Selection, 3)),
            HalfFilled("creatures-shiny", ShowShiny),
            HalfFilled("creatures-last", (pilot, book) => pilot.Choose(book.UnitView.Selection, ^2)),
            HalfFilled("equipment", (pilot, book) => pilot.Choose(pilot.TurnTo(book.ItemView).Selection, 7)),
            HalfFilled("actions", (pilot, book) => pilot.Choose(pilot.TurnTo(book.ActionView).Selection, 4)),
            HalfFilled("archive", (pilot, book) => pilot.Choose(pilot.TurnTo(book.LoreFragmentView).Selection, 3)),
            HalfFilled("archive-cutscene", (pilot, book) => pilot.TurnTo(book.LoreFragmentView)),
            HalfFilled("records", (pilot, book) => pilot.TurnTo(book.StatsView)),
        ];

    static Shot HalfFilled(string name, Action<GamePilot, CompendiumView> play) =>
        Shot.OfGame(
            $"compendium-{name}",
            Device.Pad,
            pilot =>
            {
                Discover();
                pilot.LeaveSummary(GamePilot.FinishedRun(won: true), ApplicationManager.Version);
                play(pilot, pilot.OpenCompendium());
            }
        );

    static void ShowShiny(GamePilot pilot, CompendiumView book)
    {
        // The first unit is passed over, and First throws if no later one has a palette. The unit
        // may be one that Discover left out, so it is unlocked here in full before it is chosen.
        // Its index in the profile's list serves as its place in the selection, so the two must
        // share one order.
        var unit = Profile.CompendiumUnits.Skip(1).First(unit => unit.HasPalette());
        Profile.UnlockCompletionUnit(unit.Guid, CompletionState.All);
        pilot.Choose(book.UnitView.Selection, Profile.CompendiumUnits.IndexOf(unit));
        pilot.Act(ControllerManager.ValidateAction);
    }

    static void Discover()
    {
        const CompletionState Seen = CompletionState.Seen;
        Most(Profile.CompendiumUnits, unit => Profile.UnlockCompletionUnit(unit.Guid, Seen));
        Most(Profile.CompendiumEquipment, item => Profile.UnlockCompletionItem(item.Guid, Seen));
        Most(Profile.CompendiumDieFaces, action => Profile.UnlockCompletionAction(action.Guid, Seen));
        Most(Profile.CompendiumLoreFragments[0].LoreFragments, lore => Profile.UnlockLoreFragment(lore.Guid));
        Profile.UnlockCutscene(CutsceneType.Intro);
        Profile.UnlockCutscene(CutsceneType.Neutral);

        // The best time of 2,712,400 ms is 45 minutes and 12.4 seconds.
        var save = Profile.Save;
        (save.GamesPlayed, save.GamesWon, save.BestScore, save.BestTimeMs) = (23, 4, 1840, 2_712_400);
        save.UnitProgress[0].Picked = 3;
    }

    /// <summary>
    /// Leaves gaps in a fixed pattern: of each seven entries, those at 0, 1, 3 and 4 are
    /// discovered. Ten entries give 0, 1, 3, 4, 7 and 8, and leave 2, 5, 6 and 9. The positions 3,
    /// 4 and 7 that shots choose fall on discovered ones, which a change of the pattern could undo.
    /// </summary>
    static void Most<T>(List<T> entries, Action<T> discover) =>
        entries.Where((_, index) => index % 7 is not (2 or 5 or 6)).ToList().ForEach(discover);
}
