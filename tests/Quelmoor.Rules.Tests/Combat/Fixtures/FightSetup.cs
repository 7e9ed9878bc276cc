/*
 * Builds a test fight from plain data, with a default for each setting, so that a test names just
 * what it cares about. Start calls Prepare, which turns the output of CreateContent into a game,
 * seeds its random numbers, fills the player's side and creates the combat; Start then initialises
 * that combat and spawns its units. Units, actions and items are tied together by Guid, so what a
 * fight refers to must also be in the content. Each Prepare call creates its own game, but the
 * definitions in the properties are shared between calls.
 */
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

/// <summary>Everything that is settled before a test fight starts.</summary>
sealed class FightSetup
{
    public const int Bounty = 5;

    /// <summary>
    /// The initialiser runs for each setup, so two default setups hold different definitions with
    /// different Guids.
    /// </summary>
    public GenericUnitDefinition[] Allies { get; init; } = [Unit("Ally")];
    public GenericUnitDefinition[] Enemies { get; init; } = [Unit("Enemy")];
    public GenericUnitDefinition[] Reserve { get; init; } = [];
    public DieDefinition[] PlayerDice { get; init; } = [];
    public DieDefinition[] EnemyDice { get; init; } = [];

    /// <summary>What the content holds beyond the common faces and the dice in play.</summary>
    public ActionData[] Actions { get; init; } = [];
    public DieDefinition[] SpareDice { get; init; } = [];
    public BaseItemDefinition[] Items { get; init; } = [];

    public ConsumableItemDefinition[] Bag { get; init; } = [];
    public CombatModifierType Modifier { get; init; }
    public StarterModifierDefinition[] Difficulty { get; init; } = [];
    public List<DieRollOverrideDefinition> PlayerRolls { get; init; } = [];
    /// <summary>
    /// CreateContent lists this as the only activable. A replacement must name an action from
    /// Face.All or Actions, since it is referred to by Guid.
    /// </summary>
    public ActivableDefinition Power { get; init; } = new() { ActionGuid = Face.Attack.Guid, ChargeCount = 1 };

    /// <summary>Whether each enemy carries a <see cref="Bounty"/>.</summary>
    public bool PaysGold { get; init; }
    public int Seed { get; init; } = 42;

    /// <summary>
    /// Init has to come before ResolveSpawn; the fight is handed back with its spawn already
    /// resolved.
    /// </summary>
    public Fight Start()
    {
        var fight = new Fight(Prepare());
        fight.Combat.Init();
        fight.Combat.ResolveSpawn();
        return fight;
    }

    /// <summary>A run that stands just before this fight.</summary>
    public CombatData Prepare()
    {
        GameData game = CreateContent().CreateData();
        // Four neighbouring seeds, 42 to 45 by default, make the game's random draws repeatable.
        game.OverrideRNG(Seed, Seed + 1, Seed + 2, Seed + 3);
        game.HasActivable = true;
        // The modifiers go in before the caching call below, which would otherwise work from a
        // list without them.
        game.GetDifficultyModifiers().Modifiers.AddRange(Difficulty);
        game.CacheUniqueDifficultyModifiers();

        // The squad must exist before the dice, which are constructed around it.
        game.PlayerSquad = new(game.GenerateSquadID());
        game.PlayerDice = new(game.PlayerSquad);
        foreach (GenericUnitDefinition ally in Allies)
            game.PlayerSquad.AddUnit(ally, level: 1, shiny: false);
        foreach (DieDefinition die in PlayerDice)
            game.PlayerDice.AddDie(die, isDicelet: false);
        Array.ForEach(Bag, game.PlayerInventory.AddConsumable);

        // Roll overrides are switched on only when PlayerRolls has entries. The reserve goes
        // through the same conversion as the starting enemies, so it pays the same bounty.
        var combat = new CombatDefinition
        {
            EnemyDice = [.. EnemyDice],
            Modifier = Modifier,
            SwarmUnits = [.. Reserve.Select(AsEnemy)],
            OverrideRolls = PlayerRolls.Count > 0,
            PlayerOverrides = PlayerRolls,
        };
        return game.CurrentCombat = combat.CreateCombatData(new(), lootDefinition: null, [.. Enemies.Select(AsEnemy)]);
    }

    /// <summary>
    /// Copies the stats out of the definition, so an enemy has the health and strength its test
    /// gave to Unit. Gold is 5 with PaysGold and 0 without.
    /// </summary>
    UnitDefinitionCombatElement AsEnemy(GenericUnitDefinition unit) =>
        new()
        {
            UnitGuid = unit.Guid,
            MaxHealth = unit.BaseMaxHealth,
            Strength = unit.BaseStrength,
            Mana = unit.Mana,
            Gold = PaysGold ? Bounty : 0,
            EquipItem = true,
        };

    /// <summary>
    /// Union drops repeats, so a test may pass an action that Face.All already holds, or one unit
    /// for both sides. Tests lean on several numbers here: petrification strikes at 3, the two
    /// revive effects carry 1 and 5, and a random debuff comes out as Blind because Weak has weight
    /// 0.
    /// </summary>
    GameDefinition CreateContent() =>
        new()
        {
            Actions = [.. Face.All.Union(Actions)],
            Units = [.. Allies.Union(Enemies).Union(Reserve)],
            Dice = [.. SpareDice],
            Items = [.. Items],
            Elements = [new() { Guid = "tide", Effective = ["ember"] }, new() { Guid = "ember" }],
            Activables = [Power],
            EndTurnAction = Face.EndTurn,
            OffenseDie = Die(Face.Attack),
            MoveDie = Die(Face.Idle),
            Inventory = new() { ConsumableCapacity = 4 },
            MaxDiceCapacity = 6,
            ItemSlotCapacity = 4,
            BaseEquipmentSlotCount = 1,
            EquipmentSlotCountLevelUp = new() { LevelUp = [2, 3] },
            AttackEffect = Effect.Attack,
            PoisonEffect = Effect.Damage(0),
            ConfusionEffect = Effect.Damage(0),
            BleedEffect = Effect.Damage(0),
            ThornEffect = Effect.Damage(0),
            RegenEffect = Effect.Heal(0),
            LeechEffect = Effect.Heal(0),
            GoldEffect = Effect.Of(SquadEffectType.Gold),
            UndyingReviveEffect = Effect.Of(UnitEffectType.Revive, 1),
            ReviveStatusEffect = Effect.Of(UnitEffectType.Revive, 5),
            PetrifiedEffect = Effect.Death,
            DieSpinyEffect = Effect.Damage(2),
            TwisterEffect = Effect.Of(SquadEffectType.Rotate),
            VulnerableEffect = Effect.Status(UnitEffectStatusType.Vulnerable, 2),
            RageEffect = Effect.Status(UnitEffectStatusType.Rage),
            RandomDebuffEffect = new()
            {
                RandomEffects =
                [
                    new() { Weight = 0, Effect = Effect.Status(UnitEffectStatusType.Weak) },
                    new() { Weight = 2, Effect = Effect.Status(UnitEffectStatusType.Blind) },
                ],
            },
            PetrifiedThreshold = 3,
            CriticalAdditionalDamagePercent = 50,
            ElementalAdditionalDamagePercent = 20,
        };
}
