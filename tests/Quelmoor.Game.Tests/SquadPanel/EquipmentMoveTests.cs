/*
 * Moves equipment by drag, click and menu, and checks who owns what afterwards. Open and
 * Belongings use one notation: the stash, then the three units, parted by bars, with a letter per
 * item and a capital for a cursed one. So "w|||pa" is one item in the stash and two on the last
 * unit. Tests compare the whole string, which catches items lost or doubled elsewhere, and then
 * look at sounds, focus, bubbles or achievements.
 */
using static Quelmoor.Content.SoundSFXType;

namespace Quelmoor.Game.Tests;

public sealed class EquipmentMoveTests : SquadPanelTest
{
    [Theory, MemberData(nameof(Hands))]
    public void An_item_is_equipped_traded_unequipped_and_thrown_away(Device hand)
    {
        Open("w|||pa", hand);

        Pilot.MoveEquipment(Slot(Stash), Slot(0));
        Assert.Equal("|w||pa", Belongings);
        // Dropping on an occupied slot trades: w takes the place of a, and a goes to the first
        // unit.
        Pilot.MoveEquipment(Slot(0), Slot(2, 1));
        Assert.Equal("|a||pw", Belongings);
        // The focus follows the item for pad and keyboard; the pointer has none.
        Assert.Equal(hand == Device.Pointer ? null : Slot(2, 1).Selectable, Pilot.Focused);

        // Taking p from the first slot closes the gap, so w moves up to it.
        Pilot.PressInMenu(Slot(2), SquadPanelText.Unequip);
        Assert.Equal("p|a||w", Belongings);
        Pilot.PressInMenu(Slot(Stash), SquadPanelText.Delete);
        Pilot.PressInMenu(Slot(0), SquadPanelText.Delete);
        Assert.Equal("|||w", Belongings);
    }

    /// <summary>
    /// A worn cursed item can't leave its unit, neither by a move nor by being traded out. "W|p||"
    /// is refused too, because the trade would put W on the unit. Moving it between the wearer's
    /// own slots is allowed, as "|Pa||" to "|aP||" shows, and in the stash it moves like any other.
    /// The last row moves the only item to an empty place, which changes nothing and makes no
    /// sound.
    /// </summary>
    [Theory]
    [InlineData("|P||", 0, 1, 0, "|P||", MENU_FORBIDDEN_GENERIC)]
    [InlineData("|P||", 0, Stash, 0, "|P||", MENU_FORBIDDEN_GENERIC)]
    [InlineData("w|P||", Stash, 0, 0, "w|P||", MENU_FORBIDDEN_GENERIC)]
    [InlineData("W|p||", 0, Stash, 0, "W|p||", MENU_FORBIDDEN_GENERIC)]
    [InlineData("W|||", Stash, 0, 0, "|W||", MENU_EQUIPMENT_CURSED)]
    [InlineData("|Pa||", 0, 0, 1, "|aP||", MENU_EQUIPMENT_CURSED)]
    [InlineData("Wp|||", Stash, Stash, 1, "pW|||", MENU_EQUIPMENT_MOVE)]
    [InlineData("w|||", Stash, Stash, 2, "w|||", null)]
    public void A_curse_binds_an_item_to_its_wearer(
        string before,
        int from,
        int to,
        int toIndex,
        string after,
        SoundSFXType? sound
    )
    {
        Open(before);

        Pilot.MoveEquipment(Slot(from), Slot(to, toIndex));

        Assert.Equal(after, Belongings);
        SoundSFXType[] outcomes = [MENU_FORBIDDEN_GENERIC, MENU_EQUIPMENT_CURSED, MENU_EQUIPMENT_MOVE];
        // The cast to a nullable lets "no sound" come out as null instead of the enum's default
        // value, and SingleOrDefault throws if two outcomes were heard.
        Assert.Equal(sound, outcomes.Where(Heard).Cast<SoundSFXType?>().SingleOrDefault());
        Assert.Equal(
            sound == MENU_EQUIPMENT_CURSED,
            PlayerProgressManager.Instance.HasUnlockedAchievement(AchievementName.ACH_STATS_CURSEDEQUIPPED)
        );
    }

    [Theory]
    [InlineData("w|||", Stash, false, true)]
    [InlineData("W|||", Stash, false, true)]
    [InlineData("|w||", 0, true, true)]
    [InlineData("|W||", 0, false, false)]
    public void The_menu_offers_only_what_can_be_done(string belongings, int owner, bool unequip, bool delete)
    {
        Open(belongings);

        // The second unit is empty in these rows, and an empty slot must open no menu.
        Press(Slot(1));
        Assert.False(GameManager.Instance.QuickAction.Active);
        Press(Slot(owner));

        Assert.Equal(
            [true, unequip, delete],
            GameManager.Instance.QuickAction.Buttons.Select(button => button.Interactable)
        );
    }

    [Fact]
    public void A_full_unit_and_a_full_stash_say_so_and_take_nothing()
    {
        Open("wwww|p||");

        // Dropped on the portrait because a drop on an occupied slot would trade instead of
        // needing room.
        Host.Drag(Slot(Stash), Cards[0].PortraitView);
        Assert.Equal([SquadPanelText.UnitFull.GetLocalizedString()], Bubbles());

        Pilot.PressInMenu(Slot(0), SquadPanelText.Unequip);

        Assert.Equal([SquadPanelText.StashFull.GetLocalizedString()], Bubbles());
        Assert.Equal("wwww|p||", Belongings);
    }

    [Fact]
    public void Two_clicks_move_an_item_without_pressing_what_lies_under_the_second()
    {
        Open("w|||");

        Pilot.PressInMenu(Slot(Stash), SquadPanelText.EquipTo);
        Host.Hover(Cards[1].LeaderButton);
        Assert.True(Cards[1].TargetView.HasHighlight);
        // The second click lands on a button that would make this unit the leader; while an item
        // is carried it must only choose the target.
        Host.Click(Cards[1].LeaderButton);
        Host.Step(2);

        Assert.Equal("||w|", Belongings);
        Assert.True(Units[0].IsLeader);
        Assert.False(Cards[1].TargetView.HasHighlight);
    }

    [Theory]
    [InlineData("cancel", Device.Pad)]
    [InlineData("cancel", Device.Keyboard)]
    [InlineData("click outside", Device.Pointer)]
    [InlineData("hide", Device.Pointer)]
    public void A_move_that_is_called_off_changes_nothing(string how, Device hand)
    {
        Open("w|||", hand);
        Pilot.PressInMenu(Slot(Stash), SquadPanelText.EquipTo);
        Pilot.PointAt(Slot(0).TargetView);
        // The carried item snaps to the slot pointed at, which shows that the move was under way
        // before it is called off.
        Assert.Equal(Slot(0).CanvasRect.Center, Panel.CarriedItem.CanvasPosition);

        if (how == "cancel")
            Pilot.Act(ControllerManager.CancelAction);
        else if (how == "hide")
            Panel.Show(false);
        else
            Host.Click(new Vector2(1300, 600));
        Host.Step(2);

        Assert.Equal("w|||", Belongings);
        Assert.False(Panel.CarriedItem.Active || Controller.HasLayer(LayerType.PlayerManagement_EquipmentAction));
        // The click outside would close the panel if nothing were carried; here it only ends the
        // move.
        Assert.Equal(how != "hide", Panel.IsActive());
        Assert.Equal(hand == Device.Pointer ? null : Slot(Stash).Selectable, Pilot.Focused);
    }

    [Fact]
    public void A_new_item_flashes_and_a_moved_one_does_not()
    {
        Open("w|||");

        GamePilot.GiveEquipment("Item_PotLid", Units[1]);
        Pilot.MoveEquipment(Slot(Stash), Slot(0));

        Assert.Equal((false, true), (Slot(0).ShowsNewItem, Slot(1).ShowsNewItem));
    }

    [Fact]
    public void Filling_five_slots_of_one_unit_is_an_achievement()
    {
        // The extra slot is added before the panel opens, giving the unit a fifth. Four worn items
        // must not be enough yet.
        Open("w|pppp|p|p", prepare: () => Units[0].AlterEquipmentSlotCount(1));
        Assert.False(IsEarned());

        Pilot.MoveEquipment(Slot(Stash), Slot(0, 4));

        Assert.True(IsEarned());

        static bool IsEarned() =>
            PlayerProgressManager.Instance.HasUnlockedAchievement(AchievementName.ACH_STATS_UNITFULLYEQUIPPED);
    }
}
