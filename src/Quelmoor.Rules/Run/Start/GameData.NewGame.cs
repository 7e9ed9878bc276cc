/*
 * Starts a run from the player's start record. NewGame calls Begin for what the record alone
 * decides, then creates the squad, dice and inventory, announces the units and enters the first
 * map. LoadGame shares Begin but fills in the rest from a save, so a step placed in Begin also
 * runs when a run is continued. Difficulty modifiers can replace the starter's gold, units, dice
 * and items, so they are set up before those are read.
 */
using static Quelmoor.Rules.StarterModifierType;

namespace Quelmoor.Rules;

// Beginning a run.
public sealed partial class GameData
{
    public GameStartDefinition StartDefinition { get; set; } = new();
    public StarterDefinition Starter { get; set; } = new();
    public string Seed { get; set; } = "";
    public int SeedInt { get; set; }
    public bool GenerateTutorialCombat { get; set; }

    public void NewGame(GameStartDefinition gameStart)
    {
        Begin(gameStart);
        ResetShinyChance();
        // An override replaces the starter's gold instead of adding to it, and stops at zero: a
        // value of -5 gives 0.
        PlayerGold = FindUniqueDifficultyModifier(Starter_OverrideGold) is { } gold
            ? Math.Max(0, gold.Value)
            : Starter.Gold;
        CreateSquad();
        CreateDice();
        CreateInventory();
        MapVisibilityRange += GetDifficultyBonus(Map_AddVisibilityRange);
        // Announced once dice and inventory exist, so handlers can use them. The array is a copy,
        // which lets a handler change the squad without breaking the loop.
        foreach (var unit in PlayerSquad.Units.ToArray())
            EventBroadcaster.BroadcastAfterUnitRecruited(unit);

        CurrentMapContainerIndex = 0;
        EnterMap(0, SaveStep.NewGame);
    }

    /// <summary>Whatever follows from the start record alone, and so is the same for a new run and a continued one.</summary>
    void Begin(GameStartDefinition gameStart)
    {
        StartDefinition = gameStart;
        Starter = GetStarterFromGuid(gameStart.StarterGuid);
        Difficulty = gameStart.Difficulty;
        SpecialRunIdentifier = gameStart.SpecialRunIdentifier;
        // Has to precede the calls below, since the loot setup and the lookups for healing and the
        // activable read these modifiers.
        InitDifficultyModifiers(Difficulty, SpecialRunIdentifier);

        Seed = gameStart.Seed;
        SeedInt = gameStart.SeedInt;
        GameStatus = GameStatus.Map;
        GenerateTutorialCombat = gameStart.GenerateTutorialCombat;
        DoorCompletion = gameStart.DoorCompletion;
        InitMinimumShinyChance();
        InitUnlockAndLoot(Starter, gameStart);

        // Each container gets one draw, by position, from a generator used for nothing else.
        // Appending a container leaves the earlier seeds alone, while inserting one moves the
        // later containers on to other seeds.
        var rng = new Random(SeedInt);
        MapContainerSeeds = [.. Definition.MapContainers.Select(_ => rng.Next())];
        MapHealPercentage =
            FindUniqueDifficultyModifier(Map_OverrideHealPercentage)?.Value ?? Definition.HealPercentage;
        MapReviveHealPercentage =
            FindUniqueDifficultyModifier(Map_OverrideReviveHealPercentage)?.Value ?? Definition.ReviveHealPercentage;

        HasActivable = HasDifficultyModifier(Starter_EnableActivable);
        // Without a matching activable, PlayerActivable is left as it was.
        if (Find(m_GuidToActivables, FindUniqueDifficultyModifier(Starter_OverrideActivable)?.Guid) is { } activable)
            PlayerActivable = activable.CreateData();
    }

    void CreateSquad()
    {
        PlayerSquadCapacity = Math.Min(Definition.StartSquadCapacity, Definition.MaxSquadCapacity);
        PlayerSquad = new(GenerateSquadID());

        // An override replaces the whole squad. Its Shiny list is read at the same index as Guids,
        // so it needs an entry for each GUID. The starter's own units are not shiny.
        List<(BaseUnitDefinition Unit, bool Shiny)> members = FindUniqueDifficultyModifier(Starter_OverrideSquad)
            is { } squad
            ? [.. squad.Guids.Select((guid, i) => (GetUnitFromGuid(guid), squad.Shiny[i]))]
            : [.. Starter.Squad.Select(unit => (unit, false))];
        var leader = FindUniqueDifficultyModifier(Starter_OverrideSquadLeader);
        // The leader takes the place of the first member and adds none: A, B, C with leader D
        // becomes D, B, C. An empty squad stays empty.
        if (members.Count > 0 && leader is { Guids: [var leaderGuid, ..], Shiny: [var leaderShiny, ..] })
            members[0] = (GetUnitFromGuid(leaderGuid), leaderShiny);

        int extraSlots = GetDifficultyBonus(Starter_MoreItemSlots);
        foreach (var (definition, shiny) in members)
        {
            var unit = PlayerSquad.AddUnit(definition, level: 1, shiny, preferredIndex: -1);
            if (extraSlots > 0)
                unit.AlterEquipmentSlotCount(extraSlots);
        }
    }

    void CreateDice()
    {
        PlayerDice = new(PlayerSquad);
        // Override dice replace the starter's dice, they do not join them.
        var dice = FindUniqueDifficultyModifier(Starter_OverrideDice)?.Guids.Select(GetDieFromGuid) ?? Starter.Dice;
        foreach (var definition in dice)
        {
            var die = PlayerDice.AddDie(definition, isDicelet: false);
            if (FindUniqueDifficultyModifier(Starter_OverrideDiceStatus) is { } status)
                die.OverridePermanentStatus(status.DieStatusType);
        }
    }

    void CreateInventory()
    {
        PlayerInventory = Definition.Inventory.CreateInventoryData();
        // A run with a tutorial combat keeps an empty inventory, whatever the starter or a
        // modifier would give.
        if (GenerateTutorialCombat)
            return;

        var items = FindUniqueDifficultyModifier(Starter_OverrideItems)?.Guids.Select(GetItemFromGuid) ?? Starter.Items;
        foreach (var item in items)
            AddItemToInventory(item, EquipmentAlteration.None);
    }
}
