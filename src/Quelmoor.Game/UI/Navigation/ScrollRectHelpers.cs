namespace Quelmoor.Game;

/// <summary>Keeps the focused element of a long list of equal rows in the middle of its view.</summary>
public static class ScrollRectHelpers
{
    public static void CenterVerticalElement(ScrollView scrollRect, int index, int count)
    {
        float contentHeight = scrollRect.Content.Height;
        if (contentHeight > 0)
            scrollRect.Offset = contentHeight / count * (index + 0.5f) - scrollRect.Height / 2;
    }

    public static void CenterVerticalGridElement(ScrollView scrollRect, int index, int count, int gridColumnCount) =>
        CenterVerticalElement(scrollRect, index / gridColumnCount, count / gridColumnCount + 1);
}
