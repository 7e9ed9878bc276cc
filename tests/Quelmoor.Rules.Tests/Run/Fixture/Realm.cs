namespace Quelmoor.Rules.Tests;

/// <summary>A very small game. A test changes what it cares about, then begins a run in it.</summary>
sealed partial record Realm
{
    /// <summary>One layout for each world.</summary>
    public MapGraphDefinition[] Worlds { get; init; } = [Stops.Road()];
    public StarterModifierDefinition[] Modifiers { get; init; } = [];
    public Action<GameStartDefinition>? Start { get; init; }
    public int Seed { get; init; } = 7;
    public int Gold { get; init; } = 20;
    public int SquadCapacity { get; init; } = 3;
    public string[] Squad { get; init; } = ["fox", "owl", "elk"];

    /// <summary>The loot table called "own".</summary>
    public LootDefinition[] Loot { get; init; } = [];

    /// <summary>The encounter called "own".</summary>
    public GenericEncounterPageDefinition[] Story { get; init; } = [];

    public static Realm Along(params NodeContentDefinition[] stops) => new() { Worlds = [Stops.Road(stops)] };

    public static LocalizedElement Text(string key) => new LocalizedString("Tests", key).ToLocalizedElement();

    public static LootDefinition Drop(LootType type, string guid) =>
        new()
        {
            Type = type,
            SourceType = LootSourceType.Specific,
            LootGuid = guid,
        };

    public static LootDefinition Face(bool choice = false) => new() { Type = LootType.DieFace, IsChoice = choice };

    public Realm With(params StarterModifierDefinition[] modifiers) => this with { Modifiers = modifiers };

    public Journey Begin() => new(this);

    /// <summary>Begins, and walks to the first stop.</summary>
    public Journey Arrive() => Begin().Walk();

    /// <summary>The modifiers are those of the first trial level.</summary>
    public GameStartDefinition CreateStart()
    {
        var start = new GameStartDefinition
        {
            Seed = $"{Seed}",
            SeedInt = MD5Hash.GetStableHashCode($"{Seed}"),
            StarterGuid = "scouts",
            Difficulty = Modifiers.Length > 0 ? 0 : -1,
        };
        Start?.Invoke(start);
        return start;
    }
}
