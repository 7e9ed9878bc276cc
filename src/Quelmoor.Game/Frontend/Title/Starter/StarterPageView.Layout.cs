/*
 * Creates the views of the starter page and arranges them. The initialisers make each view once,
 * and Build then nests them: the starter and its note on the left, the board from BuildBoard on
 * the right, and the back button and both run mode popups directly on the page. Since Build adds
 * these same instances to the tree, it is meant to run once for a page. The fields and properties
 * stay available for the rest of the class to refresh.
 */
namespace Quelmoor.Game;

// The starter stands on the left, in a moor washed with its colour; its recruits and the ways to set out are on the right.
public sealed partial class StarterPageView
{
    const float WashAlpha = 0.72f;
    const float NoteWidth = 620;
    /// <summary>
    /// Shared by the progress bar, the board's column, the well and the grid inside it, so that
    /// they stay aligned when it changes.
    /// </summary>
    const float BoardWidth = 740;
    const float GridHeight = 450;

    static readonly ParticleEffect s_Farewell = new()
    {
        Bursts = [new(60)],
        Lifetime = (1, 2.2f),
        Area = new(300),
        Speed = (200, 700),
        Drag = 1.5f,
        Shape = ParticleShape.Sparkle,
        Size = (20, 56),
        Colors = [Theme.Focus, Theme.Cream],
    };

    // The wash, with the starter's icons over it.
    readonly Image m_Background = new("title/dice-pattern") { Anchor = Anchor.Fill, TileSize = new(280) };
    readonly Particles m_Farewell = new(s_Farewell) { Floating = true };
    /// <summary>
    /// Attached to the unit grid alone, so the well behind the recruits does not fade with them.
    /// </summary>
    readonly CanvasGroupLerp m_ContentLerp = new() { Duration = 0.25f };
    /// <summary>
    /// Goes from opaque to clear, the way out for the whole board, heading and buttons included.
    /// </summary>
    readonly CanvasGroupLerp m_BoardLerp = new()
    {
        StartAlpha = 1,
        EndAlpha = 0,
        Duration = 0.35f,
    };
    readonly Row m_UnlockHint = new() { Anchor = Anchor.FillWidth, Spacing = Theme.Gap };

    public StarterSelectorView Selector { get; } = new();
    public StarterMedalsView Medals { get; } = new();
    /// <summary>
    /// Smaller than its well by one LargeGap each way, which leaves a rim around the recruits. The
    /// well in BuildBoard uses the same two constants.
    /// </summary>
    public StarterUnitGridView UnitGrid { get; } = new(new(BoardWidth - Theme.LargeGap, GridHeight - Theme.LargeGap));
    public StarterProgressBarView ProgressBar { get; } = new(BoardWidth);
    public Label DescriptionText { get; } =
        new(Theme.Body with { Size = 28, Color = Theme.Ink })
        {
            Anchor = Anchor.Fill,
            SmallestSize = Theme.SmallestText,
            Wraps = true,
        };
    public Label UnlockHintText { get; } =
        new(Theme.Body with { Color = Theme.Gold })
        {
            Grow = 1,
            Wraps = true,
            Align = Anchor.Left,
        };

    public GenericButtonView ChooseButton { get; } = new(Text("Choose")) { Style = Theme.ConfirmButton };

    /// <summary>Stands in for <see cref="ChooseButton"/>, and does nothing.</summary>
    public GenericButtonView LockedButton { get; } = new(Text("Locked"));
    public RunModeButtonView TrialButton { get; } = new(PlayerUnlockKeyType.Trial);
    public RunModeButtonView SpecialRunButton { get; } = new(PlayerUnlockKeyType.SpecialRun);
    public StarterPageBackButtonView BackButton { get; } =
        new() { Anchor = Anchor.BottomLeft, Margin = Theme.LargeGap };

    public TrialModeSummaryView TrialView { get; } = new();
    public SpecialRunSummaryView SpecialRunView { get; } = new();

    /// <summary>
    /// Makes a new array at each read, but of the same buttons, so what Build sets on them still
    /// holds when BuildBoard places them. The order here is their order in the row.
    /// </summary>
    GenericButtonView[] StartButtons => [ChooseButton, LockedButton, TrialButton, SpecialRunButton];

    static LocalizedString Text(string key) => new("Starter", key);

    void Build()
    {
        // Done once for good here, as this button only shows that the starter cannot be chosen.
        LockedButton.SetInteractable(false);
        // Equal growth lets the buttons share the width of the row evenly.
        foreach (var button in StartButtons)
            button.Grow = 1;

        // The wash pops in from a scale of 1, so it fills the page from the first frame, while the
        // starter's column uses the default. The farewell particles are a child of the selector,
        // so that they burst from the starter and not from the middle of the page.
        Add(
            m_Background.With(new PopIn(startScale: 1), new RawImageScroller(0.02f, 0.03f)),
            new Row { Spacing = 56 }.With(
                new Column { Spacing = Theme.Gap }.With(
                    Selector.With(m_Farewell),
                    new Panel(Theme.Note)
                    {
                        Width = NoteWidth,
                        Height = 200,
                        Padding = Theme.PanelPadding,
                    }.With(DescriptionText),
                    new PopIn()
                ),
                new MenuBoard(Text("Heading"), BuildBoard()).With(m_BoardLerp)
            ),
            BackButton,
            TrialView,
            SpecialRunView
        );
    }

    /// <summary>
    /// The empty node that grows in the first row pushes the medals to the right edge. The progress
    /// bar and the unlock hint share one node with a fixed height of 100, so the buttons below stay
    /// in place whichever of them is shown.
    /// </summary>
    Column BuildBoard() =>
        new Column { Width = BoardWidth, Spacing = Theme.Gap }.With(
            // The heading is only as wide as its words, so that a recruit's tooltip may open in the rest of the row.
            new Row { Anchor = Anchor.FillWidth }.With(
                new Label(Theme.Heading, Text("Recruits")) { StaysInSight = true },
                new Node { Grow = 1 },
                Medals
            ),
            new Panel(Theme.Well) { Size = new(BoardWidth, GridHeight) }.With(UnitGrid.With(m_ContentLerp)),
            new Node { Anchor = Anchor.FillWidth, Height = 100 }.With(
                ProgressBar,
                m_UnlockHint.With(new Image("ui/padlock") { Size = Theme.Icon }, UnlockHintText)
            ),
            new Row { Anchor = Anchor.FillWidth, Spacing = Theme.Gap }.With(StartButtons)
        );
}
