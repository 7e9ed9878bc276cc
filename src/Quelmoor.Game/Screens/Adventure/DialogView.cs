/*
 * Shows the current page of an encounter and sends the chosen answer to the rules. Show turns the
 * box on, Refresh copies the page and its options into the label and buttons, and Update reveals
 * the text and counts down the pause after an answer. A click goes through OnDialogClicked to
 * AdventureManager, and the page that follows arrives by a later Refresh. The box must be active
 * before Refresh is called, or the call is logged and dropped.
 */
namespace Quelmoor.Game;

/// <summary>The dialog box of an encounter: a page that types itself out, and the answers to it.</summary>
public sealed class DialogView : Node
{
    /// <summary>In characters a second.</summary>
    public const float DescriptionTextSpeed = 90;

    // Keeps a double click from answering the next page unread.
    const float InteractionDelay = 0.15f;
    /// <summary>
    /// Any value below zero means that no delay is running, because the checks treat zero as still
    /// blocked.
    /// </summary>
    const float Idle = -1;

    const float WidthAlone = 1120;
    const float WidthBesideSpeaker = 760;
    const float BoxPaddingY = 20;
    const float AnswerSpacing = 10;

    readonly Panel m_Box = new(Theme.Panel)
    {
        Padding = Insets.Symmetric(Theme.PanelPadding, BoxPaddingY),
        BlocksPointer = true,
    };
    readonly ViewList<DialogButtonView> m_Buttons;
    float m_InteractionDelay;
    float m_DescriptionTextElapsed;

    // A story's pages have no reference, only their texts.
    (LocalizedElement Reference, string? Text)? m_LastDescriptionText;
    float m_Offset;
    bool m_IsBesideSpeaker;

    public DialogView()
    {
        (Active, Anchor, Floating, DrawLayer) = (false, Anchor.Fill, true, DrawOrder.RunPanels);
        var answers = new Column { Spacing = AnswerSpacing, ChildAnchor = Anchor.FillWidth };
        // Each button keeps its own index, which is the position of its option on the page and is
        // what gets sent as the answer.
        m_Buttons = new(answers, index => new() { OnPressedCallback = () => OnDialogClicked(index) });
        StashNote.Add(
            new Image("squad/stash") { Size = Theme.SmallIcon },
            new Label(Theme.Body with { Color = Theme.Gold }, EventText.NoRoomInStash)
            {
                Wraps = true,
                Grow = 1,
                Align = Anchor.Left,
            }
        );
        var page = new Panel(Theme.Note with { Drop = default }) { Padding = Insets.Symmetric(Theme.PanelPadding, 18) };
        Add(
            m_Box.With(
                new Column
                {
                    Anchor = Anchor.Fill,
                    ChildAnchor = Anchor.FillWidth,
                    Spacing = Theme.Gap,
                }.With(page.With(DescriptionText), StashNote, answers),
                new PopIn()
            )
        );
    }

    public Label DescriptionText { get; } =
        new(Theme.Lead with { Size = 30, Color = Theme.Ink })
        {
            Wraps = true,
            Anchor = Anchor.FillWidth,
            Align = Anchor.Left,
        };

    /// <summary>Says why answers that would give equipment are grey.</summary>
    public Row StashNote { get; } = new() { Spacing = Theme.Gap, Active = false };

    public IReadOnlyList<DialogButtonView> Buttons => m_Buttons;
    public VrellSelectableGroup SelectableGroup { get; } = new();

    public bool IsActive() => Active;

    public void Show(bool enable)
    {
        Active = enable;
        // Forgets the page, so that the same text types itself out again when the box is next
        // shown.
        if (!enable)
            m_LastDescriptionText = null;
    }

    /// <summary>How far below the middle of the screen the box stands, as far as its height lets it.</summary>
    public void SetAnchorOffset(float offset) => SetLayout(ref m_Offset, offset);

    /// <summary>Narrows the box, to leave its right to whoever is talking.</summary>
    public void SetBesideSpeaker(bool isBeside) => SetLayout(ref m_IsBesideSpeaker, isBeside);

    /// <summary>Between two pages the box keeps what it shows.</summary>
    public void Refresh(DialogManagerData dialog)
    {
        if (!Active)
        {
            ZorvelError.Log("Failed to refresh DialogView: invalid state.");
            return;
        }
        // With no active request there is nothing new to show, so the text and buttons stay as
        // they were.
        if (dialog is not { Status: DialogManagerStatus.Active, Request: { } page })
            return;

        var description = page.Description;
        DescriptionText.Text = LocalizationHelpers.GetLocalizedElement(
            description.Dialog,
            LocalizationHelpers.GetStoryText(description.DialogDebug)
        );
        // Refresh may come many times for one page, and typing restarts only when the page
        // differs. Both parts are compared, since two story pages can share an empty reference and
        // differ in their text alone.
        if ((description.Dialog, description.DialogDebug) != m_LastDescriptionText)
        {
            m_LastDescriptionText = (description.Dialog, description.DialogDebug);
            (m_DescriptionTextElapsed, DescriptionText.MaxVisibleCharacters) = (0, 0);
        }
        // Runs on each refresh, even for the same page, so a change in whether an option can be
        // chosen reaches its button.
        m_Buttons.Show(page.Options, (button, option) => button.Refresh(option));
    }

    /// <summary>
    /// Builds the group from the buttons as they are now, so it has to run after Refresh has
    /// changed the answers. The selection stops at the first and last answer instead of wrapping
    /// round.
    /// </summary>
    public void RefreshNavigation()
    {
        SelectableGroup.Refill(m_Buttons);
        VrellSelectableHelpers.VerticalNavigation(SelectableGroup, wrap: false);
    }

    public void DisableInteractables()
    {
        // Holds until the next Refresh of a page, which gives each button the state of its option
        // again.
        foreach (var button in m_Buttons)
            button.SetInteractable(false);
    }

    public void OnDialogClicked(int index)
    {
        if (m_InteractionDelay >= 0)
        {
            Log.Warning("Interaction delay blocked an input");
            return;
        }
        // An input that is turned down makes no sound and starts no delay, so the player can try
        // again at once.
        if (!AdventureManager.Instance.TrySend(InputData.DialogInput(index)))
            return;
        SoundSFXType.ADVENTURE_CHOICE_PRESS.Play();
        m_InteractionDelay = InteractionDelay;
    }

    /// <summary>
    /// Update does not count for a hidden box, so a delay left over from the last showing is
    /// cleared here.
    /// </summary>
    protected override void OnEnable() => m_InteractionDelay = Idle;

    protected override void Update()
    {
        // Stops being counted once it is below zero. It uses unscaled time, so slowing the game
        // does not lengthen the block.
        if (m_InteractionDelay >= 0)
            m_InteractionDelay -= Time.UnscaledDelta;
        // At 90 characters a second, half a second shows (int)(0.5 * 90) = 45 characters. This
        // clock follows scaled time, unlike the delay above.
        m_DescriptionTextElapsed += Time.Delta;
        DescriptionText.MaxVisibleCharacters = (int)(m_DescriptionTextElapsed * DescriptionTextSpeed);
    }

    protected override void ArrangeChildren(Rect area)
    {
        float width = m_IsBesideSpeaker ? WidthBesideSpeaker : WidthAlone;
        // Beside a speaker the box's left edge lies on VisitStage.Left: its middle is half the
        // width, 760 / 2 = 380, further right.
        float middle = m_IsBesideSpeaker ? VisitStage.Left + width / 2 : VisitStage.Middle;
        // The width is fixed first, because the height is measured from how the content fits that
        // width.
        var box = Rect.Around(new(middle, area.Center.Y + m_Offset), new(width, m_Box.Measure(width).Y));
        // A tall box or a large offset could reach past the margin, so the box is moved back
        // inside it before it is arranged.
        m_Box.Arrange(box.MovedInto(area.Inset(VisitStage.Margin)), Anchor.Fill);
    }
}
