/*
 * Decides whether one unlock condition holds for a finished run. The Game conditions look at the
 * run's own summary, the Stats ones at totals kept in the profile. GrantUnlockGroups asks this for
 * each condition of an entry and needs them all to hold.
 */
using static Quelmoor.Content.PlayerUnlockConditionType;

namespace Quelmoor.Game;

// The conditions of the unlock groups, asked at the end of a run.
public sealed partial class PlayerProgressManager
{
    /// <summary>How many times the map has been finished, in all runs.</summary>
    public int GetMapFinished(string guid) => m_Profile.Maps.Find(guid)?.Finished ?? 0;

    /// <summary>
    /// Adds up all maps of one world, counted from 0. A world that does not exist gives 0.
    /// </summary>
    public int GetMapFinishedByIndex(int world) =>
        m_Game.MapContainers.ElementAtOrDefault(world)?.Maps.Sum(map => GetMapFinished(map.Guid)) ?? 0;

    public bool UnlockConditionHelper(PlayerUnlockConditionScriptable condition, GameOverSave summary)
    {
        int started = summary.MapPath.Count;
        // Without a win the last map was only started: a path of three counts as two finished. An
        // empty path then gives -1, which Take treats as none.
        int finished = summary.GameStatus == GameStatus.PlayerWon ? started : started - 1;
        // A condition type that is not listed holds, so it does not block its entry.
        return condition.Condition switch
        {
            Game_Map_Finished => summary.MapPath.Take(finished).Select(MapAt).Contains(condition.Map),
            Game_Map_Finished_Level1 => finished >= 1,
            Game_Map_Finished_Level2 => finished >= 2,
            Game_Map_Finished_Level3 => finished >= 3,
            Game_Map_Finished_Level4 => finished >= 4,
            Game_Map_Started_Level4 => started >= 4,
            Game_Starter => summary.StarterGuid == condition.Starter?.Guid,
            Stats_Map_Finished => condition.Map is { } map && GetMapFinished(map.Guid) >= condition.Value,
            Stats_Map_Finished_Level1 => GetMapFinishedByIndex(0) >= condition.Value,
            Stats_Map_Finished_Level2 => GetMapFinishedByIndex(1) >= condition.Value,
            Stats_Map_Finished_Level3 => GetMapFinishedByIndex(2) >= condition.Value,
            Stats_Map_Finished_Level4 => GetMapFinishedByIndex(3) >= condition.Value,
            _ => true,
        };

        // Select passes the value first, which is the map's index, and then its position in the
        // path, which is the world.
        static MapScriptable? MapAt(int index, int world) => ApplicationManager.Instance.GetMapScriptable(world, index);
    }
}
