namespace Quelmoor.Game;

/// <summary>What the player chose to begin a run with.</summary>
/// <param name="Difficulty">The trial level, or -1 for none.</param>
public readonly record struct RunChoice(StarterScriptable? Starter, int Difficulty, SpecialRunIdentifier SpecialRun);

/// <summary>A finished run, and where its starter's experience stood before it.</summary>
public readonly record struct GameOverStatus(GameOverSave? Summary, int Level, int XP);

// What one scene leaves for the next. Consuming a slot empties it.
public sealed partial class ApplicationManager
{
    static readonly RunChoice s_NoStarter = new(null, -1, SpecialRunIdentifier.None);

    RunChoice m_Starter = s_NoStarter;
    GameSave? m_Save;
    GameOverStatus m_GameOver;
    bool m_ReplayCutscene;

    public void SetStarter(StarterScriptable starter, int difficulty, SpecialRunIdentifier specialRunIdentifier) =>
        m_Starter = new(starter, difficulty, specialRunIdentifier);

    public bool HasStarter() => m_Starter.Starter is not null;

    public RunChoice ConsumeStarter() => Take(ref m_Starter, s_NoStarter);

    public void SetSave(GameSave save) => m_Save = save;

    public bool HasSave() => m_Save is not null;

    public GameSave? ConsumeSave() => Take(ref m_Save, null);

    public void SetGameOverStatus(GameOverSave summary, int level, int xp) => m_GameOver = new(summary, level, xp);

    public bool HasGameOverStatus() => m_GameOver.Summary is not null;

    public GameOverStatus ConsumeGameOverStatus() => Take(ref m_GameOver, default);

    public void SetReplayCutscene() => m_ReplayCutscene = true;

    public bool HasReplayCutscene() => m_ReplayCutscene;

    public bool ConsumeReplayCutscene() => Take(ref m_ReplayCutscene, false);

    /// <summary>By the time the title shows, every slot should have been consumed.</summary>
    public void OnMainMenuStart()
    {
        ReportLeftOver("starter", ConsumeStarter().Starter is not null);
        ReportLeftOver("save", ConsumeSave() is not null);
        ReportLeftOver("gameover", ConsumeGameOverStatus().Summary is not null);
        ReportLeftOver("replay cutscene", ConsumeReplayCutscene());
    }

    static void ReportLeftOver(string slot, bool wasFilled)
    {
        if (wasFilled)
            ZorvelError.Log($"ApplicationManager {slot} params might not have been consumed properly!");
    }

    static T Take<T>(ref T slot, T empty)
    {
        (var value, slot) = (slot, empty);
        return value;
    }
}
