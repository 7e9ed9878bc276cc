/*
 * Holds the game's real content to two standards: it loads without errors, and its generated maps
 * seldom need their authored layout.
 */
namespace Quelmoor.Content.Tests;

public sealed class GameContentTests
{
    [Fact]
    public void The_games_own_content_has_no_mistakes() =>
        Assert.True(Sketch.Real.Errors.Count == 0, Sketch.Real.Report);

    [Fact]
    public void Generated_maps_hardly_ever_fall_back_on_their_authored_layout()
    {
        const int Seeds = 300;
        // Graphs that are only authored are skipped, since they have no generation to fail.
        foreach (var graph in Sketch.Real.Assets.OfType<MapGraphScriptable>().Where(graph => graph.GenerateGraph))
        {
            var wanted = graph.GenerationParams;
            // A result that used up the last allowed attempt counts as a fallback. The seeds are
            // hashes of "1" to "300", so every run tries the same ones.
            int fallbacks = Enumerable
                .Range(1, Seeds)
                .Select(seed =>
                    MapGeneration.Generate(
                        MD5Hash.GetStableHashCode($"{seed}"),
                        graph.Size,
                        wanted.TraversableEmptyCount,
                        wanted.TraversableEventCount,
                        wanted.TraversableCombatCount,
                        wanted.DeadEndEventCount,
                        wanted.PropagationPercentage
                    )
                )
                .Count(result => result.AttemptCount == MapGeneration.MaxGenerationAttempt);

            // 300 / 100 is 3 and the comparison is strict, so a graph may fall back for two seeds
            // at most.
            Assert.True(fallbacks < Seeds / 100, $"{graph} fell back for {fallbacks} of {Seeds} seeds.");
        }
    }
}
