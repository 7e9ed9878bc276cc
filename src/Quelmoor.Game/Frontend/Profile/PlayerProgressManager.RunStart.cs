namespace Quelmoor.Game;

// What a new run takes from the profile when it begins.
public sealed partial class PlayerProgressManager
{
    /// <summary>The player's choice, with a copy of all that the profile opens to a new run.</summary>
    public GameStartDefinition CreateGameStartDefinition(string seed, RunChoice choice) =>
        new()
        {
            Seed = seed,
            SeedInt = MD5Hash.GetStableHashCode(seed),
            StarterGuid = (choice.Starter ?? m_Game.DefaultStarter).Guid,
            Difficulty = choice.Difficulty,
            SpecialRunIdentifier = choice.SpecialRun,
            GenerateTutorialCombat = !TutorialCombatDone,
            DoorCompletion = Save.DoorCompletion,
            UnlockedStarters = [.. m_Game.Starters.Where(HasUnlockedStarter).Select(starter => starter.Guid)],
            UnlockedUnits = [.. Save.UnitProgress.Select(unit => unit.Guid).Where(HasUnlockedUnit)],
            // Any unit that has been seen may turn up shiny.
            UnlockedShiny = [.. Save.UnitProgress.Select(unit => unit.Guid).Where(HasSeenUnit)],
            UnlockedItems = [.. Save.ItemProgress.Select(item => item.Guid).Where(HasUnlockedItem)],
            MapProgress = Save.MapProgress.ConvertAll(map => DescribeMap(map.Guid)),
            RecycledEquipment = DescribeRecycledEquipment(),
            UnlockedKeys = [.. Save.UnlockedKeys],
        };

    GameStartMapDefinition DescribeMap(string guid) =>
        new()
        {
            Guid = guid,
            Unlocked = HasUnlockedMap(guid),
            Discover = GetMapDiscover(guid),
        };

    GameStartRecycledEquipmentDefinition DescribeRecycledEquipment() =>
        Save.RecycledEquipment is { Guid: { Length: > 0 } guid } recycled && !IsWithheld(guid)
            ? new() { Guid = guid, Alteration = recycled.Alteration }
            : new();

    // Most equipment is in play from the start, and so never gets a record that says it is unlocked.
    bool IsWithheld(string itemGuid) =>
        !HasUnlockedItem(itemGuid)
        && m_Game
            .Starters.SelectMany(starter => starter.Unlocks)
            .Concat(m_Game.SpecialRuns.SelectMany(run => run.CompletedUnlocks))
            .Any(reward => reward.Equipments.Any(item => item.Guid == itemGuid));
}
