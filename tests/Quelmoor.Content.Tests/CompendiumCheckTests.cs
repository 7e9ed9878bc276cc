/*
 * Checks that a compendium entry is reported when no run can reach it any more. Each row loads the
 * real content with one passage of one file replaced, then looks for the entry in the report.
 */
namespace Quelmoor.Content.Tests;

public sealed class CompendiumCheckTests
{
    const string Unlocks = "data/progress/unlocks.yaml";

    /// <summary>
    /// The first row cuts one way to an entry that has another, so no error may follow. Two rows
    /// may share a cut, because one cut can strand several entries.
    /// </summary>
    [Theory]
    [InlineData("data/loot/pools.yaml", "    - Item_TeaCosy\n", "", null)]
    [InlineData("data/loot/pools.yaml", "    - Item_PaperCrown\n", "", "Item_PaperCrown")]
    [InlineData(Unlocks, "Key: Activation", "Key: FirstRun", "Item_WindChime")]
    [InlineData(Unlocks, "Key: Activation", "Key: FirstRun", "Action_Kindle")]
    [InlineData(Unlocks, "Key: Trial", "Key: FirstRun", "Item_DriedPea")]
    [InlineData(Unlocks, "Type: Map, Map: Map_Abyss", "Type: Map, Map: Map_Canyon", "Unit_LadyLimestone")]
    [InlineData(Unlocks, "Map_Meadow, MapDiscover: Boss", "Map_Meadow, MapDiscover: Units", "Unit_MaypoleMab")]
    [InlineData(Unlocks, "Count: 14", "Count: 15", "Lore_EverAfter")]
    [InlineData(Unlocks, "Type: Starter, Starter: Starter_Storm", "Type: Key, Key: FirstRun", "Lore_TheHotheads")]
    public void An_entry_is_reported_once_the_last_way_to_it_is_cut(string file, string way, string cut, string? lost)
    {
        // Replace does nothing when the passage is absent, so a row that no longer matches the
        // real file throws, naming the passage.
        var content = Sketch.LoadReal((file, text => text.Contains(way) ? text.Replace(way, cut) : throw new(way)));

        if (lost is null)
            Assert.Empty(content.Errors);
        else
            Assert.Contains($"{lost}: this is in the compendium, but no run can come by it", content.Report);
    }
}
