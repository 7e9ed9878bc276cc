/*
 * Builds one row for a die and keeps one face view per shown face, reusing them through a
 * ViewList. Refresh fills the row from the die's data, and clicks on a face go straight to the
 * callback given by the editor.
 */
namespace Quelmoor.Game;

/// <summary>One die in the editor: its picture and name, and its faces laid out in a row.</summary>
public sealed class DieFaceManagementDieView : Panel
{
    readonly Image m_DieImage = new() { Size = new(72) };
    readonly Label m_Name = new(Theme.Body)
    {
        Width = 160,
        Wraps = true,
        Align = Anchor.Left,
    };
    readonly ViewList<DieFaceManagementFaceView> m_Faces;

    public DieFaceManagementDieView(Action<DieFaceManagementFaceView> onFaceClicked)
        : base(Theme.Well with { Radius = Theme.Radius })
    {
        Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap);
        var faces = new Row { Spacing = 20 };
        // The faces get this whole panel as the target of their descriptions, not their own small
        // tile.
        m_Faces = new(faces, _ => new(onFaceClicked, describeBeside: this));
        Add(new Row { Spacing = 12 }.With(m_DieImage, m_Name, faces));
    }

    public IReadOnlyList<DieFaceManagementFaceView> Faces => m_Faces;

    public void Refresh(DieData die)
    {
        if (die.Faces.Count != DieMesh.FaceCount)
            Log.Warning("Die has an invalid number of faces, refresh won't work properly.");
        var database = GameDatabase.Instance;
        m_DieImage.Sprite = database.GetDieSprite(die.Definition);
        m_Name.Text = database.GetDieScriptable(die.Definition).GetLocalizedName();
        // A wrong face count is only logged, so the smaller number is taken here. That keeps the
        // index below within die.Faces, and surplus faces are not shown.
        m_Faces.SetCount(Math.Min(die.Faces.Count, DieMesh.FaceCount));
        // The index becomes part of the face's input, so the views must stay in the order of
        // die.Faces.
        foreach (var (index, face) in m_Faces.Index())
            face.Refresh(new(die.ID, index), die.Faces[index]);
    }
}
