using System.Collections;

namespace Quelmoor.Game;

public enum VisitState
{
    Inactive,
    Intro,
    Active,

    /// <summary>The event waits for the run, and takes none of its own inputs meanwhile.</summary>
    Paused,
    FadingOut,
    End,
}

/// <summary>
/// What the adventure, the shop, the shrine and the scrollmaster share: the curtains open on a place beside the squad
/// panel, inputs go to the rules until those end the event, and the curtains close.
/// </summary>
/// <typeparam name="TManager">The deriving class, so that each has an instance of its own.</typeparam>
public abstract class VisitManager<TManager, TRules> : EventSceneManager
    where TManager : VisitManager<TManager, TRules>
    where TRules : class
{
    const float SnapshotSeconds = 1.5f;

    static TManager? s_Instance;

    readonly LayerType m_Layer;
    readonly InputType m_OwnInput;
    TRules? m_Rules;

    protected VisitManager(LayerType layer, InputType ownInput) =>
        (m_Layer, m_OwnInput, Active, Anchor) = (layer, ownInput, false, Anchor.Fill);

    public static TManager Instance =>
        s_Instance ?? throw new InvalidOperationException($"No {typeof(TManager).Name} is loaded.");

    public static bool Exists => s_Instance is not null;

    public VisitState CurrentState { get; protected set; }
    public TRules Rules => m_Rules ?? throw new InvalidOperationException($"{this} is not active.");

    public sealed override bool HasEnded => CurrentState == VisitState.End;
    public sealed override VrellSelectableGroup? RightPanelGroup => IsOpen ? SelectableGroup : null;

    protected static GameManager Run => GameManager.Instance;
    protected static ControllerManager Controller => ControllerManager.Instance;
    protected static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    /// <summary>The scene's own controls may be used.</summary>
    protected bool IsOpen => CurrentState == VisitState.Active;

    protected virtual VrellSelectableGroup SelectableGroup { get; } = new();

    /// <summary>What the validate action presses, if there is a way out at all times.</summary>
    protected virtual VrellSelectableShortcut? EndShortcut => null;

    /// <summary>How long the closed curtains are held.</summary>
    protected virtual float SecondsAfterFadeOut => 0;

    protected abstract bool HaveRulesEnded { get; }

    public TManager Activate(TRules rules)
    {
        OnActivate(rules);
        return (TManager)this;
    }

    public sealed override bool CanProcess(InputData input) =>
        input.Type == m_OwnInput ? IsOpen : CanProcessInteraction() && Run.CanProcess(input);

    public sealed override bool CanProcessInteraction() => CurrentState is VisitState.Active or VisitState.Paused;

    public sealed override bool CanOpenPauseMenu() => CanProcessInteraction();

    public sealed override void ResolveInput(InputData input)
    {
        if (input.Type == m_OwnInput)
            ResolveOwnInput(input);
        else
            Run.ResolveInput(input);
        Refresh();
    }

    /// <summary>Offers an input. If it is taken, the scene's controls are dead until it has been resolved.</summary>
    public bool TrySend(InputData input)
    {
        if (!Run.InputManager.SetInput(input))
            return false;
        DisableInteractables();
        return true;
    }

    public void Refresh()
    {
        RefreshViews();
        if (HaveRulesEnded && CanProcessInteraction())
            StartRoutine(FadeOutRoutine());
        if (!IsOpen)
            return;
        RefreshNavigation();
        Run.TopHUD.RefreshRightLayoutNavigationDown(SelectableGroup.Default);
        SelectActive();
    }

    public override void Deactivate()
    {
        (CurrentState, m_Rules, Active) = (VisitState.Inactive, null, false);
        ShowPanels(false);
    }

    /// <summary>Goes through <see cref="Enter"/>, <see cref="FadeIn"/> and <see cref="Open"/>, at the scene's own pace.</summary>
    protected abstract void OnActivate(TRules rules);

    /// <summary>Sets the scene behind the closed curtains.</summary>
    protected void Enter(TRules rules, string screenLabel)
    {
        (CurrentState, m_Rules, Active) = (VisitState.Intro, rules, true);
        ApplicationManager.Instance.SetSceneName(screenLabel);
        ShowPanels(true);
        Refresh();
    }

    /// <returns>A wait for the curtains, which open whether or not it is used.</returns>
    protected static IEnumerator FadeIn()
    {
        SoundManager.Instance.PlayMusic(Run.MapScriptable.MusicType);
        SoundManager.Instance.SetSnapshot(SnapshotType.FADED, SnapshotSeconds);
        Run.TransitionManager.StartFadeIn();
        return WaitForCurtains();
    }

    /// <summary>Tells of spells at the sight of a recruit with mana, unless a fight has done so.</summary>
    protected static IEnumerator TeachMana(bool isOnOffer)
    {
        if (isOnOffer && !Profile.HasUnlockedTutorial(TutorialIdentifier.ShowSpell))
            yield return Run.TutorialManager.Teach(TutorialIdentifier.ShowMana);
    }

    /// <summary>Hands the scene to the player.</summary>
    protected void Open()
    {
        Controller.AddLayer(m_Layer);
        CurrentState = VisitState.Active;
        Refresh();
    }

    protected virtual void ShowPanels(bool show)
    {
        Run.TopHUD.Show(show);
        Run.PlayerManagement.Show(show);
    }

    protected abstract void DisableInteractables();

    protected abstract void ResolveOwnInput(InputData input);

    /// <summary>Brings the scene and the run's panels in step with the rules.</summary>
    protected abstract void RefreshViews();

    /// <summary>Refills <see cref="SelectableGroup"/> and links its members.</summary>
    protected virtual void RefreshNavigation() { }

    protected virtual void OnFadeOutStarting() { }

    protected virtual void OnFadedOut() { }

    protected override void OnCreate()
    {
        s_Instance = (TManager)this;
        Stage.Localization.SelectedLocaleChanged += OnLocaleChanged;
    }

    protected override void OnDestroy()
    {
        Stage.Localization.SelectedLocaleChanged -= OnLocaleChanged;
        s_Instance = null;
    }

    static IEnumerator WaitForCurtains() => Wait.While(() => Run.TransitionManager.IsActive);

    void SelectActive()
    {
        bool isFocusLost = Controller.GetSelection() is not { IsLive: true };
        Controller.SetLayerDefaultSelection(m_Layer, SelectableGroup.Default, forceSelect: isFocusLost);
        Controller.ClearShortcuts(m_Layer);
        if (EndShortcut is { } end)
            Controller.SetShortcut(m_Layer, ControllerManager.ValidateAction, end);
        RightPanel.SetNeighbourShortcuts(m_Layer);
    }

    IEnumerator FadeOutRoutine()
    {
        CurrentState = VisitState.FadingOut;
        OnFadeOutStarting();
        Controller.RemoveLayer(m_Layer);
        Run.TransitionManager.StartFadeOut();
        yield return WaitForCurtains();
        yield return Wait.Seconds(SecondsAfterFadeOut);
        OnFadedOut();
        CurrentState = VisitState.End;
    }

    void OnLocaleChanged(Locale locale)
    {
        if (IsOpen)
            Refresh();
    }
}
