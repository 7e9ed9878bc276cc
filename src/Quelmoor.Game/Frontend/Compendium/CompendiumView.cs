/*
 * Holds the panes of the book, shows one at a time, and connects the tabs, the shoulder buttons
 * and the way back. Init opens the first pane but sets no shortcuts, so Refresh has to follow it;
 * a tab press does both steps itself. The open pane is not stored but found by asking which one is
 * active. Closing invokes OnBackAction, and the view does not hide itself.
 */
namespace Quelmoor.Game;

/// <summary>The field book: all that the game holds, in five panes behind a row of tabs. It only reads the profile.</summary>
public sealed class CompendiumView : Node
{
    public const LayerType Layer = LayerType.Compendium;

    readonly CompendiumPane[] m_Panes;

    public CompendiumView()
    {
        // This order decides the order of the tabs and which pane each shoulder button leads to.
        m_Panes = [UnitView, ItemView, ActionView, LoreFragmentView, StatsView];
        BackTab.OnPressedCallback = OnBackPressed;
        foreach (var pane in m_Panes)
            pane.Tab.OnPressedCallback = () => OnTabPressed(pane);

        CompendiumTabView[] tabs = [BackTab, .. m_Panes.Select(pane => pane.Tab)];
        var group = new VrellSelectableGroup();
        group.Refill(tabs);
        VrellSelectableHelpers.VerticalNavigation(group, wrap: false);

        Size = new(Viewport.ReferenceWidth, Viewport.ReferenceHeight);
        Add(new FieldBook(tabs, m_Panes), new PopIn(startScale: 0.96f));
    }

    public CompendiumUnitView UnitView { get; } = new();
    public CompendiumItemView ItemView { get; } = new();
    public CompendiumActionView ActionView { get; } = new();
    public CompendiumLoreFragmentView LoreFragmentView { get; } = new();
    public CompendiumStatsView StatsView { get; } = new();

    public CompendiumTabView BackTab { get; } = new("Back", Theme.Muted) { Margin = new(Bottom: Theme.LargeGap) };

    public Action? OnBackAction { get; set; }
    public bool Interactable { get; private set; } = true;

    static ControllerManager Controller => ControllerManager.Instance;

    public static void OnSelectionChanged() => SoundSFXType.MENU_EQUIPMENT_MOVE.Play();

    public void Init() => Open(UnitView);

    public void Refresh()
    {
        // SetTabShortcut only adds, so without this the first and last panes would keep a shoulder
        // shortcut from the pane before.
        Controller.ClearShortcuts(Layer);
        Controller.SetShortcut(Layer, ControllerManager.CancelAction, BackTab.Shortcut);
        // With no pane active the index is -1, and only the cancel shortcut is left set.
        int open = Array.FindIndex(m_Panes, pane => pane.IsActive());
        if (open < 0)
            return;
        m_Panes[open].Refresh();
        SetTabShortcut(ControllerManager.LeftShoulder1Action, open - 1);
        SetTabShortcut(ControllerManager.RightShoulder1Action, open + 1);
    }

    public void OnBackPressed()
    {
        if (Interactable)
            ForceClose();
    }

    /// <summary>
    /// Unlike OnBackPressed this ignores Interactable, so it still works after
    /// DisableInteractables.
    /// </summary>
    public void ForceClose()
    {
        OnBackAction?.Invoke();
        SoundSFXType.MENU_PLAYERMANAGEMENT_CLOSE.Play();
        DescriptionPanelView.Current?.Hide();
    }

    /// <summary>For good: the scene is about to be left for a cutscene.</summary>
    public void DisableInteractables()
    {
        Interactable = false;
        if (LoreFragmentView.IsActive())
            LoreFragmentView.DisableInteractables();
        else
            Log.Warning("Trying to disable interactables in CompendiumView while LoreFragmentView is inactive.");
    }

    void OnTabPressed(CompendiumPane pane)
    {
        // Pressing the tab of the open pane does nothing, so its sound is not repeated.
        if (!Interactable || pane.IsActive())
            return;
        Open(pane);
        Refresh();
    }

    void Open(CompendiumPane pane)
    {
        // Hiding them all first means that no earlier pane stays open beside the new one.
        Array.ForEach(m_Panes, static other => other.Show(false));
        pane.Show(true);
        SoundSFXType.MENU_PLAYERMANAGEMENT_OPEN.Play();
    }

    void SetTabShortcut(int action, int index)
    {
        // An index of -1, or one past the last pane, finds null, so the shoulder buttons stop at
        // the ends instead of wrapping.
        if (m_Panes.ElementAtOrDefault(index) is { } neighbour)
            Controller.SetShortcut(Layer, action, neighbour.Tab.Shortcut);
    }
}
