/*
 * Lists the units of a finished run, each with a portrait, name, stats and equipment. All views
 * are made up front from the two capacities, and refreshing only fills or clears them, so the
 * layout does not depend on the size of the squad. A unit is stored by GUID and looked up in
 * GameDatabase for its name and pictures, while its stats come from the save itself.
 */
namespace Quelmoor.Game;

public sealed class SquadSummaryView : Column
{
    public SquadSummaryView(int capacity, int itemSlots)
    {
        Spacing = 12;
        Add(Units = SummarySlots.Make(capacity, _ => new UnitSummaryView(itemSlots)));
    }

    public UnitSummaryView[] Units { get; }

    public void Refresh(GameOverSquad squad) =>
        Units.Fill(
            squad.Units,
            (view, unit) => view.Refresh(unit),
            view => view.SetEmpty(),
            "Failed to refresh squad summary appropriately: too many units."
        );

    public void SetEmpty() => Refresh(new());
}

/// <summary>A unit as it ended the run: its likeness, its stats and what it wore.</summary>
public sealed class UnitSummaryView : Row
{
    const float PortraitSide = 134;
    const float DetailsWidth = 324;
    const float NameHeight = 34;
    const float StatsHeight = 42;
    const float ItemSide = 52;

    public UnitSummaryView(int itemSlots)
    {
        Spacing = 12;
        Equipment = SummarySlots.Make(itemSlots, _ => new SummarySlotView(ItemSide, Theme.Deep));
        // The stats view is only for reading here.
        UnitStats.SetInteractable(false);
        Add(
            Portrait,
            new Column
            {
                Width = DetailsWidth,
                Spacing = 3,
                ChildAnchor = Anchor.Left,
            }.With(
                NameText,
                new ShrinkToFit { Height = StatsHeight }.With(UnitStats),
                new ShrinkToFit().With(new Row { Spacing = 4 }.With(Equipment))
            )
        );
    }

    public SummarySlotView Portrait { get; } = new(PortraitSide, Color.Hex(0x8d7bb0), inset: 0.075f);
    public UnitStatsView UnitStats { get; } = new();
    public SummarySlotView[] Equipment { get; }
    public Label NameText { get; } =
        new(Theme.Heading with { Size = 26 }) { Height = NameHeight, SmallestSize = Theme.SmallestText };

    public void Refresh(GameOverUnit unit)
    {
        var database = GameDatabase.Instance;
        var asset = database.FindUnitScriptable(unit.Guid);
        Portrait.Show(database.GetUnitPortraitSprite(asset));
        // Set on each refresh, because the view is reused and would otherwise keep the shift of
        // the unit it showed before.
        Portrait.Picture.HSVShift =
            unit.IsShiny && asset is not null ? asset.PortraitHSVShift : HSVShiftParameters.Default;
        // A unit that the database does not find gets an empty name, or just the asterisk if it is
        // shiny.
        NameText.Text = asset?.GetLocalizedName() + (unit.IsShiny ? "*" : "");
        // Undoes SetEmpty, which hides the stats.
        UnitStats.Visible = true;
        // Maximum health goes in twice, as the summary reads no other health from the unit. Mana
        // and power are null for a unit without them, which keeps that apart from a value of 0.
        UnitStats.Refresh(
            unit.MaxHealth,
            unit.MaxHealth,
            unit.Strength,
            unit.HasMana ? unit.Mana : null,
            unit.HasPower ? unit.Power : null,
            itemSlot: null,
            shouldPulse: true
        );
        // Slots left over are shown with no picture but a full frame, since the unit had them.
        // SetEmpty makes them faint instead, for a place with no unit.
        Equipment.Fill(
            unit.EquipmentGuid,
            (view, guid) => view.Show(database.FindItemSprite(guid)),
            view => view.Show(null),
            "Failed to refresh unit summary appropriately: too much equipment."
        );
    }

    public void SetEmpty()
    {
        (NameText.Text, UnitStats.Visible) = ("", false);
        Portrait.SetEmpty();
        Array.ForEach(Equipment, slot => slot.SetEmpty());
    }
}
