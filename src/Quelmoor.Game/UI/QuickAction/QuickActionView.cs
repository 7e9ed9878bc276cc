/*
 * Shows a popup menu of actions beside a pressed node, for one request at a time. Request fills
 * the buttons, places the menu and takes an input layer. It ends by a chosen action, by a cancel
 * from the shortcut or a click outside, or by ForceHide, which the other two use to close.
 * m_CurrentRequest is set exactly while the popup is open, and the methods go by it to tell
 * whether there is anything to do.
 */
namespace Quelmoor.Game;

/// <summary>A short menu beside something that was pressed. A click anywhere else cancels it.</summary>
public sealed class QuickActionView : Node
{
    const LayerType Layer = LayerType.QuickAction;
    const float EdgeClearance = 12;
    const float SmallestWidth = 260;

    readonly Panel m_Menu = new(Theme.Panel)
    {
        Anchor = Anchor.TopLeft,
        Padding = Theme.PanelPadding,
        BlocksPointer = true,
        Lies = Lying.Over,
    };
    readonly ViewList<GenericButtonView> m_Buttons;
    readonly VrellSelectableGroup m_Group = new();
    readonly VrellSelectableShortcut m_CancelShortcut = new();
    readonly ScaleLerp m_Unfold = new()
    {
        StartScale = new(0.7f),
        Duration = 0.12f,
        EasingMethod = EasingMethod.Cubic,
        EasingType = EasingType.Out,
        UnscaledTime = true,
    };
    QuickActionRequest? m_CurrentRequest;

    public QuickActionView()
    {
        (Active, Anchor, Floating, DrawLayer) = (false, Anchor.Fill, true, DrawOrder.QuickAction);
        var column = new Column
        {
            Spacing = Theme.Gap,
            ChildAnchor = Anchor.FillWidth,
            MinSize = new(SmallestWidth, 0),
        };
        // The callback holds only the button's index and looks up the action when pressed, so it
        // stays right from one request to the next.
        m_Buttons = new(column, index => new() { OnPressedCallback = () => OnButtonPressed(index) });
        m_CancelShortcut.Callback = _ => OnCancel();
        // The clear overlay lies beneath the menu and takes the clicks that miss it; the menu
        // blocks the pointer, so a click on its own edge does not cancel.
        Add(
            new Overlay(Color.Clear).With(new PointerEventWrapper { OnClick = OnCancel }),
            m_Menu.With(column, m_CancelShortcut, m_Unfold)
        );
    }

    public Component? CurrentSource => m_CurrentRequest?.Source;

    /// <summary>The column of buttons.</summary>
    public Panel Menu => m_Menu;
    public IReadOnlyList<GenericButtonView> Buttons => m_Buttons;

    /// <summary>
    /// Refuses a request while another is open, without calling its delegates. The action list is
    /// copied, so a caller that changes its own list later cannot shift what a button index means.
    /// </summary>
    public void Request(QuickActionRequest request)
    {
        if (m_CurrentRequest is not null || !request.IsValid())
        {
            string reason = m_CurrentRequest is null ? "invalid request" : "invalid state";
            ZorvelError.Log($"Failed to request quick action: {reason}.");
            return;
        }
        (m_CurrentRequest, Active) = (request with { Actions = [.. request.Actions] }, true);
        m_Buttons.Show(request.Actions, SetAction);
        m_Group.Refill(m_Buttons);
        VrellSelectableHelpers.VerticalNavigation(m_Group, wrap: false);
        m_Menu.Opener = request.Anchor;
        // Called after the buttons are filled, because the place depends on the menu's size.
        OpenBeside(request.Anchor.CanvasRect);

        var controller = ControllerManager.Instance;
        controller.AddLayer(Layer);
        controller.SetLayerDefaultSelection(Layer, m_Group.Default);
        controller.SetShortcut(Layer, ControllerManager.CancelAction, m_CancelShortcut);
        // The popup can also open where no game is running, and then there is no pause shortcut to
        // set.
        if (GameManager.Exists)
            GameManager.Instance.TopHUD.SetPauseShortcut(Layer);
    }

    public void OnButtonClicked(int identifier)
    {
        // The request is still current while the delegate runs, so a new Request made from inside
        // it is refused.
        m_CurrentRequest?.ClickedDelegate(identifier);
        ForceHide();
    }

    public void OnCancel()
    {
        m_CurrentRequest?.CancelDelegate();
        ForceHide();
    }

    /// <summary>Closes the popup without telling whoever opened it.</summary>
    public void ForceHide()
    {
        // Makes a second call harmless, so the input layer is removed once.
        if (m_CurrentRequest is null)
            return;
        (Active, m_CurrentRequest) = (false, null);
        ControllerManager.Instance.RemoveLayer(Layer);
    }

    void OnButtonPressed(int index)
    {
        if (m_CurrentRequest is { } request)
            OnButtonClicked(request.Actions[index].Identifier);
    }

    // To the right where there is room, and never over what was pressed.
    void OpenBeside(Rect anchor)
    {
        var screen = CanvasRect.Inset(EdgeClearance);
        // With the screen's right edge at 1908 and a menu 260 wide, an anchor ending at 1600 fits,
        // since 1860 is inside. One ending at 1700 would need 1960, so the menu goes to its left.
        bool onRight = anchor.Right + m_Menu.Width <= screen.Right;
        var corner = new Vector2(onRight ? anchor.Right : anchor.Left - m_Menu.Width, anchor.Center.Y);
        // The top starts level with the anchor's middle and is then moved so that the menu stays
        // on the screen.
        m_Menu.CanvasPosition = new Rect(corner, m_Menu.Size).MovedInto(screen).TopLeft;
        // Pivots on the side next to the anchor, so the menu seems to unfold out of what was
        // pressed.
        m_Menu.Pivot = new(onRight ? 0 : 1, 0);
        m_Unfold.Play();
    }

    /// <summary>
    /// Sets all three properties, including the default values, so nothing is left over from an
    /// earlier action.
    /// </summary>
    static void SetAction(GenericButtonView button, QuickActionElement action)
    {
        button.Text.Localized = action.Text;
        button.SetCritical(action.Critical);
        button.SetInteractable(action.Interactable);
    }
}
