namespace Quelmoor.Game;

public sealed class CompendiumUnitView()
    : CompendiumGridPane<UnitScriptable, CompendiumUnitDescriptionView>("Creatures", Theme.Health, "unit", new())
{
    protected override IEnumerable<IEnumerable<UnitScriptable>> Groups => [Profile.CompendiumUnits];

    protected override Sprite? PictureOf(UnitScriptable unit) => Database.GetUnitPortraitSprite(unit);
}
