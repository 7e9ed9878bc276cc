/*
 * Supplies the archive's entries in groups, unlocked cutscenes first, so that each group of
 * fragments begins on a new row.
 */
namespace Quelmoor.Game;

/// <summary>The archive: the cutscenes that can be watched again, then the fragments of the tale.</summary>
public sealed class CompendiumLoreFragmentView()
    : CompendiumGridPane<IdentifiedScriptable, CompendiumLoreFragmentDescriptionView>(
        "Archive",
        Theme.Enemy,
        "lore fragment",
        new CompendiumLoreFragmentSelectionView()
    )
{
    protected override IEnumerable<IEnumerable<IdentifiedScriptable>> Groups =>
        [
            Profile.CompendiumLoreCutscenes.Where(entry => Profile.HasUnlockedCutscene(entry.Cutscene)),
            .. Profile.CompendiumLoreFragments.Select(group => group.LoreFragments),
        ];

    /// <summary>
    /// Blocks both ways of acting on the pane: choosing a stamp and replaying a cutscene.
    /// </summary>
    public void DisableInteractables()
    {
        Selection.DisableInteractables();
        Description.PlayButton.SetInteractable(false);
    }

    protected override Sprite? PictureOf(IdentifiedScriptable entry) =>
        CompendiumLoreFragmentDescriptionView.IconOf(entry);

    /// <summary>
    /// Cutscenes are listed only once unlocked and count as seen, so they would raise both numbers
    /// of the tally alike.
    /// </summary>
    protected override bool IsTallied(IdentifiedScriptable entry) => entry is LoreFragmentScriptable;
}
