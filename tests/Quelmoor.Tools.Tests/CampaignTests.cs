/*
 * Plays two runs of one campaign on a headless host and checks that what the first leaves in the
 * shared player profile changes what the second starts with.
 */
using Quelmoor.Engine;
using Quelmoor.Game;
using Quelmoor.Pilot;

namespace Quelmoor.Tools.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void What_one_run_earns_is_in_the_profile_and_opens_the_next()
    {
        using var host = new HeadlessHost();
        // Built for the effect of its constructor alone.
        _ = new GamePilot(host);
        var profile = PlayerProgressManager.Instance;
        var campaign = new Campaign(GamePilot.Content, profile, firstSeed: 1);
        int missingAtFirst = campaign.Missing.Count();

        var first = campaign.PlayNext();
        var second = campaign.PlayNext();

        Assert.Null(first.FaultReport ?? second.FaultReport);
        Assert.True(first.Game.GenerateTutorialCombat);
        Assert.False(second.Game.GenerateTutorialCombat);
        Assert.NotEmpty(second.Game.UnlockedShiny);
        // Compares against totals over map indices 0 to 3, so maps already finished in the profile
        // before the first run would break the equality.
        Assert.Equal(
            first.WorldsBeaten + second.WorldsBeaten,
            Enumerable.Range(0, 4).Sum(profile.GetMapFinishedByIndex)
        );
        Assert.True(campaign.Missing.Count() < missingAtFirst);
        Assert.Empty(host.Errors);
    }
}
