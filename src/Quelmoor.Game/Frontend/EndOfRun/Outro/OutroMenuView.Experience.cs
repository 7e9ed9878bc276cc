/*
 * Animates a score that the profile has already counted. PourExperience wraps the pour in its
 * sound, particles and button handler, FillLevels moves the points frame by frame, and
 * CelebrateLevel holds it up until the unlocks are closed. Nothing here writes progress.
 */
using System.Collections;

namespace Quelmoor.Game;

// The score runs into the starter's bar, and stops at each level for what that level unlocks.
public sealed partial class OutroMenuView
{
    /// <summary>Whatever the score, and not counting the stops.</summary>
    const float PourSeconds = 3;
    const float HurryFactor = 10;

    /// <summary>
    /// Set by any button during the pour and not cleared, so the hurry lasts through the remaining
    /// levels.
    /// </summary>
    bool m_Hurried;

    static void StartPouringSound() => SoundManager.Instance.PlaySFX(SoundSFXType.MENU_REWARD_XP, looping: true);

    void Hurry() => m_Hurried = true;

    IEnumerator PourExperience(StarterScriptable starter, (int Level, int XP) before, int score)
    {
        if (score > 0)
            StartPouringSound();
        ProgressBar.ShowParticles(true);
        Controller.OnAnyButtonDown += Hurry;
        yield return FillLevels(starter, Math.Max(before.Level, 0), before.XP, score);

        Controller.OnAnyButtonDown -= Hurry;
        SoundManager.Instance.StopLoopingSFXs();
        // Ends on the profile's own figures, whatever the animation reached.
        ProgressBar.Refresh(starter, Profile.GetStarterProgress(starter.Guid));
        ProgressBar.ShowParticles(false);
    }

    IEnumerator FillLevels(StarterScriptable starter, int level, int xp, int score)
    {
        float speed = score / PourSeconds;
        float poured = 0;
        while (score > 0 && level < starter.GetMaxLevel())
        {
            var next = starter.GetNextUnlock(level);
            // Keeps the room left in the level from being negative.
            xp = Math.Min(xp, next.XP);
            poured += Time.Delta * speed * (m_Hurried ? HurryFactor : 1);
            int whole = Math.Min((int)poured, score);
            // With 3 points of room and 5 due, 3 are gained and the other 2 stay in score for the
            // next level. Fractions of a point wait in poured, so slow pours still advance.
            int gain = Math.Min(next.XP - xp, whole);
            (poured, xp, score) = (poured - whole, xp + gain, score - gain);
            ProgressBar.SetXP(xp, next.XP);
            ProgressBar.SetNextUnlock(next);
            // Lets the full bar be seen for a frame before the level is celebrated.
            yield return null;
            if (xp < next.XP)
                continue;

            (level, xp) = (level + 1, 0);
            yield return CelebrateLevel(level);
        }
    }

    IEnumerator CelebrateLevel(int level)
    {
        SoundManager.Instance.StopLoopingSFXs();
        m_LevelBurst.Play();
        Profile.DisplayUnlocks(PlayerUnlockContext.OfLevel(level));
        yield return UnlocksClosed();
        StartPouringSound();
    }
}
