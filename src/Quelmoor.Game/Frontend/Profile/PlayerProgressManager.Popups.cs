using System.Collections;

namespace Quelmoor.Game;

// The queue of unlock popups. It lives in memory only, and its display goes on across a change of scene.
public sealed partial class PlayerProgressManager
{
    readonly List<PlayerUnlock> m_UnlocksDisplayList = [];

    Routine m_DisplayUnlocksRoutine;
    bool m_JustStartedUnlocksDisplay;

    public IUnlockView? UnlockView { get; set; }

    public bool HasUnlocksToDisplay() => m_UnlocksDisplayList.Count > 0;

    /// <summary>Until the last popup is closed. A display with nothing to show is over as soon as it is asked for.</summary>
    public bool IsDisplayingUnlocks() => m_DisplayUnlocksRoutine.IsRunning;

    /// <summary>The next unlock gets the large fanfare.</summary>
    public void StartUnlockDisplay() => m_JustStartedUnlocksDisplay = true;

    /// <summary>Ignored while a display runs.</summary>
    public void DisplayUnlocks(PlayerUnlockContext context) => Display(unlock => unlock.Context == context);

    /// <summary>Ignored while a display runs.</summary>
    public void DisplayAllUnlocks() => Display(_ => true);

    void Display(Predicate<PlayerUnlock> isWanted)
    {
        if (IsDisplayingUnlocks())
            return;
        var unlocks = m_UnlocksDisplayList.FindAll(isWanted);
        m_UnlocksDisplayList.RemoveAll(isWanted);
        m_DisplayUnlocksRoutine = StartRoutine(ShowInTurn(unlocks));
    }

    IEnumerator ShowInTurn(List<PlayerUnlock> unlocks)
    {
        foreach (var unlock in unlocks)
        {
            if (unlock.HasPopup)
                UnlockView?.Request(unlock.Granted);
            PlayFanfare(unlock.Granted);
            yield return Wait.While(() => UnlockView?.IsActive() == true);
        }
    }

    void PlayFanfare(PlayerUnlockScriptable unlock)
    {
        (
            m_JustStartedUnlocksDisplay ? SoundSFXType.MENU_REWARD_UNLOCK_LARGE : SoundSFXType.MENU_REWARD_UNLOCK_SMALL
        ).Play();
        m_JustStartedUnlocksDisplay = false;
        if (unlock.Type == PlayerUnlockType.Unit)
            SoundManager.Instance.PlayCrySFX(unlock.Unit, ignoreDelay: true);
    }
}
