/*
 * Shows one page of developer controls at a time, with buttons to turn pages and to close. Show is
 * the way in and out: it switches the panel, adds or removes the controller layer, and builds the
 * pages on first use. ShowPage then picks the visible page and rebuilds the navigation for it. In
 * a build that is not for development, Show and OnToggleUI do nothing.
 */
namespace Quelmoor.Game;

/// <summary>The pages of cheats and tools of a development build. The game goes on beside them.</summary>
public sealed partial class DebugMenuView : Panel
{
    const LayerType Layer = LayerType.DebugMenu;
    const float MenuWidth = 780;

    /// <summary>
    /// Empty until Build has run, which is how Show knows whether to call it. ShowPage needs at
    /// least one page.
    /// </summary>
    readonly List<Column> m_Pages = [];
    readonly Label m_PageNumber = new(Theme.Number) { Grow = 1, Align = Anchor.Center };
    readonly InterfaceCurtain m_Curtain = new();

    public DebugMenuView()
        : base(Theme.Panel)
    {
        // A developer's menu stands over the game that it works on.
        (Active, BlocksPointer, DrawLayer, Lies) = (false, true, DrawOrder.Developer, Lying.On);
        (Anchor, Width, Margin, Padding) = (Anchor.LeftEdge, MenuWidth, Theme.Gap, Theme.PanelPadding);
        // The index is read at the press, so one button serves all pages.
        PreviousPageButton = new("Previous", () => ShowPage(CurrentPageIndex - 1));
        NextPageButton = new("Next", () => ShowPage(CurrentPageIndex + 1));
        CloseButton = new("Close", () => Show(false)) { Style = Theme.CriticalButton };
    }

    public DebugButton PreviousPageButton { get; }
    public DebugButton NextPageButton { get; }
    public DebugButton CloseButton { get; }
    public int CurrentPageIndex { get; private set; }

    public bool IsActive() => Active;

    public void Show(bool enable)
    {
        if (!VrellBuild.Development)
            return;
        var controller = ControllerManager.Instance;
        Active = enable;
        if (!enable)
        {
            controller.TryRemoveLayer(Layer);
            return;
        }

        if (m_Pages.Count == 0)
            Build();
        // The layer comes first, as the default selection and the shortcuts are set on it.
        controller.TryAddLayer(Layer);
        controller.SetLayerDefaultSelection(Layer, NextPageButton.Selectable);
        controller.SetShortcut(Layer, ControllerManager.CancelAction, CloseButton.Shortcut);
        controller.SetShortcut(Layer, ControllerManager.LeftShoulder1Action, PreviousPageButton.Shortcut);
        controller.SetShortcut(Layer, ControllerManager.RightShoulder1Action, NextPageButton.Shortcut);
        // Each showing starts again at the first page, also when a dump brings the menu back.
        ShowPage(0);
    }

    public void OnToggleUI()
    {
        if (VrellBuild.Development)
            m_Curtain.Toggle();
    }

    // Not before the first showing: most starts never need these few hundred controls.
    void Build()
    {
        foreach (var groups in CreatePages())
        {
            var page = new Column
            {
                Active = false,
                Spacing = Theme.Gap,
                ChildAnchor = Anchor.FillWidth,
            };
            // Pages start inactive, and ShowPage turns on the one to be seen.
            m_Pages.Add(page.With(groups));
        }
        Add(
            new Column
            {
                Anchor = Anchor.Fill,
                Spacing = Theme.Gap,
                ChildAnchor = Anchor.FillWidth,
            }.With([
                new Row { Spacing = Theme.Gap }.With(PreviousPageButton, m_PageNumber, NextPageButton, CloseButton),
                .. m_Pages,
            ]),
            new PopIn(startScale: 1)
        );
    }

    void ShowPage(int index)
    {
        // If the selection is on the page about to be left, it moves to the layer's default, or
        // the controller would stay on a hidden control. This must come before CurrentPageIndex
        // changes.
        if (Stage.Focus.Selected?.IsWithin(m_Pages[CurrentPageIndex]) == true)
            ControllerManager.Instance.TrySelectDefault();
        // Clamping makes an index past either end harmless: with 8 pages, 8 becomes 7 and -1
        // becomes 0.
        CurrentPageIndex = Math.Clamp(index, 0, m_Pages.Count - 1);
        var page = m_Pages[CurrentPageIndex];
        m_Pages.ForEach(each => each.Active = each == page);
        m_PageNumber.Text = $"{CurrentPageIndex + 1} / {m_Pages.Count}";
        PreviousPageButton.SetInteractable(CurrentPageIndex > 0);
        NextPageButton.SetInteractable(CurrentPageIndex < m_Pages.Count - 1);
        // Navigation covers the top buttons and the rows of the visible page. The achievement page
        // has no groups, so only the top row is left there, and up and down scroll its list.
        VrellSelectableHelpers.RowNavigation([
            [PreviousPageButton, NextPageButton, CloseButton],
            .. page.FindAll<DebugGroup>().SelectMany(group => group.Rows),
        ]);
    }
}
