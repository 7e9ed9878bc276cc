namespace Quelmoor.Engine;

/// <summary>The sizes that a window offers, whatever the platform.</summary>
public static class WindowSizes
{
    /// <summary>
    /// Those of the usual sizes that fit the screen, and the window's own if the player has dragged it to another,
    /// smallest first; then the screen's own.
    /// </summary>
    public static IReadOnlyList<Vec2Int> Offered(IEnumerable<Vec2Int> usual, Vec2Int own, Vec2Int screen) =>
        [
            .. usual
                .Append(own)
                .Where(size => size.x <= screen.x && size.y <= screen.y && size != screen)
                .Distinct()
                .OrderBy(size => size.x * size.y)
                .ThenBy(size => size.x),
            screen,
        ];
}
