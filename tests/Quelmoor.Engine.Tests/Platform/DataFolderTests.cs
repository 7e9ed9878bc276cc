/*
 * Checks what the engine keeps in the host's data folder: the preferences and the log file. A
 * restart is imitated by building a new `Preferences` or `LogFile` on the same path, and damage by
 * writing the file by hand before it is read. Failures must surface in the host's log while the
 * caller carries on.
 */
namespace Quelmoor.Engine.Tests;

public class DataFolderTests : StageTest
{
    string PathOf(string file) => Path.Combine(Host.DataFolder, file);

    [Fact]
    public void Preferences_outlive_the_process_and_a_garbled_file_gives_the_fallbacks()
    {
        Stage.Preferences.SetInt("Seen", -3);
        // A second instance knows just what is on disk, so `SetInt` must have written its change
        // without a separate save.
        Assert.Equal(-3, new Preferences(PathOf(Preferences.FileName)).GetInt("Seen"));

        File.WriteAllText(PathOf(Preferences.FileName), "{\"Seen\": [");
        Assert.Equal(7, new Preferences(PathOf(Preferences.FileName)).GetInt("Seen", fallback: 7));
        Assert.StartsWith("Failed to load the preferences", Assert.Single(Host.Errors));
    }

    [Fact]
    public void A_garbled_preferences_file_is_set_aside_before_the_next_change_is_written()
    {
        string path = PathOf(Preferences.FileName);
        // This is well-formed JSON, but its value is a number instead of a string, which is enough
        // to count as unreadable.
        File.WriteAllText(path, "{\"Name\": 12}");
        var preferences = new Preferences(path);

        preferences.SetString("Seen", "yes");

        Assert.Equal("{\"Name\": 12}", File.ReadAllText(path + ".unreadable"));
        Assert.Equal("yes", new Preferences(path).GetString("Seen"));
        Assert.Contains("Preferences.json.unreadable", Assert.Single(Host.Errors));
    }

    [Fact]
    public void The_log_file_keeps_this_start_and_the_one_before()
    {
        foreach (string line in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so three passes make three starts. Each start
            // moves the last log to Player-prev.log, and by the third the one with "first" is
            // gone.
            using var file = new LogFile(Host.DataFolder);
            Log.Warning(line);
        }

        Assert.EndsWith("Warning third", Assert.Single(File.ReadAllLines(PathOf("Player.log"))));
        Assert.EndsWith("Warning second", Assert.Single(File.ReadAllLines(PathOf("Player-prev.log"))));
    }

    [Fact]
    public void The_log_file_says_where_it_is_and_a_folder_it_cannot_write_in_leaves_it_out()
    {
        using (var file = new LogFile(Host.DataFolder))
            Assert.Equal(PathOf("Player.log"), file.FilePath);

        // Not a folder but a file, which no user can write into.
        File.WriteAllText(PathOf("taken"), "");
        using var nowhere = new LogFile(PathOf("taken"));
        Assert.Null(nowhere.FilePath);
        Assert.Contains(Host.Entries, entry => entry.Message.StartsWith("Failed to open the log file"));
    }
}
