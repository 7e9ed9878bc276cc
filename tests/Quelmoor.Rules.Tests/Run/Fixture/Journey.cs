/*
 * Drives one run for the tests. Launch creates the game, installs the log and save hooks and
 * enters the first event; after that, Do sends each input through Route to the handler of the
 * current event and lets MoveOn step past whatever has ended. A log line above debug level fails
 * the test unless Logs is collecting, which Refuses uses to check a rejected input. Saves pile up
 * as the rules emit them, and Continue launches a new game from one.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quelmoor.Rules.Tests;

/// <summary>Plays a run as the game does: inputs go to the current event, and a finished event gives way to the next.</summary>
sealed class Journey
{
    /// <summary>
    /// Serialization skips public fields by default, and value tuples consist of them, so without
    /// this the tuples in Describe would all come out empty and equal.
    /// </summary>
    static readonly JsonSerializerOptions s_Fields = new() { IncludeFields = true };

    readonly Realm m_Realm;
    /// <summary>
    /// Null except while Logs is running, and OnLog takes null to mean that no message is allowed.
    /// </summary>
    List<string>? m_ExpectedErrors;

    public Journey(Realm realm)
    {
        m_Realm = realm;
        Launch(game => game.NewGame(realm.CreateStart()));
    }

    /// <summary>
    /// Replaced on each launch, so units, items and options fetched before Continue belong to the
    /// old game and must be looked up again.
    /// </summary>
    public GameData Game { get; private set; } = null!;
    public List<GameSave> Saves { get; } = [];

    public List<BaseUnitData> Units => Game.PlayerSquad.Units;
    public List<LootData> Loot => Game.LootManager.GetCurrentLootList();
    /// <summary>
    /// Needs an open dialog; without a request this throws.
    /// </summary>
    public List<DialogElement> Options => Game.DialogManager.Request!.Options;
    public string Squad => string.Join(' ', Units.Select(unit => unit.Guid));
    public string Stash => Names(Game.PlayerInventory.Equipments);

    public static string Names(IEnumerable<BaseItemData> items) =>
        string.Join(' ', items.Select(item => item.Definition.Guid));

    /// <summary>The errors that beginning a run logs.</summary>
    public static List<string> ErrorsOf(Realm realm)
    {
        List<string> errors = [];
        // Installs its own logger and no save hook, so messages are gathered instead of failing
        // the test. Only errors are kept, and warnings are dropped.
        GameData.Logger = (type, message) => errors.AddRange(type == LogType.Error ? [message] : []);
        GameData.OnSaveStep = null;
        realm.CreateDefinition().CreateData().NewGame(realm.CreateStart());
        return errors;
    }

    public BaseUnitData Unit(string guid) => Units.First(unit => unit.Guid == guid);

    public NodeData Node(int x, int y = 0) => Game.Map.Graph.GetNodeFromPosition(new(x, y))!;

    /// <summary>Fails the test on any error or warning that the rules log.</summary>
    public Journey Do(params InputData[] inputs)
    {
        // The inputs were all built before the first one ran, so IDs in them come from the earlier
        // state. MoveOn runs after each, so the next input reaches the event that is current by
        // then.
        foreach (var input in inputs)
        {
            Route(input);
            MoveOn();
        }
        return this;
    }

    public Journey WalkTo(int x, int y = 0) => Do(InputData.MovePlayerMapInput(Node(x, y).ID));

    /// <summary>One step to the right.</summary>
    public Journey Walk() => WalkTo(Game.Map.PlayerPosition.x + 1);

    public Journey Pick(int option) => Do(InputData.DialogInput(option));

    /// <summary>
    /// The text is matched as Realm.Text renders it. If no option matches, the index passed on is
    /// -1.
    /// </summary>
    public Journey Pick(string text) => Pick(Options.FindIndex(option => option.Dialog == Realm.Text(text)));

    public Journey Choose(string unit) => Do(InputData.UnitChoiceInput(Unit(unit).ID));

    /// <summary>Plays the combat out, up to its loot.</summary>
    public Journey Fight()
    {
        // Rechecked before each blow, since a blow can end the combat or the run, and MoveOn may
        // have replaced the current combat.
        while (Game.CurrentCombat is { CombatStatus: CombatStatus.Active } combat && !Game.IsGameOver())
            Do(Wanderer.NextBlow(combat));
        return this;
    }

    /// <summary>Puts equipment in the stash, or on a unit.</summary>
    public InstanceID Give(
        string guid,
        string? wearer = null,
        EquipmentAlteration alteration = EquipmentAlteration.None
    )
    {
        // Goes straight to the game instead of through an input. The new item is taken to be the
        // last in the stash, which is how its ID is found, and equipping it is a second step.
        Game.AddItemToInventory(Game.GetItemFromGuid(guid), alteration);
        var id = Game.PlayerInventory.Equipments[^1].ID;
        if (wearer != null)
            Do(InputData.EquipItemInput(Unit(wearer).ID, id));
        return id;
    }

    public void FillStash()
    {
        while (!Game.PlayerInventory.EquipmentFull)
            Give("cape");
    }

    public List<string> Logs(Action act)
    {
        // The returned list is the one that OnLog appends to. Setting the field back to null makes
        // later messages fatal again.
        var logged = m_ExpectedErrors = [];
        act();
        m_ExpectedErrors = null;
        return logged;
    }

    /// <summary>The input logs this one line and changes nothing.</summary>
    public void Refuses(InputData input, string message)
    {
        // Comparing descriptions catches an input that logs its refusal but has already changed
        // something.
        string before = Describe();
        Assert.Equal([message], Logs(() => Do(input)));
        Assert.Equal(before, Describe());
    }

    /// <summary>Quits, and continues from a save (the last one, unless told) that has been through its encoding.</summary>
    public Journey Continue(GameSave? save = null)
    {
        // The round trip through the compressed text means that only what the encoding keeps can
        // reach the new game.
        var reread = SaveHelpers.FromCompressedJson<GameSave>(SaveHelpers.ToCompressedJson(save ?? Saves[^1]));
        Launch(game => game.LoadGame(reread));
        return this;
    }

    /// <summary>All that a player could tell apart. Ids are left out, since building a won fight again takes new ones.</summary>
    public string Describe()
    {
        var save = Game.SaveGame(default);

        // A continued run walks into the shop it stands on again, which restarts the streams; so does the next node.
        if (Game.Map.CurrentNode!.CanBeRevisited)
            save.EventRNG = save.DieRNG = save.ResolverRNG = save.LootRNG = 0;

        // Adds to the save what it may not show by itself, such as open options, enemies and loot.
        // Used nodes are left out, and a loot choice is flattened into its alternatives.
        var state = new
        {
            save,
            Game.GameStatus,
            Game.DoorCompletion,
            Game.EffectResolver.IsCombatActive,
            Mana = Units.Select(unit => unit.GetStatus(UnitEffectStatusType.Mana)),
            Nodes = Game.Map.Graph.Nodes.Where(node => !node.Used).Select(node => (node.Type, node.Seed, node.Units)),
            Enemies = Game.EffectResolver.EnemySquad?.Units.Select(unit => (unit.Guid, unit.Health, unit.IsShiny)),
            Loot = Loot.SelectMany(loot => loot.Choice ?? [loot])
                .Select(loot => (loot.Currency, loot.Item?.Guid, loot.Action?.Guid, loot.Unit?.Guid)),
            Game.DialogManager.Request?.Options,
        };
        // Cuts the ending of any name that closes with ID or IDCounter together with its number:
        // "UnitID":7 becomes "Unit. The result is no longer valid JSON and serves only for
        // comparison.
        return Regex.Replace(JsonSerializer.Serialize(state, s_Fields), @"ID(Counter)?"":\d+", "");
    }

    void Launch(Action<GameData> begin)
    {
        // The hooks go in before the game begins, because starting or loading can already log or
        // save.
        GameData.Logger = OnLog;
        GameData.OnSaveStep = Saves.Add;
        // Game is assigned before begin is called, so the property already points at the new game
        // while it starts.
        begin(Game = m_Realm.CreateDefinition().CreateData());
        NextEvent();
        MoveOn();
    }

    void OnLog(LogType type, string message)
    {
        if (type == LogType.Debug)
            return;
        // The message doubles as the assertion text, so a failed test shows what the rules
        // complained about.
        Assert.True(m_ExpectedErrors != null, message);
        m_ExpectedErrors.Add(message);
    }

    void Route(InputData input)
    {
        // Inputs for a particular event need that event to be present. All other types go to the
        // game itself.
        Action<InputData> handler = input.Type switch
        {
            InputType.Map => Game.Map.ResolveInput,
            InputType.Combat => Game.CurrentCombat!.ResolveInput,
            InputType.Shop => Game.CurrentShop!.ResolveInput,
            InputType.Shrine => Game.CurrentShrine!.ResolveInput,
            InputType.Scrollmaster => Game.CurrentScrollmaster!.ResolveInput,
            _ => Game.ResolveInput,
        };
        handler(input);
    }

    void MoveOn()
    {
        // A won combat waits in PostCombat, which IsEventOver does not count as finished, so it
        // has to be resolved before the loop looks at it.
        if (Game.CurrentCombat is { CombatStatus: CombatStatus.PostCombat } won)
            won.ResolvePostCombat();
        // A loop, because the next event may itself be over as soon as it is entered.
        while (IsEventOver())
            NextEvent();
    }

    void NextEvent()
    {
        Game.NextGameEvent();
        // A combat resumed at its loot has been fought already, so nothing may spawn again.
        if (Game.GameStatus == GameStatus.Combat && !Game.CurrentCombat!.IsResumingLoot())
            Game.CurrentCombat.ResolveSpawn();
    }

    /// <summary>
    /// Each event has its own sign of being finished. Any other status counts as not over, which
    /// stops the loop in MoveOn.
    /// </summary>
    bool IsEventOver() =>
        Game.GameStatus switch
        {
            GameStatus.Map => !Game.Map.IsActive(),
            GameStatus.Combat => Game.CurrentCombat!.CombatStatus is CombatStatus.PlayerWon or CombatStatus.EnemyWon,
            GameStatus.Shop => Game.CurrentShop!.ShopStatus == ShopStatus.Inactive,
            GameStatus.Adventure => Game.CurrentAdventure!.AdventureStatus == AdventureStatus.Inactive,
            GameStatus.Shrine => Game.CurrentShrine!.ShrineStatus == ShrineStatus.Inactive,
            GameStatus.Scrollmaster => Game.CurrentScrollmaster!.Status == ScrollmasterStatus.Inactive,
            _ => false,
        };
}
