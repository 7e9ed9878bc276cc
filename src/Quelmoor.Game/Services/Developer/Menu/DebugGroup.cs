/*
 * Lays out rows of buttons under a title and keeps their usable state up to date. Line and Steps
 * add rows and return the group, so calls can be chained; Update then asks the group's condition
 * and each button's own on every frame.
 */
namespace Quelmoor.Game;

/// <summary>Rows of developer buttons under a heading, which can all be used in the same situation.</summary>
public class DebugGroup : Column
{
    const float DimmedAlpha = 0.5f;
    const float CaptionWidth = 150;

    readonly Func<bool> m_When;
    readonly List<GenericButtonView[]> m_Rows = [];

    public DebugGroup(string title, Func<bool>? when = null)
    {
        m_When = when ?? (static () => true);
        (Name, TitleText.Text, Spacing, ChildAnchor) = (title, title, Theme.SmallGap, Anchor.FillWidth);
        Add(TitleText);
    }

    public Label TitleText { get; } = new(Theme.Heading) { Anchor = Anchor.Left };
    public IReadOnlyList<GenericButtonView[]> Rows => m_Rows;

    /// <summary>Whether it fades while it cannot be used.</summary>
    public bool Dims { get; init; } = true;

    public DebugGroup Line(params GenericButtonView[] buttons)
    {
        m_Rows.Add(buttons);
        Add(new Row { Spacing = Theme.SmallGap }.With(buttons));
        return this;
    }

    /// <summary>A row of buttons that each change one number by their own amount.</summary>
    public DebugGroup Steps(string caption, int[] amounts, Action<int> alter, Func<bool>? when = null)
    {
        // The format shows the sign: 10 becomes +10 and -1 stays -1. Labels repeat between rows,
        // so the caption goes into the name to tell the buttons apart.
        Line([
            .. amounts.Select(amount => new DebugButton($"{amount:+0;-0}", () => alter(amount), when)
            {
                Name = $"{caption} {amount:+0;-0}",
            }),
        ]);
        // Line has just added the row as the last child. The caption goes in front of the buttons
        // but not into Rows, which navigation reads.
        Children[^1].Insert(0, new Label(Theme.Body, caption) { Width = CaptionWidth, Align = Anchor.Left });
        return this;
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        bool usable = m_When();
        Alpha = usable || !Dims ? 1 : DimmedAlpha;
        foreach (var row in m_Rows)
        {
            foreach (var button in row)
            {
                // The button's own condition is not asked while the group is unusable, so it may
                // rely on what the group has checked. A button without one yields null, which
                // counts as yes.
                bool interactable = usable && (button as DebugButton)?.When?.Invoke() != false;
                if (interactable != button.Interactable)
                    button.SetInteractable(interactable);
            }
        }
    }
}
