/*
 * Holds the combat scene together: it builds the node tree, owns the views and gives other code a
 * single access point through Instance. CurrentState, which only this class can set, decides what
 * the other methods may do, and m_CombatData holds the rules' side for as long as a fight lasts.
 * OnCreate publishes the instance and OnDestroy withdraws it, while the lookups turn the rules'
 * IDs into views.
 */
namespace Quelmoor.Game;

/// <summary>
/// A fight goes from Active to Outro, and from there to Loot or directly to FadingOut, then to End.
/// Inactive comes first and so has the value zero, which is what CurrentState starts with.
/// </summary>
public enum CombatManagerState
{
    Inactive,
    Intro,
    Active,
    Outro,
    Loot,
    FadingOut,
    End,
}

/// <summary>
/// The root of the combat scene. It hands inputs to the rules, has what they resolved replayed, and only then brings
/// the views back in step with them.
/// </summary>
public sealed partial class CombatManager : EventSceneManager
{
    /// <summary>
    /// Null before OnCreate and after OnDestroy, when Instance throws and Exists is false.
    /// </summary>
    static CombatManager? s_Instance;

    /// <summary>
    /// Shown in development builds alone, and not while capturing. GetCombatName returns its text
    /// whether or not it is visible.
    /// </summary>
    readonly Label m_CombatNameText = new(Theme.InkedBody with { Size = Theme.SmallestText })
    {
        Anchor = Anchor.TopRight,
        Margin = new(Top: 116, Right: Theme.ScreenMargin),
        Alpha = 0.6f,
        Active = VrellBuild.Development && !VrellBuild.Capture,
    };

    readonly CommonCombatSceneView m_CommonScene = new();
    readonly DebugActionManager m_DebugActionManager = new();
    /// <summary>
    /// Null when no fight is loaded; Deactivate clears it. Reading it through CombatData throws in
    /// that case, so members that must answer at any time use the field.
    /// </summary>
    CombatData? m_CombatData;

    public CombatManager()
    {
        // Stays inactive after construction, the same condition that Deactivate returns it to.
        Active = false;
        (m_RefocusShortcut.Callback, m_RefocusShortcut.IsIdle) = (OnRefocusShortcut, IsFocusAtHome);
        // The camera manager and the tray are made here because they take other members of this
        // instance, which a property initializer may not refer to.
        CameraManager = new(CombatCamera);
        Tray = new(PlayerSquad, EnemySquad);
        // The scene, the squads and the effects are nested in CombatCamera. What the second Add
        // receives hangs from the manager itself and does not go through that camera.
        Add(
            VisualResolutionManager,
            HighlightManager,
            new CombatField(
                Tray,
                CombatCamera.With(
                    ActionPreviewManager,
                    m_CommonScene.With(EnemySquad, PlayerSquad),
                    VFXManager,
                    EffectFeedbackManager
                )
            )
        );
        Add(
            Tray.With(m_RefocusShortcut),
            CurrentActionView,
            ChoiceGridView,
            CombatIntro,
            CombatOutro,
            m_CombatNameText
        );
    }

    public static CombatManager Instance => s_Instance ?? throw new InvalidOperationException("No combat is loaded.");

    /// <summary>For what is also used outside a combat.</summary>
    public static bool Exists => s_Instance is not null;

    /// <summary>Holds the field: the backdrop, the squads and their effects. The controls lie over it, on the canvas.</summary>
    public Camera CombatCamera { get; } = new();
    public CombatCameraManager CameraManager { get; }
    public BaseCombatSceneView? CombatScene { get; private set; }
    public SquadView PlayerSquad { get; } = new(isPlayer: true);
    public SquadView EnemySquad { get; } = new(isPlayer: false);
    public VisualResolutionManager VisualResolutionManager { get; } = new();
    public VFXManager VFXManager { get; } = new();
    public EffectFeedbackManager EffectFeedbackManager { get; } = new();
    public HighlightManager HighlightManager { get; } = new();
    public CurrentActionView CurrentActionView { get; } = new();
    public ActionPreviewManager ActionPreviewManager { get; } = new();
    public CombatIntroView CombatIntro { get; } = new();
    public CombatOutroView CombatOutro { get; } = new();
    public ChoiceGridView ChoiceGridView { get; } = new();
    public CombatTray Tray { get; }
    /// <summary>
    /// This and the next four are shortcuts into the tray, so they work only after the constructor
    /// has set it.
    /// </summary>
    public DiceSetView PlayerDice => Tray.PlayerDice;
    public DiceSetView EnemyDice => Tray.EnemyDice;
    public EndTurnView EndTurnView => Tray.EndTurnView;
    public EnemyInfoView EnemyInfoView => Tray.EnemyInfoView;
    public ActivableView ActivableView => Tray.ActivableView;

    public CombatManagerState CurrentState { get; private set; }

    /// <summary>
    /// Becomes true at the very end of FadeOutRoutine, after the fade and the short wait that
    /// follows it.
    /// </summary>
    public override bool HasEnded => CurrentState == CombatManagerState.End;

    /// <summary>The rules' side of the fight. During a replay it is ahead of the screen.</summary>
    public CombatData CombatData => m_CombatData ?? throw new InvalidOperationException("No combat is being fought.");

    static GameManager Run => GameManager.Instance;
    static PlayerProgressManager Profile => PlayerProgressManager.Instance;
    static ControllerManager Controller => ControllerManager.Instance;

    /// <summary>
    /// Looks on the player's side first, then the enemy's, and gives null when neither has the ID.
    /// GetUnitView does the same for units.
    /// </summary>
    public DieView? GetDieView(InstanceID id) => PlayerDice.GetDieView(id) ?? EnemyDice.GetDieView(id);

    public UnitView? GetUnitView(InstanceID id) => PlayerSquad.GetUnitView(id) ?? EnemySquad.GetUnitView(id);

    public SquadView? GetSquadView(InstanceID id) =>
        PlayerSquad.ID == id ? PlayerSquad
        : EnemySquad.ID == id ? EnemySquad
        : null;

    /// <summary>
    /// Compares with the player's squad only, so any other argument yields the player's squad.
    /// </summary>
    public SquadView GetOpponentSquad(SquadView source) => source == PlayerSquad ? EnemySquad : PlayerSquad;

    /// <summary>The squads that a unit choice is made from, the player's first.</summary>
    public SquadView[] SquadsOf(ActionResolutionUnitChoiceTargetType side) =>
        side switch
        {
            ActionResolutionUnitChoiceTargetType.Player => [PlayerSquad],
            ActionResolutionUnitChoiceTargetType.Enemy => [EnemySquad],
            _ => [PlayerSquad, EnemySquad],
        };

    /// <summary>
    /// Reads the field instead of CombatData, so without a fight it answers false and does not
    /// throw. Deactivate relies on this.
    /// </summary>
    public bool HasBoss() => m_CombatData?.HasBoss() == true;

    public string GetCombatName() => m_CombatData is null ? "None" : m_CombatNameText.Text;

    protected override void OnCreate() => s_Instance = this;

    protected override void OnDestroy()
    {
        // Deactivate removes the handler too. Removing it a second time does nothing, so the scene
        // can be destroyed with or without being deactivated first.
        Stage.Localization.SelectedLocaleChanged -= OnLocaleChanged;
        s_Instance = null;
    }
}
