/*
 * Makes the combats of a map harder according to the run's difficulty modifiers. ApplyDifficulty
 * first gives the map its own copies of the combat contents, then goes through the nodes: bosses
 * and elites change at once, normal combats are collected. Draw picks from that list for the
 * modifiers that touch only some of them. The random stream serves those draws alone, and an
 * absent modifier does not advance it.
 */
using static Quelmoor.Rules.StarterModifierType;

namespace Quelmoor.Rules;

// What trials and special runs do to the combats of a map.
public sealed partial class MapGraphData
{
    void ApplyDifficulty(Random rng, int world)
    {
        // This has to come before the loop, which collects the very CombatNode objects that are
        // edited below.
        CopyCombatContents();
        var normalCombats = new List<CombatNodeDefinition>();
        foreach (var node in Nodes.Where(node => node.Type == NodeType.Combat))
        {
            var combat = node.Definition.Content.CombatNode;
            if (combat.IsBoss)
                HardenBoss(combat, world);
            else if (combat.IsElite)
                Harden(combat, Map_EliteCombat_Shiny, Map_EliteCombat_Equipment);
            else
                normalCombats.Add(combat);
        }

        foreach (var combat in Draw(Game.FindUniqueDifficultyModifier(Map_NormalCombat_Shiny)))
            combat.GenerateShiny = GenerateShinyType.Single;
        foreach (var combat in Draw(Game.FindUniqueDifficultyModifier(Map_NormalCombat_Equipment)))
            combat.GenerateEquipment = GenerateEquipmentType.Single;
        if (FindForWorld(Map_NormalCombat_OverrideCombatPool, world) is { Guid.Length: > 0 } poolOverride)
        {
            foreach (var combat in Draw(poolOverride))
                combat.CombatPoolGuid = poolOverride.Guid;
        }

        IEnumerable<CombatNodeDefinition> Draw(StarterModifierDefinition? modifier)
        {
            if (modifier is not { Value: > 0 })
                return [];
            // Each modifier draws from the full list, so one combat may get several. Take stops at
            // the end of the list: a Value of 3 with 2 combats changes both.
            ShuffleUtils.Shuffle(rng, normalCombats);
            return normalCombats.Take(modifier.Value);
        }
    }

    /// <summary>
    /// Edits must not outlive the map, or a continued run, which never built the earlier maps, would differ. Nodes that
    /// drew the same content still share it, and an edit of one shows on all of them.
    /// </summary>
    void CopyCombatContents()
    {
        // Keys go by reference, as records compare by value: two separate contents with equal data
        // must not end up as one copy.
        var copies = new Dictionary<NodeContentDefinition, NodeContentDefinition>(ReferenceEqualityComparer.Instance);
        foreach (var first in NodesDefinition)
        {
            for (var node = first; node != null; node = node.Replacement)
            {
                var content = node.Content;
                if (content.Type != NodeType.Combat)
                    continue;
                // The inner copy is needed because a with expression is shallow, and the edits go
                // to CombatNode.
                if (!copies.TryGetValue(content, out var copy))
                    copies[content] = copy = content with { CombatNode = content.CombatNode with { } };
                node.Content = copy;
            }
        }
    }

    static void HardenBoss(CombatNodeDefinition combat, int world)
    {
        Harden(combat, Map_BossCombat_Shiny, Map_BossCombat_Equipment);
        // This follows Harden, because All must replace the Single that may have been set there.
        if (Game.HasDifficultyModifier(Map_FinalBossCombat_AllShiny) && Game.IsNeutralEndingMap())
            combat.GenerateShiny = GenerateShinyType.All;
        if (FindForWorld(Map_BossCombat_OverrideCombatPool, world) is { Guid.Length: > 0 } poolOverride)
            combat.CombatPoolGuid = poolOverride.Guid;
    }

    static void Harden(CombatNodeDefinition combat, StarterModifierType shiny, StarterModifierType equipment)
    {
        if (Game.HasDifficultyModifier(shiny))
            combat.GenerateShiny = GenerateShinyType.Single;
        if (Game.HasDifficultyModifier(equipment))
            combat.GenerateEquipment = GenerateEquipmentType.Single;
    }

    /// <summary>
    /// The first match in the list wins, and no match gives null. The enum's number is compared
    /// with the world index, so the two numberings must stay in step.
    /// </summary>
    static StarterModifierDefinition? FindForWorld(StarterModifierType type, int world) =>
        Game.GetDifficultyModifiers()
            .Modifiers.Find(modifier =>
                modifier.Type == type
                && (modifier.WorldType == StarterModifierWorldType.All || (int)modifier.WorldType == world)
            );
}
