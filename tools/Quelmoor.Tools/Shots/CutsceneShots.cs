/*
 * Pictures cutscenes at chosen moments, the offer to skip one, and the door with different seals.
 * Each picture starts from a game of its own and runs up to its moment, so no shot depends on
 * another.
 */
namespace Quelmoor.Tools;

sealed class CutsceneShots : IShotSet
{
    /// <summary>
    /// All with the Warrior flag cleared.
    /// </summary>
    const DoorCompletion LastThree = DoorCompletion.All & ~DoorCompletion.Warrior;

    public IEnumerable<Shot> Shots =>
        [
            .. Moments("intro", CutsceneType.Intro, 2.4, 10, 14, 22, 26, 32.5, 37, 43, 49),
            .. Moments("ending", CutsceneType.Neutral, 6.4, 16, 22, 27, 33, 37.5, 43.5, 50),
            .. Moments("true-ending", CutsceneType.True, 7, 20),
            Shot.OfGame("cutscene-skip", Device.Pad, OfferSkip),
            AtTheDoor("door-first-seal", DoorCompletion.None, seconds: 3.4),
            AtTheDoor("door-opening", LastThree, seconds: 7.2),
        ];

    /// <summary>
    /// Moments are seconds from the opening of the cutscene, not from the moment before. Names
    /// count from 1 by position, so a moment put in the middle renames those after it.
    /// </summary>
    static IEnumerable<Shot> Moments(string name, CutsceneType cutscene, params double[] moments) =>
        moments.Select(
            (seconds, i) =>
                Shot.OfGame(
                    $"cutscene-{name}-{i + 1}",
                    pilot =>
                    {
                        pilot.OpenCutscene(cutscene);
                        pilot.Host.Run(seconds);
                    }
                )
        );

    static void OfferSkip(GamePilot pilot)
    {
        pilot.OpenCutscene(CutsceneType.Intro);
        pilot.Host.Run(seconds: 7);
        pilot.Act(ControllerManager.SubmitAction);
    }

    static Shot AtTheDoor(string name, DoorCompletion seals, double seconds) =>
        Shot.OfGame(
            name,
            pilot =>
            {
                pilot.PassTheDoorWorld(seals);
                // The seconds count from the arrival of the door scene, however long the way there
                // takes.
                pilot.WaitForScene(SceneNames.Door);
                pilot.Host.Run(seconds);
            }
        );
}
