namespace Quelmoor.Game;

/// <summary>A named row across the squad panel, whose places line up with the slots of the cards.</summary>
public abstract class SquadShelf : Row
{
    const float TitleWidth = 154;

    protected SquadShelf(string icon, LocalizedString title)
    {
        (Anchor, Spacing) = (Anchor.FillWidth, Theme.SmallGap);
        Add(
            new Image(icon) { Size = new(Theme.SmallestTarget) },
            new Label(Theme.Heading, title) { MaxWidth = TitleWidth, SmallestSize = Theme.SmallestText },
            new Node { Grow = 1 },
            Places
        );
    }

    public VrellSelectableGroup SelectableGroup { get; } = new();

    protected Row Places { get; } =
        new() { Spacing = PlayerManagementSlotView.Gap, Margin = new(Right: PlayerManagementUnitView.Inset) };
}
