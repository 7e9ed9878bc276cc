/*
 * Lays out the feedback form and passes its input to the FeedbackFormManager that owns it. The
 * manager calls Show and Hide, locks the controls through EnableInteractables while a report is
 * sent, and writes progress or errors with SetMessage. The buttons call back into the manager,
 * which decides by its state whether to act. The username outlives the form in the preferences,
 * while the description is emptied at each opening.
 */
namespace Quelmoor.Game;

/// <summary>Who is writing, about what kind of thing, and what they have to say.</summary>
public sealed class FeedbackFormView : Node
{
    public enum MessageType
    {
        Log,
        Error,
    }

    public const string UsernameKey = "FeedbackForm_Username";

    const LayerType Layer = LayerType.FeedbackForm;
    const string Anonymous = "Unknown";
    const float FormWidth = 1040;
    const float CategoryWidth = 340;
    const float ButtonWidth = 260;
    const float DescriptionHeight = 280;

    static readonly Color s_ErrorColor = Color.Hex(0xff0000);

    /// <summary>The names of the board's lists, and so the same in every language.</summary>
    static readonly string[] s_Categories = ["Bug", "Balance", "Idea", "Other"];

    readonly FeedbackFormManager m_Parent;
    /// <summary>
    /// Remembers whether the form as a whole is unlocked, since the send button also depends on the
    /// description and cannot hold that by itself.
    /// </summary>
    bool m_Interactable;

    public FeedbackFormView(FeedbackFormManager parent)
    {
        m_Parent = parent;
        (Active, Anchor, DrawLayer) = (false, Anchor.Fill, DrawOrder.Feedback);
        CancelButton.OnPressedCallback = OnCancelFeedbackClicked;
        SendButton.OnPressedCallback = OnSendFeedbackClicked;
        VrellSelectableHelpers.RowNavigation([
            [UsernameInputField, Dropdown],
            [DescriptionInputField],
            [CancelButton, SendButton],
        ]);
        // Set after the rows, so that going down from the description leads to Send and not to
        // Cancel, which comes first in its row.
        DescriptionInputField.Selectable.NavigationDown = SendButton.Selectable;

        var form = new Column
        {
            Width = FormWidth,
            Spacing = Theme.Gap,
            ChildAnchor = Anchor.FillWidth,
        }.With(
            new Row { Spacing = Theme.LargeGap }.With(
                Headed("Name", UsernameInputField, grow: 1),
                Headed("Category", Dropdown)
            ),
            Headed("Description", DescriptionInputField),
            new Label(Theme.Caption, Text("Hint")) { Wraps = true },
            MessageText,
            new Row { Anchor = Anchor.Center, Spacing = 2 * Theme.LargeGap }.With(CancelButton, SendButton)
        );
        var postman = new Image("feedback/post-snail")
        {
            Floating = true,
            Anchor = Anchor.TopRight,
            Origin = new(1.15f, 0.8f),
            Margin = -MenuBoard.FrameWidth,
        };
        Add(
            new Overlay(Theme.Shade).With(new PopIn(startScale: 1)),
            new MenuBoard(Text("Title"), form) { Position = new(0, 20) }.With(postman)
        );
    }

    public TextBox UsernameInputField { get; } = new(Text("NamePlaceholder")) { Height = 86 };
    public TextBox DescriptionInputField { get; } =
        new(Text("DescriptionPlaceholder"), multiline: true) { Height = DescriptionHeight };
    /// <summary>
    /// The open list is drawn one layer above the form, which would otherwise share its layer.
    /// </summary>
    public VrellSelectableDropdown Dropdown { get; } =
        new() { Width = CategoryWidth, ListLayer = DrawOrder.Feedback + 1 };
    /// <summary>
    /// The minimum height keeps room for a line while the message is empty, so the form does not
    /// shift when one appears.
    /// </summary>
    public Label MessageText { get; } =
        new(Theme.SmallNumber)
        {
            Wraps = true,
            Align = Anchor.Center,
            MinSize = new(0, 40),
        };
    public GenericButtonView CancelButton { get; } = new(Text("Cancel")) { Width = ButtonWidth };
    public GenericButtonView SendButton { get; } =
        new(Text("Send")) { Style = Theme.ConfirmButton, Width = ButtonWidth };

    internal static LocalizedString Text(string key) => new("Feedback", key);

    public void Show()
    {
        // Filled at the first opening only, so later ones do not put the category back to the
        // first.
        if (Dropdown.Options.Count == 0)
            Dropdown.SetOptions(s_Categories, 0);
        (Active, MessageText.Text, DescriptionInputField.Text) = (true, "", "");
        UsernameInputField.Text = Stage.Preferences.GetString(UsernameKey);
        // Needed at every opening, because a report that was sent closes the form with its
        // controls still locked.
        EnableInteractables(true);

        var controller = ControllerManager.Instance;
        // Adds the controller layer that the calls below refer to; Hide removes it, so the two
        // must stay paired.
        controller.AddLayer(Layer);
        controller.SetLayerDefaultSelection(Layer, DescriptionInputField.Selectable);
        controller.SetShortcut(Layer, ControllerManager.CancelAction, CancelButton.Shortcut);
        controller.SetShortcut(Layer, ControllerManager.ValidateAction, SendButton.Shortcut);
        DescriptionInputField.Field.BeginEditing();
    }

    public void Hide()
    {
        Active = false;
        ControllerManager.Instance.RemoveLayer(Layer);
        // The name is kept however the form closes, even when the tester cancels.
        StoreUsername();
    }

    public void EnableInteractables(bool enable)
    {
        m_Interactable = UsernameInputField.Field.Interactable = DescriptionInputField.Field.Interactable = enable;
        CancelButton.SetInteractable(enable);
        Dropdown.SetInteractable(enable);
        // The send button is left to this call, because unlocking the form must not enable it
        // while the description is blank.
        RefreshSendButton();
    }

    public void SetMessage(MessageType type, string message) =>
        (MessageText.Text, MessageText.Color) = (message, type == MessageType.Error ? s_ErrorColor : Color.White);

    /// <summary>
    /// Checks the description at each update, so the send button follows the typing without a
    /// change event.
    /// </summary>
    protected override void Update() => RefreshSendButton();

    static Column Headed(string heading, Node control, float grow = 0) =>
        new Column
        {
            Spacing = Theme.SmallGap,
            ChildAnchor = Anchor.FillWidth,
            Grow = grow,
        }.With(new Label(Theme.Heading, Text(heading)) { Anchor = Anchor.Left }, control);

    void RefreshSendButton()
    {
        bool canSend = m_Interactable && !string.IsNullOrWhiteSpace(DescriptionInputField.Text);
        // Compared first, so that the update loop touches the button only when its state really
        // changes.
        if (canSend != SendButton.Interactable)
            SendButton.SetInteractable(canSend);
    }

    /// <returns>The name, or none for a blank one.</returns>
    string? StoreUsername()
    {
        string name = UsernameInputField.Text;
        if (string.IsNullOrWhiteSpace(name))
        {
            // A blank name clears the stored one, so the next opening does not bring back a name
            // the tester has removed.
            Stage.Preferences.DeleteKey(UsernameKey);
            return null;
        }
        // Written only when it differs, which spares the preferences a write each time the form
        // closes.
        if (name != Stage.Preferences.GetString(UsernameKey))
            Stage.Preferences.SetString(UsernameKey, name);
        return name;
    }

    void OnCancelFeedbackClicked()
    {
        m_Parent.TryHide();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    void OnSendFeedbackClicked()
    {
        // The dropdown was filled from s_Categories in the same order, so its index picks the list
        // name. "Unknown" goes into the report only and is not stored as the tester's name.
        m_Parent.SendFeedback(s_Categories[Dropdown.Value], DescriptionInputField.Text, StoreUsername() ?? Anonymous);
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }
}
