namespace Quelmoor.Game;

/// <summary>A button that shows one of several options, and opens the list of them.</summary>
public sealed class VrellSelectableDropdown : GenericButtonView
{
    // The half row shows that there is more.
    const float MostRowsShown = 5.5f;
    const float ListPadding = 12;

    readonly Node m_Popup = new()
    {
        Active = false,
        Floating = true,
        Anchor = Anchor.Fill,
        DrawLayer = DrawOrder.Dropdown,
    };
    readonly Panel m_List = new(Theme.Panel with { Rim = new(Theme.Muted, 3), RimGap = 0 })
    {
        Anchor = Anchor.BottomEdge,
        Origin = new(0.5f, 0),
        Pivot = new(0.5f, 0),
        Floating = true,
        Padding = ListPadding,
        Lies = Lying.Over,
    };
    readonly ScrollView m_Scroll = new(new Column { ChildAnchor = Anchor.Fill });
    readonly ScrollBar m_ScrollBar;
    readonly ViewList<VrellSelectableDropdownElement> m_Elements;
    readonly VrellSelectableGroup m_Group = new();

    public VrellSelectableDropdown()
    {
        m_Elements = new(m_Scroll.Content, index => new(this, index));
        OnPressedCallback = Open;
        (Text.Style, Text.Align, Text.Grow) = (Theme.ButtonText with { Size = Theme.Heading.Size }, Anchor.Left, 1);
        (Content.Anchor, Content.Padding) = (Anchor.Fill, Insets.Symmetric(Theme.ScreenMargin, 0));
        Content.Add(new Image("ui/chevron") { Size = Theme.SmallIcon });

        var rows = ScrollBar.Beside(m_Scroll);
        m_ScrollBar = rows.FindAll<ScrollBar>()[0];
        var everywhereElse = new Overlay(default) { Margin = -Viewport.ReferenceWidth };
        m_Scroll.Add(new DropdownScrollInitializer(this, m_Scroll));
        m_Popup.Add(
            everywhereElse.With(new PointerEventWrapper { OnClick = Close }),
            m_List.With(rows, new PopIn()),
            new SelectionWatcher(FollowSelection)
        );
        Add(m_Popup);
        m_List.Opener = this;
    }

    public IReadOnlyList<VrellSelectableDropdownElement> Options => m_Elements;

    /// <summary>The index of the chosen option, or -1.</summary>
    public int Value { get; private set; } = -1;

    /// <summary>The draw layer of the list, for a dropdown that itself stands above the usual one.</summary>
    public int ListLayer
    {
        init => m_Popup.DrawLayer = value;
    }

    public bool IsOpen => m_Popup.Active;

    public Action<int>? OnValueChanged { get; set; }

    /// <summary>Tells nobody of the new value.</summary>
    public void SetOptions(IReadOnlyList<string> labels, int value)
    {
        m_Elements.Show(labels, static (element, label) => element.Text.Text = label);
        m_Group.Refill(m_Elements);
        VrellSelectableHelpers.VerticalNavigation(m_Group, wrap: false);
        m_List.Height =
            Math.Min(labels.Count, MostRowsShown) * VrellSelectableDropdownElement.RowHeight + 2 * ListPadding;
        m_ScrollBar.Active = labels.Count > MostRowsShown;
        ShowValue(value);
    }

    internal void Choose(int index)
    {
        Close();
        if (index == Value)
            return;
        ShowValue(index);
        OnValueChanged?.Invoke(index);
    }

    internal void Close()
    {
        m_Popup.Active = false;
        if (m_Group.HasSelection(Stage.Focus.Selected))
            Stage.Focus.Select(this);
    }

    protected override void OnDisable() => m_Popup.Active = false;

    void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        if (ControllerManager.Instance.CurrentMode == InputMode.Controller)
            Stage.Focus.Select(Options[Math.Max(Value, 0)]);
        m_Popup.Active = true;

        // Below the control, or else above it, so that the list leaves it in sight; where neither has room, as far
        // down as the window lets it be.
        var canvas = Stage.Viewport.Canvas;
        float roomBelow = canvas.Bottom - Theme.ScreenMargin - CanvasRect.Bottom;
        float roomAbove = CanvasRect.Top - canvas.Top - Theme.ScreenMargin;
        float needed = m_List.Height + Theme.SmallGap;
        m_List.Position = new(
            0,
            roomBelow >= needed || roomAbove < needed
                ? Math.Min(Theme.SmallGap, roomBelow - m_List.Height)
                : -CanvasRect.Height - needed
        );
    }

    void ShowValue(int value)
    {
        Value = value;
        Text.Text = Options.ElementAtOrDefault(value)?.Text.Text;
    }

    void FollowSelection(Node? selected)
    {
        if (selected is VrellSelectableDropdownElement element && element.Dropdown == this)
            ScrollRectHelpers.CenterVerticalElement(m_Scroll, element.Index, Options.Count);
        else if (selected is not null)
            Close();
    }
}

/// <summary>Has a dropdown's list open with the chosen option in its middle.</summary>
sealed class DropdownScrollInitializer(VrellSelectableDropdown dropdown, ScrollView scrollRect) : Behaviour
{
    protected override void OnEnable() =>
        ScrollRectHelpers.CenterVerticalElement(scrollRect, dropdown.Value, dropdown.Options.Count);
}
