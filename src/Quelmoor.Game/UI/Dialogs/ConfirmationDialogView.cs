namespace Quelmoor.Game;

/// <summary>A question, and what to do on each answer. Exactly one of the two is called.</summary>
public readonly record struct ConfirmationDialogRequest(
    LocalizedString Description,
    Action? ConfirmDelegate,
    Action? CancelDelegate
)
{
    /// <summary>For a question where "no" leaves everything as it is.</summary>
    public ConfirmationDialogRequest(LocalizedString description, Action confirmDelegate)
        : this(description, confirmDelegate, static () => { }) { }

    public bool IsValid() => ConfirmDelegate is not null && CancelDelegate is not null;
}

/// <summary>The game's one yes-or-no question, on top of everything. The focus starts on the harmless answer.</summary>
public sealed class ConfirmationDialogView : Node
{
    const LayerType Layer = LayerType.ConfirmationDialog;
    const float PanelWidth = 900;
    const float ButtonWidth = 280;
    const float OwlHeight = 190;

    // How much of the drawing hangs over the panel's edge: the claws and the tips of the wings.
    const float OwlGrip = 0.11f;

    readonly Label m_DescriptionText = new(Theme.Lead) { Wraps = true, MinSize = new(0, 100) };
    ConfirmationDialogRequest m_CurrentRequest;

    public ConfirmationDialogView()
    {
        (Active, Anchor, DrawLayer) = (false, Anchor.Fill, DrawOrder.Dialog);
        ConfirmButton.OnPressedCallback = () => Answer(m_CurrentRequest.ConfirmDelegate);
        CancelButton.OnPressedCallback = () => Answer(m_CurrentRequest.CancelDelegate);
        VrellSelectableHelpers.HorizontalNavigation(CancelButton.Selectable, ConfirmButton.Selectable);

        Add(
            new Overlay(Theme.Shade).With(new PopIn(startScale: 1)),
            new Panel(MenuBoard.Frame) { Width = PanelWidth, Padding = MenuBoard.FrameWidth }.With(
                new Panel(MenuBoard.Inlay) { Anchor = Anchor.Fill, Padding = new(96, 48, 96, 44) }.With(
                    new Column { Anchor = Anchor.FillWidth, Spacing = Theme.LargeGap }.With(
                        m_DescriptionText,
                        new Row { Spacing = 2 * Theme.LargeGap }.With(CancelButton, ConfirmButton)
                    )
                ),
                new Image("ui/owl")
                {
                    Floating = true,
                    Anchor = Anchor.Top,
                    Origin = new(0.5f, 1 - OwlGrip),
                    Height = OwlHeight,
                },
                new PopIn()
            )
        );
    }

    public static ConfirmationDialogView Instance => ApplicationManager.Instance.ConfirmationDialog;

    public GenericButtonView ConfirmButton { get; } =
        new(new("Dialogs", "Confirm")) { Style = Theme.ConfirmButton, Width = ButtonWidth };
    public GenericButtonView CancelButton { get; } = new(new("Dialogs", "Cancel")) { Width = ButtonWidth };

    /// <summary>The question on show, as it was worded when the dialog opened.</summary>
    public string Question => m_DescriptionText.Text;

    /// <summary>Still true while the answer's callback runs.</summary>
    public bool IsActive() => Active;

    public void Request(ConfirmationDialogRequest request)
    {
        if (Active)
            ZorvelError.Log("Failed to request confirmation dialog: already active.");
        else if (!request.IsValid())
            ZorvelError.Log("Failed to request confirmation dialog: invalid request.");
        else
            Open(request);
    }

    void Open(ConfirmationDialogRequest request)
    {
        (m_CurrentRequest, Active) = (request, true);
        m_DescriptionText.Text = Stage.Localization.Get(request.Description);

        var controller = ControllerManager.Instance;
        controller.AddLayer(Layer);
        controller.SetLayerDefaultSelection(Layer, CancelButton.Selectable);
        controller.SetShortcut(Layer, ControllerManager.CancelAction, CancelButton.Shortcut);
        controller.SetShortcut(Layer, ControllerManager.ValidateAction, ConfirmButton.Shortcut);
    }

    void Answer(Action? callback)
    {
        ControllerManager.Instance.RemoveLayer(Layer);
        try
        {
            callback?.Invoke();
        }
        finally
        {
            (m_CurrentRequest, Active) = (default, false);
        }
    }
}
