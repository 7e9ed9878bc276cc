using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Pilot;

// The title scene, and the ways from it into a run.
public sealed partial class GamePilot
{
    /// <summary>The title scene, once its menu is up.</summary>
    public MainMenuView WaitForTitle()
    {
        Find<TitlePageView>();
        return MainMenuView.Instance;
    }

    /// <summary>Loads the title scene afresh, so that it reads the saves again.</summary>
    public MainMenuView ReloadTitle()
    {
        var request = Host.Stage.Scenes.Load(SceneNames.Intro);
        WaitUntil(() => request.IsDone);
        return WaitForTitle();
    }

    /// <summary>Presses New game, and gives up the run in progress if there is one.</summary>
    /// <param name="starter">Is stepped to; without one the page stays as it opens.</param>
    public StarterPageView OpenStarterPage(StarterScriptable? starter = null)
    {
        var menu = WaitForTitle();
        while (UnlockPopup.IsActive())
            CloseUnlockPopup();
        Press(menu.TitlePage.NewGameButton);
        if (ConfirmationDialogView.Instance.IsActive())
            Answer(yes: true);
        Host.Run(SettleSeconds);

        var page = menu.StarterPage;
        for (
            int steps = page.Starters.IndexOf(starter!) - page.StarterIndex;
            starter is not null && steps != 0;
            steps -= Math.Sign(steps)
        )
            Use(
                steps > 0 ? page.Selector.RightButton : page.Selector.LeftButton,
                steps > 0 ? RightShoulder1Action : LeftShoulder1Action
            );
        return page;
    }

    /// <summary>For a control that the focus never visits: clicks it, or takes its shortcut.</summary>
    public void Use(Node control, int shortcut)
    {
        if (Hand == Device.Pointer)
            Press(control);
        else
            Act(shortcut);
    }
}
