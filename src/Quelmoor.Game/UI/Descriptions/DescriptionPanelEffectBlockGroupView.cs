/*
 * Shows a list of ability blocks, one label to a block, in a panel that hides itself when it has
 * nothing to say. The card uses it plainly for a unit or an item, struck through for a compared
 * unit, and once for each worn item, where the second Refresh adds a well, a name and an icon.
 * Each block view formats its own text through a builder that all the views share.
 */
using System.Text;

namespace Quelmoor.Game;

/// <summary>The abilities of a unit or an item, one to a paragraph. Those of worn equipment lie in a well, under its name.</summary>
sealed class DescriptionPanelEffectBlockGroupView : Panel
{
    const float CrossedOutAlpha = 0.55f;

    static readonly PanelStyle s_Well = Theme.Well with { Outline = default };

    readonly ItemIconView m_Item = new(side: 52) { Active = false, Anchor = Anchor.Top };
    readonly Label m_Label = new(Theme.Heading with { Size = 24, Color = Theme.Muted })
    {
        // The name and the icon start hidden, and only the Refresh for worn equipment shows them.
        Active = false,
        Wraps = true,
        Align = Anchor.Left,
    };
    readonly ViewList<DescriptionPanelEffectBlockView> m_Blocks;

    public DescriptionPanelEffectBlockGroupView(bool crossedOut = false)
        : base(new PanelStyle())
    {
        (ChildAnchor, Alpha) = (Anchor.FillWidth, crossedOut ? CrossedOutAlpha : 1);
        var lines = new Column
        {
            Grow = 1,
            Spacing = Theme.SmallGap,
            ChildAnchor = Anchor.FillWidth,
        };
        // Cancels the spacing of the column, so the name sits directly on the first block while
        // the blocks stay apart.
        m_Label.Margin = new(Bottom: -lines.Spacing);
        m_Blocks = new(lines, _ => new(crossedOut));
        Add(new Row { Spacing = Theme.SmallGap }.With(m_Item, lines.With(m_Label)));
    }

    /// <summary>Without blocks there is no group.</summary>
    public void Refresh(IReadOnlyList<EffectBlockLocalization> blocks, int power)
    {
        Active = blocks.Count > 0;
        m_Blocks.Show(blocks, (view, block) => view.Refresh(block, power));
    }

    public void Refresh(ItemDescriptionContext worn)
    {
        // This sets Active from the number of blocks. The last line of the method overrides that,
        // so that a worn item without abilities still shows its name and icon.
        Refresh(worn.Scriptable?.ItemBlockLocalization.EffectBlocks ?? [], worn.Power);
        (Style, Padding, Margin) = (s_Well, new(8, 8, 12, 10), Insets.Symmetric(-8, 0));
        m_Label.ShowText(worn.Scriptable?.GetLocalizedName());
        m_Item.Refresh(worn);
        Active = m_Item.Active = worn.Scriptable is not null;
    }

    /// <summary>
    /// Lasts until the next Refresh with a worn item, which turns the icon on again, so it must be
    /// called after the content is built.
    /// </summary>
    public void DisableItemIcon() => m_Item.Active = false;
}

sealed class DescriptionPanelEffectBlockView : Node
{
    /// <summary>
    /// Shared by all the views to spare allocations. It is cleared before each use and copied into
    /// a string at once, so Refresh must stay on one thread.
    /// </summary>
    static readonly StringBuilder s_Builder = new(512);

    readonly Label m_Text = new(Theme.Body) { Wraps = true, Align = Anchor.Left };

    public DescriptionPanelEffectBlockView(bool crossedOut)
    {
        ChildAnchor = Anchor.Fill;
        Add(crossedOut ? m_Text.With(new Strikethrough(m_Text)) : new TextLinkHighlighter(m_Text));
    }

    public void Refresh(EffectBlockLocalization block, int power)
    {
        LocalizationHelpers.GetFormattedDescription(s_Builder.Clear(), block, power);
        m_Text.Text = s_Builder.ToString();
    }
}
