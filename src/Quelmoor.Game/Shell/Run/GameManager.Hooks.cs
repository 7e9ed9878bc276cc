namespace Quelmoor.Game;

// All that comes out of the rules: their log, the steps of a resolution for the screens to play, and the saves.
public sealed partial class GameManager
{
    void InstallHooks()
    {
        GameData.Logger = OnLog;
        GameData.ResolutionLogger = OnResolutionLog;
        GameData.OnResolutionStep = OnResolutionStep;
        GameData.OnSaveStep = OnSaveStep;
    }

    static void OnLog(LogType type, string message)
    {
        if (type == LogType.Debug)
            Log.Info(message);
        else if (type == LogType.Warning)
            Log.Warning(message);
        else
            ZorvelError.Log(message);
    }

    static void OnResolutionLog(ResolutionStepType type, int depth, string title, string? message)
    {
        ResolutionLog.Instance.AddStep(type, depth, title, message);
        if (message is not null)
            Log.Info(message);
    }

    void OnResolutionStep(ResolutionStep step)
    {
        if (
            ActiveManager is CombatManager
            {
                CurrentState: CombatManagerState.Active or CombatManagerState.Outro
            } combat
        )
            combat.OnResolutionStep(step);
        else if (PlayerManagement.IsActive())
            PlayerManagement.OnResolutionStep(step);
    }

    // While a run begins, its save waits until the beginning has gone through, so that a failed one overwrites nothing.
    GameSave? m_HeldSave;
    bool m_HoldsSaves;

    void OnSaveStep(GameSave save)
    {
        if (m_HoldsSaves)
        {
            m_HeldSave = save;
            return;
        }
        save.SetMetadata(ApplicationManager.Version, ElapsedTime);
        SaveHelpers.SaveJsonBase64(GameSave.FileName, save);
    }
}
