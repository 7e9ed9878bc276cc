/*
 * Tests the scene with the door and its seals, and how the run goes on behind it.
 * Pilot.PassTheDoorWorld takes the seals held beforehand and plays up to that point; the first
 * test then follows the seals on screen, the second the scenes that load and the map beyond.
 */
using static Quelmoor.Rules.DoorCompletion;

namespace Quelmoor.Game.Tests;

public class DoorTests : GameTest
{
    /// <summary>
    /// The run earns Warrior in the cases below. Starting from Warrior and Pain it adds nothing, so
    /// no seal is animated.
    /// </summary>
    [Theory]
    [InlineData(None, Warrior, Warrior)]
    [InlineData(Warrior | Pain, Warrior | Pain, None)]
    [InlineData(Storm | Wrath | Pain, All, Warrior)]
    public void The_door_lights_the_seal_that_the_run_earned_and_opens_with_all_four(
        DoorCompletion before,
        DoorCompletion after,
        DoorCompletion animated
    )
    {
        Pilot.PassTheDoorWorld(before);
        var door = Pilot.Find<DoorManager>(door => door.IsActive);
        // The new seal is already saved when the door appears, while the door still shows the old
        // ones, so that the new one can light up.
        Assert.Equal((before, after), (Seals(seal => seal.IsLit), PlayerProgressManager.Instance.GetDoorCompletion()));

        Host.Run(2.5);
        Assert.Equal(animated, Seals(seal => seal.IsPlaying));

        Pilot.WaitUntil(() => !door.IsActive);
        Assert.Equal(after, Seals(seal => seal.IsLit));
        Assert.Equal(after == All, Heard(SoundSFXType.DOOR_UNLOCK_OPEN));

        // Joins the seals that pass the test into one flags value, None if there are none, so it
        // can be compared with the data directly.
        DoorCompletion Seals(Func<DoorStarterView, bool> which) =>
            door.Door.Starters.Where(which).Aggregate(None, (seals, seal) => seals | seal.Completion);
    }

    [Theory]
    [InlineData(Storm | Wrath | Pain, 1)]
    [InlineData(All, 0)]
    public void The_run_goes_on_behind_the_door_which_is_not_shown_again_once_open(DoorCompletion before, int showings)
    {
        List<string> loads = [];
        // Listens before the run reaches the door, or its loading would be missed.
        Host.Stage.Scenes.Loaded += loads.Add;

        Pilot.PassTheDoorWorld(before);
        Pilot.WaitUntil(() => GameManager.Instance.GameData.IsNeutralEndingMap());
        Pilot.WaitForMap();
        Assert.True(GameManager.Instance.TopHUD.IsActive());
        // Jumping to a fight shows that the map behind the door can be played, not just seen.
        Pilot.JumpTo(node => node.Type == NodeType.Combat);

        Assert.Equal(showings, loads.Count(scene => scene == SceneNames.Door));
        Assert.False(Host.Stage.Scenes.IsLoaded(SceneNames.Door));
    }
}
