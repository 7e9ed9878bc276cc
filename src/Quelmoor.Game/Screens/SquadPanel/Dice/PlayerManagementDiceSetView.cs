/*
 * Fills a shelf with one view per die and pads it with empty wells up to a capacity. Init stores
 * that capacity and has to run before Refresh can work out the padding. RefreshNavigation links
 * the die views present at that moment, so it belongs after whatever last changed their number.
 */
namespace Quelmoor.Game;

/// <summary>The player's dice, with a hollow for each one that there is still room for.</summary>
public sealed class PlayerManagementDiceSetView : SquadShelf
{
    readonly ViewList<PlayerManagementDieView> m_Dice;
    readonly ViewList<Panel> m_Hollows;
    int m_Capacity;

    public PlayerManagementDiceSetView()
        : base("squad/dice-cup", SquadPanelText.Dice)
    {
        m_Dice = new(Places, _ => new());
        m_Hollows = new(
            Places,
            _ => new(Theme.Well with { Outline = default }) { Size = new(PlayerManagementDieView.Side) }
        );
    }

    public IReadOnlyList<PlayerManagementDieView> Dice => m_Dice;

    public void Init(int capacity)
    {
        m_Capacity = capacity;
        m_Dice.SetCount(capacity);
    }

    public void Refresh(DiceSetData dice)
    {
        m_Dice.Show(dice.Dice, (view, die) => view.Refresh(die));
        // A capacity of 5 with 3 dice leaves 2 wells; with 6 dice the difference is -1, which
        // becomes 0.
        m_Hollows.SetCount(Math.Max(0, m_Capacity - dice.Dice.Count));
    }

    public void RefreshNavigation()
    {
        SelectableGroup.Refill(m_Dice);
        VrellSelectableHelpers.HorizontalNavigation(SelectableGroup, wrap: false);
    }
}
