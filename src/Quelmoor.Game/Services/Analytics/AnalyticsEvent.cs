/*
 * Builds an event as a chain of calls, each adding named parameters and returning the same
 * instance, until Raise writes the result to the log. The methods for runs, combats, units and
 * items all go through With, so events that share a group also share its keys. A key may be added
 * only once per event, which limits which groups can be combined.
 */
using System.Globalization;

namespace Quelmoor.Game;

/// <summary>A named moment of play with its parameters in order, and the groups of parameters that events share.</summary>
sealed class AnalyticsEvent(string name)
{
    readonly OrderedDictionary<string, object> m_Parameters = [];

    /// <summary>What is absent is reported as "None".</summary>
    public AnalyticsEvent With(string key, object? value)
    {
        // Add throws on a key that is already present. Standing, for one, already includes
        // CurrentGold, RunTime and HealthPercent, so none of these can be chained to it again.
        m_Parameters.Add(key, value ?? "None");
        return this;
    }

    /// <summary>An event goes nowhere but to the development log.</summary>
    public void Raise()
    {
        if (VrellBuild.Development)
            Log.Info(name + string.Concat(m_Parameters.Select(Line)));

        // The invariant culture keeps a decimal point on every machine: 62.5 never becomes 62,5.
        static string Line(KeyValuePair<string, object> parameter) =>
            string.Create(CultureInfo.InvariantCulture, $"\n{parameter.Key}, {parameter.Value}");
    }

    /// <summary>
    /// Ratios are reported as percentages. The action figure gives half its weight to each of two
    /// ratios: 1 and 0.5 make 50 + 25 = 75.
    /// </summary>
    public AnalyticsEvent ApplicationProgress(PlayerProgressManager profile) =>
        With("qm_unitProgress", profile.ComputeUnitProgress().Ratio * 100)
            .With("qm_itemProgress", profile.ComputeItemProgress().Ratio * 100)
            .With(
                "qm_actionProgress",
                profile.ComputeActionProgress().Ratio * 50 + profile.ComputeActionItemProgress().Ratio * 50
            )
            .With("qm_loreProgress", profile.ComputeLoreFragmentProgress().Ratio * 100);

    public AnalyticsEvent SceneName(ApplicationManager application) => With("qm_scene", application.CurrentSceneName);

    /// <summary>
    /// Without a run the event gains no starter or trial keys at all, rather than keys that say
    /// "None".
    /// </summary>
    public AnalyticsEvent RunStart(GameManager? run) =>
        run is null ? this : RunStart(run.StarterScriptable.Guid, run.Difficulty);

    public AnalyticsEvent RunStart(GameOverSave summary) => RunStart(summary.StarterGuid, summary.Difficulty);

    public AnalyticsEvent RunStart(string starterGuid, int difficulty)
    {
        var starter = ApplicationManager.Instance.GameScriptable.Starters.Find(starter => starter.Guid == starterGuid);
        // The trial is reported counting from one, so difficulty 0 becomes 1 and -1 becomes 0. An
        // unknown starter is reported as "None".
        return With("qm_starter", starter?.AnalyticsName).With("qm_trial", difficulty + 1);
    }

    public AnalyticsEvent RunProgress(int world, MapScriptable? map) =>
        With("qm_world", world).With("qm_map", map?.AnalyticsName);

    /// <summary>How the run began, and where it is now.</summary>
    public AnalyticsEvent Run(GameManager run) =>
        RunStart(run).RunProgress(run.GameData.CurrentMapContainerIndex + 1, run.MapScriptable);

    /// <summary>
    /// Takes the world from the length of the summary's map path, where Run uses the current map
    /// index plus one.
    /// </summary>
    public AnalyticsEvent RunOver(GameManager run, GameOverSave summary) =>
        RunStart(run).RunProgress(summary.MapPath.Count, run.MapScriptable);

    public AnalyticsEvent RunTime(GameManager run) => With("qm_time", run.ElapsedTime);

    public AnalyticsEvent CurrentGold(GameManager run) => With("qm_currentGold", run.GameData.PlayerGold);

    public AnalyticsEvent HealthPercent(GameManager run) =>
        With("qm_healthPercent", run.GameData.PlayerSquad.ComputeMeanHealthPercentage());

    /// <summary>The gold, time, health and equipment that a map or a run was won with.</summary>
    public AnalyticsEvent Standing(GameManager run)
    {
        var (squad, stash) = (run.GameData.PlayerSquad, run.GameData.PlayerInventory.Equipments);
        // Equipment counts both what the squad wears and what lies in the stash: three worn and
        // two stashed give 5.
        return CurrentGold(run)
            .With("qm_totalGold", run.GameData.AccumulatedGold)
            .RunTime(run)
            .With("qm_koCount", squad.ComputeDeadUnitCount())
            .HealthPercent(run)
            .With("qm_equipmentCount", squad.ComputeEquippedItemCount() + stash.Count);
    }

    public AnalyticsEvent NodesLeft(GameManager run) =>
        With("qm_nodesLeftCount", run.GameData.Map.Graph.ComputeUnusedNodeCount());

    public AnalyticsEvent LeaderChanges(GameManager run) =>
        With("qm_leaderChangeCount", run.GameData.LeaderChangeCount);

    /// <summary>
    /// Accepts null for an event outside combat, and then reports the combat's name as "None".
    /// </summary>
    public AnalyticsEvent Combat(CombatData? combat) =>
        With(
                "qm_combat",
                combat is null ? null : GameDatabase.Instance.GetCombatScriptable(combat.Definition).AssetName
            )
            .With("qm_combatType", AnalyticsNames.Of(combat));

    public AnalyticsEvent Chimera(BaseUnitDefinition? unit, bool shiny) =>
        With("qm_chimera", unit?.Name).With("qm_shiny", shiny);

    /// <summary>
    /// Its keys differ from those of Chimera, so one event can carry both the new unit and the one
    /// it replaced.
    /// </summary>
    public AnalyticsEvent Replaced(BaseUnitDefinition? unit, int healthPercent) =>
        With("qm_chimeraReplaced", unit?.Name).With("qm_chimeraReplacedHealthPercent", healthPercent);

    public AnalyticsEvent Item(string? type, EquipmentAlteration alteration, string? item) =>
        With("qm_itemType", type).With("qm_itemAlteration", AnalyticsNames.Of(alteration)).With("qm_item", item);
}
