/*
 * Shows one reward in the same mount and at the same picture size as the context views.
 */
namespace Quelmoor.Game;

/// <summary>A piece of equipment that a special run earns; a shadow until it has.</summary>
public sealed class SpecialRunRewardView : Panel
{
    static readonly Color s_Locked = new(0.15f, 0.15f, 0.15f);

    readonly Image m_Image = new() { Size = SpecialRunContextView.PictureSize };
    readonly Image m_Badge = new()
    {
        Floating = true,
        Anchor = Anchor.BottomRight,
        Margin = -6,
        Size = new(34),
    };

    public SpecialRunRewardView()
        : base(SpecialRunContextView.Mount)
    {
        Padding = 6;
        Add(m_Image, m_Badge);
    }

    /// <summary>
    /// Sets sprite, tint and badge on each call, in both cases, because a view may be refreshed for
    /// another item and would otherwise keep the dark tint or the padlock.
    /// </summary>
    public void Refresh(BaseItemScriptable item, bool locked)
    {
        (m_Image.Sprite, m_Image.Tint) = (
            GameDatabase.Instance.GetItemSprite(item.Guid),
            locked ? s_Locked : Color.White
        );
        m_Badge.Sprite = locked ? "ui/padlock" : "title/done";
    }
}
