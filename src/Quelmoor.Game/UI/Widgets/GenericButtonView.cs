namespace Quelmoor.Game;

/// <summary>
/// The button with a top and a side: it rises under the pointer, sinks when pressed and goes grey when disabled.
/// Navigation still reaches a disabled one.
/// </summary>
public class GenericButtonView : BaseButtonView
{
    const float Rise = 3;
    const float Sink = 7;
    const float TopHeight = 76;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.04f, LerpSpeed: 25);

    readonly Panel m_Top = new(Theme.Button) { Anchor = Anchor.Fill, MinSize = new(TopHeight) };
    bool m_Critical;

    public GenericButtonView(LocalizedString text = default)
        : base(Theme.Button.Radius)
    {
        Text = new(Theme.ButtonText, text) { Align = Anchor.Center, SmallestSize = Theme.SmallestText };
        Content = new Row { Spacing = Theme.SmallGap, Padding = Insets.Symmetric(Theme.LargeGap, 0) }.With(Text);
        Padding = new(Bottom: Theme.Button.Side.Width);
        Add(m_Top.With(Content));
    }

    public Label Text { get; }

    /// <summary>The row on the button's top, for an icon or a price beside the text.</summary>
    public Row Content { get; }

    /// <summary>As low as a thing to press may be, for where room is short.</summary>
    public bool Slim
    {
        init => m_Top.MinSize = new(value ? Theme.SmallestTarget : TopHeight);
    }

    /// <summary>The look when it is neither critical nor disabled.</summary>
    public PanelStyle Style
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = Theme.Button;

    /// <summary>A square button with a picture and no text.</summary>
    public static GenericButtonView WithIcon(Sprite? icon)
    {
        var button = new GenericButtonView();
        (button.Text.Active, button.Content.Padding) = (false, Theme.SmallGap);
        button.Content.Add(new Image(icon) { Size = Theme.Icon });
        return button;
    }

    /// <summary>The look of a button that throws something away.</summary>
    public void SetCritical(bool critical)
    {
        m_Critical = critical;
        RefreshLook();
    }

    public override void SetInteractable(bool interactable)
    {
        base.SetInteractable(interactable);
        RefreshLook();
    }

    protected override void OnEnable() => (m_Top.Scale, m_Top.Position, m_Top.ExtraDepth) = (Vector2.One, default, 0);

    protected override void Update()
    {
        bool hovered = PointerWrapper.IsHovered && Interactable;
        float height =
            !hovered ? 0
            : PointerWrapper.IsPressed ? -Sink
            : Rise;
        s_Hover.Update(m_Top, hovered, Time.UnscaledDelta);
        m_Top.ExtraDepth = s_Hover.Ease(m_Top.ExtraDepth, height, Time.UnscaledDelta);
        m_Top.Position = new(0, -m_Top.ExtraDepth);
    }

    void RefreshLook()
    {
        m_Top.Style =
            !Interactable ? Theme.DisabledButton with { Gloss = Style.Gloss }
            : m_Critical ? Theme.CriticalButton
            : Style;
        Text.Color = Interactable ? Theme.Cream : Theme.DisabledText;
    }
}
