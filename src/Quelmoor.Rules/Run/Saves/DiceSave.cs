/*
 * Copies a set of dice into plain records, level by level through the Of methods, which name
 * definitions by GUID and keep dice and faces in order.
 */
namespace Quelmoor.Rules;

public sealed class DiceSave
{
    public List<DieSave> Dice = [];

    public static DiceSave Of(DiceSetData dice) => new() { Dice = [.. dice.Dice.Select(DieSave.Of)] };
}

/// <summary>A die between combats: its marks and its passing statuses are not kept.</summary>
public sealed class DieSave
{
    public ulong ID;
    public string Guid = "";
    public List<DieFaceSave> Faces = [];
    /// <summary>
    /// A position in Faces, so it points at the right face only while the faces keep the order in
    /// which Of wrote them.
    /// </summary>
    public int CurrentFaceIndex;
    public bool HasPermanentStatus;
    public DieEffectStatusType PermanentStatus;

    public static DieSave Of(DieData die) =>
        new()
        {
            ID = die.ID.ID,
            Guid = die.Definition.Guid,
            Faces =
            [
                .. die.Faces.Select(face => new DieFaceSave { Guid = face.Action.Guid, Permanent = face.Permanent }),
            ],
            CurrentFaceIndex = die.CurrentFaceIndex,
            HasPermanentStatus = die.HasPermanentStatus,
            PermanentStatus = die.PermanentStatus,
        };
}

public sealed class DieFaceSave
{
    public string Guid = "";
    public bool Permanent;
}
