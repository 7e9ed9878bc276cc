using System.Collections;

namespace Quelmoor.Game;

/// <summary>Explains each thing the first time that a player meets it, one page at a time.</summary>
public sealed class TutorialManager : Node
{
    readonly HashSet<TutorialIdentifier> m_UnlockedTutorials = [];
    readonly Queue<TutorialIdentifier> m_QueuedTutorials = new();

    public TutorialManager()
    {
        (Anchor, Floating, DrawLayer) = (Anchor.Fill, true, DrawOrder.Tutorial);
        PageView = new(OnTutorialEnd);
        Add(PageView);
    }

    public static TutorialManager Instance => GameManager.Instance.TutorialManager;

    /// <summary>Only a development build can go without.</summary>
    public bool EnableTutorials { get; set; } = true;

    public TutorialPageView PageView { get; }
    public TutorialIdentifier? CurrentPage { get; private set; }

    static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    public bool IsVisible() => CurrentPage is not null;

    /// <summary>In this run's scene; the profile is not asked.</summary>
    public bool HasUnlockedTutorial(TutorialIdentifier tutorial) => m_UnlockedTutorials.Contains(tutorial);

    /// <summary>Shows a page that the player has never seen, as soon as no other is in its way.</summary>
    public void RequestTutorial(TutorialIdentifier tutorial)
    {
        if (Profile.HasUnlockedTutorial(tutorial))
            m_UnlockedTutorials.Add(tutorial);
        if (HasUnlockedTutorial(tutorial) || (VrellBuild.Development && !EnableTutorials))
            return;

        if (!TutorialPages.All.ContainsKey(tutorial))
            ZorvelError.Log($"Failed to request tutotial {tutorial}: no page associated.");
        else if (IsVisible())
            Enqueue(tutorial);
        else
            ShowTutorial(tutorial);
    }

    /// <summary>A request for a routine to yield, which then waits until every page has been read.</summary>
    public IEnumerator Teach(TutorialIdentifier tutorial)
    {
        RequestTutorial(tutorial);
        return WaitForPages();
    }

    public IEnumerator WaitForPages() => Wait.While(IsVisible);

    /// <summary>For what the player has found out alone.</summary>
    public void ForceUnlock(TutorialIdentifier tutorial)
    {
        m_UnlockedTutorials.Add(tutorial);
        Profile.NotifyTutorialShown(tutorial);
    }

    public void ForceDisable()
    {
        EnableTutorials = false;
        Dismiss();
    }

    /// <summary>Closes the page at once. Those that were waiting have not been seen, and come up again another time.</summary>
    public void Dismiss()
    {
        CurrentPage = null;
        m_QueuedTutorials.Clear();
        PageView.Hide();
    }

    void Enqueue(TutorialIdentifier tutorial)
    {
        if (m_QueuedTutorials.Contains(tutorial))
            return;
        Log.Warning($"Queued tutorial {tutorial}: another one is already being displayed.");
        m_QueuedTutorials.Enqueue(tutorial);
    }

    void ShowTutorial(TutorialIdentifier tutorial)
    {
        CurrentPage = tutorial;
        PageView.Show(TutorialPages.All[tutorial]);
        ForceUnlock(tutorial);
    }

    void OnTutorialEnd()
    {
        CurrentPage = null;
        if (m_QueuedTutorials.TryDequeue(out var next))
            ShowTutorial(next);
    }
}
