/*
 * Checks that a run left on a screen comes back as it was at its last save step. Reach brings the
 * game to the screen, Describe takes down the run and its visible text, and DoSomethingUnsaved
 * then changes things that the return must undo. The run is left twice, first by quitting through
 * the pause menu and then by a restart with another seed, so the state has to come out of the
 * save.
 */
namespace Quelmoor.Game.Tests;

public sealed class ContinueTests : GameTest
{
    static GameManager Run => GameManager.Instance;

    [Theory]
    [InlineData("Map")]
    [InlineData("Combat")]
    [InlineData("Combat Loot")]
    [InlineData("Chest")]
    [InlineData("Shop")]
    [InlineData("DieSmith")]
    [InlineData("Shrine")]
    [InlineData("Scrollmaster")]
    [InlineData("Adventure")]
    public void A_run_left_on_any_screen_goes_on_from_its_last_save_step(string screen)
    {
        Reach(screen);
        string[] saved = Describe();

        DoSomethingUnsaved(screen);
        Pilot.Press(Pilot.Pause().QuitButton);
        Continue();
        Assert.Equal(saved, Describe());

        DoSomethingUnsaved(screen);
        Restart(options: new("ANOTHER"));
        Continue();
        Assert.Equal(saved, Describe());
    }

    /// <summary>
    /// Combat Loot shares the combat node, because its loot is won there; the last case matches the
    /// content's label, such as Chest.
    /// </summary>
    static Predicate<NodeData> PlaceOf(string screen) =>
        screen switch
        {
            "Map" => node => node.Type == NodeType.Traversable,
            "Combat" or "Combat Loot" => node => node.Type == NodeType.Combat,
            "Adventure" or "Scrollmaster" => node => $"{node.Type}" == screen,
            _ => node => node.Definition.Content.Label == screen,
        };

    void Reach(string screen)
    {
        var place = PlaceOf(screen);
        PlayerProgressManager.Instance.UnlockAll();
        // The first map is tried before a seed is set here, then seeds 1 to 19, so the search
        // gives up after twenty runs.
        for (int seed = 1; !OpenMapWith(place); seed++)
        {
            Assert.True(seed < 20, $"No map has a {screen}.");
            Restart(options: new($"{seed}"));
        }
        Pilot.JumpTo(place);
        if (screen == "Combat Loot")
            Pilot.Bot().Play(cheats: true, until: () => Run.LootView.CanInputLoot);
    }

    bool OpenMapWith(Predicate<NodeData> place)
    {
        var maps = GamePilot.Content.MapContainers.SelectMany(world => world.Maps);
        var opened = Pilot.OpenMap(run =>
        {
            // TakeWhile is lazy and looks at the run again before each skip, so the skipping stops
            // on the first map that has the place, or on the last map if none has.
            foreach (var map in maps.TakeWhile(_ => !run.Map.Graph.Nodes.Exists(place)))
                Itinerary.SkipTo(run, map.ShortName);
        });
        return opened.MapData.Graph.Nodes.Exists(place);
    }

    // The scrollmaster and the shrine are left with a choice of unit open.
    void DoSomethingUnsaved(string screen)
    {
        // The gold is itself an unsaved change, the only one for Map and Adventure, and it also
        // goes towards the purchase.
        Pilot.Cheat(InputData.CheatGoldInput(500));
        InputData? input = screen switch
        {
            "Combat" => InputData.ResolveDieInput(Pilot.AllDice.First(die => !die.Optional).ID),
            "Combat Loot" or "Chest" => InputData.CollectLootInput(0),
            "Shop" or "DieSmith" => InputData.BuyInput(0),
            "Shrine" => InputData.CollectShrineInput(0),
            "Scrollmaster" => InputData.CollectScrollmasterInput(),
            _ => null,
        };
        if (input is { } own)
            Pilot.Cheat(own);
    }

    void Continue()
    {
        Pilot.Press(Pilot.WaitForTitle().TitlePage.ContinueButton);
        Pilot.WaitForScene(SceneNames.Game);
    }

    /// <summary>The run, and every word and number on its screen.</summary>
    string[] Describe()
    {
        Pilot.WaitUntil(Run.InputManager.CanProcessInteraction);
        // A pointer resting on something could bring up text that differs between two
        // descriptions.
        Host.MovePointer(Vector2.Zero);
        Host.Run(seconds: 8);
        var game = Run.GameData;
        // A label counts as seen when it and its ancestors, up to the root or the fight, are
        // visible and not fully transparent.
        return
        [
            $"{ApplicationManager.Instance.CurrentSceneName} at {game.Map.PlayerPosition} of {Run.MapScriptable}",
            .. game.PlayerSquad.Units.Select(unit => $"{unit.Guid} {unit.Health}/{unit.MaxHealth}"),
            .. Pilot.All<DieView>().Select(die => $"{die.CurrentFaceScriptable} {die.Used}"),
            .. Pilot.All<Label>().Where(IsSeen).Select(label => label.Text).Where(text => text != ""),
        ];

        // The loot screen covers the field of its fight.
        static bool IsSeen(Node? node) =>
            node switch
            {
                null => true,
                CombatManager => !Run.LootView.IsActive,
                _ => node is { Visible: true, Alpha: > 0 } && IsSeen(node.Parent),
            };
    }
}
