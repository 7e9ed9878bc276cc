/*
 * Walks the token over laid roads and checks what each arrival starts, what the map refuses
 * meanwhile, and where the focus and layers end up. A road is laid from place names, with stop 0
 * as the start and the first name at stop 1. The tests act through the pilot, then read the map
 * manager, the game manager and the sound log. The last two load the game scene themselves, to see
 * how a new run and a continued one begin.
 */
using static Quelmoor.Game.ControllerManager;
using static Quelmoor.Pilot.Itinerary;

namespace Quelmoor.Game.Tests;

public sealed class MapWalkTests : GameTest
{
    MapManager Map => Pilot.Map;

    static GameManager Run => GameManager.Instance;

    MapNodeView NodeAt(int stop) => Map.GraphView.GetNodeFromPosition(Stop(stop))!;

    void OpenRoad(params string[] places) => Pilot.OpenMap(run => LayRoad(run, places));

    /// <summary>
    /// The spaces around the cue keep one whose name merely begins with it from being counted.
    /// </summary>
    static int Count(SoundSFXType cue) => SoundManager.Instance.Logs.Count(line => line.Contains($" {cue} "));

    [Theory, MemberData(nameof(Hands))]
    public void The_token_walks_every_cell_to_a_campfire_and_then_on_into_a_fight(Device hand)
    {
        Pilot.Hand = hand;
        OpenRoad("Traversable", "Traversable", "Rest", "Combat");
        var leader = Run.GameData.PlayerSquad.Units[0];
        // Down to 1 health, so that any healing at the campfire shows.
        leader.AlterHealth(1 - leader.Health);

        Pilot.WalkTo(Stop(3));
        // One move sound for each of the three cells, but one for entering, because cells that are
        // only walked across are not entered.
        Assert.Equal((3, 1), (Count(SoundSFXType.MAP_PLAYER_MOVE), Count(SoundSFXType.MAP_NODE_ENTER)));
        Assert.Equal(NodeAt(3).Position, Map.PlayerView.Position);
        Assert.True(leader.Health > 1);
        Assert.Equal(hand == Device.Pointer ? null : NodeAt(3).Selectable, Pilot.Focused);

        Pilot.WalkTo(Stop(4));
        Assert.True(Run.IsCombatActive());
        Assert.False(Controller.HasLayer(LayerType.Map) || Run.PlayerManagementButton.IsActive());
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_chest_opens_its_loot_over_the_map_and_the_map_goes_on_after_it(Device hand)
    {
        Pilot.Hand = hand;
        OpenRoad("Chest", "Rest");
        Pilot.WalkTo(Stop(1));
        Assert.Equal(
            (MapManagerState.Loot, "Map Loot"),
            (Map.CurrentState, ApplicationManager.Instance.CurrentSceneName)
        );
        Assert.False(Run.PlayerManagementButton.IsActive());
        // The rest is next on the road, so only the open loot can be the reason for the refusal.
        Assert.False(Map.CanProcess(InputData.MovePlayerMapInput(NodeAt(2).ID)));

        // Ends the loot by its input, without going through its buttons.
        Pilot.Cheat(InputData.EndLootInput());
        Assert.False(Run.LootView.IsVisible || Run.IsPlayerManagementActive());
        Assert.Equal("Map", ApplicationManager.Instance.CurrentSceneName);
        Pilot.WalkTo(Stop(2));
        Assert.True(NodeAt(2).Used);
    }

    [Fact]
    public void A_node_in_the_fog_cannot_be_walked_to()
    {
        OpenRoad("Combat", "Rest");
        Pilot.WalkTo(Stop(2));
        Assert.Equal(Stop(0), Map.MapData.PlayerPosition);
        // Not even the hover sound is heard: a hidden node does not react to being pointed at.
        Assert.False(Heard(SoundSFXType.MAP_NODE_HOVER) || Heard(SoundSFXType.MAP_PLAYER_MOVE));
    }

    [Fact]
    public void While_the_token_walks_the_map_offers_only_the_pause()
    {
        Pilot.Hand = Device.Pad;
        OpenRoad("Traversable", "Traversable", "Traversable", "Rest");
        Pilot.Press(NodeAt(4));
        // The press only sets the token going; the checks below need it still on its way.
        Pilot.WaitUntil(() => Map.PlayerView.Animating);

        Assert.Null(Pilot.Focused);
        Assert.False(Run.InputManager.SetInput(InputData.MovePlayerMapInput(NodeAt(1).ID)));
        // Called directly, past the button, to show that the handler itself refuses during a walk.
        Map.OnPlayerManagementButtonPressed();
        Assert.False(Run.IsPlayerManagementActive());
        Pilot.Act(PauseAction);
        Assert.True(Run.PauseMenu.Active);
    }

    [Fact]
    public void The_token_turns_for_a_step_sideways_but_not_for_one_straight_up()
    {
        // The start has a rest to its left, and that one has another straight above it.
        Pilot.OpenMap(run =>
            Lay(
                run,
                MapGraphType.Graph,
                (new(1, 0), Place("Start")),
                (new(0, 0), Place("Rest")),
                (new(0, 1), Place("Rest"))
            )
        );
        Pilot.WalkTo(new(0, 0));
        // X stays 0 on this step, so the token keeps facing left from the step before.
        Pilot.WalkTo(new(0, 1));
        Assert.True(Map.PlayerView.FacesLeft);
        // X grows from 0 to 1 on the way back, which turns the token to the right again.
        Pilot.WalkTo(new(1, 0));
        Assert.False(Map.PlayerView.FacesLeft);
    }

    [Fact]
    public void A_cheat_moves_the_token_where_no_path_leads()
    {
        OpenRoad("Combat", "Combat", "Rest");
        Pilot.JumpTo(node => node.Type == NodeType.Rest);
        Assert.Equal(NodeAt(3).Position, Map.PlayerView.Position);
        // The two fights passed over must not have begun.
        Assert.True(Run.IsMapNavigation());
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_squad_panel_opens_over_the_map_and_gives_the_focus_back(Device hand)
    {
        Pilot.Hand = hand;
        OpenRoad("Rest");
        if (hand == Device.Pointer)
        {
            Pilot.Press(Run.PlayerManagementButton);
            Assert.True(Run.IsPlayerManagementActive());
            // A click on a node outside the panel only closes the panel; the position checked at
            // the end shows that it did not also send the token there.
            Host.Hover(NodeAt(1));
            Host.Tap(PointerButton.Left);
        }
        else
        {
            Pilot.PointAt(NodeAt(1));
            Pilot.Act(LeftShoulder2Action);
            Assert.True(Run.LeftPanelGroup.HasSelection(Pilot.Focused?.Node));
            // With the panel open, moving down from the top bar must not lead to the map beneath.
            Assert.Null(Run.TopHUD.PauseButton.Selectable.NavigationDown);
            Pilot.Act(CancelAction);
            // The focus returns to the token's node, not to node 1, which was pointed at before
            // the panel opened.
            Assert.Equal(NodeAt(0).Selectable, Pilot.Focused);
        }

        // Closing must stop at the panel: the same press may not open the pause menu as well.
        Assert.False(Run.IsPlayerManagementActive() || Run.PauseMenu.Active);
        Assert.Equal(LayerType.Map, Controller.CurrentLayerType);
        Assert.Equal(Stop(0), Map.MapData.PlayerPosition);
    }

    [Fact]
    public void From_the_top_bar_both_cancel_and_down_lead_back_to_the_token()
    {
        Pilot.Hand = Device.Pad;
        OpenRoad("Rest");
        // Each way back starts from the top bar again, so the second does not depend on where the
        // first ended.
        foreach (var back in new Action[] { () => Pilot.Act(CancelAction), () => Pilot.Move(Direction.Down) })
        {
            Pilot.Act(LeftShoulder1Action);
            Assert.True(Run.TopHUD.LeftSelectableGroup.HasSelection(Pilot.Focused?.Node));
            back();
            Assert.Equal(NodeAt(0).Selectable, Pilot.Focused);
        }
    }

    [Fact]
    public void Only_the_first_map_of_a_new_run_opens_the_squad_panel_on_its_stash()
    {
        PlayerProgressManager.Instance.CompleteTutorialCombat();
        Host.Stage.Scenes.Load(SceneNames.Game);
        Pilot.WaitForMap();
        // The run must hold equipment, or the panel would have nothing in its stash to open on.
        Assert.NotEmpty(Run.GameData.PlayerInventory.Equipments);
        Assert.Equal(SquadPanelOpen(true), (Run.IsPlayerManagementActive(), Controller.CurrentLayerType));

        Pilot.FinishMap();
        Pilot.WaitForMap();
        Assert.Equal(SquadPanelOpen(false), (Run.IsPlayerManagementActive(), Controller.CurrentLayerType));

        // Pairs the panel's state with the layer that has to be on top, so that both are compared
        // at once.
        static (bool, LayerType) SquadPanelOpen(bool open) =>
            (open, open ? LayerType.Map_PlayerManagement : LayerType.Map);
    }

    [Fact]
    public void A_run_that_was_left_at_a_chest_is_continued_there_with_its_loot_up()
    {
        Pilot.OpenMap();
        Pilot.JumpTo(node => node.Type == NodeType.Chest);
        // Kept from before the restart, to compare with where the token stands afterwards.
        var cell = Map.MapData.PlayerPosition;

        Restart();
        // The save comes from the file, so the chest must have been stored as the position without
        // any explicit saving here.
        ApplicationManager.Instance.SetSave(SaveHelpers.LoadJsonBase64<GameSave>(GameSave.FileName));
        Host.Stage.Scenes.Load(SceneNames.Game);
        Pilot.WaitForMap();
        Assert.Equal((cell, true), (Map.PlayerView.CurrentPosition, Run.LootView.CanInputLoot));
    }
}
