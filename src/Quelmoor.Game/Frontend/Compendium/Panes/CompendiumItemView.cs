/*
 * Lists the equipment as a single group; unseen items keep their own sprite, and the seen flag
 * decides how it is sketched.
 */
namespace Quelmoor.Game;

public sealed class CompendiumItemView()
    : CompendiumGridPane<BaseItemScriptable, CompendiumItemDescriptionView>("Equipment", Theme.Strength, "item", new())
{
    protected override IEnumerable<IEnumerable<BaseItemScriptable>> Groups =>
        [Profile.CompendiumEquipment.Where(item => IsListed(item.Sprite))];

    protected override Sprite? PictureOf(BaseItemScriptable item) => Database.GetItemSprite(item.Guid);
}
