/*
 * Shows one row of a dropdown's list and reports back to the dropdown that owns it. A press calls
 * the dropdown's Choose with the row's own index, and the row's cancel action calls its Close. The
 * row stores no chosen state of its own.
 */
namespace Quelmoor.Game;

/// <summary>One option in a dropdown's open list. The chosen one is ticked.</summary>
public sealed class VrellSelectableDropdownElement : BaseButtonView
{
    /// <summary>
    /// The dropdown multiplies this by the number of rows to size its list, so a row of another
    /// height would not fit.
    /// </summary>
    public const float RowHeight = Theme.SmallestTarget;

    static readonly PanelStyle s_Highlight = new() { Radius = 14, Fill = Theme.Magic };

    readonly Panel m_Highlight = new(s_Highlight) { Anchor = Anchor.Fill };
    readonly Image m_Tick = new("ui/tick") { Size = Theme.SmallIcon, Tint = Theme.Focus };

    internal VrellSelectableDropdownElement(VrellSelectableDropdown dropdown, int index)
        : base(radius: 4)
    {
        (Dropdown, Index, Height) = (dropdown, index, RowHeight);
        OnPressedCallback = () => dropdown.Choose(index);
        Selectable.OnCancelAction = dropdown.Close;

        // The list would cut off a ring that stood clear of the row.
        Cursor.Margin = 0;
        Add(m_Highlight, new Row { Anchor = Anchor.Fill, Padding = Insets.Symmetric(Theme.Gap, 0) }.With(Text, m_Tick));
    }

    public VrellSelectableDropdown Dropdown { get; }
    public int Index { get; }
    public Label Text { get; } =
        new(Theme.Lead)
        {
            Grow = 1,
            Align = Anchor.Left,
            SmallestSize = Theme.SmallestText,
        };

    /// <summary>
    /// Derived anew from the dropdown's Value, so a new choice moves the tick without a call to the
    /// rows.
    /// </summary>
    protected override void Update() =>
        (m_Highlight.Visible, m_Tick.Visible) = (IsHighlighted, Index == Dropdown.Value);
}
