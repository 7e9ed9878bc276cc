/*
 * Works out what a player can ever get, by repeating one exploration until it yields nothing new.
 * Everything collects what is met, such as units, items and actions, while m_Unlocked holds what
 * opens further ways. Explore plays the open starters, special runs and maps, then grants the
 * unlocks whose conditions can be met. Play, Apply and Walk lead down to Visit, Fight, Open and
 * Draw, which ask Has what is available at that moment. The whole computation runs in the
 * constructor, so the result is complete once the object exists.
 */
using Quelmoor.Rules;

namespace Quelmoor.Content;

/// <summary>
/// All that a new profile can come by, given skill, luck and time. It follows the assets from the default starter and the
/// first maps, and goes round again as long as that has opened anything new.
/// </summary>
sealed class Obtainable
{
    readonly GameScriptable m_Game;

    /// <summary>What unlocks have granted: assets, keys, special runs, and maps paired with their discoveries.</summary>
    readonly HashSet<object> m_Unlocked = [PlayerUnlockKeyType.None];

    // What a visit meets depends on nothing but the unlocks, and the maps share most of their contents, so each is
    // visited once until something new is unlocked.
    readonly HashSet<(NodeContentScriptable, MapScriptable?)> m_Visited = [];
    /// <summary>
    /// Built on first use and set to null by Grant when something new is unlocked, because its
    /// contents depend on the unlocks.
    /// </summary>
    HashSet<ItemScriptable>? m_Withheld;

    public Obtainable(GameScriptable game)
    {
        m_Game = game;
        m_Unlocked.Add(game.DefaultStarter);
        m_Unlocked.UnionWith(game.GameUnlocks.DefaultUnlockedSpecialRuns.Cast<object>());
        // Both sets only grow, so an unchanged sum means that neither has changed. Starting at -1
        // makes sure of a first round, and a last round that adds nothing ends the loop.
        for (int known = -1; known != Everything.Count + m_Unlocked.Count; )
        {
            known = Everything.Count + m_Unlocked.Count;
            Explore();
        }
    }

    /// <summary>
    /// Being unlocked doesn't put a thing in here: granted equipment, for example, appears once a
    /// pool that holds it is drawn.
    /// </summary>
    public HashSet<object> Everything { get; } = [];

    /// <summary>
    /// A run needs both the general SpecialRun key and its own identifier. The query is evaluated
    /// anew at each use, so it reflects grants made in the meantime.
    /// </summary>
    IEnumerable<SpecialRunScriptable> OpenSpecialRuns =>
        m_Game.SpecialRuns.Where(run => Has(PlayerUnlockKeyType.SpecialRun) && Has(run.Identifier));

    /// <summary>
    /// Enum values and map pairs are compared by type and value, so a newly made pair finds one
    /// that was granted earlier.
    /// </summary>
    bool Has(object unlock) => m_Unlocked.Contains(unlock);

    /// <summary>
    /// OfType drops nulls, so callers may pass optional references without testing them.
    /// </summary>
    void Meet(IEnumerable<object?> things) => Everything.UnionWith(things.OfType<object>());

    void Explore()
    {
        // FindAll copies the list before anything is granted, so a starter unlocked by another one
        // is played in the next round.
        m_Game.Starters.FindAll(Has).ForEach(Play);
        foreach (var run in OpenSpecialRuns)
        {
            run.Modifiers.Modifiers.ForEach(Apply);
            Array.ForEach(run.CompletedUnlocks, Grant);
        }
        foreach (var map in m_Game.MapContainers.SelectMany(world => world.Maps).Where(IsOpen))
            Walk(map);

        var rules = m_Game.GameUnlocks;
        var earned = rules
            .UnlockGroups.Concat(rules.ExclusiveUnlockGroups)
            .SelectMany(group => group.Unlocks)
            .Where(rule => rule.Conditions.All(CanBeMet))
            .Select(rule => rule.Unlock)
            .Concat(
                rules.SpecialRunUnlocks.Where(rule => rule.Count <= OpenSpecialRuns.Count()).Select(rule => rule.Unlock)
            );
        // ToList judges the rules before the first grant. A rule that these grants make possible
        // waits for the next round.
        earned.ToList().ForEach(Grant);
    }

    bool IsOpen(MapScriptable map) => !map.Unlockable || Has(map);

    /// <summary>
    /// Only a named map or starter can stand in the way. Other demands of a condition, such as
    /// amounts, are taken as achievable.
    /// </summary>
    bool CanBeMet(PlayerUnlockConditionScriptable condition) =>
        (condition.Map is null || IsOpen(condition.Map)) && (condition.Starter is null || Has(condition.Starter));

    void Grant(PlayerUnlockScriptable unlock)
    {
        // Types that open nothing further add nothing here. The unit of a starter's own unlock is
        // met in Play, and a lore fragment is met below whatever the type.
        object?[] granted = unlock.Type switch
        {
            PlayerUnlockType.Key => [unlock.Key],
            PlayerUnlockType.Map => [unlock.Map],
            PlayerUnlockType.Starter => [unlock.Starter],
            PlayerUnlockType.MapDiscover => [(unlock.Map, unlock.MapDiscover)],
            PlayerUnlockType.EquipmentBatch => [.. unlock.Equipments],
            PlayerUnlockType.SpecialRunBatch => [.. unlock.SpecialRuns],
            _ => [],
        };
        int known = m_Unlocked.Count;
        m_Unlocked.UnionWith(granted.OfType<object>());
        // Contents visited before may now yield more, for instance after a discovery, so they must
        // be visited again. Without the reset they would be skipped and later finds would be
        // missed. Granting something already known keeps the caches.
        if (m_Unlocked.Count > known)
        {
            m_Visited.Clear();
            m_Withheld = null;
        }
        Meet([unlock.LoreFragment]);
    }

    void Play(StarterScriptable starter)
    {
        Meet([
            .. starter.Squad,
            .. starter.UnitPool,
            .. starter.Items,
            .. starter.Unlocks.Select(unlock => unlock.Unit),
        ]);
        starter.Dice.ForEach(Roll);
        starter.Unlocks.ToList().ForEach(Grant);
        // Trial modifiers count only with the Trial key and a base ladder; without the ladder, the
        // starter's specific ones are left out too.
        if (!Has(PlayerUnlockKeyType.Trial) || starter.TrialBaseModifiers is not { } ladder)
            return;

        foreach (var level in ladder.TrialModifiers.Concat(starter.TrialSpecificModifiers))
            level.Modifiers.ForEach(Apply);
    }

    void Apply(StarterModifierScriptable modifier)
    {
        Meet([.. modifier.Items, .. modifier.OverridingUnits?.Select(entry => entry.Unit) ?? []]);
        Array.ForEach(modifier.Dice, Roll);
        Draw(modifier.EquipmentLootTableReplacement);
        Open(modifier.LootTable);
        // Without a map, no discovery that was granted for a particular map applies to this combat
        // or to the node below.
        Fight(modifier.CombatPool, map: null);
        if (modifier.NodeContent is { } content)
            Visit(content, map: null);
    }

    void Walk(MapScriptable map)
    {
        foreach (var graph in map.MapGraphs)
        {
            // The fallback is added by hand, and OfType drops it when the graph has none.
            var contents = graph.Contents.Append(graph.UnvisitedShrineFallbackNode);
            foreach (var content in contents.OfType<NodeContentScriptable>())
                Visit(content, map);
        }
    }

    void Visit(NodeContentScriptable content, MapScriptable? map)
    {
        // The map is part of the key because discoveries belong to a map. The entry is added
        // before the alternatives are followed, so contents that lead back to themselves don't
        // recurse without end.
        if (!Has(content.UnlockCondition) || !m_Visited.Add((content, map)))
            return;

        foreach (var alternative in content.Alternatives)
            Visit(alternative, map);
        Fight(content.CombatPool, map);
        Open(content.Loot);
        Array.ForEach(PoolsOf(content.Encounter), Draw);
        if (content.Type == NodeType.Scrollmaster && Has(PlayerUnlockKeyType.SeasonBeasts))
            Meet(m_Game.SeasonBeasts);
    }

    static GenericEquipmentLootTableScriptable?[] PoolsOf(BaseEncounterScriptable? encounter) =>
        encounter switch
        {
            AltarEncounterScriptable altar => [altar.Loot],
            RecyclerEncounterScriptable recycler => [recycler.RecycleEquipmentLoot],
            WretchEncounterScriptable wretch =>
            [
                wretch.StrLoot,
                wretch.MaxHPLoot,
                wretch.DamageDealingLoot,
                wretch.ActivationLoot,
                wretch.HealingLoot,
            ],
            _ => [],
        };

    void Fight(CombatPoolScriptable? pool, MapScriptable? map)
    {
        if (pool is null)
            return;

        // A pool with StarterOverride may give any starter's combat or the default one. One with
        // DiscoverBoss gives only its first combat until the boss is discovered, and then its
        // whole pool.
        IEnumerable<CombatScriptable?> combats =
            pool.StarterOverride
                ? pool.StarterCombatPool.Select(entry => entry.Combat).Append(pool.DefaultStarterCombat)
            : pool.DiscoverBoss && !HasDiscovered(MapDiscoverType.Boss) ? pool.Pool.Take(1)
            : pool.Pool;
        foreach (var combat in combats.OfType<CombatScriptable>())
        {
            // Fixed enemies appear in any case. Random ones need a RandomEnemyCount above 0, and
            // those marked Discover also need the map's units to be discovered.
            var fielded = combat.EnemyPool.Where(enemy =>
                enemy.Fixed
                || (combat.RandomEnemyCount > 0 && (!enemy.Discover || HasDiscovered(MapDiscoverType.Units)))
            );
            Meet(
                fielded
                    .Concat(combat.SwarmUnits)
                    .SelectMany(enemy => new[] { enemy.Unit, enemy.Unit?.DiscoverLinkedUnit })
            );
        }

        bool HasDiscovered(MapDiscoverType what) => Has((map, what)) || Has((map, MapDiscoverType.All));
    }

    void Open(GenericLootTableScriptable? table)
    {
        foreach (var row in table?.Loot ?? [])
        {
            // The order matters, since the first arms go by the kind of asset and the later ones
            // by the row's type. A Die row without an asset may give any die of the general table.
            // Chances are ignored: a row that can be drawn counts as obtainable. The last arm may
            // pass null, which Meet drops.
            switch (row.Type, row.Source.Asset)
            {
                case (_, GenericEquipmentLootTableScriptable pool):
                    Draw(pool);
                    break;
                case (_, GenericConsumableLootTableScriptable pool):
                    Meet(pool.Consumables);
                    break;
                case (_, DieScriptable die):
                    Roll(die);
                    break;
                case (LootType.Die, null):
                    m_Game.DieLoot.Dice.ForEach(Roll);
                    break;
                case (LootType.DieFace, _):
                    DrawFaces(row.Rarity);
                    break;
                case (_, var item):
                    Meet([item]);
                    break;
            }
        }
    }

    /// <summary>
    /// The die itself isn't recorded, only the actions on its faces.
    /// </summary>
    void Roll(DieScriptable die) => Meet(die.Faces.Select(face => face.Action));

    void DrawFaces(RarityLootDefinition odds)
    {
        var table = m_Game.DieFaceLoot;
        // Common faces also serve when the other weights add up to 0: weights of 0, 0, 0 give
        // Common, while 0, 1, 3 give Uncommon and Rare.
        BaseActionScriptable[] faces =
        [
            .. odds.CommonWeight > 0 || odds.UncommonWeight + odds.RareWeight == 0 ? table.Common : [],
            .. odds.UncommonWeight > 0 ? table.Uncommon : [],
            .. odds.RareWeight > 0 ? table.Rare : [],
        ];
        Meet(faces.Except(table.LockedFaces.Where(face => !Has(face.UnlockCondition)).Select(face => face.Face)));
    }

    /// <summary>
    /// Locked items are held back from the general equipment table only; other pools give out what
    /// they list. An item also brings its linked item.
    /// </summary>
    void Draw(GenericEquipmentLootTableScriptable? pool) =>
        Meet(
            (
                pool == m_Game.GameUnlocks.EquipmentLootTable
                    ? pool.Equipment.Where(item => !Withheld.Contains(item))
                    : pool?.Equipment ?? []
            ).SelectMany(item => new[] { item, item.DiscoverLinkedItem })
        );

    /// <summary>
    /// Rewards of starters and special runs are held back until they are granted, and locked
    /// batches until their condition is unlocked. An item in both groups needs both.
    /// </summary>
    HashSet<ItemScriptable> Withheld =>
        m_Withheld ??= [
            .. m_Game
                .Starters.SelectMany(starter => starter.Unlocks)
                .Concat(m_Game.SpecialRuns.SelectMany(run => run.CompletedUnlocks))
                .SelectMany(reward => reward.Equipments.OfType<ItemScriptable>())
                .Where(item => !Has(item))
                .Concat(
                    m_Game
                        .GameUnlocks.LockedEquipment.Where(batch => !Has(batch.UnlockCondition))
                        .SelectMany(batch => batch.Equipment)
                ),
        ];
}
