/*
 * Reports how a run goes, from its start through maps and combats to a win, a loss or an early
 * exit. Most methods turn a live run into one event, while NotifyRunQuitStart works from a save
 * and finds the map by the last index of its path, so three entries give index 2. Winning and
 * losing raise one event for the run and then one per squad unit, so the squad must still be
 * intact when they are called. Quitting and restarting go through LeaveRun and differ in name
 * alone.
 */
namespace Quelmoor.Game;

// The course of a run: its start and end, its maps and its combats.
public sealed partial class AnalyticsManager
{
    public void NotifyRunStart(GameManager run) => Event("qm_runStart")?.RunStart(run).Raise();

    public void NotifyRunContinue(GameManager run) => Event("qm_runContinue")?.Run(run).RunTime(run).Raise();

    public void NotifyRunQuit(ApplicationManager application, GameManager run) =>
        LeaveRun("qm_runQuit", application, run);

    public void NotifyRunRestart(ApplicationManager application, GameManager run) =>
        LeaveRun("qm_runRestart", application, run);

    /// <summary>A new run is about to replace this saved one.</summary>
    public void NotifyRunQuitStart(GameSave save) =>
        Event("qm_runQuitStart")
            ?.RunStart(save.GameStart.StarterGuid, save.GameStart.Difficulty)
            .RunProgress(
                save.MapPath.Count,
                ApplicationManager.Instance.GetMapScriptable(save.MapPath.Count - 1, save.MapPath.LastOrDefault())
            )
            .With("qm_time", save.ElapsedTime)
            .Raise();

    /// <summary>Also reports each unit of the squad.</summary>
    public void NotifyRunWin(GameManager run, GameOverSave summary)
    {
        Event("qm_runWin")
            ?.RunOver(run, summary)
            .With("qm_score", summary.Score.TotalScore)
            .Standing(run)
            .LeaderChanges(run)
            .Raise();
        // A squad of three makes four events in all, the run's own first.
        foreach (var unit in run.GameData.PlayerSquad.Units)
        {
            // No combat is handed to a win, so both combat fields are set to null outright.
            Event("qm_runEndChimera")
                ?.RunOver(run, summary)
                .With("qm_win", true)
                .Chimera(unit.Definition, unit.IsShiny)
                .With("qm_combatType", null)
                .With("qm_combat", null)
                .Raise();
        }
    }

    /// <summary>Also reports each unit of the squad.</summary>
    public void NotifyRunLose(GameManager run, CombatData combat)
    {
        // The combat comes from the caller, so the report does not depend on the run still being
        // in its combat state.
        Event("qm_runLose")?.Run(run).Combat(combat).NodesLeft(run).LeaderChanges(run).RunTime(run).Raise();
        foreach (var unit in run.GameData.PlayerSquad.Units)
            Event("qm_runEndChimera")
                ?.Run(run)
                .With("qm_win", false)
                .Chimera(unit.Definition, unit.IsShiny)
                .Combat(combat)
                .Raise();
    }

    public void NotifyMapStart(GameManager run) => Event("qm_mapStart")?.Run(run).HealthPercent(run).Raise();

    public void NotifyMapWin(GameManager run) => Event("qm_mapWin")?.Run(run).Standing(run).NodesLeft(run).Raise();

    /// <summary>
    /// Reads the current combat from the run's data, which must be set before this call.
    /// </summary>
    public void NotifyCombatStart(GameManager run) =>
        Event("qm_combatStart")?.Run(run).Combat(run.GameData.CurrentCombat).Raise();

    /// <summary>
    /// TurnIndex counts from zero, so a fight that ends at index 4 is sent as 5 rounds.
    /// </summary>
    public void NotifyCombatEnd(GameManager run, CombatData combat, bool win) =>
        Event("qm_combatEnd")
            ?.Run(run)
            .Combat(combat)
            .With("qm_win", win)
            .With("qm_damageReceived", combat.PlayerDamageReceived)
            .With("qm_koReceived", combat.PlayerDeathReceived)
            .With("qm_roundCount", combat.TurnIndex + 1)
            .With("qm_consumablesUsedCount", combat.ItemUsedCount)
            .RunTime(run)
            .Raise();

    /// <summary>
    /// A run can be left from the map as well as from a fight; CombatOnScreen gives null outside
    /// the combat state.
    /// </summary>
    static void LeaveRun(string name, ApplicationManager application, GameManager run) =>
        Event(name)?.Run(run).SceneName(application).Combat(CombatOnScreen).RunTime(run).Raise();
}
