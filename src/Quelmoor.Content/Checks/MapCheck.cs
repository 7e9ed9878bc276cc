/*
 * Checks that maps can be played to their end, from single nodes and pools up to whole graphs.
 * Node contents, branch pools and boss pools are checked by themselves, wherever they are used.
 * Each graph then has its generation settings, shrines and cells checked, and its route is walked
 * only if the cells gave no error. Outcomes and IsAlwaysBoss resolve what a node may turn into,
 * and both the generation check and the route check rely on them. Reach does the walking, over
 * alternatives in one place and over linked nodes in another.
 */
namespace Quelmoor.Content;

/// <summary>Every map must lead from its start to a boss, whatever the seed and whatever is unlocked.</summary>
sealed class MapCheck(ContentDraft draft) : ContentCheck(draft)
{
    protected override void Run()
    {
        Each<MapScriptable>(map => Need(map, "a map", nameof(map.MapGraphs)));
        Each<NodeContentScriptable>(Check);
        Each<BranchContentScriptable>(Check);
        Each<StarterModifierScriptable>(modifier =>
        {
            if (modifier.Type == StarterModifierType.Map_BossCombat_OverrideCombatPool)
                CheckBossPool(modifier, nameof(modifier.CombatPool), modifier.CombatPool);
        });
        Each<MapGraphScriptable>(graph =>
        {
            CheckGeneration(graph);
            CheckShrines(graph);
            if (CheckCells(graph))
                CheckRoute(graph);
        });
    }

    /// <summary>What may end up standing on the nodes of these contents.</summary>
    static IEnumerable<NodeContentScriptable> Outcomes(IEnumerable<NodeContentScriptable> contents) =>
        Reach(contents, content => content.Alternatives).Where(content => !content.HasBranchContent);

    /// <summary>
    /// One outcome that isn't a boss combat is enough to fail. With no outcomes the answer is true,
    /// so callers must report missing contents separately.
    /// </summary>
    static bool IsAlwaysBoss(IEnumerable<NodeContentScriptable> contents) =>
        Outcomes(contents).All(content => content is { Type: NodeType.Combat, CombatNode.IsBoss: true });

    void Check(NodeContentScriptable content)
    {
        // The order of the arms matters: a HeroGrave chest needs no loot and must be matched
        // before the general chest arm, which asks for Loot. A null means that the node type
        // requires no field.
        string? needed = content switch
        {
            { Type: NodeType.Combat } => nameof(content.CombatPool),
            { Type: NodeType.Adventure } => nameof(content.Encounter),
            { Type: NodeType.Random } => nameof(content.BranchContent),
            { Type: NodeType.Chest, ChestNode.ChestType: ChestType.HeroGrave } => null,
            { Type: NodeType.Chest or NodeType.Shop or NodeType.Shrine } => nameof(content.Loot),
            _ => null,
        };
        Need(content, $"a {content.Type} node", needed);

        if (content is { Type: NodeType.Combat, CombatNode.IsBoss: true })
            CheckBossPool(content, nameof(content.CombatPool), content.CombatPool);
        if (content.Type == NodeType.Branch)
            Report(
                content,
                nameof(content.Type),
                "the player cannot reach what a Branch node puts on a Regular map, and other maps ignore it; use Random nodes on a map of Type Graph"
            );
        // Fallbacks that have branch content are left out of the count, so one missing fallback or
        // one Random fallback brings it below 2.
        if (
            content.Type == NodeType.Scrollmaster
            && content.ScrollmasterNode.Fallbacks.Count(fallback => !fallback.HasBranchContent) < 2
        )
            Report(
                content,
                nameof(content.ScrollmasterNode),
                "a Scrollmaster node needs a LockedFallbackNode and a UsedFallbackNode, neither of them Random"
            );
        // The locked fallback stands where no stranger is for sale, and there the starter's own pool may be empty too.
        if (content is { Type: NodeType.Scrollmaster, ScrollmasterNode.LockedFallbackNode.Type: NodeType.Scrollmaster })
            Report(
                content,
                nameof(content.ScrollmasterNode),
                "a Scrollmaster's LockedFallbackNode stands in when it has no unit to sell, and so cannot be a Scrollmaster"
            );
        // The certainty must come from a single row: two Unit rows of 50 percent each don't pass,
        // and neither does a row that offers a choice. A table that was misread is skipped, since
        // its rows can't be judged.
        if (content is { Type: NodeType.Shrine, Loot: { } table } && !Draft.IsMisread(table))
            Require(
                table.Loot.Exists(row => row is { Type: LootType.Unit, IsChoice: false, Percentage: >= 100 }),
                content,
                nameof(content.Loot),
                $"a shrine needs a table that always gives one Unit, and '{table}' does not"
            );
    }

    /// <summary>It is the fall of a boss unit that ends a map, whatever the node calls its combat.</summary>
    void CheckBossPool(object record, string field, CombatPoolScriptable? pool)
    {
        // A null pool yields no combats and so no report here; that a pool is missing is for Need
        // to say.
        foreach (var combat in pool?.Combats.Where(combat => !AlwaysFieldsBoss(combat)) ?? [])
            Report(record, field, $"'{combat}' may field no unit with 'Boss: true', and then the map never ends");
    }

    /// <summary>
    /// Decides whether a boss is certain to appear, whichever random enemies are drawn. Records
    /// that were misread get the benefit of the doubt, so that one mistake doesn't cause a second
    /// report.
    /// </summary>
    bool AlwaysFieldsBoss(CombatScriptable combat)
    {
        // Ordinary enemies are those known not to be bosses. An entry with no unit, or with a
        // misread one, stays out of this list and so counts as a possible boss.
        var ordinary = combat.EnemyPool.FindAll(enemy =>
            enemy.Unit is { } unit && !Draft.IsMisread(unit) && !unit.Definition.Boss
        );
        // A fixed boss is enough. Otherwise the draw must be larger than the number of ordinary
        // random enemies, so that they can't fill it alone: with two ordinary enemies and one boss
        // to draw from, a RandomEnemyCount of 3 passes, while 2 could leave the boss out.
        return Draft.IsMisread(combat)
            || combat.EnemyPool.Except(ordinary).Any(enemy => enemy.Fixed)
            || combat.RandomEnemyCount > ordinary.Count(enemy => !enemy.Fixed);
    }

    void Check(BranchContentScriptable pool)
    {
        const string Field = nameof(pool.Content);
        Need(pool, "a pool", Field);
        foreach (var content in pool.Content)
        {
            Require(content.Type != NodeType.None, content, null, "an entry of a pool needs a Type other than None");
            // The condition is passed as false, so an UnlockCondition written in a pool that
            // doesn't enable them is reported.
            if (!pool.EnableUnlockCondition)
                NeedOnlyWith(false, content, "EnableUnlockCondition: true", nameof(content.UnlockCondition));
        }

        // TrueForAll holds for an empty list, so the pattern before it keeps an empty pool from
        // being reported here as well. One entry that is unlocked from the start, or that isn't
        // filtered out, is enough to pass.
        if (
            pool.Content is [_, ..]
            && pool.Content.TrueForAll(content =>
                content
                    is {
                        UnlockCondition: not PlayerUnlockKeyType.None,
                        LockedBehavior: NodeContentLockedBehavior.FilterOut
                    }
            )
        )
            Report(pool, Field, "this pool is empty while its entries are locked");
        // The search follows alternatives to any depth, so a pool that returns to itself through
        // other pools is found too.
        if (
            Reach(pool.Content, content => content.Alternatives)
                .Any(content => content.HasBranchContent && content.BranchContent == pool)
        )
            Report(pool, Field, "this pool leads back to itself");
    }

    void CheckGeneration(MapGraphScriptable graph)
    {
        NeedOnlyWith(graph.GenerateGraph, graph, "GenerateGraph: true", nameof(graph.GenerationParams));
        // Without generation, or without written parameters, there is nothing further to check,
        // and going on would only repeat the same mistake in other words.
        if (!graph.GenerateGraph || !Draft.IsWritten(graph, nameof(graph.GenerationParams)))
            return;

        var parameters = graph.GenerationParams;
        Require(
            graph.Type == MapGraphType.Graph,
            graph,
            nameof(graph.GenerateGraph),
            "'GenerateGraph' does nothing without 'Type: Graph'"
        );
        // A pool is required only when its count asks for entries: with a TraversableCombatCount
        // of 0, TraversableCombats may be left out. BossEvents is required whatever the counts.
        Need(
            parameters,
            "a generated graph",
            nameof(parameters.BossEvents),
            parameters.DeadEndEventCount > 0 ? nameof(parameters.DeadEndEvents) : null,
            parameters.TraversableCombatCount > 0 ? nameof(parameters.TraversableCombats) : null,
            parameters.TraversableEventCount > 0 ? nameof(parameters.TraversableEvents) : null
        );
        // Missing or empty BossEvents pass this test, because Need has already dealt with them.
        Require(
            IsAlwaysBoss(parameters.BossEvents?.Content ?? []),
            parameters,
            nameof(parameters.BossEvents),
            "only a boss ends a map, so every entry of BossEvents needs 'CombatNode: { IsBoss: true }'"
        );
    }

    void CheckShrines(MapGraphScriptable graph)
    {
        const string Field = nameof(graph.UnvisitedShrineFallbackNode);
        // Outcomes looks through Random nodes, so a shrine that only a branch pool can produce
        // also makes the fallback necessary.
        if (
            graph.Type == MapGraphType.Graph
            && Outcomes(graph.Contents).Any(content => content.Type == NodeType.Shrine)
        )
            Need(graph, "a graph with shrines", Field);
        // A graph without a fallback passes, since a null Type differs from None. Whether it needs
        // one was decided above.
        Require(
            graph.UnvisitedShrineFallbackNode?.Type != NodeType.None,
            graph,
            Field,
            $"'{Field}' needs a Type other than None"
        );
    }

    bool CheckCells(MapGraphScriptable graph)
    {
        // The count is compared at the end to tell whether this method added errors, so nothing
        // else may report to the draft in between. Run skips the route check on false, because
        // links between misplaced or doubled nodes would mean little.
        int errors = Draft.Errors.Count;
        HashSet<(int, int)> taken = [];
        foreach (var node in graph.Nodes)
        {
            // Coordinates start at 0 and Size is exclusive: with a Size of 7 by 5, the last cell
            // is (6, 4).
            Require(
                node.X >= 0 && node.X < graph.Size.x && node.Y >= 0 && node.Y < graph.Size.y,
                node,
                null,
                $"the node at ({node.X}, {node.Y}) lies outside the Size {graph.Size}"
            );
            Require(taken.Add((node.X, node.Y)), node, null, $"there are two nodes at ({node.X}, {node.Y})");
            Require(
                graph.Type == MapGraphType.Graph || node.Content.Type != NodeType.Random,
                node,
                null,
                "a Random node does nothing without 'Type: Graph'"
            );
        }
        return Draft.Errors.Count == errors;
    }

    void CheckRoute(MapGraphScriptable graph)
    {
        string layout = graph.GenerateGraph ? "the layout that a generated graph falls back on" : "the layout";
        var nodes = graph.Nodes.FindAll(node => node.Content.Type != NodeType.None);
        // The list pattern matches exactly one element, so no Start and two Starts both end here,
        // and the walk below has a single origin.
        if (nodes.FindAll(node => node.Content.Type == NodeType.Start) is not [var start])
        {
            Report(graph, nameof(graph.Nodes), $"{layout} needs exactly one Start among its Nodes");
            return;
        }

        // On a Regular map there is no way back, so a step that leads nowhere must be a boss.
        var reached = Reach([start], node => IsBoss(node) ? [] : Next(node));
        // On a Graph map the player can turn back, so one boss within reach is enough. On other
        // maps each step raises X by 1, so a walk must end, and it ends well only if each node
        // reached is a boss or has a next step. A single dead end therefore fails the layout.
        bool isPlayable =
            graph.Type == MapGraphType.Graph
                ? reached.Any(IsBoss)
                : reached.All(node => IsBoss(node) || Next(node).Any());
        Require(isPlayable, graph, nameof(graph.Nodes), $"{layout} must lead from its Start to a boss");

        bool IsBoss(NodeScriptable node) => IsAlwaysBoss([node.Content]);

        // On a Graph map the next nodes are the linked neighbours. Otherwise they are the nodes in
        // sight one column further on: from (2, 0), a linked Traversable at (2, 1) also opens a
        // node at (3, 1) that is linked to it.
        IEnumerable<NodeScriptable> Next(NodeScriptable from) =>
            graph.Type == MapGraphType.Graph ? Linked(from) : InSight(from).Where(to => to.X == from.X + 1);

        // The fog opens a way through corridors only.
        IEnumerable<NodeScriptable> InSight(NodeScriptable from) =>
            Reach(
                [from],
                node => node == from || node.Content.Type is NodeType.Start or NodeType.Traversable ? Linked(node) : []
            );

        // A link counts only if both nodes have it, so a one-sided connection opens no way.
        IEnumerable<NodeScriptable> Linked(NodeScriptable from) =>
            nodes.Where(to => from.LinksTo(to) && to.LinksTo(from));
    }
}
