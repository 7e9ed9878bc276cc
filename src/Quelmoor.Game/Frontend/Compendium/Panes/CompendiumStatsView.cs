/*
 * Presents the player's totals and favourite creature on the left page, progress bars on the
 * right, and a summary of the last run below. The constructor builds the layout once around labels
 * and bars that are kept as properties. Show loads the run's summary each time the pane opens,
 * while Refresh reads the numbers from the profile and moves the focus to the tab.
 */
namespace Quelmoor.Game;

/// <summary>The player's records, how full the book is, and the last finished run.</summary>
public sealed class CompendiumStatsView : CompendiumPane
{
    const string Key = "Records";
    const float SummaryHeight = 540;

    /// <summary>
    /// Kept as a field so that Refresh can hide the whole column, picture and caption together,
    /// when there is no favourite.
    /// </summary>
    readonly Column m_FavoriteUnit = new() { Width = 200 };

    public CompendiumStatsView()
        : base(Key, Theme.Magic)
    {
        // The labels passed here already exist, since property initializers run before the
        // constructor body.
        var figures = new Column
        {
            Grow = 1,
            Spacing = Theme.SmallGap,
            ChildAnchor = Anchor.FillWidth,
        }.With(
            Line("GamesPlayed", GamesPlayedText),
            Line("GamesWon", GamesWonText),
            Line("BestScore", BestScoreText),
            Line("BestTime", BestTimeText)
        );
        m_FavoriteUnit.Add(
            new Image(FieldBook.Art + "stamp") { Size = new(150), Rotation = 4 }.With(FavoriteUnitImage),
            new Label(FieldBook.Note, FieldBook.Text("Favorite")) { SmallestSize = Theme.SmallestText }
        );
        Add(
            Page(Anchor.LeftEdge)
                .With(FieldBook.Heading(Key), new Row { Spacing = Theme.Gap }.With(figures, m_FavoriteUnit)),
            Page(Anchor.RightEdge)
                .With(FieldBook.Heading("Discoveries"), UnitProgress, ItemProgress, ActionProgress, ArchiveProgress),
            new ShrinkToFit { Anchor = Anchor.BottomEdge, Height = SummaryHeight }.With(
                SummaryView.With(Caption(), Tape(Anchor.TopLeft, tilt: -32), Tape(Anchor.TopRight, tilt: 32))
            )
        );
    }

    public SummaryView SummaryView { get; } = new();
    public Label GamesPlayedText { get; } = Figure();
    public Label GamesWonText { get; } = Figure();
    public Label BestScoreText { get; } = Figure();
    public Label BestTimeText { get; } = Figure();
    public Image FavoriteUnitImage { get; } = new() { Size = new(117) };

    public CompendiumStatsProgressView UnitProgress { get; } = new("Creatures", Theme.Health);
    /// <summary>
    /// This key and colour, and those of the next two bars, repeat what the item, action and
    /// archive panes pass to their base class; change them together.
    /// </summary>
    public CompendiumStatsProgressView ItemProgress { get; } = new("Equipment", Theme.Strength);
    public CompendiumStatsProgressView ActionProgress { get; } = new("Actions", Theme.Ally);
    public CompendiumStatsProgressView ArchiveProgress { get; } = new("Archive", Theme.Enemy);

    public override void Show(bool enable)
    {
        base.Show(enable);
        // Closing needs only the base call, so the summary is left as it was.
        if (!enable)
            return;
        var summary = MainMenuView.Instance.SummarySave;
        // The saved run is checked against the running version of the game; one that does not pass
        // leaves the summary empty.
        if (summary.IsValid(ApplicationManager.Version))
            SummaryView.Refresh(summary);
        else
            SummaryView.SetEmpty();
    }

    public override void Refresh()
    {
        GamesPlayedText.Text = $"{Profile.GetGamesPlayed()}";
        GamesWonText.Text = $"{Profile.GetGamesWon()}";
        BestScoreText.Text = $"{Profile.GetBestScore()}";
        // A best time of 0 means that there is none yet and shows as a dash. Any other value is
        // bound to best as milliseconds, so 95000 becomes a span of 1 minute 35 seconds before it
        // is formatted.
        BestTimeText.Text = Profile.GetBestTimeMs() is not 0 and var best
            ? PlayerProgressManager.GetFormattedTimeSpan(TimeSpan.FromMilliseconds(best))
            : "-";

        // The favourite is computed as an id and then looked up; a null result hides the column
        // below.
        var favorite = Database.FindUnitScriptable(Profile.ComputeFavoriteUnit() ?? "");
        (m_FavoriteUnit.Active, FavoriteUnitImage.Sprite) = (
            favorite is not null,
            Database.GetUnitPortraitSprite(favorite)
        );

        UnitProgress.Refresh(Profile.ComputeUnitProgress().Ratio);
        ItemProgress.Refresh(Profile.ComputeItemProgress().Ratio);
        // Die faces and action items share one bar, and each kind weighs half however many entries
        // it has: ratios of 0.8 and 0.4 give 0.6.
        ActionProgress.Refresh((Profile.ComputeActionProgress().Ratio + Profile.ComputeActionItemProgress().Ratio) / 2);
        ArchiveProgress.Refresh(Profile.ComputeLoreFragmentProgress().Ratio);

        // There is nothing to choose here, and the focus must not stay on a pane that has closed.
        Controller.SetLayerDefaultSelection(Layer, Tab.Selectable, forceSelect: true);
    }

    static Panel Caption() =>
        new Panel(Theme.Note)
        {
            Floating = true,
            Anchor = Anchor.Top,
            Origin = new(0.5f, 0.8f),
            Padding = Insets.Symmetric(Theme.LargeGap, Theme.SmallGap),
        }.With(new Label(FieldBook.Title with { Size = 32 }, FieldBook.Text("LastRun")));

    /// <summary>
    /// Fixes a strip over one corner of the summary; the caller gives opposite tilts to the left
    /// and right corners so that they mirror each other.
    /// </summary>
    static Image Tape(Anchor corner, float tilt) =>
        new(FieldBook.Art + "tape")
        {
            Floating = true,
            Anchor = corner,
            Origin = new(0.5f),
            Margin = Theme.Gap,
            Rotation = tilt,
        };

    /// <summary>
    /// Makes a new label on each call, because every line needs one of its own to show its number.
    /// </summary>
    static Label Figure() => new(FieldBook.Title with { Size = 32 });

    /// <summary>
    /// The leader between the caption and the figure grows to take the spare width, which pushes
    /// the figures to the right edge whatever the length of the caption. Its picture repeats in
    /// tiles of 14, the same as its height.
    /// </summary>
    static Row Line(string key, Label figure) =>
        new Row
        {
            Height = 44,
            Padding = Insets.Symmetric(Theme.SmallGap, 0),
            Spacing = Theme.SmallGap,
        }.With(
            new Label(FieldBook.Entry, FieldBook.Text(key)),
            new Image(FieldBook.Art + "leader")
            {
                Grow = 1,
                Height = 14,
                TileSize = new(14),
                Margin = new(Top: 16),
            },
            figure
        );
}
