/*
 * Tests the editor that puts a looted face onto a die. Pressing a face only changes a preview, and
 * the dice in GameData change on confirming. The tests therefore compare Previewed, read from the
 * views, with Placed, read from the game's data. Both are evaluated anew at each use, so they show
 * the state at that moment.
 */
namespace Quelmoor.Game.Tests;

public sealed class DieFaceEditorTests : GameTest
{
    // It takes the place of two faces, and the first die has none of it.
    const string NewFace = "Brace";

    static DieFaceManagementView Editor => GameManager.Instance.DieFaceManagement;
    static IReadOnlyList<DieFaceManagementFaceView> Faces => Editor.Dice[0].Faces;

    static IEnumerable<int> Placed =>
        Enumerable
            .Range(0, DieMesh.FaceCount)
            .Where(i => GameData.Instance.PlayerDice.Dice[0].Faces[i].Action.Guid == GamePilot.Face(NewFace).Guid);

    /// <summary>
    /// Matches on the action the view shows and gives its face index, so it can be compared with
    /// Placed.
    /// </summary>
    static IEnumerable<int> Previewed =>
        Faces.Where(face => face.Action == GamePilot.Face(NewFace)).Select(face => face.Input.FaceIndex);

    [Theory, MemberData(nameof(Hands))]
    public void Faces_are_previewed_up_to_the_count_and_written_on_confirming(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.OpenFaceEditor(NewFace);
        // Loot is hidden behind the editor, and confirming is not possible before a face is
        // chosen.
        Assert.Equal((LootViewState.Paused_Hidden, false), (Pilot.Loot.State, Editor.ConfirmButton.Interactable));

        (DieFaceManagementFaceView Face, string Left)[] presses =
        [
            (Editor.Dice.SelectMany(die => die.Faces).First(face => face.Permanent), "x2"),
            (Faces[0], "x1"),
            (Faces[4], "x0"),
            (Faces[5], "x0"),
            (Faces[0], "x1"),
            (Faces[5], "x0"),
        ];
        // The permanent face is refused and the count stays at x2. Faces 0 and 4 use it up, so 5
        // is refused at x0. Pressing 0 again takes it back, which leaves one for 5, so 4 and 5
        // remain.
        foreach (var (face, left) in presses)
        {
            Pilot.Press(face);
            Assert.Equal(left, Editor.ActionView.DieFaceCount.Text);
        }
        Assert.Equal([4, 5], Previewed);
        Assert.Empty(Placed);

        Pilot.Take(Editor.ConfirmButton);
        Assert.Equal([4, 5], Placed);
        Assert.False(Editor.IsActive());
        Pilot.Press(Pilot.Loot.EndButton);
        Assert.Equal(LootViewState.End, Pilot.Loot.State);
    }

    [Fact]
    public void Placing_fewer_than_allowed_is_questioned_every_time()
    {
        Pilot.OpenFaceEditor(NewFace);
        Pilot.Press(Faces[2]);

        Pilot.Press(Editor.ConfirmButton);
        // A no keeps the preview and writes nothing, and the next confirmation has to ask again.
        Pilot.Answer(yes: false);
        Assert.Equal([2], Previewed);
        Assert.Empty(Placed);

        Pilot.Press(Editor.ConfirmButton);
        Pilot.Answer(yes: true);
        Assert.Equal([2], Placed);
    }

    [Theory, MemberData(nameof(Hands))]
    public void Cancelling_gives_the_face_back_and_forgets_what_was_chosen(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.OpenFaceEditor(NewFace);
        Pilot.Press(Faces[2]);

        Pilot.Take(Editor.CancelButton);
        // Cancelling put the face back into the loot, so taking it again opens the editor afresh
        // with both placements left.
        Pilot.Take(Pilot.Loot.MainView.Elements[0]);

        Assert.Empty(Placed.Concat(Previewed));
        Assert.Equal((true, "x2"), (Editor.IsActive(), Editor.ActionView.DieFaceCount.Text));
    }
}
