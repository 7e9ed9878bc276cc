/*
 * Plays simulated runs one after another on a single profile, so that what one run unlocks decides
 * what the next may choose. PlayNext lets Choose pick a starter and a kind of run, announces the
 * run to the profile, plays it with a ProfileReporter watching, and then books the win and the
 * endings. Missing is worked out afresh from the profile and Endings whenever it is enumerated, so
 * a caller can loop until it is empty. Runs is the counter, the offset of the seed and the
 * turn-taker among starters at once.
 */
namespace Quelmoor.Tools;

/// <summary>The careful player's whole career on one profile. It only ever picks what the title pages would offer.</summary>
sealed class Campaign(GameScriptable content, PlayerProgressManager profile, int firstSeed)
{
    readonly RunSetup m_Setup = new(content, content.DefaultStarter, firstSeed, PlayerKind.Careful);

    /// <summary>
    /// Goes up before a run is played, so a run that ends in a fault counts here too.
    /// </summary>
    public int Runs { get; private set; }
    public int Wins { get; private set; }

    /// <summary>The run, counted from 1, that first reached each ending.</summary>
    public Dictionary<EndingType, int> Endings { get; } = [];

    /// <summary>What the profile has still to gain, in words.</summary>
    public IEnumerable<string> Missing =>
        AllUnlocks()
            .Where(unlock => !profile.HasUnlockedHelper(unlock))
            .Select(Describe)
            .Concat(content.SpecialRuns.Where(IsUnwon).Select(run => $"a win in {run}"))
            .Concat(AllEndings.Except(Endings.Keys).Select(ending => $"the {ending} ending"));

    /// <summary>
    /// None is taken out so that it is neither reported as missing nor entered in Endings.
    /// </summary>
    static IEnumerable<EndingType> AllEndings => Enum.GetValues<EndingType>().Except([EndingType.None]);

    public SimulatedRun PlayNext()
    {
        // The choice, the seed and the start are settled while Runs still counts only the earlier
        // runs: with a firstSeed of 5, the first run gets seed 5 and the second gets 6.
        var choice = Choose();
        var starter = choice.Starter ?? content.DefaultStarter;
        var setup = m_Setup with
        {
            Seed = firstSeed + Runs,
            Start = profile.CreateGameStartDefinition($"{firstSeed + Runs}", choice),
        };
        // These follow the creation of the start, which is therefore built while the recycled
        // equipment is still unconsumed.
        profile.NotifyRunStart();
        profile.ConsumeRecycledEquipment();
        Runs++;

        var reporter = new ProfileReporter(profile, starter);
        var run = new SimulatedRun(setup, reporter).Play();
        // A faulted run leaves before EndRun, so the profile hears of no game over and Wins and
        // Endings stay as they were. The next run still gets a new seed.
        if (run.Fault is not null)
            return run;

        // One value can hold several endings, hence the test flag by flag below. TryAdd keeps the
        // number of the earliest run that reached each.
        EndingType reached = reporter.EndRun(run.Game).EndingType;
        Wins += run.IsWon ? 1 : 0;
        foreach (var ending in AllEndings.Where(ending => reached.HasFlag(ending)))
            Endings.TryAdd(ending, Runs);
        return run;
    }

    // First the door and the starters' levels, then the special runs, then the trials.
    RunChoice Choose()
    {
        var starters = content.Starters.FindAll(profile.HasUnlockedStarter);
        if (InTurn(starters.FindAll(HasRoadAhead)) is { } learner)
            return new(learner, -1, SpecialRunIdentifier.None);

        // InTurn gives null only for an empty list, so this relies on the profile having at least
        // one unlocked starter.
        var starter = InTurn(starters)!;
        var open = content.SpecialRuns.FindAll(run =>
            profile.HasUnlockedKey(PlayerUnlockKeyType.SpecialRun)
            && profile.HasUnlockedSpecialRun(run.Identifier)
            && run.Identifier != starter.ExcludedSpecialRun
        );
        // The first unwon run in the content's order is taken. One that excludes the current
        // starter has to wait for another starter's turn.
        if (open.Find(IsUnwon) is { } special)
            return new(starter, -1, special.Identifier);

        // Trials are played only until the True ending is reached; -1 means that the run has no
        // trial.
        bool climbs = profile.HasUnlockedKey(PlayerUnlockKeyType.Trial) && !Endings.ContainsKey(EndingType.True);
        return new(starter, climbs ? profile.GetTrialUnlock() : -1, SpecialRunIdentifier.None);
    }

    /// <summary>
    /// Rotates by the number of runs played: after 7 runs, a list of 3 starters gives index 1. A
    /// change in the list's length shifts whose turn it is.
    /// </summary>
    StarterScriptable? InTurn(List<StarterScriptable> starters) =>
        starters.Count == 0 ? null : starters[Runs % starters.Count];

    bool HasRoadAhead(StarterScriptable starter) =>
        !profile.GetCompletionStarter(starter.Guid).HasFlag(CompletionState.Door)
        || profile.GetStarterProgress(starter.Guid).Level < starter.GetMaxLevel();

    bool IsUnwon(SpecialRunScriptable run) => !profile.HasCompletedSpecialRun(run.Identifier);

    /// <summary>
    /// The sources are joined without removing duplicates, so an unlock that two of them name is
    /// listed twice in Missing.
    /// </summary>
    IEnumerable<PlayerUnlockScriptable> AllUnlocks() =>
        [
            .. content
                .GameUnlocks.UnlockGroups.Concat(content.GameUnlocks.ExclusiveUnlockGroups)
                .SelectMany(group => group.Unlocks)
                .Select(rule => rule.Unlock),
            .. content.GameUnlocks.SpecialRunUnlocks.Select(rule => rule.Unlock),
            .. content.Starters.SelectMany(starter => starter.Unlocks),
            .. content.SpecialRuns.SelectMany(run => run.CompletedUnlocks),
        ];

    /// <summary>
    /// In the last arm a null member prints as nothing, so only those that are filled show up.
    /// </summary>
    static string Describe(PlayerUnlockScriptable unlock) =>
        unlock.Type switch
        {
            PlayerUnlockType.Key => $"the key {unlock.Key}",
            PlayerUnlockType.MapDiscover => $"{unlock.MapDiscover} of {unlock.Map}",
            PlayerUnlockType.EquipmentBatch => string.Join(" and ", unlock.Equipments.AsEnumerable()),
            PlayerUnlockType.SpecialRunBatch => string.Join(" and ", unlock.SpecialRuns),
            _ => $"{unlock.Unit}{unlock.Map}{unlock.Starter}{unlock.LoreFragment}",
        };
}
