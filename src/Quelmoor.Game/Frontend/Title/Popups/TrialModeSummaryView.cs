/*
 * Shows a starter's trials as a ladder of levels, with the boons and burdens that add up to the
 * selected one. RefreshChoice first brings SelectedIndex into range, then refreshes the levels and
 * both perk lists from it. Levels count from 0 and open in order, so MaxSelectionIndex alone tells
 * which are locked, and FindNeighbour needs no search.
 */
namespace Quelmoor.Game;

/// <summary>The ladder of trials. A level brings its own boons and burdens, and those of every level below it.</summary>
public sealed class TrialModeSummaryView : RunModePopup
{
    const int LevelsInARow = 10;
    const float PerksHeight = 480;

    readonly ViewList<TrialModeLevelView> m_LevelViews;
    Action<int>? m_OnStart;

    public TrialModeSummaryView()
    {
        var levels = new Grid(LevelsInARow) { Spacing = new(Theme.SmallGap, Theme.LargeGap) };
        m_LevelViews = new(levels, index => new(this, index));
        Build(
            Text("Trial"),
            new Node { Margin = Insets.Symmetric(100, 0), Padding = Insets.Symmetric(Theme.SmallGap, 0) }.With(
                levels,
                new TrialFireAnimatorView(side: 96)
            ),
            new Row { Anchor = Anchor.FillWidth, Spacing = Theme.Gap }.With(
                Section(Text("Boons"), Theme.Health, PositivePerksText, "title/emblem-lantern"),
                Section(Text("Burdens"), Theme.Enemy, NegativePerksText, "title/emblem-door")
            )
        );
    }

    public IReadOnlyList<TrialModeLevelView> LevelViews => m_LevelViews;
    public Label PositivePerksText { get; } = Perks();
    public Label NegativePerksText { get; } = Perks();

    protected override GenericButtonView DefaultButton => IsReadOnly ? CancelButton : StartButton;

    /// <summary>
    /// The last level that may be selected, held within the ladder. An unlock of 12 with 10 trials
    /// gives 9. With no trials it is -1 at most.
    /// </summary>
    int MaxSelectionIndex => Math.Min(Profile.GetTrialUnlock(), Starter.TrialCount - 1);

    public void Init(LayerType layer, Action<int>? onStart = null) => (Layer, m_OnStart) = (layer, onStart);

    /// <summary>For a run, between showing and refreshing.</summary>
    public void SetPreselectedIndex(int index) => Preselect(index);

    protected override void RefreshChoice()
    {
        // A selection that is unset or out of range goes to the highest open level.
        if (SelectedIndex < 0 || SelectedIndex > MaxSelectionIndex)
            SelectedIndex = MaxSelectionIndex;

        int completion = Profile.GetTrialCompletion(Starter);
        m_LevelViews.SetCount(Starter.TrialCount);
        // Completion is the index of the last level won, so a completion of 2 marks levels 0, 1
        // and 2.
        foreach (var (level, view) in m_LevelViews.Index())
            view.Refresh(level > MaxSelectionIndex, level == SelectedIndex, level <= completion, !IsReadOnly);

        var trials = Starter.TrialBaseModifiers;
        // The descriptions are in level order, so level 3 takes the first four. Without base
        // modifiers both lists are empty.
        PositivePerksText.Text = ListOf(trials?.PositiveDescriptions.Take(SelectedIndex + 1) ?? []);
        NegativePerksText.Text = ListOf(trials?.NegativeDescriptions.Take(SelectedIndex + 1) ?? []);
    }

    /// <summary>
    /// The pattern tests the sum and names it level. From 0 a side of -1 gives -1, which fails the
    /// first test and returns null.
    /// </summary>
    protected override int? FindNeighbour(int side) =>
        SelectedIndex + side is >= 0 and var level && level <= MaxSelectionIndex ? level : null;

    protected override void StartRun() => m_OnStart?.Invoke(SelectedIndex);

    static LocalizedString Text(string key) => new("Starter", key);

    static Label Perks() =>
        new(Theme.Body)
        {
            Height = PerksHeight,
            Align = Anchor.TopLeft,
            Wraps = true,
            SmallestSize = Theme.SmallestText,
        };
}
