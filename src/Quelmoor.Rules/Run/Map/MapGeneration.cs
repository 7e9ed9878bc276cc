/*
 * Builds a random map layout that depends only on its arguments. Generate lets TryGrow retry on
 * one grid with one random stream until the counts fit or the attempts run out. The corridors then
 * go through PlaceCombats and PlaceEvents, which share one list so that no cell gets both, and
 * TrimDeadEnds comes last. These steps also run after a failure, so the caller has to check the
 * attempt count before using the grid.
 */
using System.Globalization;

namespace Quelmoor.Rules;

/// <summary>Grows a tree of cells outwards from the middle of a grid: corridors inside, dead ends and a boss at the tips.</summary>
public static partial class MapGeneration
{
    public const int MaxGenerationAttempt = 100;

    public static readonly Vec2Int[] Neighbors = [Vec2Int.up, Vec2Int.right, Vec2Int.down, Vec2Int.left];

    /// <summary>A count of <see cref="MaxGenerationAttempt"/> means failure, whatever the grid holds.</summary>
    public static (Map Map, int AttemptCount) Generate(
        int seed,
        Vec2Int size,
        int traversableEmptyCount,
        int traversableEventCount,
        int traversableCombatCount,
        int deadEndEventCount,
        int propagationPercentage
    )
    {
        var map = new Map(size);
        var rng = new Random(seed);
        // The extra one is the start, which counts as an inner cell.
        int innerCount = traversableEmptyCount + traversableEventCount + traversableCombatCount + 1;

        int attempt = 1;
        while (
            !TryGrow(map, rng, innerCount, deadEndEventCount, propagationPercentage) && attempt < MaxGenerationAttempt
        )
            attempt++;

        var corridors = map.FindAll(NodeType.Traversable);
        PlaceCombats(map, rng, corridors, traversableCombatCount);
        PlaceEvents(map, rng, corridors, traversableEventCount);
        TrimDeadEnds(map, rng, deadEndEventCount);
        return (map, attempt);
    }

    static bool TryGrow(Map map, Random rng, int innerTarget, int deadEndCount, int propagationPercentage)
    {
        // The extra leaf is the boss. With 9 corridors and 3 dead ends wanted, innerTarget is 10,
        // leafTarget 4 and cellTarget 14.
        int leafTarget = deadEndCount + 1;
        int cellTarget = innerTarget + leafTarget;
        var start = new Vec2Int((map.Size.x - 1) / 2, (map.Size.y - 1) / 2);
        map.Clear();
        map.GetNode(start).Set(NodeType.Start, 0, "Start");

        var queue = new Queue<Vec2Int>([start]);
        int placed = 1;
        int leaves = 0;
        bool hasBoss = false;
        while (queue.TryDequeue(out var position))
        {
            var cell = map.GetNode(position);
            int placedBefore = placed;
            foreach (var step in Neighbors)
            {
                var next = position + step;
                // The roll comes last, so only a cell that can be grown into uses up a random
                // number; another order would change the map that a seed gives.
                if (placed >= cellTarget || !CanGrowInto(map, next) || !rng.RollPercent(propagationPercentage))
                    continue;
                MakeCorridor(map.GetNode(next), cell.Distance + 1);
                queue.Enqueue(next);
                placed++;
            }
            if (placed > placedBefore)
                continue;

            // A cell that grew nothing is a tip. With a deadEndCount of 3 the third tip becomes
            // the boss and the others dead ends; with 0 the first one does.
            bool isBoss = ++leaves >= deadEndCount && !hasBoss;
            cell.Set(isBoss ? NodeType.Boss : NodeType.DeadEndEvent, cell.Distance, isBoss ? "Boss" : "Deadend");
            hasBoss |= isBoss;
        }
        // Since placed cannot exceed cellTarget, both minimums hold only when the counts match
        // exactly. A start that grows nothing becomes a tip itself and fails here, with no inner
        // cell left.
        return hasBoss && leaves >= leafTarget && placed - leaves >= innerTarget;
    }

    // A new cell touches only its parent, so the map never closes a loop.
    static bool CanGrowInto(Map map, Vec2Int position) =>
        map.IsValidPosition(position) && map.GetNode(position).IsEmpty && map.GetNeighborCount(position) <= 1;

    static void MakeCorridor(Node cell, int distance) =>
        cell.Set(NodeType.Traversable, distance, distance.ToString(CultureInfo.InvariantCulture));

    static void PlaceCombats(Map map, Random rng, List<Vec2Int> corridors, int count)
    {
        ShuffleUtils.Shuffle(rng, corridors);
        for (int i = 0; i < count && corridors.Count > 0; i++)
        {
            var position = corridors[0];
            var cell = map.GetNode(position);
            cell.Set(NodeType.TraversableCombat, cell.Distance, "Combat");
            corridors.RemoveAt(0);

            // Its neighbours wait at the back, which keeps combats apart for as long as possible.
            foreach (var step in Neighbors)
            {
                // If A is drawn from A, B, C and B lies next to it, the list becomes C, B, and C
                // is the next combat.
                if (corridors.Remove(position + step))
                    corridors.Add(position + step);
            }
        }
    }

    static void PlaceEvents(Map map, Random rng, List<Vec2Int> corridors, int count)
    {
        // PlaceCombats left the neighbours of combats at the back, so without a new shuffle they
        // would be the last to get an event.
        ShuffleUtils.Shuffle(rng, corridors);
        foreach (var cell in corridors.Take(count).Select(map.GetNode))
            cell.Set(NodeType.TraversableEvent, cell.Distance, cell.Label);
    }

    static void TrimDeadEnds(Map map, Random rng, int count)
    {
        var deadEnds = map.FindAll(NodeType.DeadEndEvent);
        if (deadEnds.Count <= count)
            return;
        ShuffleUtils.Shuffle(rng, deadEnds);
        foreach (var cell in deadEnds.Skip(count).Select(map.GetNode))
            MakeCorridor(cell, cell.Distance);
    }
}
