/*
 * Tries the game against one good data folder spoilt in many ways, then against that folder
 * blocked in each way that FolderBlock lists. Seeds drive the first part, so a logged fault can be
 * run again alone from its seed. Both parts add to one fault count, which the returned summary
 * gives beside the tally of spoilt files.
 */
using System.Diagnostics;

namespace Quelmoor.Tools;

sealed class MutateVerb : Verb
{
    readonly Option<int> m_Count = new("--count")
    {
        Description = "How many spoilt files to start the game on, one at a time.",
        DefaultValueFactory = _ => 100,
    };
    readonly Option<int> m_Seed = new("--seed")
    {
        Description = "The first trial's seed; the others count on from it.",
        DefaultValueFactory = _ => 1,
    };

    public MutateVerb()
        : base(
            "mutate",
            "Starts the game on spoilt saves, options, bindings and recordings, and reports what breaks."
        ) => Array.ForEach<Option>([m_Count, m_Seed], Add);

    protected override object Run(ParseResult arguments)
    {
        int count = arguments.GetValue(m_Count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count, m_Count.Name);
        int first = arguments.GetValue(m_Seed);
        var clock = Stopwatch.StartNew();
        var goodFolder = GoodFolder.Create();
        var progress = new Progress("mutations", count);
        int faulty = 0;
        var byFile = new Dictionary<string, int>();
        // Asked once, since the probe mounts a file system to find out; the answer picks the
        // blocker below and goes into the summary.
        bool realDisks = TmpfsBlock.IsPossible();
        try
        {
            // Seeds run on from the first: --count 3 --seed 5 tries 5, 6 and 7.
            for (int seed = first; seed < first + count; seed++)
            {
                var trial = Hushed(() => MutationTrial.Run(goodFolder, seed));
                byFile[trial.Spoilt.Name] = byFile.GetValueOrDefault(trial.Spoilt.Name) + 1;
                if (trial.Faults.Count > 0)
                {
                    faulty++;
                    Log.Error($"Mutation {seed}: {trial} (./dev mutate --count 1 --seed {seed})");
                }
                progress.Advance();
            }
            IFolderBlocker blocker = realDisks ? new TmpfsBlock(SizeOf(goodFolder)) : new SimulatedBlock();
            foreach (var block in Enum.GetValues<FolderBlock>())
            {
                foreach (string fault in Hushed(() => BlockedFolderTrial.Run(goodFolder, block, blocker)))
                {
                    // Each fault counts here, whereas a mutation above counts once however many it
                    // has: 3 faults in each would add 1 + 3 = 4.
                    faulty++;
                    Log.Error($"A data folder that is {block}: {fault}");
                }
            }
        }
        finally
        {
            goodFolder.Delete(recursive: true);
        }
        return new
        {
            Mutations = count,
            BlockedFolders = Enum.GetValues<FolderBlock>().Length,
            RealDisks = realDisks,
            Faults = faulty,
            Files = byFile,
            Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
        };
    }

    /// <summary>
    /// Bytes of content, not of disk: three files of 100 bytes give 300 but fill three pages, hence
    /// the room that TmpfsBlock adds.
    /// </summary>
    static long SizeOf(DirectoryInfo folder) =>
        folder.GetFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
}
