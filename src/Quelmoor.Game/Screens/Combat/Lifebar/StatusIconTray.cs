namespace Quelmoor.Game;

/// <summary>Centred rows of icons. What two rows cannot hold is shrunk, so a crowd never reaches a neighbour.</summary>
sealed class StatusIconTray : Node
{
    const float Pitch = StatusIconView.Side;
    const int FullSizeRows = 2;
    const int IconsAcrossPerRow = 3;

    public int Count => Flow.Count;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var (columns, rows, scale) = Shape();
        return new Vector2(columns, rows) * Pitch * scale;
    }

    protected override void ArrangeChildren(Rect area)
    {
        var (columns, _, scale) = Shape();
        int count = Count;
        int index = 0;
        foreach (var child in Flow)
        {
            var (row, column) = Math.DivRem(index++, columns);
            int inRow = Math.Min(columns, count - row * columns);
            var middle = new Vector2(column + (columns - inRow + 1) / 2f, row + 0.5f) * Pitch * scale;
            child.Scale = new(scale);
            child.Arrange(Rect.Around(area.TopLeft + middle, new(Pitch)), Anchor.Center);
        }
    }

    // The largest tray is always three times as wide as it is high; smaller icons make it hold more rows and columns.
    (int Columns, int Rows, float Scale) Shape()
    {
        int count = Count;
        int room = FullSizeRows;
        while (room * room * IconsAcrossPerRow < count)
            room++;
        int rows = (int)Math.Ceiling((float)count / (room * IconsAcrossPerRow));
        return (rows == 0 ? 0 : (count + rows - 1) / rows, rows, (float)FullSizeRows / room);
    }
}
