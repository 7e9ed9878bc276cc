/*
 * Holds the one-off facts about a player: tutorials, cutscenes, questions, doors, the recycled
 * equipment and achievements. Most of it reads and writes Save directly, while achievements are
 * looked up in a set on m_Profile and copied to Save. The changes stay in memory until a save
 * point, and NotifyCutsceneShown is the one method here that makes its own.
 */
namespace Quelmoor.Game;

// What the player has already been shown, asked or given.
public sealed partial class PlayerProgressManager
{
    public bool TutorialCombatDone => Save.TutorialCombatDone;

    public IReadOnlySet<AchievementName> UnlockedAchievements => m_Profile.Achievements;

    public void CompleteTutorialCombat() => Save.TutorialCombatDone = true;

    public bool HasUnlockedTutorial(TutorialIdentifier tutorial) => Save.UnlockedTutorials.Contains(tutorial);

    public void NotifyTutorialShown(TutorialIdentifier tutorial)
    {
        // Checked first so that each tutorial is stored once, however often it is shown.
        if (!HasUnlockedTutorial(tutorial))
            Save.UnlockedTutorials.Add(tutorial);
    }

    public bool HasUnlockedCutscene(CutsceneType cutscene) => Save.UnlockedCutscenes.Contains(cutscene);

    /// <returns>Whether it is new to the profile.</returns>
    public bool UnlockCutscene(CutsceneType cutscene)
    {
        // None counts as not new, so NotifyCutsceneShown does not save for it.
        if (cutscene == CutsceneType.None || HasUnlockedCutscene(cutscene))
            return false;
        Save.UnlockedCutscenes.Add(cutscene);
        return true;
    }

    /// <summary>A save point of its own, because an ending plays after the run's last one.</summary>
    public void NotifyCutsceneShown(CutsceneType cutscene)
    {
        if (UnlockCutscene(cutscene))
            SaveEverywhere();
    }

    /// <summary>Whether any of these questions has been asked.</summary>
    public bool HasConfirmationDialogCompletion(ConfirmationDialogCompletion questions) =>
        (Save.ConfirmationDialogCompletion & questions) != 0;

    public void UnlockConfirmationDialogCompletion(ConfirmationDialogCompletion questions) =>
        Save.ConfirmationDialogCompletion |= questions;

    public DoorCompletion GetDoorCompletion() => Save.DoorCompletion;

    public void UnlockDoorCompletion(DoorCompletion doors) => Save.DoorCompletion |= doors;

    /// <summary>
    /// There is room for one piece of equipment: a second call replaces the first.
    /// </summary>
    public void SetRecycledEquipment(string guid, EquipmentAlteration alteration) =>
        Save.RecycledEquipment = new() { Guid = guid, Alteration = alteration };

    /// <summary>
    /// A null or empty Guid means that nothing is kept, which is the state ConsumeRecycledEquipment
    /// returns to.
    /// </summary>
    public bool HasRecycledEquipment() => !string.IsNullOrEmpty(Save.RecycledEquipment.Guid);

    public void ConsumeRecycledEquipment() => Save.RecycledEquipment = new();

    public bool HasUnlockedAchievement(AchievementName name) =>
        name == AchievementName.NONE || m_Profile.Achievements.Contains(name);

    public void UnlockAchievement(AchievementName name)
    {
        // Add returns false for a name already in the set, so Save receives each name once. The
        // set answers the questions and Save is what gets written, so both must change together.
        if (name != AchievementName.NONE && m_Profile.Achievements.Add(name))
            Save.UnlockedAchievements.Add(name);
    }
}
