/*
 * Draws die faces by rarity and withholds those that the player has not unlocked. The definition
 * builds a table with one pool of guids for each rarity. FilterUnlocks edits the reset lists of
 * those pools, while PickDieFace draws a guid with the run's loot RNG and looks up its action.
 * Reset and Load treat the three pools alike.
 */
namespace Quelmoor.Rules;

public enum RarityType
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
}

public enum FaceLockedBehavior
{
    FilterOut = 0,
    Replace = 1,
}

/// <summary>A face that does not drop until the player owns a key.</summary>
public sealed class FaceLockedDefinition
{
    public string FaceGuid { get; init; } = "";
    public PlayerUnlockKeyType UnlockCondition { get; init; }
    public FaceLockedBehavior LockedBehavior { get; init; }
    public string? ReplacementGuid { get; init; }
}

public sealed class DieFaceLootTableDefinition
{
    public FaceLockedDefinition[] LockedFaces { get; init; } = [];
    public LootPoolDefinition<string> Common { get; init; } = new();
    public LootPoolDefinition<string> Uncommon { get; init; } = new();
    public LootPoolDefinition<string> Rare { get; init; } = new();

    public DieFaceLootTableData CreateData() => new(this);
}

/// <summary>The faces that can drop in this run: a pool of actions for each rarity.</summary>
public sealed class DieFaceLootTableData(DieFaceLootTableDefinition definition)
{
    public DieFaceLootTableDefinition Definition => definition;
    public LootPoolData<string> Common { get; } = definition.Common.CreateData();
    public LootPoolData<string> Uncommon { get; } = definition.Uncommon.CreateData();
    public LootPoolData<string> Rare { get; } = definition.Rare.CreateData();

    static GameData Game => GameData.Instance;

    /// <summary>
    /// A face whose condition is met stays out of the dictionary and so is left alone in its pool.
    /// The key is the face guid, so ToDictionary throws if two unmet entries name the same face.
    /// </summary>
    public void FilterUnlocks()
    {
        var locked = definition
            .LockedFaces.Where(face => !face.UnlockCondition.IsMetBy(Game.UnlockedKeys))
            .ToDictionary(face => face.FaceGuid);
        Withhold(Common, locked);
        Withhold(Uncommon, locked);
        Withhold(Rare, locked);
    }

    public ActionData? PickDieFace(RarityType rarity)
    {
        var pool = rarity switch
        {
            RarityType.Common => Common,
            RarityType.Uncommon => Uncommon,
            RarityType.Rare => Rare,
            _ => null,
        };
        // A rarity outside the enum gives a null pool and ends in the same logged error as a pool
        // that yields nothing.
        if (pool?.Pick(Game.LootRNG) is { } guid)
            return Game.GetActionFromGuid(guid);

        Game.LogError($"Failed to pick die face: {rarity} pool is invalid or empty.");
        return null;
    }

    public void Reset()
    {
        Common.Reset();
        Uncommon.Reset();
        Rare.Reset();
    }

    public void Load(LootPoolRaritySave<string> save)
    {
        Common.Load(save.Common);
        Uncommon.Load(save.Uncommon);
        Rare.Load(save.Rare);
    }

    static void Withhold(LootPoolData<string> pool, Dictionary<string, FaceLockedDefinition> locked)
    {
        // Runs from the end so that a removal moves only entries already visited. With three faces
        // and index 1 locked, index 2 slides down to 1 and the loop goes on to 0, skipping
        // nothing.
        for (int i = pool.ResetPool.Count - 1; i >= 0; i--)
        {
            if (!locked.TryGetValue(pool.ResetPool[i], out var face))
                continue;
            // Replace takes effect only with a ReplacementGuid that is not null; without one the
            // face is removed, as for FilterOut.
            if (face is { LockedBehavior: FaceLockedBehavior.Replace, ReplacementGuid: { } replacement })
                pool.ReplaceResetElement(i, replacement);
            else
                pool.RemoveResetElement(i);
        }
    }
}
