/*
 * Runs a visit to a shrine, where the player recruits one of the units on offer or leaves.
 * OnActivate notes how many other shrines remain, enters the scene and starts IntroRoutine, which
 * opens the visit after the fade and the lessons. Choices are sent as inputs and resolved by the
 * rules, and RefreshViews shows the result. As the refresh compares the previous DataStatus with
 * the new one, it also sets off OnCollected for the recruit. The count taken at the start serves
 * the analytics and the warning before leaving.
 */
using System.Collections;
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>The root of the shrine scene, where the unit of every shrine found so far waits to be swapped into the squad.</summary>
public sealed class ShrineManager : VisitManager<ShrineManager, ShrineData>
{
    const float IconsFadeSeconds = 0.8f;

    readonly ShrineSceneView m_Scene = new();
    readonly CanvasGroupLerp m_ShrineIconsLerp = new() { Duration = IconsFadeSeconds };

    public ShrineManager()
        : base(LayerType.Shrine, InputType.Shrine)
    {
        UnitChoiceView = new(OnRecruitment);
        EndButton = VisitStage.LeaveButton(OnEndButtonClicked);
        Add(
            m_Scene,
            UnitChoiceView.CenteredOn(VisitStage.Middle, 560),
            EndButton.CenteredOn(VisitStage.Middle, 925),
            new Row { Spacing = Theme.Gap }
                .With(SubtitleText, ShrineIconList, m_ShrineIconsLerp)
                .CenteredOn(VisitStage.Middle, 1022),
            CaptureVFX
        );
    }

    public ShrineUnitChoiceView UnitChoiceView { get; }
    public GenericButtonView EndButton { get; }
    public Label SubtitleText { get; } = new(Theme.SmallNumber);
    public ShrineIconListView ShrineIconList { get; } = new();
    public CaptureTrajectoryVFX CaptureVFX { get; } = new();

    /// <summary>The status of the rules at the last refresh.</summary>
    public ShrineStatus DataStatus { get; private set; }

    /// <summary>The map's other shrines that were still unused when this one opened.</summary>
    public int InitialShrineRemaining { get; private set; }

    protected override VrellSelectableShortcut EndShortcut => EndButton.Shortcut;
    protected override bool HaveRulesEnded => Rules.ShrineStatus == ShrineStatus.Inactive;

    /// <summary>
    /// Goes by DataStatus, so the answer is that of the last refresh and can lag behind the rules.
    /// </summary>
    bool IsUndecided => DataStatus is ShrineStatus.Uncollected or ShrineStatus.UnitChoice;

    protected override void OnActivate(ShrineData shrine)
    {
        m_Scene.Dress(Run);
        // Taken once and kept, so later changes to the map's count do not alter the last-chance
        // check or the analytics of this visit.
        InitialShrineRemaining = Run.ComputeShrineCount().Remaining;
        Enter(shrine, SceneNames.Shrine);
        Profile.NotifyShrineStart(shrine);
        StartRoutine(IntroRoutine());
    }

    /// <summary>The player has named the unit that makes way for the recruit.</summary>
    public void OnRecruitmentUnitChoice(InstanceID replacementID)
    {
        // A CollectIndex outside the offers gives null here, and the choice then passes without
        // effects.
        if (UnitChoiceView.Offers.ElementAtOrDefault(Rules.CollectIndex) is not { } recruit)
            return;
        CaptureVFX.Play(recruit.Figure, replacementID);
        recruit.PlayCry();
    }

    protected override void DisableInteractables()
    {
        EndButton.SetInteractable(false);
        UnitChoiceView.DisableInteractables();
    }

    protected override void ResolveOwnInput(InputData input) => Rules.ResolveInput(input);

    protected override void RefreshViews()
    {
        // IsUndecided depends on DataStatus, so it is read before the next line changes it and
        // again afterwards for the subtitle.
        bool wasUndecided = IsUndecided;
        DataStatus = Rules.ShrineStatus;
        var (remaining, total) = Run.ComputeShrineCount();
        var map = Run.GameData.Map;

        // Leaving is possible before a choice and after it, but not during UnitChoice, when a
        // replacement is still to be named.
        EndButton.SetInteractable(DataStatus is ShrineStatus.Uncollected or ShrineStatus.Collected);
        // The count disappears once the choice is made, as null is passed for the text.
        SubtitleText.ShowText(
            IsUndecided
                ? LocalizationHelpers.Labelled(EventText.Shrines.GetLocalizedString(), $"{remaining}/{total}")
                : null
        );
        // Until the unit is collected, the list adds this shrine to the number: with 2 remaining
        // elsewhere it speaks of 3. After collection it counts 0 and greys the icons. No
        // currentUnit is passed, so no icon is ringed.
        ShrineIconList.Refresh(
            shrineActive: !HaveRulesEnded,
            shrineUncollected: DataStatus != ShrineStatus.Collected,
            remaining,
            total,
            map.ShrineCollected,
            map.ShrineDiscoverList
        );
        Run.Refresh();
        // Once the rules are inactive the choice view keeps what it last showed.
        if (!HaveRulesEnded)
            UnitChoiceView.Refresh(Rules, total);
        // True for one refresh only, since the next one starts out with Collected as the old
        // status.
        if (wasUndecided && DataStatus == ShrineStatus.Collected)
            OnCollected();
    }

    protected override void RefreshNavigation()
    {
        // The choice view links its own units and is told what lies below them; the link back up
        // is made here.
        UnitChoiceView.RefreshNavigation(below: EndButton.Selectable);
        SelectableGroup.Clear();
        SelectableGroup.Add(UnitChoiceView.SelectableGroup);
        SelectableGroup.Add(EndButton.Selectable);
        SelectableGroup.Add(ShrineIconList.Selectable);
        EndButton.Selectable.NavigationUp = UnitChoiceView.SelectableGroup.Default;
        VerticalNavigation(EndButton.Selectable, ShrineIconList.Selectable);
    }

    protected override void OnFadedOut() => Profile.NotifyShrineEnd(Rules);

    IEnumerator IntroRoutine()
    {
        m_ShrineIconsLerp.Play();
        yield return FadeIn();
        // Each lesson is awaited before the next, and all of them before Open, so the player
        // cannot choose while one is running.
        yield return Run.TutorialManager.Teach(TutorialIdentifier.ShowShrineUnit);
        yield return Run.TutorialManager.Teach(TutorialIdentifier.ShowShrineLeft);
        if (Rules.HasShiny)
            yield return Run.TutorialManager.Teach(TutorialIdentifier.ShowShrineShiny);
        yield return TeachMana(UnitChoiceView.HasMana);
        Open();
        // Selection moves to the last unit only now that the visit is open.
        Controller.ForceLayerSelection(LayerType.Shrine, UnitChoiceView.GetLastUnitSelectable());
    }

    void OnCollected()
    {
        // Each offer is reported once, as a recruit or as a reject. With three offers and a
        // CollectIndex of 1, offer 1 is recruited and offers 0 and 2 are rejected.
        foreach (var (index, offer) in Rules.UnitLoot.Index())
        {
            if (index == Rules.CollectIndex)
                AnalyticsManager.Instance.NotifyShrineRecruit(Run, Rules, offer, InitialShrineRemaining);
            else
                AnalyticsManager.Instance.NotifyShrineReject(Run, offer, InitialShrineRemaining);
        }
        SoundSFXType.SHOP_SHRINE_RECRUIT.Play();
        UnitChoiceView.PlayRecruited(Rules.CollectIndex);
        m_Scene.GoOut();
    }

    void OnRecruitment(int index)
    {
        // The press is heard only if the input was accepted.
        if (TrySend(InputData.CollectShrineInput(index)))
            SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    // A player is warned once, ever, before walking away from a map's last chance to recruit.
    void OnEndButtonClicked()
    {
        const ConfirmationDialogCompletion question = ConfirmationDialogCompletion.ShrineThirdLeave;
        if (!IsOpen)
            return;
        // Both parts matter: a player who has already recruited, or who had another shrine left
        // when this one opened, leaves without a question.
        bool isLastChance = DataStatus == ShrineStatus.Uncollected && InitialShrineRemaining == 0;
        if (!isLastChance || Profile.HasConfirmationDialogCompletion(question))
        {
            SendEnd();
            return;
        }
        ConfirmationDialogView.Instance.Request(new(EventText.LastShrineConfirmation, SendEnd));
        // Recorded when the question is put, whatever the answer. A player who declines and
        // presses the button again leaves at once.
        Profile.UnlockConfirmationDialogCompletion(question);
    }

    void SendEnd() => TrySend(InputData.EndShrineInput());
}
