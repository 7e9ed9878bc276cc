/*
 * Checks the files in which a run's inputs are recorded: how they are written, pruned, replayed
 * and refused. The tests play a little through Pilot or prepare files by hand, restart the game,
 * and then read either the Records folder or the state of the restarted run. A restart that is
 * given a recording replays it, and falls back to a new, recorded run when it cannot be used.
 */
namespace Quelmoor.Game.Tests;

public sealed class RecordingTests : GameTest
{
    static GameManager Run => GameManager.Instance;

    /// <summary>
    /// Oldest first, and read from the disk on each use; it throws if the folder does not exist
    /// yet.
    /// </summary>
    string[] Recordings => [.. Directory.GetFiles(PathOf("Records")).OrderBy(File.GetLastWriteTimeUtc)];

    [Fact]
    public void The_recording_of_a_continued_run_starts_from_its_save()
    {
        Pilot.OpenMap();
        Pilot.JumpTo(node => node.Type == NodeType.Traversable);
        Pilot.WaitUntil(Run.IsMapNavigation);
        Restart();
        Pilot.Press(Pilot.WaitForTitle().TitlePage.ContinueButton);
        // Exists is asked first, because the title screen has no run to query.
        Pilot.WaitUntil(() => GameManager.Exists && Run.IsMapNavigation());
        Pilot.Cheat(InputData.CheatGoldInput(123));
        var played = (Run.GameData.PlayerGold, Run.GameData.Map.PlayerPosition);
        string recording = PathOf("continued.txt");
        File.WriteAllText(recording, Run.InputRecorder.GetRecordFile());

        // With the save deleted, the position has to come from the recording.
        Restart(() => File.Delete(PathOf(GameSave.FileName)), options: new("ANOTHER", recording));
        Pilot.WaitUntil(Run.IsMapNavigation);
        Host.Run(seconds: 1);

        Assert.Equal(played, (Run.GameData.PlayerGold, Run.GameData.Map.PlayerPosition));
    }

    [Fact]
    public void A_quit_straight_after_the_run_waits_for_its_recording()
    {
        Pilot.OpenMap();
        Pilot.Cheat(InputData.CheatGoldInput(123));
        var quit = Pilot.Pause().QuitButton;
        Host.IsRealTime = true;
        Pilot.Press(quit);
        Pilot.WaitUntil(() => !GameManager.Exists);
        Restart();

        var record = SaveHelpers.FromCompressedJson<InputRecord>(File.ReadAllText(Assert.Single(Recordings)));
        var input = Assert.Single(record.Inputs);
        Assert.Equal((CheatInputType.Gold, 123), (input.CheatType, input.Index));
    }

    [Fact]
    public void The_folder_keeps_the_latest_ten()
    {
        Directory.CreateDirectory(PathOf("Records"));
        // The write times are set by hand, a day apart, because age decides: the new run's own
        // file is the eleventh, so Record_1 goes and Record_2 becomes the oldest.
        for (int day = 1; day <= 10; day++)
        {
            File.WriteAllText(PathOf($"Records/Record_{day}.txt"), "");
            File.SetLastWriteTimeUtc(PathOf($"Records/Record_{day}.txt"), new(2020, 1, day));
        }

        Pilot.OpenMap();
        Restart();

        Assert.Equal((10, "Record_2.txt"), (Recordings.Length, Path.GetFileName(Recordings[0])));
    }

    [Theory]
    [InlineData("empty", "Failed to use replay asset: Invalid.")]
    [InlineData("garbled", "FormatException")]
    [InlineData("unknown kind", "input 1 is of a kind that this version does not know")]
    public void A_recording_that_cannot_be_used_is_reported_and_the_player_gets_a_new_run(string fault, string error)
    {
        string recording = PathOf("broken.txt");
        // The starter makes this record valid where the empty one is not, so the reading gets as
        // far as its second input, number 1 when counted from zero.
        var unknownKind = new InputRecord
        {
            GameStart = { StarterGuid = "starter.any" },
            Inputs = [InputData.CheatGoldInput(1), InputData.CheatGoldInput(1) with { CheatType = (CheatInputType)99 }],
        };
        File.WriteAllText(
            recording,
            fault switch
            {
                "empty" => SaveHelpers.ToCompressedJson(new InputRecord()),
                "unknown kind" => SaveHelpers.ToCompressedJson(unknownKind),
                _ => "?",
            }
        );

        Restart(options: new(Replay: recording));
        Pilot.WaitUntil(Run.IsActive);

        Assert.Contains(error, Assert.Single(TakeErrors()));
        Assert.Equal(GameInputRecorder.InputRecorderState.Record, Run.InputRecorder.CurrentState);
    }
}
