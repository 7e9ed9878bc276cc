/*
 * Shows a run's dice in slots made once by the constructors. Refresh passes each die to a row,
 * which in turn passes each face to a slot, and both levels use the same Fill helper with one
 * action for a filled slot and one for an empty one.
 */
namespace Quelmoor.Game;

/// <summary>Every face of every die, a die to a row.</summary>
public sealed class DiceSummaryView : Column
{
    public DiceSummaryView(int capacity)
    {
        Spacing = 13;
        Add(Dice = SummarySlots.Make(capacity, _ => new DieSummaryView()));
    }

    public DieSummaryView[] Dice { get; }

    public void Refresh(GameOverDice dice) =>
        Dice.Fill(
            dice.Dice,
            (view, die) => view.Refresh(die),
            view => view.SetEmpty(),
            "Failed to refresh dice summary appropriately: too many dice."
        );

    /// <summary>
    /// Refreshes with a new, blank set of dice, so clearing follows the same path as filling.
    /// </summary>
    public void SetEmpty() => Refresh(new());
}

public sealed class DieSummaryView : Row
{
    const float FaceSide = 60;

    static readonly Color s_Ground = Color.Hex(0xcdbfe3);

    public DieSummaryView()
    {
        Spacing = 3;
        Add(DieFaces = SummarySlots.Make(DieMesh.FaceCount, _ => new SummarySlotView(FaceSide, s_Ground)));
    }

    public SummarySlotView[] DieFaces { get; }

    /// <summary>
    /// Faces arrive as guids, and the database finds the action's sprite for each.
    /// </summary>
    public void Refresh(GameOverDie die) =>
        DieFaces.Fill(
            die.Faces,
            (view, guid) => view.Show(GameDatabase.Instance.FindActionSprite(guid)),
            view => view.SetEmpty(),
            "Failed to refresh die summary appropriately: too many die faces."
        );

    public void SetEmpty() => Refresh(new());
}
