/*
 * Builds one row for each slot of ControllerManager and lets the player rebind them. Show adds an
 * input layer and refreshes the rows; Hide removes that layer and saves. A press on a row's button
 * starts the shared BindingCapture, which does the rebinding and then calls Refresh. Refresh is
 * the single way back to a consistent page: it also runs after a reset and when another controller
 * becomes active.
 */
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>The page where the player chooses a key and a controller button for each action. It saves when it closes.</summary>
public sealed class OptionsBindingsView : Node
{
    static readonly Vector2 s_ContentSize = new(1240, 800);

    readonly Label m_ActiveJoystickText = new(Theme.Caption) { ReadsTags = false };
    readonly BindingCapture m_Capture;
    LayerType m_LayerType = LayerType.None;
    Pad? m_Joystick;

    public OptionsBindingsView()
    {
        (Active, Anchor) = (false, Anchor.Fill);
        m_Capture = new(onMapped: Refresh);
        Rows = [.. ControllerManager.Slots.Select(CreateRow)];
        ScrollRect = new(new Column { ChildAnchor = Anchor.Fill }.With([.. Rows]));
        ResetOptionsButton.OnPressedCallback = OnResetPressed;
        BackButton.OnPressedCallback = OnBackPressed;
        // Needs the rows, so it comes after they are made.
        LinkNavigation();

        var heading = OptionsBindingsActionRowView.Columns(
            m_ActiveJoystickText,
            ColumnHeading("Keyboard"),
            ColumnHeading("Controller")
        );
        // Leaves room for the scroll bar beside the list, so that the headings stand over their
        // columns.
        heading.Margin = new(Right: ScrollBar.BarWidth);
        var list = ScrollBar.Beside(ScrollRect);
        list.Grow = 1;
        var buttons = new Row { Spacing = Theme.LargeGap, Margin = new(Top: Theme.SmallGap) }.With(
            ResetOptionsButton,
            BackButton
        );
        Add(
            new MenuBoard(
                Text("Title"),
                new Column { Size = s_ContentSize, Spacing = Theme.Gap }.With(heading, list, buttons)
            ),
            m_Capture
        );
    }

    public IReadOnlyList<OptionsBindingsActionRowView> Rows { get; }
    public ScrollView ScrollRect { get; }
    public GenericTextButtonView ResetOptionsButton { get; } = new(Text("Reset"));
    public GenericTextButtonView BackButton { get; } = new(new("Options", "Back"));

    public Action? OnBackPressedAction { get; set; }

    static ControllerManager Controller => ControllerManager.Instance;

    public bool IsActive() => Active;

    public void Show(LayerType layer)
    {
        // A second call would replace the stored layer, and Hide would then remove only the newer
        // one.
        if (Active)
        {
            ZorvelError.Log("Trying to show bindings while already active.");
            return;
        }
        m_LayerType = layer;
        // Comes before the refresh, which sets the default selection and the cancel shortcut of
        // this layer.
        Controller.TryAddLayer(layer);
        Active = true;
        ScrollRect.Offset = 0;
        // Read anew at each opening, because controller changes are not followed while the page is
        // disabled.
        m_Joystick = ControllerManager.GetLastActiveJoystick();
        Refresh();
    }

    public void Hide()
    {
        if (!Active)
        {
            ZorvelError.Log("Trying to hide bindings while already inactive.");
            return;
        }
        Controller.TryRemoveLayer(m_LayerType);
        // Rebinding and resetting change only what ControllerManager holds; this page writes it
        // out here.
        Controller.SaveBindings();
        Active = false;
    }

    protected override void OnEnable() => Controller.OnControllerChanged += OnControllerChanged;

    protected override void OnDisable()
    {
        // ControllerManager is not asked for while the application quits.
        if (!ApplicationManager.Quitting)
            Controller.OnControllerChanged -= OnControllerChanged;
    }

    static LocalizedString Text(string key) => new("Bindings", key);

    static Row ColumnHeading(string device) =>
        new Row { Spacing = Theme.SmallGap, Justify = 0.5f }.With(
            new Image($"ui/options/{device.ToLowerInvariant()}") { Size = Theme.Icon },
            new Label(Theme.Heading, Text(device))
        );

    OptionsBindingsActionRowView CreateRow(ActionSlot slot, int index)
    {
        var row = new OptionsBindingsActionRowView(slot, index);
        foreach (var button in new[] { row.KeyboardAction, row.JoystickAction })
        {
            button.OnPressedCallback = () => OnActionPressed(button);
            // Runs when the button gains the focus, not now: the scroll view and the full list of
            // rows are assigned only after the rows have been created.
            button.Selectable.OnSelectAction = () =>
                ScrollRectHelpers.CenterVerticalElement(ScrollRect, index, Rows.Count);
        }
        return row;
    }

    // Up and down wrap through the two buttons and come out in the controller's column, which is linked last.
    void LinkNavigation()
    {
        foreach (var column in new[] { Rows.Select(row => row.KeyboardAction), Rows.Select(row => row.JoystickAction) })
        {
            // For two rows this links Back to row 0, row 0 to row 1, row 1 to Reset, and Reset to
            // Back. Each pair is linked both ways.
            BaseButtonView[] ring = [BackButton, .. column, ResetOptionsButton, BackButton];
            foreach (var (above, below) in ring.Zip(ring.Skip(1)))
                VerticalNavigation(above.Selectable, below.Selectable);
        }
        // These set only left and right, so the rings above stay whole.
        foreach (var row in Rows)
            HorizontalNavigation(row.KeyboardAction.Selectable, row.JoystickAction.Selectable);
        HorizontalNavigation(ResetOptionsButton.Selectable, BackButton.Selectable);
    }

    void Refresh()
    {
        // Comes first, so that a capture still running lets go of its button and turns the input
        // maps on again. After a successful rebind it has already stopped, and this does nothing
        // more.
        m_Capture.Stop();
        string name = m_Joystick?.Name ?? Stage.Localization.Get(Text("NoJoystick"));
        m_ActiveJoystickText.Format(Text("ActiveJoystick"), new Dictionary<string, string> { ["name"] = name });
        foreach (var row in Rows)
        {
            row.KeyboardAction.Refresh(m_Joystick);
            row.JoystickAction.Refresh(m_Joystick);
        }
        // The controller's button is chosen even with no controller connected: a disabled one can
        // still take the focus. This needs at least one slot.
        Controller.SetLayerDefaultSelection(m_LayerType, Rows[0].JoystickAction.Selectable);
        Controller.SetShortcut(m_LayerType, ControllerManager.CancelAction, BackButton.Shortcut);
    }

    void OnControllerChanged()
    {
        var joystick = ControllerManager.GetLastActiveJoystick();
        // Without this check, a change that leaves the same controller active would break off a
        // capture in progress.
        if (joystick == m_Joystick)
            return;
        m_Joystick = joystick;
        Refresh();
    }

    void OnActionPressed(OptionsBindingsActionButtonView button)
    {
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        // Begin stops any earlier capture, so at most one button listens.
        m_Capture.Begin(button);
    }

    void OnResetPressed()
    {
        Controller.ResetBindings();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        // Makes every row read its restored binding.
        Refresh();
    }

    /// <summary>
    /// Does not hide the page itself; that is up to the action set by its owner.
    /// </summary>
    void OnBackPressed()
    {
        OnBackPressedAction?.Invoke();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }
}
