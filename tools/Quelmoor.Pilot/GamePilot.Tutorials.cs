namespace Quelmoor.Pilot;

// The tutorials, which stay out of the way unless they are asked for.
public sealed partial class GamePilot
{
    /// <summary>Holds for the runs that begin from now on.</summary>
    public bool ShowsTutorials { get; set; }

    public TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>Switches them off in every run on a stage.</summary>
    public static void SkipTutorials(Stage stage, Func<bool>? unless = null) =>
        stage.Scenes.Loaded += scene =>
        {
            if (scene == SceneNames.Game && unless?.Invoke() != true)
                TutorialManager.Instance.ForceDisable();
        };

    /// <summary>Switches them on for the runs to come, as for a player who has seen all the others.</summary>
    public void ShowOnly(params TutorialIdentifier[] tutorials)
    {
        ShowsTutorials = true;
        foreach (var seen in Enum.GetValues<TutorialIdentifier>().Except(tutorials))
            PlayerProgressManager.Instance.NotifyTutorialShown(seen);
    }

    /// <summary>Until a bubble has been typed out.</summary>
    public void WaitForBubble() => WaitUntil(() => Tutorials.PageView.SpeechBubble.ShowsCursor);

    /// <summary>Waits for a page, and reads it to its end.</summary>
    public TutorialIdentifier ReadTutorial()
    {
        WaitForBubble();
        var page = Tutorials.CurrentPage!.Value;
        foreach (var _ in TutorialPages.All[page])
            ReadBubble();
        WaitUntil(() => Tutorials.CurrentPage != page);
        return page;
    }

    public void ReadBubble()
    {
        WaitForBubble();
        Press(Tutorials.PageView.NextButton);
    }
}
