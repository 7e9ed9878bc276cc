/*
 * Holds the outro's view tree and fills it for a run. Build runs once, from the constructor, and
 * puts the parts together with the cover last. Refresh runs later, behind that cover and once the
 * run's art is loaded, and hands the run to the backdrop, tally, summary, squad and progress bar.
 * The banner and the tally start their own timed animations there, set to the lengths of the fade
 * and the pause that follow.
 */
namespace Quelmoor.Game;

// Above, the squad where its road ended. Below, on a cloth in the starter's colours, the accounts and the ways on.
public sealed partial class OutroMenuView
{
    const float ClothHeight = 640;
    const float SideMargin = 32;
    const float ButtonWidth = 290;
    const float SquadGroundLine = 408;

    readonly OutroBackdrop m_Backdrop = new();

    // On a taller screen the cloth reaches on up to the scene, rather than leave a gap below it.
    readonly Image m_Cloth = new("title/dice-pattern")
    {
        Anchor = Anchor.Fill,
        Margin = new(Top: Viewport.ReferenceHeight - ClothHeight),
        TileSize = new(280),
        TileBacking = Theme.Deep,
    };
    readonly Image m_Banner = new() { Anchor = Anchor.Top, Margin = new(Top: 6) };
    /// <summary>
    /// As tall as the ground line, with its children held to the bottom, so the whole squad stands
    /// at the same height.
    /// </summary>
    readonly Row m_Squad = new()
    {
        Anchor = Anchor.Top,
        Height = SquadGroundLine,
        ChildAnchor = Anchor.Bottom,
    };
    readonly Particles m_LevelBurst = new(Celebration.Sparkles) { Floating = true, Anchor = Anchor.At(0.94f, 0.5f) };
    /// <summary>
    /// Starts out covering the screen and takes the pointer, so nothing beneath can be seen or
    /// pressed until OutroRoutine switches it off.
    /// </summary>
    readonly ScreenCover m_Cover = new(Theme.Ink, covers: true)
    {
        DrawLayer = DrawOrder.Transition,
        Floating = true,
        BlocksPointer = true,
    };

    public Label TitleText { get; } =
        new(Theme.Banner with { Size = 64 })
        {
            Floating = true,
            Anchor = Anchor.At(0.5f, 0.37f),
            MaxWidth = 520,
            SmallestSize = Theme.Number.Size,
        };
    public ScoreTallyView Tally { get; } = new() { Anchor = Anchor.FillHeight, Grow = 1 };
    public SummaryView Summary { get; } = new();
    public StarterProgressBarView ProgressBar { get; } = new(width: 1180);
    public GenericButtonView RetryButton { get; } =
        new(OutroText.Retry) { Style = Theme.ConfirmButton, Width = ButtonWidth };
    public GenericButtonView MainMenuButton { get; } =
        new(OutroText.MainMenu) { Style = Theme.MagicButton, Width = ButtonWidth };
    public FeedbackButtonView FeedbackButton { get; } = new() { Anchor = Anchor.TopRight, Margin = Theme.ScreenMargin };
    public DescriptionPanelView DescriptionPanel { get; } = new();
    /// <summary>
    /// Read from the squad's children at each enumeration, so it is empty until RefreshSquad has
    /// run.
    /// </summary>
    public IEnumerable<OutroUnitView> Units => m_Squad.Children.OfType<OutroUnitView>();

    void Build()
    {
        var accounts = new Row { Anchor = Anchor.FillWidth, Spacing = 20 }.With(Tally, Summary);
        // The empty node that grows takes up the spare width and pushes the two buttons to the
        // right.
        var waysOn = new Row { Anchor = Anchor.FillWidth, Spacing = 20 }.With(
            ProgressBar.With(m_LevelBurst),
            new Node { Grow = 1 },
            RetryButton,
            MainMenuButton
        );
        Add(
            m_Cloth,
            m_Backdrop,
            m_Banner.With(TitleText),
            m_Squad,
            new Column
            {
                Anchor = Anchor.BottomEdge,
                Margin = Insets.Symmetric(SideMargin, 22),
                Spacing = 18,
            }.With(accounts, waysOn),
            FeedbackButton,
            DescriptionPanel,
            m_Cover
        );
    }

    void Refresh(GameOverSave run, StarterScriptable starter, (int Level, int XP) progress)
    {
        // Any status but PlayerWon gets the defeat scene, banner and title.
        bool won = run.GameStatus == GameStatus.PlayerWon;
        m_Backdrop.Show(won);
        m_Banner.Sprite = won ? "outro/banner-victory" : "outro/banner-defeat";
        m_Banner.Add(new SlideIn(from: new(0, -160), delay: FadeDuration / 2));
        TitleText.Localized = won ? OutroText.Victory : OutroText.Defeat;
        m_Cloth.TileBacking = starter.MenuBackgroundColor;
        m_Cloth.Tint = starter.MenuBackgroundIconsColor;

        Tally.Refresh(run);
        // Comes after Tally.Refresh, whose lines it counts. It waits 0.75 seconds and runs for
        // 0.75 + 0.375 = 1.125, so it is done 1.875 seconds after this call, before the fade and
        // the pause (1.5 + 0.75) are over.
        Tally.CountUp(delay: FadeDuration / 2, seconds: FadeDuration / 2 + IntroDelay / 2);
        Summary.Refresh(run);
        RefreshSquad(run);
        // This is the progress from before the run, which gives the pour its starting point.
        ProgressBar.Refresh(starter, progress);
    }

    void RefreshSquad(GameOverSave run)
    {
        int room = ApplicationManager.Instance.GameScriptable.MaxSquadCapacity;
        // Too large a squad is logged and cut to the first units that fit, rather than stopping
        // the outro.
        if (run.Squad.Units.Length > room)
            ZorvelError.Log("Failed to refresh outro units properly: too many units");
        foreach (var unit in run.Squad.Units.Take(room))
        {
            var view = new OutroUnitView();
            m_Squad.Add(view);
            view.Refresh(
                GameDatabase.Instance.GetUnitScriptable(unit.Guid),
                unit.IsShiny,
                hurt: run.GameStatus == GameStatus.EnemyWon
            );
        }
    }
}
