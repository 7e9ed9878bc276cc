/*
 * Fills the page of an item: its name and a description composed for its power go through Write,
 * which blanks them while the item is unseen.
 */
using System.Text;

namespace Quelmoor.Game;

public sealed class CompendiumItemDescriptionView()
    : CompendiumSpecimenView<BaseItemScriptable>("plate-wreath", side: 230)
{
    public override bool IsSeen(BaseItemScriptable item) =>
        Profile.GetCompletionItem(item.Guid).HasFlag(CompletionState.Seen);

    protected override void Describe(BaseItemScriptable item)
    {
        var description = new StringBuilder();
        item.GetCompendiumDescription(description, item.GetPower());
        Write(item.GetLocalizedName(), description.ToString());
        ShowPicture(Database.GetItemSprite(item.Guid));
    }
}
