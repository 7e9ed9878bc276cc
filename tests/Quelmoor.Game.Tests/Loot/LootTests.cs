/*
 * Plays the loot screen as a user would and checks the views against the run's data. Each test
 * puts loot up by winning it, by visiting a place or by walking a laid map, then takes rows and
 * cards through the pilot and reads the result from the loot view, the top bar and the inventory.
 * Where the input device matters, the hand is set before the loot opens. The row and card lists
 * are looked up again at each use, so an index means the row or card that stands there at that
 * moment.
 */
using static Quelmoor.Pilot.GamePilot;

namespace Quelmoor.Game.Tests;

public sealed class LootTests : GameTest
{
    /// <summary>
    /// Looked up at each use, so it follows the data the manager holds after a test has started its
    /// run.
    /// </summary>
    static GameData Run => GameManager.Instance.GameData;
    LootView Loot => Pilot.Loot;
    IReadOnlyList<LootMainElementView> Rows => Loot.MainView.Elements;
    IReadOnlyList<LootChoiceElementView> Cards => Loot.ChoiceView.Elements;

    [Theory, MemberData(nameof(Hands))]
    public void Taking_everything_turns_skip_into_end_which_closes_the_screen(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.WinLoot([GoldDrop(12), Drop(LootType.Consumable, "Firecracker")]);
        int gold = Run.PlayerGold;

        Pilot.Take(Rows[0]);
        // The second take of the same row must give nothing: the purse is checked for 12 more, not
        // 24.
        Pilot.Take(Rows[0]);
        // The consumable is still there, so the button for leaving is still the one that skips.
        Assert.Equal((gold + 12, Loot.SkipButton), (Pilot.TopBar.GoldView.PlayerGold, Loot.LeaveButton));
        // Has to be checked before the next take, because that one does play this sound.
        Assert.False(Heard(SoundSFXType.MENU_LOOT_GENERIC));

        Pilot.Take(Rows[1]);
        Assert.Equal(Run.PlayerInventory.Consumables.Single().ID, Pilot.TopBar.CombatItemBar.Items[0].ItemID);
        Assert.True(Heard(SoundSFXType.MENU_LOOT_GENERIC));

        Pilot.Press(Loot.EndButton);
        Assert.Equal(LootViewState.End, Loot.State);
        // The state turns to End at the press, but the view goes out of sight later, so the layers
        // can only be checked after this wait.
        Pilot.WaitUntil(() => !Loot.IsVisible);
        Assert.False(Controller.HasLayer(LayerType.Loot_Main) || GameManager.Instance.IsPlayerManagementActive());
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_choice_can_be_left_and_opened_again_and_gives_just_the_card_that_is_taken(Device hand)
    {
        Pilot.Hand = hand;
        // The choice is row 1, and the last of its three cards, index 2, is the hidden one.
        Pilot.WinLoot([GoldDrop(1), ChoiceOf(LootType.Equipment, 3, lastIsHidden: true)]);

        Pilot.Take(Rows[1]);
        Pilot.Take(Loot.CancelChoiceButton);
        // Leaving the choice must not use up its row, or the second opening below would be
        // impossible.
        Assert.True(Rows[1].Interactable);

        Pilot.Take(Rows[1]);
        // The card shows only question marks, so the real item is read from the loot behind it and
        // kept for comparison with what lands in the inventory.
        var hidden = Cards[2].Loot!.Item!;
        Assert.Equal(
            ("???", "concepts/unknown-choice-icon"),
            (Cards[2].NameText.Text, Cards[2].Icon.Picture.Image.Sprite?.Name)
        );
        Pilot.PointAt(Cards[2]);
        // Gives the description time to come up; it must not betray the item that the card
        // conceals.
        Host.Run(seconds: 1);
        Assert.Contains(
            GameManager.Instance.DescriptionPanel.FindAll<Label>(),
            label => label is { IsLive: true, Text: "???" }
        );

        Pilot.Take(Cards[2]);
        Assert.Equal(hidden, Run.PlayerInventory.Equipments.Single().Definition);
        Assert.False(Rows[1].Interactable);
        // A pointer leaves nothing focused. Other devices get the focus back on the row the choice
        // came from, even though that row can no longer be used.
        Assert.Equal(hand == Device.Pointer ? null : Rows[1].Selectable, Pilot.Focused);
    }

    /// <summary>
    /// The focused index is (count - 1) / 2 in whole numbers: 0 for two cards, 1 for four, 2 for
    /// six. Four cards still share one row, while six break into two rows of three.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(4, 1, 4)]
    [InlineData(6, 2, 3)]
    public void Cards_fit_beside_the_squad_and_are_entered_in_the_middle(int count, int focused, int inTopRow)
    {
        Pilot.Hand = Device.Pad;
        Pilot.Take(Pilot.WinLoot([ChoiceOf(LootType.DieFace, count)]).MainView.Elements[0]);

        Assert.Equal(Cards[focused].Selectable, Pilot.Focused);
        // Y grows downwards, so a card belongs to the top row when its upper edge lies above the
        // middle of the first card.
        Assert.Equal(inTopRow, Cards.Count(card => card.CanvasRect.Top < Cards[0].CanvasRect.Center.Y));
        // The left bound keeps the cards clear of the squad, the others keep them inside the
        // screen.
        Assert.All(
            Cards,
            card => Assert.True(card.CanvasRect is { Left: > 720, Top: > 120, Right: < 1900, Bottom: < 1060 })
        );
        Pilot.PointAt(Cards[^1]);
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_boost_holds_the_loot_still_until_a_unit_is_picked(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.WinLoot([Drop(LootType.Instant, "Oatcake"), GoldDrop(1)]);
        var unit = Run.PlayerSquad.Units[1];
        // Noted before the boost, because the same unit object is compared with it afterwards.
        int maxHealth = unit.MaxHealth;

        Pilot.Take(Rows[0]);
        Assert.Equal(LootViewState.Paused_Visible, Loot.State);
        // While the boost waits for its unit, neither the other row nor the skip button may
        // respond, so the loot cannot be left halfway.
        Assert.False(Rows[1].Interactable || Loot.SkipButton.Interactable);

        // The unit is chosen by sending the input itself, not by pressing anything in the squad
        // panel.
        GameManager.Instance.InputManager.SetInput(InputData.UnitChoiceInput(unit.ID));
        Pilot.WaitUntil(() => Loot.CanInputLoot);
        Pilot.Take(Rows[1]);
        // The gold was the last row, so the button for leaving has become the one that ends.
        Assert.Equal((maxHealth + 3, Loot.EndButton), (unit.MaxHealth, Loot.LeaveButton));
    }

    [Theory]
    [InlineData("Chest", "loot/chest")]
    [InlineData("SewingBox", "loot/sewing-box")]
    public void A_find_on_the_map_is_pictured_as_what_it_is(string place, string picture)
    {
        Pilot.Visit(place);

        Assert.Equal((true, picture), (Loot.CanInputLoot, Loot.MainView.Hoard.Picture.Sprite?.Name));
    }

    /// <summary>
    /// The grave takes its picture from the stop before it: after a chest it looks like a chest,
    /// after a rest like spoils.
    /// </summary>
    [Theory]
    [InlineData("Chest", "loot/chest")]
    [InlineData("Rest", "loot/spoils")]
    public void A_heros_grave_is_pictured_as_the_find_before_it(string before, string picture)
    {
        // Stored before the map opens; the grave is expected to offer this very item in its first
        // row.
        PlayerProgressManager.Instance.SetRecycledEquipment(Item("Whetstone").Guid, EquipmentAlteration.None);
        // Built by hand: to the map it is a chest node, and only the chest type makes it a grave.
        var grave = new NodeContentDefinition
        {
            Type = NodeType.Chest,
            ChestNode = new() { ChestType = ChestType.HeroGrave },
        };
        Pilot.OpenMap(run =>
            Itinerary.Lay(
                run,
                MapGraphType.Graph,
                (Itinerary.Stop(0), Itinerary.Place("Start")),
                (Itinerary.Stop(1), Itinerary.Place(before)),
                (Itinerary.Stop(2), grave)
            )
        );
        Pilot.Cheat(InputData.MovePlayerMapInput(NodeAt(1)));
        // A chest puts up loot that has to be skipped, and the question about it answered, before
        // the token can go on. A stop without loot passes straight to the wait.
        if (Loot.CanInputLoot)
        {
            Pilot.Press(Loot.SkipButton);
            Pilot.Answer(yes: true);
        }
        Pilot.WaitForMap();

        Pilot.Cheat(InputData.MovePlayerMapInput(NodeAt(2)));
        Assert.Equal((true, picture), (Loot.CanInputLoot, Loot.MainView.Hoard.Picture.Sprite?.Name));
        Assert.Equal(Item("Whetstone").Guid, Rows[0].Loot!.Item!.Guid);

        // Turns a stop on the road into the node ID that the move input needs. The stop must be
        // one that was laid.
        InstanceID NodeAt(int stop) => Pilot.Map.MapData.Graph.GetNodeFromPosition(Itinerary.Stop(stop))!.ID;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipping_is_questioned_only_once_whatever_the_answer(bool yes)
    {
        Pilot.Hand = Device.Pad;
        Pilot.WinLoot([GoldDrop(1)]);

        Pilot.Act(ControllerManager.ValidateAction);
        Pilot.Answer(yes);
        // Yes leaves the loot, no returns to it.
        Assert.Equal(!yes, Loot.CanInputLoot);
        // After a no the loot is still open, and this second try must end it without another
        // question. After a yes there is nothing left to skip.
        if (!yes)
            Pilot.Act(ControllerManager.ValidateAction);

        Assert.Equal((LootViewState.End, false), (Loot.State, ConfirmationDialogView.Instance.IsActive()));
    }

    [Theory]
    [InlineData(LootType.Consumable, "Firecracker")]
    [InlineData(LootType.Equipment, "Whetstone")]
    public void What_there_is_no_room_for_is_refused_aloud_and_left_without_a_question(LootType type, string item)
    {
        // The inventory is filled while the run is prepared, so there is already no room when the
        // loot appears.
        Pilot.WinLoot([Drop(type, item)], Fill);

        Pilot.Take(Rows[0]);
        // A refused row stays usable, since the item was not taken.
        Assert.True(Rows[0].Interactable && Heard(SoundSFXType.MENU_FORBIDDEN_GENERIC));
        var said = Assert.Single(Pilot.All<SpeechBubbleView>(), bubble => bubble.IsActive());
        // A consumable is refused by the bubble in the top bar, equipment by one elsewhere.
        Assert.Equal(type == LootType.Consumable, Pilot.TopBar.HasActiveSpeechBubble);
        // It says so beside the squad panel, covering none of its rows and cards.
        var squad = Pilot.SquadPanel;
        Node[] rows = [squad.DiceSetView, squad.StashView, .. squad.CardsInUse];
        Assert.DoesNotContain(rows, row => row.CanvasRect.Overlaps(said.Text.CanvasRect));

        // No answer is given here, so the state below is reached only if the skip raises no
        // question.
        Pilot.Press(Loot.SkipButton);
        Assert.Equal(LootViewState.End, Loot.State);

        void Fill(GameData run)
        {
            // Ends when the inventory refuses one more of the item, so it needs each gift to take
            // up room.
            while (run.CanAddToInventory(Item(item).GetItemType(), Item(item).Guid))
                Give(run, item);
        }
    }
}
