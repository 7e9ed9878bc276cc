namespace Quelmoor.Rules;

public sealed partial class CombatData
{
    /// <summary>The combat was made again from a run save, whose step and random streams follow.</summary>
    public bool HasResumeStep { get; private set; }
    public SaveStep ResumeStep { get; private set; }
    public int ResumeEventRNG { get; private set; }
    public int ResumeDieRNG { get; private set; }
    public int ResumeResolverRNG { get; private set; }
    public int ResumeLootRNG { get; private set; }

    public void SetResumeStep(SaveStep step, int eventRNG, int dieRNG, int resolverRNG, int lootRNG)
    {
        (HasResumeStep, ResumeStep) = (true, step);
        (ResumeEventRNG, ResumeDieRNG, ResumeResolverRNG, ResumeLootRNG) = (eventRNG, dieRNG, resolverRNG, lootRNG);
    }

    /// <summary>The fight was won before the run was saved, and only its loot is left.</summary>
    public bool IsResumingLoot() => HasResumeStep && ResumeStep == SaveStep.CombatBeforeLoot;

    /// <summary>Sets both sides up and rolls the first turn. The combat must already be the run's current one.</summary>
    public void Init()
    {
        CombatStatus = CombatStatus.Active;
        Game.IncreaseTurnID();
        Game.IncreaseCombatID();
        Broadcaster.SetCombatActive(true);
        Resolver.SetCombatActive(true);

        CreateEnemySquad();
        CreateEnemyDice();
        SpawnSquads();
        PlayerActivable.Spawn();
        CurrentSquad = CombatSquadType.Player;

        if (IsResumingLoot())
            ResumeAtLoot();
        else
            PrepareFirstTurn();
    }

    /// <summary>Starts the fight: whatever reacts to a combat, an arrival or a turn beginning does so now.</summary>
    public void ResolveSpawn()
    {
        var buffer = new EventBufferData();
        buffer.Append(EventData.CombatStart());
        foreach (BaseUnitData unit in AllUnits)
            buffer.Append(EventData.AfterSpawn(unit, unit));
        buffer.Append(EventData.TurnStart());

        Broadcaster.BroadcastBuffer(buffer);
        ComputeCombatStatus();
    }

    void PrepareFirstTurn()
    {
        DiceTurnStart();
        RefreshDice();
        ShuffleEnemyDice();
        PlayerInventory.ResetRepeatableConsumables();

        Resolver.SetEnemySquad(EnemySquad, EnemyDice);
        Broadcaster.SetEnemySquad(EnemySquad);
        EquipEnemies();
        Resolver.ResolveCombatStartModifiers(Game.EventRNG, Game.GetDifficultyModifiers());
    }

    void CreateEnemySquad()
    {
        EnemySquad = new(Game.GenerateSquadID());
        foreach (UnitDefinitionCombatElement enemy in EnemySquadDefinition)
            enemy.ApplyTo(EnemySquad.AddUnit(enemy.UnitDefinition, level: 1, enemy.Shiny));
        SwarmUnits = Definition.Modifier == CombatModifierType.Swarm ? [.. Definition.SwarmUnits] : [];
    }

    void CreateEnemyDice()
    {
        EnemyDice = new(EnemySquad);
        foreach (DieDefinition die in Definition.EnemyDice)
            EnemyDice.AddDie(die, isDicelet: false);

        foreach (BaseUnitData unit in EnemySquad.Units)
        {
            if (unit.Definition is not { Boss: true, BossDieGuid: { Length: > 0 } guid })
                continue;
            if (Game.FindDie(guid) is { } die)
                EnemyDice.AddUnitDie(die, unit.ID, isDicelet: false);
            else
                Game.LogError($"Failed to create boss die with guid {guid}: Die is missing");
        }
    }

    void SpawnSquads()
    {
        PlayerSquad.Spawn();
        EnemySquad.Spawn();
        foreach (BaseUnitData unit in AllUnits)
        {
            CombatStats.OnUnitSpawned(unit);
            unit.Spawn();
        }
    }

    void EquipEnemies()
    {
        for (int i = 0; i < EnemySquadDefinition.Count; i++)
        {
            BaseUnitData unit = EnemySquad.Units[i];
            if (!EnemySquadDefinition[i].EquipItem || unit.Definition.EquipmentGuid is not { Length: > 0 } guid)
                continue;
            var equipment = (EquipmentItemDefinition)Game.GetItemFromGuid(guid);
            Game.EquipItem(EnemySquad, unit.ID, equipment.CreateEquipmentData(), preferredIndex: -1);
        }
    }

    // No first turn: the save already holds what it did for good, to the allies' stats and to the faces their dice show.
    void ResumeAtLoot()
    {
        CloseFight();
        ResetPlayerStats();
        Game.OverrideRNG(ResumeEventRNG, ResumeDieRNG, ResumeResolverRNG, ResumeLootRNG);
        InitCombatLoot();
    }
}
