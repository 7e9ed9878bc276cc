namespace Quelmoor.Game;

/// <summary>Says what the player is asked to choose. It lies over the dice, which play no part in a choice.</summary>
public sealed class PlayerManagementChoiceHeaderView : Panel
{
    public PlayerManagementChoiceHeaderView()
        : base(Theme.Note with { Fill = Theme.Gold, Rim = new(Theme.Focus, 3), RimGap = 2, Drop = default })
    {
        (Active, Anchor, Floating, BlocksPointer) = (false, Anchor.Fill, true, true);
        (Padding, Margin) = (Insets.Symmetric(Theme.Gap, 0), Insets.Symmetric(0, -2));
        Add(Text, new PopIn());
    }

    public Label Text { get; } =
        new(Theme.Heading with { Color = Theme.Ink, Size = 34 }) { SmallestSize = Theme.SmallestText };

    public void Refresh(PlayerChoiceManagerData choice)
    {
        Active = choice.IsActive();
        Text.Localized =
            choice.Request.Type == PlayerChoiceType.Equipment
                ? SquadPanelText.EquipmentChoice
                : SquadPanelText.UnitChoice;
    }
}
