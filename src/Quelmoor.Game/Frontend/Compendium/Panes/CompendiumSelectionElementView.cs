/*
 * Draws one cell of the grid and reports presses on it. Refresh places the cell and marks its
 * picture as outdated; the grid later calls ShowPicture, once the cell scrolls into view.
 */
namespace Quelmoor.Game;

/// <summary>One place in the album: a stamp stuck in a little askew, or the dotted outline that waits for it.</summary>
public sealed class CompendiumSelectionElementView : BaseButtonView
{
    // Room for the focus ring within the cell.
    const float Inset = 12;
    const float PortraitShare = 0.78f;

    /// <summary>
    /// Picked by index, so a stamp keeps its tilt each time it is drawn: cell 8 takes entry 8 % 7 =
    /// 1, which is 1.5.
    /// </summary>
    static readonly float[] s_Tilts = [-2, 1.5f, 0, 2.5f, -1, 1, -2.5f];
    static readonly HoverScaleHelper s_Hover = new(Scale: 1.08f, LerpSpeed: 25);

    readonly Image m_Stamp;
    readonly Image m_Pin = new(FieldBook.Art + "pin")
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Margin = -Inset,
        ZOrder = 2,
    };

    public CompendiumSelectionElementView(int index, float cellWidth)
        : base(radius: 8)
    {
        (Index, Size) = (index, new(cellWidth - 2 * Inset));
        PortraitImage = new() { Size = Size * PortraitShare };
        m_Stamp = new() { Size = Size };
        Add(m_Stamp.With(PortraitImage), m_Pin.With(new PopIn(startScale: 1.6f)));
    }

    public int Index { get; }
    public Vec2Int GridPosition { get; private set; }
    public Image PortraitImage { get; }
    public bool IsSelected => m_Pin.Active;
    /// <summary>
    /// True from Refresh until ShowPicture, so the grid asks for a picture once per refresh.
    /// </summary>
    public bool NeedsPicture { get; private set; }

    public void Refresh(Vec2Int place, Vector2 cellSize, bool selected)
    {
        (GridPosition, m_Pin.Active, NeedsPicture) = (place, selected, true);
        // Centres the square stamp in a cell that may be taller than wide. With cells of 100 by
        // 136, the stamp is 76 wide and place (2, 1) puts it at (212, 166), which leaves 30 above
        // it and 30 below.
        Position = place.ToVector2() * cellSize + new Vector2(Inset, (cellSize.Y - cellSize.X) / 2 + Inset);
    }

    public void ShowPicture(Sprite? picture, bool seen)
    {
        NeedsPicture = false;
        FieldBook.Sketch(PortraitImage, picture, seen);
        m_Stamp.Sprite = FieldBook.Art + (seen ? "stamp" : "stamp-empty");
        m_Stamp.Rotation = seen ? s_Tilts[Index % s_Tilts.Length] : 0;
    }

    protected override void Update() => s_Hover.Update(m_Stamp, PointerWrapper.IsHovered, Time.Delta);
}
