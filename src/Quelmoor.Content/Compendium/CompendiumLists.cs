/*
 * Holds the lists that make up the compendium, one class for each part. GameScriptable.Gather
 * fills those of units, die faces, action items, equipment and cutscenes when they are empty, and
 * keeps them as written otherwise.
 */
namespace Quelmoor.Content;

public sealed class CompendiumUnitListScriptable
{
    [Shorthand]
    public List<UnitScriptable> Units { get; init; } = [];
}

public sealed class CompendiumActionListScriptable
{
    public List<BaseActionScriptable> DieFaces { get; init; } = [];
    public List<ActionConsumableItemScriptable> ActionItems { get; init; } = [];
}

public sealed class CompendiumEquipmentListScriptable
{
    [Shorthand]
    public List<ItemScriptable> Equipment { get; init; } = [];
}

public sealed class CompendiumLoreFragmentScriptable
{
    /// <summary>
    /// Gather does not fill these groups, so a fragment counts as a compendium entry only if it is
    /// written into one.
    /// </summary>
    [Shorthand]
    public List<LoreFragmentScriptableGroup> LoreFragmentGroups { get; init; } = [];
}

public sealed class LoreFragmentScriptableGroup
{
    [Shorthand]
    public List<LoreFragmentScriptable> LoreFragments { get; init; } = [];
}

public sealed class CompendiumLoreCutsceneScriptable
{
    [Shorthand]
    public List<LoreCutsceneScriptable> LoreCutscenes { get; init; } = [];
}
