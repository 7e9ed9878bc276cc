/*
 * Lays out the combat controls on a ledge that slides up from below the screen. Show only switches
 * the controls' node, and Update reads that state through IsShown to choose where the ledge should
 * go. The tray itself stays active while stowed, because its own Update does the sliding.
 */
namespace Quelmoor.Game;

/// <summary>The ledge along the bottom of the screen, with both sides' dice between the two buttons.</summary>
public sealed class CombatTray : Node
{
    public const float TrayHeight = 186;

    const float SlideSpeed = 16;

    // Far enough to take the enemy's badge off the screen as well.
    const float StowedDepth = TrayHeight + 100;

    public static readonly Color AllyWell = Color.Hex(0x27405f);
    public static readonly Color EnemyWell = Color.Hex(0x5a2740);

    /// <summary>
    /// Holds all but the ledge image, so one switch hides the controls while the ledge is still
    /// moving.
    /// </summary>
    readonly Node m_Controls = new() { Anchor = Anchor.Fill };

    public CombatTray(SquadView playerSquad, SquadView enemySquad)
    {
        (PlayerDice, EnemyDice) = (new(playerSquad, AllyWell), new(enemySquad, EnemyWell));
        (Anchor, Height, BlocksPointer, Position) = (Anchor.BottomEdge, TrayHeight, true, new(0, StowedDepth));
        var ledge = new Image("combat/tray") { Anchor = Anchor.Fill, KeepAspect = false };
        // PlayerDice and EnemyDice must be set before this, as the row takes the views themselves.
        var row = new Row
        {
            Anchor = Anchor.TopEdge,
            Height = 132,
            Spacing = Theme.ScreenMargin,
            Margin = new(Theme.ScreenMargin, 18, Theme.ScreenMargin),
        }.With(ActivableView, PlayerDice, EnemyDice, EndTurnView);
        (EnemyInfoView.Anchor, EnemyInfoView.Origin) = (Anchor.TopRight, Vector2.One);
        (EnemyInfoView.Floating, EnemyInfoView.Position) = (true, new(-Theme.ScreenMargin, Theme.Gap));
        Add(ledge, m_Controls.With(new DiceCaption(PlayerDice, EnemyDice), row, EnemyInfoView));
    }

    public ActivableView ActivableView { get; } = new();
    public DiceSetView PlayerDice { get; }
    public DiceSetView EnemyDice { get; }
    public EndTurnView EndTurnView { get; } = new();
    public EnemyInfoView EnemyInfoView { get; } = new();

    public bool IsShown => m_Controls.Active;

    /// <summary>
    /// An exact comparison works because Update lands the ledge on 0 itself.
    /// </summary>
    public bool IsInPlace => Position.Y == 0;

    /// <summary>The controls come and go at once; the ledge slides after them.</summary>
    public void Show(bool enable) => m_Controls.Active = enable;

    protected override void Update()
    {
        float goal = IsShown ? 0 : StowedDepth;
        // Each frame covers a share of the way that is left, so the slide slows down towards its
        // goal.
        float depth = float.Lerp(Position.Y, goal, AnimationHelpers.Approach(SlideSpeed, Time.Delta));
        // Easing alone would only creep nearer, so the last half unit is skipped: on the way up, a
        // depth of 0.4 becomes 0.
        Position = new(0, Math.Abs(depth - goal) < 0.5f ? goal : depth);
    }
}
