/*
 * Runs the visit to one adventure encounter. OnActivate chooses the picture, the sound and, for a
 * trainer or a wretch, a scene to stand behind the dialog box, then enters the visit and starts
 * the intro, which opens it after the fade. From then on RefreshViews passes the state of the
 * rules to the run's views and sounds each new page. OnFadeOutStarting reports the end to
 * analytics and the profile. The dialog box belongs to Run, so its layout is set anew for each
 * adventure.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The root of the adventure scene: the place of an encounter, behind the run's dialog box.</summary>
public sealed class AdventureManager : VisitManager<AdventureManager, AdventureData>
{
    const float OffsetUnderPicture = 250;

    SoundSFXType m_PageSound;
    /// <summary>
    /// The page that last had its turn at the sound, kept so that repeated refreshes of one page
    /// stay silent.
    /// </summary>
    LocalizedElement m_LastDescriptionText;

    public AdventureManager()
        : base(LayerType.Adventure, InputType.Dialog) => Add(BackgroundView);

    public AdventureBackgroundView BackgroundView { get; } = new();

    protected override VrellSelectableGroup SelectableGroup => DialogView.SelectableGroup;
    protected override float SecondsAfterFadeOut => 0.5f;
    protected override bool HaveRulesEnded => Rules.AdventureStatus == AdventureStatus.Inactive;

    static DialogView DialogView => Run.DialogView;

    /// <summary>The page offers equipment, and has greyed that out for want of room.</summary>
    bool IsHeldUpByStash =>
        Rules.Encounter is AltarEncounterData or WretchEncounterData
        && Run.GameData.PlayerInventory.EquipmentFull
        && Rules.DialogManager.Request?.Options.Exists(option => !option.Interactable) == true;

    protected override void OnActivate(AdventureData adventure)
    {
        var database = GameDatabase.Instance;
        var encounter = database.GetEncounterScriptable(adventure.Encounter.Definition);
        var picture = database.GetEncounterSprite();
        (string label, Node? stranger) = encounter.Type switch
        {
            EncounterType.Trainer => ("Hero", new TrainerSceneView()),
            EncounterType.Wretch => ("Traveler", new TravelerSceneView(database.GetTravelerBackgroundSprite())),
            _ => ("Adventure", (Node?)null),
        };

        m_PageSound = encounter.SFXType;
        BackgroundView.SetEncounterArt(picture);
        // Added after the background, which the constructor put in first, so the scene lies over
        // it.
        if (stranger is not null)
            Add(stranger);
        // With a picture the box stands 250 below the middle, leaving the upper part of the screen
        // to the frame; without one it returns to the middle.
        DialogView.SetAnchorOffset(picture is null ? 0 : OffsetUnderPicture);
        DialogView.SetBesideSpeaker(stranger is not null);
        Enter(adventure, label);
        StartRoutine(IntroRoutine());
    }

    protected override void ShowPanels(bool show)
    {
        base.ShowPanels(show);
        DialogView.Show(show);
    }

    protected override void DisableInteractables() => DialogView.DisableInteractables();

    protected override void ResolveOwnInput(InputData input) => Run.ResolveInput(input);

    protected override void RefreshViews()
    {
        // Waits for IsOpen, so the first page makes no sound during the fade. A page whose Dialog
        // is null fails the pattern and makes none either.
        if (IsOpen && Rules.DialogManager.Request?.Description.Dialog is { } page && page != m_LastDescriptionText)
        {
            // Remembered even when the encounter has no sound, as the check for NONE comes after.
            m_LastDescriptionText = page;
            if (m_PageSound != SoundSFXType.NONE)
                m_PageSound.Play();
        }
        Run.Refresh();
        // Worked out afresh on each refresh, so the note goes as soon as the stash has room or no
        // answer is greyed out.
        DialogView.StashNote.Active = IsHeldUpByStash;
        if (Rules.Encounter is RecyclerEncounterData { RecycledGuid.Length: > 0, RecycledRelic: true })
            Profile.NotifyRecycledRelic();
    }

    protected override void OnFadeOutStarting()
    {
        if (Rules.Encounter is WretchEncounterData wretch)
            AnalyticsManager.Instance.NotifyWretchEnd(Run, wretch);
        else if (Rules.Encounter is RecyclerEncounterData recycler)
            AnalyticsManager.Instance.NotifyRecyclerEnd(Run, recycler);
        Profile.NotifyAdventureEnd(Rules);
    }

    IEnumerator IntroRoutine()
    {
        // The routine resumes when the fade is done, and the visit opens after that.
        yield return FadeIn();
        Open();
    }
}
