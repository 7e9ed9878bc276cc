namespace Quelmoor.Game;

/// <summary>The right-hand page: a name, a painted plate and some notes. Until its entry is seen, the lines are blank.</summary>
public abstract class CompendiumDescriptionView<TEntry> : Column
{
    protected const string UnseenName = "???";
    protected const float EntranceSeconds = 0.35f;

    readonly Image m_NameSeparator = new(FieldBook.Art + "flourish") { Anchor = Anchor.Center };
    readonly Image m_BlankLines = new(FieldBook.Art + "blank-lines") { Anchor = Anchor.Center };
    readonly CanvasGroupLerp m_CanvasLerp = new() { StartAlpha = 0.2f, Duration = EntranceSeconds / 2 };

    /// <param name="plate">Names the painting that the entry is shown on.</param>
    protected CompendiumDescriptionView(string plate)
    {
        (Anchor, Width, Spacing, ChildAnchor) = (
            Anchor.RightEdge,
            FieldBook.PageWidth,
            Theme.SmallGap,
            Anchor.FillWidth
        );
        Plate = new(FieldBook.Art + plate);
        Add(NameText, m_NameSeparator, Plate, m_BlankLines, DescriptionText, m_CanvasLerp);
    }

    public Label NameText { get; } = new(FieldBook.Title) { Align = Anchor.Center, SmallestSize = Theme.SmallestText };

    public Label DescriptionText { get; } =
        new(FieldBook.Entry)
        {
            Grow = 1,
            Wraps = true,
            Align = Anchor.Top,
            SmallestSize = Theme.SmallestText,
            Margin = new(Theme.Gap, Theme.Gap, Theme.Gap, 0),
        };

    protected static PlayerProgressManager Profile => PlayerProgressManager.Instance;
    protected static GameDatabase Database => GameDatabase.Instance;

    protected Image Plate { get; }
    protected bool Seen { get; private set; }

    public abstract bool IsSeen(TEntry entry);

    /// <summary>Turns to another entry, with an entrance.</summary>
    public void Refresh(TEntry entry)
    {
        (Active, Seen) = (true, IsSeen(entry));
        (m_NameSeparator.Visible, m_BlankLines.Active) = (Seen, !Seen);
        Describe(entry);
        m_CanvasLerp.Play();
    }

    /// <summary>Binds those of its buttons that the entry has. They stay bound until the tab changes.</summary>
    public virtual void BindShortcuts() { }

    protected abstract void Describe(TEntry entry);

    protected void Write(string name, string description) =>
        (NameText.Text, DescriptionText.Text) = Seen ? (name, description) : (UnseenName, "");

    protected static void Bind(int action, BaseButtonView button)
    {
        if (button.Active)
            ControllerManager.Instance.SetShortcut(CompendiumView.Layer, action, button.Shortcut);
    }

    protected static ScaleLerp Bounce() =>
        new()
        {
            StartScale = new(0.7f),
            Duration = EntranceSeconds,
            EasingMethod = EasingMethod.Back,
            EasingType = EasingType.Out,
        };
}
