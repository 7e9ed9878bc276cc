namespace Quelmoor.Game;

/// <summary>A die laid out flat: a tile for each of its sides.</summary>
public sealed class DescriptionPanelDieFacesView : Row
{
    readonly ViewList<DieFaceTile> m_Faces;

    public DescriptionPanelDieFacesView(float side = DieFaceTile.UsualSide)
    {
        Spacing = side / 10;
        m_Faces = new(this, _ => new(side));
    }

    public IReadOnlyList<DieFaceTile> Faces => m_Faces;

    /// <param name="index">The side to highlight.</param>
    public void Refresh(IEnumerable<DieFaceScriptable> faces, int index = -1)
    {
        var sides = faces.SelectMany(face => Enumerable.Repeat(face, face.Weight)).Index().ToList();
        m_Faces.Show(sides, (tile, side) => tile.Refresh(side.Item.Action, side.Index == index, side.Item.Permanent));
        Active = true;
    }
}
