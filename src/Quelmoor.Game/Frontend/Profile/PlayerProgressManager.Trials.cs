namespace Quelmoor.Game;

// All starters share one ladder of trials, as long as the default starter's; each remembers how far it has climbed.
public sealed partial class PlayerProgressManager
{
    /// <summary>The highest level open to every starter.</summary>
    public int GetTrialUnlock() => Math.Max(Save.TrialUnlock, 0);

    public bool HasUnlockedTrial(int level) => ClampTrial(m_Game.DefaultStarter, level) <= GetTrialUnlock();

    public void UnlockTrial(int level) =>
        Save.TrialUnlock = Math.Max(Save.TrialUnlock, ClampTrial(m_Game.DefaultStarter, level));

    /// <summary>The highest level completed with this starter, or -1.</summary>
    public int GetTrialCompletion(StarterScriptable starter) =>
        Math.Min(m_Profile.Starters.Find(starter.Guid)?.TrialLevel ?? -1, starter.TrialCount - 1);

    public void CompleteTrial(StarterScriptable starter, int level)
    {
        var record = m_Profile.Starters.GetOrAdd(starter.Guid);
        record.TrialLevel = Math.Max(record.TrialLevel, ClampTrial(starter, level));
    }

    void CreditTrial(StarterScriptable starter, GameOverSave victory)
    {
        if (victory.Difficulty < 0 || !victory.EndingType.HasFlag(EndingType.Neutral))
            return;
        Analytics.NotifyTrialComplete(victory);
        CompleteTrial(starter, victory.Difficulty);
        UnlockHelper(new() { Type = PlayerUnlockType.Trial, Value = victory.Difficulty + 1 });
    }

    static int ClampTrial(StarterScriptable starter, int level) => Math.Max(Math.Min(level, starter.TrialCount - 1), 0);
}
