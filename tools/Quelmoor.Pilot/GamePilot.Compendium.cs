using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Pilot;

// The compendium, its tabs and its grids.
public sealed partial class GamePilot
{
    public CompendiumView OpenCompendium()
    {
        var menu = WaitForTitle();
        Press(menu.TitlePage.CompendiumButton);
        Host.Run(SettleSeconds);
        return menu.CompendiumPage.CompendiumView;
    }

    /// <summary>Puts a finished run on disk, as a version of the game would have, and has the title read it.</summary>
    public void LeaveSummary(GameOverSave run, string version)
    {
        run.Version = version;
        SaveHelpers.SaveJsonBase64(GameOverSave.FileName, run);
        WaitForTitle().LoadSummarySave();
    }

    /// <summary>Clicks a pane's tab, or leafs to it.</summary>
    public T TurnTo<T>(T pane)
        where T : CompendiumPane
    {
        while (!pane.IsActive())
        {
            var open = Find<CompendiumPane>();
            bool onward = open.Tab.CanvasRect.Y < pane.Tab.CanvasRect.Y;
            Use(pane.Tab, onward ? RightShoulder1Action : LeftShoulder1Action);
            WaitUntil(() => !open.IsActive());
        }
        return pane;
    }

    /// <summary>Presses a cell of a grid. The pointer first wheels it into view.</summary>
    public void Choose(CompendiumSelectionView grid, Index index)
    {
        var cell = grid.Elements[index];
        if (Hand == Device.Pointer)
            grid.ScrollRect.Offset = cell.Position.Y - cell.Height;
        Host.Step();
        Press(cell);
    }
}
