/*
 * Runs trials with damaged files and with a folder that refuses writes, all starting from one good
 * data folder. GoodDataFolder creates it once, xUnit shares it among the tests of the class, and
 * disposing deletes it.
 */
namespace Quelmoor.Game.Tests;

public sealed class GoodDataFolder : IDisposable
{
    public DirectoryInfo Folder { get; } = GoodFolder.Create();

    public void Dispose() => Folder.Delete(recursive: true);
}

/// <summary>The full count runs in ./dev mutate; this is a seeded sample of it.</summary>
public sealed class SpoiltDataTests(GoodDataFolder good) : IClassFixture<GoodDataFolder>
{
    const int TrialsForEachFile = 6;

    [Fact]
    public void Every_kind_of_spoilt_file_is_survived_reported_and_kept_and_its_neighbours_stay_good()
    {
        // Each data file gets seeds 1 to 6, so ten files would make 60 trials. A failing trial can
        // be repeated from its seed and file.
        var trials = DataFile
            .All.SelectMany(file =>
                Enumerable.Range(1, TrialsForEachFile).Select(seed => MutationTrial.Run(good.Folder, seed, file))
            )
            .ToList();

        Assert.All(trials, trial => Assert.True(trial.Faults.Count == 0, trial.ToString()));
    }

    [Theory]
    [InlineData(FolderBlock.Full)]
    [InlineData(FolderBlock.ReadOnly)]
    public void A_folder_that_takes_no_writes_costs_no_file_and_each_failure_is_one_line(FolderBlock kind) =>
        Assert.Empty(BlockedFolderTrial.Run(good.Folder, kind, new SimulatedBlock()));
}
