/*
 * Describes which die faces can be had at each rarity and which are locked, and turns that into
 * definitions. The assets refer to one another as objects, while the definitions know faces only
 * by GUID. The table's CreateDefinition makes one pool for each rarity and leaves each locked face
 * to convert itself.
 */
namespace Quelmoor.Content;

/// <summary>The faces that can drop or be bought, by rarity.</summary>
public sealed class DieFaceLootTableScriptable : Scriptable
{
    public FaceLockedScriptable[] LockedFaces { get; init; } = [];
    public List<BaseActionScriptable> Common { get; init; } = [];
    public List<BaseActionScriptable> Uncommon { get; init; } = [];
    public List<BaseActionScriptable> Rare { get; init; } = [];

    /// <summary>
    /// Built anew at each call, in order of rarity; a face listed twice comes out twice.
    /// </summary>
    internal IEnumerable<BaseActionScriptable> AllFaces => [.. Common, .. Uncommon, .. Rare];

    public DieFaceLootTableDefinition CreateDefinition() =>
        new()
        {
            Common = CreatePool(Common),
            Uncommon = CreatePool(Uncommon),
            Rare = CreatePool(Rare),
            LockedFaces = [.. LockedFaces.Select(face => face.CreateDefinition())],
        };

    /// <summary>
    /// Keeps the order and any repeats of the list.
    /// </summary>
    static LootPoolDefinition<string> CreatePool(List<BaseActionScriptable> faces) =>
        new(faces.ConvertAll(face => face.Guid));
}

/// <summary>A face that does not drop until the player owns a key.</summary>
public sealed class FaceLockedScriptable
{
    public required BaseActionScriptable Face { get; init; }
    public PlayerUnlockKeyType UnlockCondition { get; init; }
    public FaceLockedBehavior LockedBehavior { get; init; }
    /// <summary>
    /// Optional, and its GUID is null when none is given, whereas Face is required and read without
    /// a check.
    /// </summary>
    public BaseActionScriptable? Replacement { get; init; }

    public FaceLockedDefinition CreateDefinition() =>
        new()
        {
            FaceGuid = Face.Guid,
            UnlockCondition = UnlockCondition,
            LockedBehavior = LockedBehavior,
            ReplacementGuid = Replacement?.Guid,
        };
}
