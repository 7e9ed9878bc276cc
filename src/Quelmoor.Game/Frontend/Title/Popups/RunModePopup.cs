/*
 * Runs the cycle that the run mode popups share, while derived classes supply the choices, their
 * neighbours and what starting means. Show puts the popup and its input layer up, and Refresh must
 * follow with a starter before Starter can be read. A click or a shoulder button ends in
 * OnLevelClicked, which sets SelectedIndex and refreshes everything again. Choosing hands over
 * through StartRun and closes; Back, or a click on the shade, only closes.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

/// <summary>
/// What the trial and special-run popups share: a row of choices that the shoulder buttons step along, what the chosen
/// one means, and the buttons. During a run it only tells what was chosen.
/// </summary>
public abstract class RunModePopup : Node
{
    protected const float ContentWidth = 1420;

    const float ButtonWidth = 320;
    const float GlyphRoom = 64;

    readonly VrellSelectableShortcut m_LeftShortcut = new() { Anchor = Anchor.Left, Origin = new(0, 0.5f) };
    readonly VrellSelectableShortcut m_RightShortcut = new() { Anchor = Anchor.Right, Origin = new(1, 0.5f) };
    /// <summary>
    /// Kept from the last Refresh, so that a click can refresh again without being given the
    /// starter.
    /// </summary>
    StarterScriptable? m_Starter;

    protected RunModePopup()
    {
        (Active, Anchor, DrawLayer) = (false, Anchor.Fill, DrawOrder.Popup);
        CancelButton.OnPressedCallback = ForceClose;
        StartButton.OnPressedCallback = OnStartClicked;
        m_LeftShortcut.Callback = _ => Step(-1);
        m_RightShortcut.Callback = _ => Step(1);
        VrellSelectableHelpers.HorizontalNavigation(CancelButton.Selectable, StartButton.Selectable);
    }

    public GenericButtonView CancelButton { get; } = new(new("Title", "Back")) { Width = ButtonWidth };
    public GenericButtonView StartButton { get; } =
        new(new("Starter", "Choose")) { Width = ButtonWidth, Style = Theme.ConfirmButton };

    /// <summary>-1 from being shown until the first refresh.</summary>
    public int SelectedIndex { get; protected set; } = -1;

    /// <summary>
    /// The derived popup has to set this before Show, which adds and removes the layer by this
    /// value.
    /// </summary>
    protected LayerType Layer { get; set; } = LayerType.None;
    protected bool IsReadOnly { get; private set; }
    protected StarterScriptable Starter =>
        m_Starter ?? throw new InvalidOperationException("The popup was never refreshed.");

    protected static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    /// <summary>What has the focus at first.</summary>
    protected abstract GenericButtonView DefaultButton { get; }

    static ControllerManager Controller => ControllerManager.Instance;

    public bool IsActive() => Active;

    public void Show(bool enable)
    {
        // Activating comes first, and OnEnable then clears the selection, so each showing starts
        // without a choice until Refresh settles one.
        Active = enable;
        if (enable)
        {
            DescriptionPanelView.Current?.Hide();
            Controller.TryAddLayer(Layer);
        }
        else
        {
            Controller.TryRemoveLayer(Layer);
        }
    }

    public void ForceClose()
    {
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        Show(false);
    }

    public void Refresh(StarterScriptable starter)
    {
        m_Starter = starter;
        // Has to come before the shortcuts: FindNeighbour searches from SelectedIndex, which may
        // still be -1 until this call settles it. The starter is stored even earlier, because
        // RefreshChoice may read it.
        RefreshChoice();
        m_LeftShortcut.SetInteractable(FindNeighbour(-1) is not null);
        m_RightShortcut.SetInteractable(FindNeighbour(1) is not null);
        SelectActive();
    }

    public void OnLevelClicked(int index)
    {
        // Clicking the current choice makes no sound but still refreshes.
        if (index != SelectedIndex)
            SoundSFXType.MENU_BUTTON_PRESS.Play();
        SelectedIndex = index;
        Refresh(Starter);
    }

    /// <summary>Settles <see cref="SelectedIndex"/>, and shows all that follows from it.</summary>
    protected abstract void RefreshChoice();

    /// <summary>The nearest choice on one side that may be selected.</summary>
    protected abstract int? FindNeighbour(int side);

    /// <summary>Hands the selected choice to whoever opened the popup.</summary>
    protected abstract void StartRun();

    /// <summary>
    /// An index set before the popup is enabled is lost here, so Preselect has to come after
    /// showing. IsReadOnly is not reset.
    /// </summary>
    protected override void OnEnable() => SelectedIndex = -1;

    /// <summary>Fixes the selection, and makes the popup read-only for good.</summary>
    protected void Preselect(int index) => (SelectedIndex, IsReadOnly, StartButton.Active) = (index, true, false);

    /// <summary>
    /// Called by a derived popup with its own parts. The choices share a padded node with the two
    /// shoulder shortcuts, which sit at its left and right edges in the room that the padding
    /// leaves. The details follow below, and the buttons come last.
    /// </summary>
    protected void Build(LocalizedString title, Node choices, params Node[] details) =>
        Add(
            new Overlay(Theme.Shade).With(new PopIn(startScale: 1), new PointerEventWrapper { OnClick = ForceClose }),
            new MenuBoard(
                title,
                new Column { Width = ContentWidth, Spacing = Theme.Gap }.With([
                    new Node { Padding = Insets.Symmetric(GlyphRoom, Theme.Gap) }.With(
                        choices,
                        m_LeftShortcut,
                        m_RightShortcut
                    ),
                    .. details,
                    new Row { Spacing = 2 * Theme.LargeGap }.With(CancelButton, StartButton),
                ])
            )
        );

    /// <summary>A hollow with a heading, which takes its share of a row.</summary>
    protected static Panel Section(LocalizedString heading, Color color, Node content, Sprite? watermark = null) =>
        new Panel(Theme.Well)
        {
            Anchor = Anchor.Fill,
            Grow = 1,
            Padding = Insets.Symmetric(Theme.PanelPadding, Theme.Gap),
        }.With(
            new Image(watermark)
            {
                Floating = true,
                Anchor = Anchor.BottomRight,
                Margin = Theme.LargeGap,
                Size = new(260),
                Alpha = 0.1f,
            },
            new Column
            {
                Anchor = Anchor.Fill,
                Spacing = Theme.SmallGap,
                ChildAnchor = Anchor.TopEdge,
            }.With(new Label(Theme.Heading with { Color = color }, heading) { Align = Anchor.Left }, content)
        );

    /// <summary>
    /// Empty strings are left out, so they leave no bare dash: "A", an empty one and "B" give "- A"
    /// and "- B" on two lines. No lines give an empty text.
    /// </summary>
    protected static string ListOf(IEnumerable<LocalizedString> lines) =>
        string.Join('\n', lines.Where(line => !line.IsEmpty).Select(line => $"- {line.GetLocalizedString()}"));

    void Step(int side)
    {
        // Without a neighbour on that side the press does nothing.
        if (FindNeighbour(side) is { } index)
            OnLevelClicked(index);
    }

    void OnStartClicked()
    {
        // The choice is handed over while the popup is still open. Show is used for closing
        // instead of ForceClose, which would add the sound of Back.
        StartRun();
        Show(false);
    }

    void SelectActive()
    {
        // Forced on every refresh, so the focus returns to the default button after each step
        // along the row.
        Controller.SetLayerDefaultSelection(Layer, DefaultButton.Selectable, forceSelect: true);
        // This method runs again after each choice, so old shortcuts are cleared first. Otherwise
        // the one for Start would remain after moving to a choice that cannot be started.
        Controller.ClearShortcuts(Layer);
        Controller.SetShortcut(Layer, CancelAction, CancelButton.Shortcut);
        // A read-only popup keeps only the way out: Start is hidden, and the choice must not be
        // stepped.
        if (IsReadOnly)
            return;
        if (StartButton.Interactable)
            Controller.SetShortcut(Layer, ValidateAction, StartButton.Shortcut);
        Controller.SetShortcut(Layer, LeftShoulder1Action, m_LeftShortcut);
        Controller.SetShortcut(Layer, RightShoulder1Action, m_RightShortcut);
    }
}
