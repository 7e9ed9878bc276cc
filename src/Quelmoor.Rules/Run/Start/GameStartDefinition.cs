namespace Quelmoor.Rules;

/// <summary>
/// All that a run takes from the player's choices and profile. It is stored in every save, so a continued run sees the
/// unlocks it began with; its fields are part of the file format.
/// </summary>
public sealed class GameStartDefinition
{
    public string Seed = "";
    public int SeedInt;
    public string StarterGuid = "";

    /// <summary>The trial level, from 0. A run that is no trial must say -1.</summary>
    public int Difficulty;
    public SpecialRunIdentifier SpecialRunIdentifier;
    public bool GenerateTutorialCombat;
    public DoorCompletion DoorCompletion;
    public List<string> UnlockedStarters = [];
    public List<string> UnlockedUnits = [];
    public List<string> UnlockedItems = [];
    public List<string> UnlockedShiny = [];
    public List<GameStartMapDefinition> MapProgress = [];
    public List<PlayerUnlockKeyType> UnlockedKeys = [];
    public GameStartRecycledEquipmentDefinition RecycledEquipment = new();
}

public sealed class GameStartMapDefinition
{
    public string Guid = "";
    public bool Unlocked;
    public MapDiscoverType Discover;
}

/// <summary>What the player gave the recycler in an earlier run; the GUID is empty for nothing.</summary>
public sealed class GameStartRecycledEquipmentDefinition
{
    public string Guid = "";
    public EquipmentAlteration Alteration;
}
