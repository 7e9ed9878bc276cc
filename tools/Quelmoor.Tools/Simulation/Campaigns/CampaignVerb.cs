/*
 * Runs a Campaign from the command line until nothing is missing or the limit of runs is met, then
 * returns the totals. The host and the pilot are set up before the profile and the content are
 * read from static members. Faults and unreached goals go to the log as errors.
 */
namespace Quelmoor.Tools;

sealed class CampaignVerb : Verb
{
    readonly Option<int> m_Runs = new("--runs")
    {
        Description = "Gives up after so many.",
        DefaultValueFactory = _ => 1000,
    };
    readonly Option<int> m_Seed = new("--seed") { Description = "The first run's seed.", DefaultValueFactory = _ => 1 };

    public CampaignVerb()
        : base("campaign", "Plays run after run from an empty profile, until it has every unlock and every ending.")
    {
        Add(m_Runs);
        Add(m_Seed);
    }

    protected override object Run(ParseResult arguments)
    {
        using var host = new HeadlessHost();
        // Constructed for its effect alone: the instance is dropped, and the content is read
        // through the static GamePilot.Content.
        _ = new GamePilot(host);
        var profile = PlayerProgressManager.Instance;
        var campaign = new Campaign(GamePilot.Content, profile, arguments.GetValue(m_Seed));

        int mostRuns = arguments.GetValue(m_Runs);
        var progress = new Progress("runs at most", mostRuns);
        // Any asks the profile afresh before each run and stops at the first gap. A limit of 0
        // plays nothing and goes straight to the report.
        while (campaign.Missing.Any() && campaign.Runs < mostRuns)
        {
            // A fault is logged and the loop goes on, but the run still uses up one of the allowed
            // number.
            if (campaign.PlayNext().FaultReport is { } report)
                Log.Error(report);
            progress.Advance();
        }
        foreach (string missing in campaign.Missing)
            Log.Error($"Not reached in {campaign.Runs} runs: {missing}");

        return new
        {
            campaign.Runs,
            campaign.Wins,
            Missing = campaign.Missing.Count(),
            campaign.Endings,
            Compendium = new
            {
                Units = profile.ComputeUnitProgress().Ratio,
                Equipment = profile.ComputeItemProgress().Ratio,
                Faces = profile.ComputeActionProgress().Ratio,
                Consumables = profile.ComputeActionItemProgress().Ratio,
                Lore = profile.ComputeLoreFragmentProgress().Ratio,
            },
            Achievements = profile.UnlockedAchievements.Order().Select(name => name.ToString()),
        };
    }
}
