/*
 * Passes the events of a simulated run on to the player's profile, which keeps the unlocks and
 * achievements. The three watcher methods are called while the run is played, and EndRun once it
 * is over. They share m_Seconds, which grows with each input and serves as the playing time at the
 * door and at the game's end, so each run needs its own instance.
 */
namespace Quelmoor.Tools;

/// <summary>Tells the profile of a simulated run what the game's scenes would have told it.</summary>
sealed class ProfileReporter(PlayerProgressManager profile, StarterScriptable starter) : IRunWatcher
{
    /// <summary>A brisk player's pace, for the time bonus and the race to the door.</summary>
    const float SecondsPerInput = 2.5f;

    /// <summary>
    /// Estimated, not measured: 400 inputs make 1000 seconds. Nothing resets it.
    /// </summary>
    float m_Seconds;

    public void OnEventStart(GameData game)
    {
        if (game.CurrentCombat is { } combat)
            profile.NotifyCombatStart(combat);
        else if (game.CurrentShrine is { } shrine)
            profile.NotifyShrineStart(shrine);
        else if (game.CurrentScrollmaster is { } scrollmaster)
            profile.NotifyScrollmasterStart(scrollmaster);
    }

    public void OnInput(GameData game, in InputData input)
    {
        // Added before the notices, so the current input is already counted when a map ends.
        m_Seconds += SecondsPerInput;
        profile.NotifyPlayerManagementRefresh(game);
        if (
            input is { Type: InputType.Combat, CombatType: CombatInputType.ResolveDie }
            && game.CurrentCombat?.GetDieFromID(input.SourceDieID)?.GetCurrentFace() is { } face
        )
            profile.NotifyCombatActionUsed(face.Guid);
    }

    public void OnEventEnd(GameData game)
    {
        // Only the first event found is reported, and it must still be the current one. An
        // adventure is reported here alone, as OnEventStart has no case for it.
        if (game.CurrentCombat is { } combat)
            profile.NotifyCombatEnd(combat, combat.CombatStatus == CombatStatus.PlayerWon);
        else if (game.CurrentShrine is { } shrine)
            profile.NotifyShrineEnd(shrine);
        else if (game.CurrentScrollmaster is { } scrollmaster)
            profile.NotifyScrollmasterEnd(scrollmaster);
        else if (game.CurrentAdventure is { } adventure)
            profile.NotifyAdventureEnd(adventure);

        // A finished map is reported after its last event and before the scene transition, which
        // is sent whether or not the map is finished.
        if (game.Map.IsFinished())
            FinishMap(game);
        profile.NotifySceneTransition();
    }

    public GameOverSave EndRun(GameData game)
    {
        var summary = game.GetGameOverSave(m_Seconds, game.GameStatus == GameStatus.PlayerWon);
        profile.NotifyGameOver(starter, summary);
        profile.NotifyDoorCompletion(game.DoorCompletion);
        return summary;
    }

    void FinishMap(GameData game)
    {
        // Looked up by the game's current indices, so this has to run before the game moves on to
        // another map.
        var map = ApplicationManager.Instance.GetMapScriptable(game.CurrentMapContainerIndex, game.CurrentMapIndex)!;
        profile.NotifyMapFinished(map, game.Map);
        if (game.IsDoorEndingMap())
            profile.AchievementsManager.NotifyDoorReached(game, starter, m_Seconds);
    }
}
