/*
 * Lays out a tooltip as a stack, with the main panel above its notes, and a side column that can
 * take the legends. One card serves many requests: BuildContent calls Reset and shows what the
 * request needs, and Fold then fits the result to the space beside the control. Fold moves the two
 * legends from the stack to the side column, and the next Reset moves them back.
 */
namespace Quelmoor.Game;

/// <summary>The boxes of a tooltip: the main one, and under it the notes that explain its words.</summary>
public sealed partial class DescriptionCard : Row
{
    const float UsualWidth = 520;
    const float ExtendedMainPanelWidth = 760;
    const float SideWidth = 420;

    static readonly PanelStyle s_ShinyPanel = Theme.Panel with
    {
        Fill = Color.Hex(0x4a2f6b),
        FillBottom = Color.Hex(0x24405f),
        Rim = new(Color.Hex(0x9fe8e0), 3),
    };

    readonly Column m_Stack = new() { Spacing = Theme.SmallGap, ChildAnchor = Anchor.FillWidth };
    readonly Column m_Side = new()
    {
        Spacing = Theme.SmallGap,
        ChildAnchor = Anchor.FillWidth,
        Width = SideWidth,
    };
    readonly Panel m_Main = new(Theme.Panel) { Padding = new(26, 18, 26, 22), ChildAnchor = Anchor.Fill };
    readonly Row m_Header = new() { Spacing = Theme.Gap };
    readonly Label m_Title = new(Theme.Heading)
    {
        Grow = 1,
        Wraps = true,
        Align = Anchor.Left,
    };
    readonly Label m_Subtitle = new(Theme.Caption);
    readonly Label m_Description = new(Theme.Body) { Wraps = true, Align = Anchor.Left };
    readonly DescriptionPanelEffectBlockGroupView m_CrossedEffectGroup = new(crossedOut: true);
    readonly DescriptionPanelEffectBlockGroupView m_MainEffectGroup = new();
    /// <summary>
    /// Grows and shrinks with the number of worn items; Reset empties it by setting the count to 0.
    /// </summary>
    readonly ViewList<DescriptionPanelEffectBlockGroupView> m_EquipmentEffectGroups;
    readonly DescriptionPanelDieFacesView m_DieFaces = new() { Anchor = Anchor.Center, Margin = new(Top: 6) };
    readonly DescriptionNote m_ItemModifier = new();
    readonly DescriptionNote m_DieStatus = new();
    readonly DescriptionNote m_StatusLegend = new();
    readonly DescriptionNote m_StatLegend = new();

    readonly Image m_Holo = new Image("ui/holo")
    {
        Floating = true,
        Anchor = Anchor.Fill,
        Margin = 13,
        TileSize = new(256),
    }.With(new RawImageScroller(horizontalSpeed: 0.15f, verticalSpeed: -0.1f));

    public DescriptionCard()
    {
        (Spacing, ChildAnchor) = (Theme.SmallGap, Anchor.Top);
        var body = new Column { Spacing = Theme.SmallGap, ChildAnchor = Anchor.FillWidth };
        m_EquipmentEffectGroups = new(body, _ => new());
        body.Add(
            m_Header.With(m_Title, m_Subtitle),
            m_Description,
            m_DieFaces,
            m_CrossedEffectGroup,
            m_MainEffectGroup
        );
        // The two legends have no parent yet. Reset gives them one, so BuildContent has to run
        // before they can be seen.
        Add(m_Stack.With(m_Main.With(m_Holo, body), m_ItemModifier, m_DieStatus), m_Side);
    }

    /// <summary>Makes a card that is too tall shorter and wider, with its legends on the side away from the control.</summary>
    public void Fold(float availableHeight, bool onRight)
    {
        // Compares the height at the usual width, so the content must be built and laid out before
        // this. With 900 available, a panel 1000 high has its limit raised from 520 to 760, and
        // its text wraps into fewer lines.
        if (m_Main.Height > availableHeight)
            m_Stack.MaxWidth = ExtendedMainPanelWidth;
        if (onRight)
        {
            foreach (var group in m_EquipmentEffectGroups)
                group.DisableItemIcon();
        }
        // Takes the legends out of the stack. The column is shown only if at least one of them has
        // text, or it would hold its width while empty.
        m_Side.Add(m_StatusLegend, m_StatLegend);
        m_Side.Active = m_StatusLegend.Active || m_StatLegend.Active;
        // The column is already a child, so this only changes its place: after the stack for a
        // panel on the right, before it otherwise.
        Insert(onRight ? 1 : 0, m_Side);
    }

    void Reset()
    {
        (m_Stack.MaxWidth, m_Main.Style) = (UsualWidth, Theme.Panel);
        // Undoes the move made by Fold, so that legends lie under the notes again until the card
        // is next folded.
        m_Stack.Add(m_StatusLegend, m_StatLegend);
        m_EquipmentEffectGroups.SetCount(0);
        m_Main.Active = m_Side.Active = m_Holo.Active = m_Description.Active = m_DieFaces.Active = false;
        m_CrossedEffectGroup.Active = m_MainEffectGroup.Active = false;
        m_ItemModifier.Active = m_DieStatus.Active = m_StatusLegend.Active = m_StatLegend.Active = false;
    }

    void ShowMain(string? title, string? subtitle, string? description = null)
    {
        // The labels come first because ShowText settles whether each is active, and the header is
        // shown only if the title or the subtitle is.
        m_Title.ShowText(title);
        m_Subtitle.ShowText(subtitle);
        m_Description.ShowText(description);
        (m_Main.Active, m_Header.Active) = (true, m_Title.Active || m_Subtitle.Active);
    }
}
