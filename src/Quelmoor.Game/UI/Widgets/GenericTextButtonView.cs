/*
 * Stacks a slab, a banner and a text into one menu entry, and moves the banner and the text colour
 * with a single test made each frame: interactable and highlighted. Disabling an entry switches
 * its navigation and the slab's tint at once, while the banner and the text ease to their new look
 * over the next updates.
 */
namespace Quelmoor.Game;

/// <summary>A line of a menu: a banner unrolls behind it when it is hovered or focused. Navigation skips a disabled one.</summary>
public sealed class GenericTextButtonView : BaseButtonView
{
    const float SmallestWidth = 360;

    // The banner unrolls downward from nothing to its full height.
    static readonly HoverScaleHelper s_Unroll = new(Scale: 1, LerpSpeed: 22)
    {
        Rest = Vector2.UnitX,
        SnapDistance = 0.025f,
    };

    static readonly PanelStyle s_Slab = Theme.Button with { Side = default, Gloss = default };
    static readonly PanelStyle s_Banner = Theme.MagicButton with { Side = default };
    static readonly Color s_DisabledSlab = Color.White.WithAlpha(0.35f);

    readonly Panel m_Slab = new(s_Slab) { Anchor = Anchor.Fill, Floating = true };
    readonly Panel m_Banner = new(s_Banner) { Anchor = Anchor.Fill, Floating = true };

    public GenericTextButtonView(LocalizedString text = default)
        : base(s_Slab.Radius)
    {
        Text = new(Theme.ButtonText, text) { Align = Anchor.Center, SmallestSize = Theme.SmallestText };
        MinSize = new(SmallestWidth, Theme.SmallestTarget + Theme.SmallGap);
        Padding = Insets.Symmetric(Theme.LargeGap, 0);
        Add(m_Slab, m_Banner, Text);
    }

    public Label Text { get; }

    public override void SetInteractable(bool interactable)
    {
        base.SetInteractable(interactable);
        Selectable.SkipNavigation = !interactable;
        m_Slab.Tint = interactable ? Color.White : s_DisabledSlab;
    }

    /// <summary>
    /// A scale of (1, 0) is full width and no height, the same state as the Rest of s_Unroll, so an
    /// entry that is shown again starts rolled up instead of halfway through an old animation.
    /// </summary>
    protected override void OnEnable() => (m_Banner.Scale, Text.Color) = (Vector2.UnitX, Theme.Cream);

    protected override void Update()
    {
        bool lit = Interactable && IsHighlighted;
        s_Unroll.Update(m_Banner, lit, Time.UnscaledDelta);
        // A disabled entry eases to Muted even while highlighted; OnEnable starts it at Cream, so
        // it fades on being shown.
        Text.Color = s_Unroll.Ease(
            Text.Color,
            !Interactable ? Theme.Muted
                : lit ? Theme.Focus
                : Theme.Cream,
            Time.UnscaledDelta
        );
    }
}
