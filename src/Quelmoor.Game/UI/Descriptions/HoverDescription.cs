namespace Quelmoor.Game;

/// <summary>
/// Gives its node a tooltip: at once under the pointer, after a moment under the focus, and gone on leaving. It listens
/// for itself, so a control's own callbacks stay free.
/// </summary>
/// <param name="describe">Asked each time the tooltip opens; answers null for no tooltip.</param>
public class HoverDescription(Func<DescriptionPanelRequest?> describe) : Behaviour, IHoverListener, IFocusListener
{
    bool m_Focused;

    /// <summary>What the tooltip opens beside, if not the whole node.</summary>
    public Node? Target { get; set; }

    public bool Hovered { get; private set; }

    public void Show(bool delayed)
    {
        if (DescriptionPanelView.Current is { } panel && describe() is { } request)
            panel.Request(request, Target ?? Node, delayed, Node);
    }

    /// <summary>Leaves alone a tooltip that something else has opened since.</summary>
    public void Hide()
    {
        if (DescriptionPanelView.Current is { } panel && panel.IsActiveSource(Node))
            panel.Hide();
    }

    /// <summary>For when what is described has changed under the pointer or the focus.</summary>
    public void Refresh()
    {
        Hide();
        if (IsLive && (Hovered || m_Focused))
            Show(delayed: !Hovered);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        Hovered = true;
        Show(delayed: false);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        Hovered = false;
        Hide();
    }

    public void OnSelect(FocusEvent focus)
    {
        m_Focused = true;
        Show(delayed: true);
    }

    public void OnDeselect(FocusEvent focus)
    {
        m_Focused = false;
        Hide();
    }

    protected override void OnDisable()
    {
        Hovered = false;
        Hide();
    }
}

/// <summary>A tooltip of fixed texts, any of them empty, on a node that grows under the pointer.</summary>
public sealed class GenericHoverDescription(
    LocalizedString title,
    LocalizedString subtitle,
    LocalizedString description
)
    : HoverDescription(() =>
        DescriptionPanelRequest.CreateGenericRequest(
            title.GetLocalizedString(),
            subtitle.GetLocalizedString(),
            description.GetLocalizedString()
        )
    )
{
    public HoverScaleHelper HoverScale { get; init; } = new(Scale: 1.08f, LerpSpeed: 25);

    /// <summary>What grows, if not the whole node.</summary>
    public Node? ScaleTarget { get; init; }

    protected override void Update() => HoverScale.Update(ScaleTarget ?? Node, Hovered, Time.Delta);
}
