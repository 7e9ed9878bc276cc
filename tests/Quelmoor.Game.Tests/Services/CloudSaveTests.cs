/*
 * Checks how the player's progress is copied to a cloud, here a plain folder, and restored from
 * it. Connect restarts the game with a settings file that names the folder; after that, leaving
 * through the pause menu saves the profile to both places. The action given to Restart runs
 * between the old game's end and the new one's start, which is when files can be swapped or
 * inspected.
 */
namespace Quelmoor.Game.Tests;

public sealed class CloudSaveTests : ProfileTest
{
    string LocalCopy => PathOf(PlayerProgressSave.FileName);
    /// <summary>
    /// Must match the relative name that Connect writes into the settings.
    /// </summary>
    string CloudFolder => PathOf("synced");
    string CloudCopy => Path.Combine(CloudFolder, PlayerProgressSave.FileName);

    /// <summary>
    /// The setting is missing, blank, or points at the save folder itself, where cloud and local
    /// copy would be the same file.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "CloudFolder": " " }""")]
    [InlineData("""{ "CloudFolder": "." }""")]
    public void Without_a_folder_of_its_own_the_cloud_is_not_enabled(string settings)
    {
        RestartWith(settings);
        CloudSaveManager.Instance.RestoreProgress();

        AssertTold("CLOUD_NOT_ENABLED");
    }

    [Fact]
    public void A_mistake_in_the_settings_is_reported_without_quoting_them()
    {
        // The value lacks its quotes, so the settings are not valid JSON.
        RestartWith("""{ "Token": topsecret }""");

        Assert.Single(TakeErrors());
        Assert.DoesNotContain(Host.Entries, entry => entry.ToString().Contains("secret"));
    }

    [Fact]
    public void A_lost_profile_is_restored_from_the_cloud_and_written_at_once()
    {
        PlayAndLoseTheProfile();
        CloudSaveManager.Instance.RestoreProgress();
        AssertTold("CLOUD_SUCCESS");
        // Nothing else saves between the restoring and this restart, so the unit can only be found
        // if restoring wrote the file itself.
        Restart();

        Assert.True(Profile.HasUnlockedUnit("unit.hard-won"));
    }

    [Fact]
    public void A_fresh_profile_does_not_destroy_the_longer_one_in_the_cloud()
    {
        PlayAndLoseTheProfile();
        // The first save of the fresh profile moves the longer one aside under a \"kept\" name.
        // The second must not add another such file.
        Profile.NotifyPauseMenuQuit();
        Host.Step();
        Profile.NotifyPauseMenuQuit();

        Assert.Empty(Read(CloudCopy).UnitProgress);
        Assert.Single(Read(Assert.Single(Directory.GetFiles(CloudFolder, "*.kept-*"))).UnitProgress);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a profile")]
    public void A_missing_or_broken_cloud_copy_leaves_the_profile_alone(string? copy)
    {
        Connect();
        if (copy is not null)
            SafeFile.WriteAllText(CloudCopy, copy);
        Profile.UnlockUnit("unit.local");
        CloudSaveManager.Instance.RestoreProgress();

        AssertTold("CLOUD_ERROR");
        Assert.True(Profile.HasUnlockedUnit("unit.local"));
    }

    [Fact]
    public void A_cloud_that_cannot_be_written_costs_no_local_save_and_is_tried_again()
    {
        Connect();
        // A file under the folder's name makes each write to the cloud fail, while the local save
        // must still succeed.
        File.WriteAllText(CloudFolder, "a file in the folder's way");
        Profile.NotifyAllyFaint();
        Profile.NotifyPauseMenuQuit();
        Assert.Contains(Logged, line => line.StartsWith("error saving "));
        Assert.Single(Read(LocalCopy).UnlockedAchievements);

        File.Delete(CloudFolder);
        Profile.NotifyAllyFaint();
        Profile.NotifyBrokenItem();
        Restart();
        Profile.NotifyAllyFaint();
        // The faint is notified three times, first while the folder was blocked and last after a
        // restart, yet its achievement is listed once.
        Assert.Equal(
            ["ACH_STATS_ALLYFAINT", "ACH_STATS_BROKENITEM"],
            File.ReadAllLines(Path.Combine(CloudFolder, FolderCloudProvider.AchievementsFileName))
        );
    }

    [Fact]
    public void Saves_still_on_their_way_at_quitting_arrive_in_order()
    {
        Connect();
        Host.IsRealTime = true;
        // No frame is run between the saves, so they may still be pending when the game quits. If
        // an older one arrived last, the cloud would show fewer than 5 games.
        for (int run = 0; run < 5; run++)
        {
            Profile.NotifyRunStart();
            Profile.NotifyPauseMenuQuit();
        }
        Restart(() => Assert.Equal(5, Read(CloudCopy).GamesPlayed));
    }

    void PlayAndLoseTheProfile()
    {
        Connect();
        // An hour of play makes this profile the longer one when it is compared with a fresh one.
        Profile.Save.PlayTime = 3600;
        Profile.UnlockUnit("unit.hard-won");
        Profile.NotifyPauseMenuQuit();
        Restart(() => File.Delete(LocalCopy));
    }

    void Connect() => RestartWith("""{ "CloudFolder": "synced" }""");

    void RestartWith(string settings) => Restart(() => File.WriteAllText(PathOf(ServiceSettings.FileName), settings));
}
