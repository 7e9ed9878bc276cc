namespace Quelmoor.Game.Tests;

/// <summary>The title scene, for a player who is past the tutorial.</summary>
public abstract class TitleTest : ProfileTest
{
    protected TitleTest() => Profile.CompleteTutorialCombat();

    protected static MainMenuView Menu => MainMenuView.Instance;
    protected static ConfirmationDialogView Dialog => ConfirmationDialogView.Instance;
    protected static GameManager Run => GameManager.Instance;

    /// <summary>Comes back to the title with a run on disk.</summary>
    protected TitlePageView WithSavedRun(Action<GameSave>? alter = null)
    {
        SaveRun(alter);
        return Pilot.ReloadTitle().TitlePage;
    }

    /// <summary>Lends the content one more starter.</summary>
    protected static void WithLast(StarterScriptable starter, Action<StarterScriptable> test)
    {
        Assets.Starters.Add(starter);
        try
        {
            test(starter);
        }
        finally
        {
            Assets.Starters.Remove(starter);
        }
    }

    protected void WaitForRun() => Pilot.WaitUntil(() => GameManager.Exists && Run.State != GameManagerState.Inactive);
}
