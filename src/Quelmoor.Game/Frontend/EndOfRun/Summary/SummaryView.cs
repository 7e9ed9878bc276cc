/*
 * Lays out the summary in three columns: the journey with its headlines, the squad and the dice.
 * The constructor sizes each section from the game's content, and Refresh then hands each one its
 * part of the same save. Refresh and SetEmpty must both reach all five sections, or one would keep
 * showing the run before.
 */
namespace Quelmoor.Game;

/// <summary>A finished run at a glance: the road taken, the squad and its dice. It only answers the pointer.</summary>
public sealed class SummaryView : Panel
{
    /// <summary>
    /// Also the width of the map chart, so that the two line up.
    /// </summary>
    public const float JourneyWidth = 384;

    const float ColumnGap = 24;

    public SummaryView()
        : base(Theme.Panel)
    {
        // Read once, so the number of slots is fixed for the life of the view.
        var content = ApplicationManager.Instance.GameScriptable;
        MapPath = new(content.MapContainers.Count);
        Map = new(content.MapContainers);
        Squad = new(content.MaxSquadCapacity, content.ItemSlotCapacity);
        Dice = new(content.MaxDiceCapacity);

        Padding = Theme.PanelPadding;
        var journey = new Column { Width = JourneyWidth, Spacing = Theme.Gap }.With(MapPath, Map, Headlines);
        Add(new Row { Spacing = ColumnGap }.With(journey, Squad, Dice));
    }

    public MapPathSummaryView MapPath { get; }
    public MapSummaryView Map { get; }
    public HeadlinesSummaryView Headlines { get; } = new();
    public SquadSummaryView Squad { get; }
    public DiceSummaryView Dice { get; }

    public void Refresh(GameOverSave save)
    {
        MapPath.Refresh(save.MapPath, save.DoorCompletion, save.GameStatus);
        Map.Refresh(save.MapPath, save.EndingType);
        Squad.Refresh(save.Squad);
        Dice.Refresh(save.Dice);
        Headlines.Refresh(save);
    }

    public void SetEmpty()
    {
        MapPath.SetEmpty();
        Map.SetEmpty();
        Squad.SetEmpty();
        Dice.SetEmpty();
        Headlines.SetEmpty();
    }
}
