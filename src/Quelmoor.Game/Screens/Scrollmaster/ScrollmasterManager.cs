/*
 * Runs a visit in which one unit is sold for gold. OnActivate enters the scene and starts
 * IntroRoutine, which opens the visit only after the fade and the mana lesson. A press on the
 * recruit button is checked against the player's gold and then sent as an input; ResolveOwnInput
 * hands inputs to the rules, and RefreshViews reads the outcome back. The sale is celebrated from
 * that refresh and not from the click, by comparing the previous DataStatus with the new one.
 * ScrollmasterStudyView draws the room and ScrollmasterUnitView the unit with its price.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The root of the scrollmaster's scene, where one unit is sold for gold and a place in the squad.</summary>
public sealed class ScrollmasterManager : VisitManager<ScrollmasterManager, ScrollmasterData>
{
    const float IntroDialogDelay = 1;
    const float IntroDialogDuration = 4;
    const float NotEnoughGoldDialogDuration = 2.5f;
    const float ScrollAt = 1090;

    readonly ScrollmasterStudyView m_Study = new();

    public ScrollmasterManager()
        : base(LayerType.Scrollmaster, InputType.Scrollmaster)
    {
        UnitView.RecruitButton.OnPressedCallback = OnRecruitButtonClicked;
        EndButton = VisitStage.LeaveButton(() => TrySend(InputData.EndScrollmasterInput()));
        Add(m_Study, UnitView.CenteredOn(ScrollAt, 600), EndButton.CenteredOn(ScrollAt, 990), SpeechBubble, CaptureVFX);
    }

    public ScrollmasterUnitView UnitView { get; } = new();
    public GenericButtonView EndButton { get; }
    public CaptureTrajectoryVFX CaptureVFX { get; } = new();
    public SpeechBubbleView SpeechBubble { get; } =
        new()
        {
            Anchor = Anchor.TopLeft,
            Position = new(ScrollmasterStudyView.MasterAt, 370),
            MaxWidth = 500,
        };

    /// <summary>The status of the rules at the last refresh.</summary>
    public ScrollmasterStatus DataStatus { get; private set; }

    protected override VrellSelectableShortcut EndShortcut => EndButton.Shortcut;
    protected override bool HaveRulesEnded => Rules.Status == ScrollmasterStatus.Inactive;

    protected override void OnActivate(ScrollmasterData scrollmaster)
    {
        Enter(scrollmaster, SceneNames.Scrollmaster);
        Profile.NotifyScrollmasterStart(scrollmaster);
        StartRoutine(IntroRoutine());
    }

    protected override void DisableInteractables()
    {
        EndButton.SetInteractable(false);
        UnitView.DisableInteractables();
    }

    protected override void ResolveOwnInput(InputData input) => Rules.ResolveInput(input);

    protected override void RefreshViews()
    {
        // Must be read before the next line overwrites DataStatus, since this is the only record
        // of the previous state.
        bool wasUndecided = DataStatus is ScrollmasterStatus.Uncollected or ScrollmasterStatus.UnitChoice;
        DataStatus = Rules.Status;
        UnitView.Refresh(Rules);
        // While the status is UnitChoice the player still owes an answer, so leaving is barred
        // until it changes.
        EndButton.SetInteractable(DataStatus != ScrollmasterStatus.UnitChoice);
        Run.Refresh();
        // Only the step from undecided to Collected counts. A later refresh finds DataStatus
        // already Collected, so the effects and the analytics do not run twice.
        if (wasUndecided && DataStatus == ScrollmasterStatus.Collected)
            OnCollected();
    }

    protected override void RefreshNavigation()
    {
        UnitView.RefreshNavigation();
        SelectableGroup.Clear();
        SelectableGroup.Add(UnitView.SelectableGroup);
        SelectableGroup.Add(EndButton.Selectable);
        // These links join the two groups by hand: down from the unit reaches the way out, and up
        // from there returns to the unit's default selectable.
        UnitView.Selectable.NavigationDown = EndButton.Selectable;
        EndButton.Selectable.NavigationUp = UnitView.SelectableGroup.Default;
    }

    protected override void OnFadedOut() => Profile.NotifyScrollmasterEnd(Rules);

    IEnumerator IntroRoutine()
    {
        m_Study.LightUp();
        UnitView.PlayIntro();
        yield return FadeIn();
        yield return TeachMana(UnitView.HasMana);
        Open();
        yield return Wait.Seconds(IntroDialogDelay);
        // The visit has been open for a second by now, so a refused purchase may already have the
        // bubble talking. The greeting is skipped unless ShowsAllLetters is true.
        if (SpeechBubble.ShowsAllLetters)
            Say(EventText.ScrollmasterIntro, IntroDialogDuration);
    }

    void OnCollected()
    {
        AnalyticsManager.Instance.NotifyChimeraBuy(Run, Rules);
        SoundSFXType.SHOP_SHRINE_RECRUIT.Play();
        UnitView.PlayCry();
        CaptureVFX.Play(UnitView.Figure, Rules.JustCollectedUnitID);
        UnitView.PlayOutro();
        Profile.NotifyScrollmasterCapture();
    }

    void OnRecruitButtonClicked()
    {
        // The button can be pressed while the visit is not open, for instance during the intro,
        // and such a press does nothing.
        if (!IsOpen)
            return;
        // Exact change is enough: at a price of 300, a player with 300 goes on to the purchase and
        // one with 299 hears the refusal.
        if (Run.TopHUD.GoldView.PlayerGold < Rules.NodeDefinition.Price)
        {
            SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
            Say(EventText.ScrollmasterNotEnoughGold, NotEnoughGoldDialogDuration);
        }
        else if (TrySend(InputData.CollectScrollmasterInput()))
            SoundSFXType.SHOP_BUY.Play();
    }

    void Say(LocalizedString line, float seconds)
    {
        SpeechBubble.SetText(line);
        SpeechBubble.Show(duration: seconds);
        SoundSFXType.SHOP_SCROLLMASTER_INTRO.Play();
    }
}
