namespace Quelmoor.Game;

/// <summary>A framed picture in the summary, or the faint frame where one might have been.</summary>
public class SummarySlotView : Node
{
    const float EmptyAlpha = 0.3f;

    readonly Panel m_Background;
    readonly Image m_Frame = new() { Anchor = Anchor.Fill, Floating = true };

    /// <param name="inset">Of the picture, as a share of the side.</param>
    public SummarySlotView(float side, Color ground, float inset = 0.12f)
    {
        Size = new(side);
        m_Background = new(new PanelStyle { Radius = side / 5, Fill = ground })
        {
            Anchor = Anchor.Fill,
            Margin = side / 32,
        };
        Picture.Margin = side * inset;
        Add(m_Background, Picture, m_Frame);
    }

    public Image Picture { get; } = new() { Anchor = Anchor.Fill, Floating = true };
    public bool IsEmpty => !m_Background.Visible;

    /// <param name="picture">None for a slot that was there, but held nothing.</param>
    public void Show(Sprite? picture) => Show(picture, isEmpty: false);

    public void SetEmpty() => Show(null, isEmpty: true);

    void Show(Sprite? picture, bool isEmpty)
    {
        (Picture.Sprite, m_Background.Visible, m_Frame.Alpha) = (picture, !isEmpty, isEmpty ? EmptyAlpha : 1);
        m_Frame.Sprite = GameDatabase.Instance.Scriptable.GetSummaryFrame(MainMenuView.Exists).ToSprite();
    }
}

static class SummarySlots
{
    public static T[] Make<T>(int count, Func<int, T> create) => [.. Enumerable.Range(0, count).Select(create)];

    /// <summary>Shows the entries that fit, and clears the views left over.</summary>
    /// <param name="overflow">Is logged if some do not fit.</param>
    public static void Fill<TView, TEntry>(
        this IReadOnlyList<TView> views,
        IReadOnlyList<TEntry> entries,
        Action<TView, TEntry> refresh,
        Action<TView> clear,
        string overflow
    )
    {
        if (entries.Count > views.Count)
            ZorvelError.Log(overflow);
        for (int i = 0; i < views.Count; i++)
        {
            if (i < entries.Count)
                refresh(views[i], entries[i]);
            else
                clear(views[i]);
        }
    }
}
