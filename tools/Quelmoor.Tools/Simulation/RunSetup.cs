namespace Quelmoor.Tools;

enum Unlocks
{
    /// <summary>Everything, with the tutorial done and the door open.</summary>
    All,

    /// <summary>A profile that has never played.</summary>
    Fresh,
}

/// <summary>All that decides a simulated run.</summary>
sealed record RunSetup(GameScriptable Content, StarterScriptable Starter, int Seed, PlayerKind Player)
{
    /// <summary>Shared by the setups made from this one, since converting the content takes longer than a short run.</summary>
    public GameDefinition Definition { get; } = Content.CreateGameDefinition();
    public Unlocks Unlocks { get; init; }

    /// <summary>Counted from 1; 0 for none.</summary>
    public int Trial { get; init; }
    public SpecialRunScriptable? Special { get; init; }

    /// <summary>A start that a real profile made, in place of the starter, unlocks, trial and special run above.</summary>
    public GameStartDefinition? Start { get; init; }

    /// <summary>The options of ./dev simulate that play this run again.</summary>
    public string Options =>
        $"--player {Player} --unlocks {Unlocks}".ToLowerInvariant()
        + $" --runs 1 --seed {Seed} --starter {Starter.ShortName}"
        + (Trial > 0 ? $" --trial {Trial}" : "")
        + (Special is null ? "" : $" --special {Special.ShortName}");

    /// <summary>Any starter, as likely in a plain run as in a trial or a special run, all drawn from the seed.</summary>
    public RunSetup Sweep()
    {
        var rng = new System.Random(MD5Hash.GetStableHashCode($"sweep {Seed}"));
        var starter = Content.Starters[rng.Next(Content.Starters.Count)];
        var specials = Content.SpecialRuns.FindAll(run => run.Identifier != starter.ExcludedSpecialRun);
        var plain = this with { Starter = starter, Trial = 0, Special = null };
        return rng.Next(3) switch
        {
            0 when starter.HasTrial => plain with { Trial = rng.Next(starter.TrialCount) + 1 },
            1 when specials.Count > 0 => plain with { Special = specials[rng.Next(specials.Count)] },
            _ => plain,
        };
    }

    public GameStartDefinition CreateStart()
    {
        if (Start is not null)
            return Start;

        var start = Unlocks == Unlocks.All ? CreateVeteranStart() : CreateFreshStart();
        start.Seed = $"{Seed}";
        start.SeedInt = MD5Hash.GetStableHashCode(start.Seed);
        start.StarterGuid = Starter.Guid;
        start.Difficulty = Trial - 1;
        start.SpecialRunIdentifier = Special?.Identifier ?? SpecialRunIdentifier.None;
        return start;
    }

    GameStartDefinition CreateFreshStart() =>
        new() { GenerateTutorialCombat = true, UnlockedStarters = [Content.DefaultStarter.Guid] };

    GameStartDefinition CreateVeteranStart() =>
        new()
        {
            DoorCompletion = DoorCompletion.All,
            UnlockedStarters = Content.Starters.ConvertAll(starter => starter.Guid),
            UnlockedUnits = Content.Units.ConvertAll(unit => unit.Guid),
            UnlockedShiny = Content.Units.ConvertAll(unit => unit.Guid),
            UnlockedItems = Content.Items.ConvertAll(item => item.Guid),
            UnlockedKeys = [.. Enum.GetValues<PlayerUnlockKeyType>().Where(key => key != PlayerUnlockKeyType.None)],
            MapProgress =
            [
                .. Content
                    .MapContainers.SelectMany(world => world.Maps)
                    .Distinct()
                    .Select(map => new GameStartMapDefinition
                    {
                        Guid = map.Guid,
                        Unlocked = true,
                        Discover = MapDiscoverType.All,
                    }),
            ],
        };
}
