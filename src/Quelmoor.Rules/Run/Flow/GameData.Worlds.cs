namespace Quelmoor.Rules;

// The chain of worlds, and the door before the last of them.
public sealed partial class GameData
{
    static readonly MapDefinition s_NoMap = new();

    /// <summary>Empty until the run is started or continued.</summary>
    public MapData Map { get; set; } = s_NoMap.CreateData();

    /// <summary>The current world. It is one past the last world finished once the run is won.</summary>
    public int CurrentMapContainerIndex { get; set; }
    public int CurrentMapIndex { get; set; }

    /// <summary>The map taken in each world entered.</summary>
    public List<int> MapPath { get; } = [];
    public int[] MapContainerSeeds { get; set; } = [];
    public int MapVisibilityRange { get; set; } = 1;
    public int MapReviveHealPercentage { get; set; }
    public int MapHealPercentage { get; set; }
    public bool MapFreeMove { get; set; }
    public DoorCompletion DoorCompletion { get; set; }

    /// <summary>The run ended at a closed door.</summary>
    public bool DoorBlocked { get; set; }

    public bool IsNeutralEndingMap() => CurrentMapContainerIndex + 1 == Definition.MapContainers.Count;

    public bool IsDoorEndingMap() => CurrentMapContainerIndex + 2 == Definition.MapContainers.Count;

    /// <summary>
    /// Whether the door will stay closed once the world before it is finished. The door itself is judged by the same
    /// doors, so the boss of that world is the final combat exactly when the run will end there.
    /// </summary>
    public bool WillDoorBlock() => (DoorCompletion | StarterDoorOfRun) != DoorCompletion.All;

    /// <summary>The door that this run completes at the door: the starter's own, except in a special run.</summary>
    DoorCompletion StarterDoorOfRun =>
        SpecialRunIdentifier == SpecialRunIdentifier.None ? Starter.DoorCompletion : DoorCompletion.None;

    void LeaveWorld()
    {
        if (Definition.UpgradeItemSlotsAfterWorld)
            PlayerSquad.UpgradeSlots();
        PlayerSquadCapacity = Math.Min(PlayerSquadCapacity + 1, Definition.MaxSquadCapacity);

        if (IsDoorEndingMap())
        {
            DoorBlocked = WillDoorBlock();
            CompleteStarterDoor();
        }

        CurrentMapContainerIndex++;
        if (DoorBlocked || CurrentMapContainerIndex >= Definition.MapContainers.Count || Map.NextMapIndex < 0)
        {
            GameStatus = GameStatus.PlayerWon;
            return;
        }
        EnterMap(Map.NextMapIndex, SaveStep.NextMap);
        ReturnToMap();
    }

    void CompleteStarterDoor() => DoorCompletion |= StarterDoorOfRun;

    void EnterMap(int mapIndex, SaveStep step)
    {
        CreateMap(mapIndex).NewMap(MapContainerSeeds[CurrentMapContainerIndex]);
        MapPath.Add(mapIndex);
        TakeSave(step);
        Map.TryUseCurrentNode();
    }

    MapData CreateMap(int mapIndex)
    {
        CurrentMapIndex = mapIndex;
        return Map = Definition.MapContainers[CurrentMapContainerIndex].Maps[mapIndex].CreateData();
    }
}
