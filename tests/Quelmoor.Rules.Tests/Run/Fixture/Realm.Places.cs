/*
 * Builds the maps, fights and encounters of a realm, which map nodes then name by Guid. The worlds
 * and encounters read the test's own Worlds and Story, so their methods need the instance, while
 * the combat pools depend only on the die that their enemies roll. Enemy describes one opponent
 * and Combat the group around it. The names must agree with those used by the node builders and by
 * the start of the run, such as "rats", "trainer" and "scouts".
 */
namespace Quelmoor.Rules.Tests;

// What can be met on the road.
sealed partial record Realm
{
    /// <summary>
    /// The position in Worlds numbers the maps: the first layout gives map0 and secret0, the second
    /// map1 and secret1. Both maps of a pair hold the same graph object, and only the secret one is
    /// marked unlockable.
    /// </summary>
    List<MapContainerDefinition> CreateWorlds() =>
        [
            .. Worlds.Select(
                (graph, world) =>
                    new MapContainerDefinition
                    {
                        Maps =
                        [
                            new() { Guid = $"map{world}", Graphs = [graph] },
                            new()
                            {
                                Guid = $"secret{world}",
                                Unlockable = true,
                                Graphs = [graph],
                            },
                        ],
                    }
            ),
        ];

    /// <summary>
    /// Both "lesson" combats hold a lone rat with 1 health, so only the combat's Guid tells which
    /// was picked. The "scouts" entry matches the StarterGuid that CreateStart sets.
    /// </summary>
    static List<CombatPoolDefinition> CreateCombatPools(DieDefinition die) =>
        [
            new() { Guid = "rats", Pool = [Combat("rats", die, Enemy("rat", 6), Enemy("rat", 3))] },
            new()
            {
                Guid = "ogre",
                DiscoverBoss = true,
                Pool = [Combat("ogre", die, Enemy("ogre", 8)), Combat("old ogre", die, Enemy("ogre", 9))],
            },
            new() { Guid = "doom", Pool = [Combat("doom", die, Enemy("rat", 999, strength: 99))] },
            new()
            {
                Guid = "lesson",
                StarterOverride = true,
                DefaultStarterCombat = Combat("any lesson", die, Enemy("rat", 1)),
                StarterCombatPool =
                [
                    new() { StarterGuid = "scouts", Combat = Combat("scout lesson", die, Enemy("rat", 1)) },
                ],
            },
        ];

    /// <summary>
    /// The trainer's four gains are 1, 2, 3 and 4, so the size of a change tells which stat was
    /// raised. The recycler pays from "relics", which holds only the idol, so its reward is known
    /// beforehand.
    /// </summary>
    List<BaseEncounterDefinition> CreateEncounters() =>
        [
            new GenericEncounterDefinition { Guid = "own", Pages = [.. Story] },
            new GenericEncounterDefinition { Guid = "tale", Pages = [new() { Options = [new()] }] },
            new AltarEncounterDefinition
            {
                Guid = "altar",
                LootGuid = "gear",
                IntroSacrificeOption = Text("sacrifice"),
                IntroSquadSizeLeaveOption = Text("leave"),
            },
            new TrainerEncounterDefinition
            {
                Guid = "trainer",
                StrengthUpgrade = 1,
                MaxHealthUpgrade = 2,
                PowerUpgrade = 3,
                ManaUpgrade = 4,
                RegenOption = Text("regen"),
                StatStrengthOption = Text("strength"),
                StatMaxHealthOption = Text("health"),
                StatItemSlotOption = Text("slot"),
                StatPowerOption = Text("power"),
                StatManaOption = Text("mana"),
            },
            new RecyclerEncounterDefinition
            {
                Guid = "recycler",
                RecycleMinGold = 5,
                RecycleMaxGold = 6,
                RecycleLootGuid = "relics",
                IntroRecycleRerollOption = Text("reroll"),
                IntroRecycleMoneyOption = Text("sell"),
                IntroLeaveOption = Text("leave"),
            },
            new WretchEncounterDefinition
            {
                Guid = "wretch",
                MinPrice = 10,
                MaxPrice = 15,
                StrLootGuid = "gear",
                MaxHPLootGuid = "gear",
                DamageDealingLootGuid = "gear",
                ActivationLootGuid = "gear",
                HealingLootGuid = "gear",
                IntroStrOption = Text("STR"),
                IntroMaxHPOption = Text("MaxHP"),
                IntroDamageDealingOption = Text("Damage"),
                IntroActivationOption = Text("Activation"),
                IntroHealingOption = Text("Heal"),
            },
        ];

    static UnitDefinitionPoolElement Enemy(string guid, int health, int strength = 1) =>
        new()
        {
            UnitGuid = guid,
            MaxHealth = health,
            Strength = strength,
        };

    /// <summary>
    /// The enemy count follows the list, so the "rats" combat with its two rats asks for 2, and a
    /// further enemy needs no second edit.
    /// </summary>
    static CombatDefinition Combat(string guid, DieDefinition die, params UnitDefinitionPoolElement[] enemies) =>
        new()
        {
            Guid = guid,
            EnemyDice = [die],
            Units = [.. enemies],
            RandomEnemyCount = enemies.Length,
        };
}
