/*
 * Shows the special runs as a grid of levels, with the details of the selected one below. The
 * constructor lays everything out once, and RefreshChoice then fills it from SelectedIndex, the
 * profile and the Starter. SelectedIndex is an index into Runs, and the level views follow the
 * same order, so one number serves both. StartRun passes the identifier of the selected run to the
 * callback that Init stored.
 */
namespace Quelmoor.Game;

/// <summary>The named challenges: how hard each is, what it changes, who is in it and what it earns.</summary>
public sealed class SpecialRunSummaryView : RunModePopup
{
    const int RunsInARow = 15;
    const int PicturesInARow = 5;
    const float DetailsHeight = 430;

    readonly ViewList<SpecialRunLevelView> m_LevelViews;
    readonly ViewList<SpecialRunRewardView> m_Rewards;
    readonly ViewList<SpecialRunContextView> m_ContextViews;
    readonly VrellSelectableGroup m_ContextGroup = new();
    readonly Image m_Icon = new() { Size = new(88) };
    /// <summary>
    /// One star for each value of the enum, so a new difficulty adds a star by itself.
    /// </summary>
    readonly Image[] m_Stars = [.. Enum.GetValues<SpecialRunDifficulty>().Select(_ => new Image { Size = new(52) })];
    readonly Panel m_RewardsRoot;
    readonly Panel m_ContextRoot;
    readonly Column m_Extras = new()
    {
        Anchor = Anchor.Fill,
        Grow = 0.6f,
        Spacing = Theme.Gap,
    };
    /// <summary>
    /// Stays null when Init gets no callback, and StartRun then does nothing.
    /// </summary>
    Action<SpecialRunIdentifier>? m_OnStart;

    public SpecialRunSummaryView()
    {
        var runs = new Grid(RunsInARow) { Spacing = new(Theme.SmallGap, Theme.LargeGap) };
        var (rewards, context) = (Shelf(), Shelf());
        // A level's icon is chosen here by its index, while RefreshChoice passes the view only
        // flags, so the views rely on Runs keeping its order.
        m_LevelViews = new(runs, index => new(this, index, Runs[index].Icon.ToSprite()));
        m_Rewards = new(rewards, _ => new());
        m_ContextViews = new(context, _ => new());
        m_ContextRoot = Section(Text("Context"), Theme.Gold, context);
        m_RewardsRoot = Section(Text("Rewards"), Theme.Gold, rewards);
        m_RewardsRoot.Grow = 0;

        Build(
            Text("SpecialRuns"),
            runs,
            new Row { Anchor = Anchor.FillWidth, Spacing = Theme.Gap }.With(m_Icon, RunTitle, new Row().With(m_Stars)),
            new Row
            {
                Anchor = Anchor.FillWidth,
                Height = DetailsHeight,
                Spacing = Theme.Gap,
            }.With(
                Section(Text("Rules"), Theme.Gold, RunModifiers, "title/emblem-dice"),
                m_Extras.With(m_ContextRoot, m_RewardsRoot)
            ),
            NextUnlockText
        );
    }

    public IReadOnlyList<SpecialRunLevelView> LevelViews => m_LevelViews;
    public IReadOnlyList<SpecialRunContextView> ContextViews => m_ContextViews;
    public Label RunTitle { get; } =
        new(Theme.Title)
        {
            Grow = 1,
            Align = Anchor.Left,
            SmallestSize = 32,
        };
    public Label RunModifiers { get; } =
        new(Theme.Lead with { Size = 30 })
        {
            Grow = 1,
            Anchor = Anchor.Fill,
            Align = Anchor.TopLeft,
            Wraps = true,
            SmallestSize = Theme.SmallestText,
        };
    public Label NextUnlockText { get; } = new(Theme.Body with { Color = Theme.Muted });

    protected override GenericButtonView DefaultButton => CancelButton;

    static IReadOnlyList<SpecialRunScriptable> Runs => ApplicationManager.Instance.GameScriptable.SpecialRuns;

    public void Init(LayerType layer, Action<SpecialRunIdentifier>? onStart = null) =>
        (Layer, m_OnStart) = (layer, onStart);

    /// <summary>For a run, between showing and refreshing.</summary>
    public void SetPreselectedIndex(SpecialRunIdentifier identifier) =>
        Preselect(Runs.Index().FirstOrDefault(run => run.Item.Identifier == identifier).Index);

    protected override void RefreshChoice()
    {
        // LastOrDefault gives the highest unlocked index, or 0 when none is unlocked. With runs 0,
        // 1 and 4 unlocked the limit is 4, so a selection of 5 goes back to 0 and 4 stays. Runs
        // must not be empty, since Runs[SelectedIndex] is read below.
        if (SelectedIndex < 0 || SelectedIndex > Enumerable.Range(0, Runs.Count).LastOrDefault(IsUnlocked))
            SelectedIndex = 0;

        m_LevelViews.SetCount(Runs.Count);
        foreach (var (index, view) in m_LevelViews.Index())
        {
            bool completed = Profile.HasCompletedSpecialRun(Runs[index].Identifier);
            view.Refresh(!IsUnlocked(index), index == SelectedIndex, completed, !IsReadOnly);
        }
        RefreshDetails(Runs[SelectedIndex]);
        RefreshCountdown();
        RefreshNavigation();
    }

    protected override int? FindNeighbour(int side)
    {
        // Steps over locked runs, which may lie between unlocked ones. From 1, with 2 and 3 locked
        // and 4 unlocked, a side of 1 gives 4. Running off either end gives null. The side must
        // not be 0, or the index would not move.
        for (int index = SelectedIndex + side; index >= 0 && index < Runs.Count; index += side)
        {
            if (IsUnlocked(index))
                return index;
        }
        return null;
    }

    protected override void StartRun() => m_OnStart?.Invoke(Runs[SelectedIndex].Identifier);

    static LocalizedString Text(string key) => new("Starter", key);

    static Grid Shelf() => new(PicturesInARow) { Anchor = Anchor.TopLeft, Spacing = new(Theme.SmallGap) };

    static bool IsUnlocked(int index) => Profile.HasUnlockedSpecialRun(Runs[index].Identifier);

    void RefreshDetails(SpecialRunScriptable run)
    {
        (m_Icon.Sprite, RunTitle.Text) = (run.Icon.ToSprite(), run.TitleLocalization.GetLocalizedString());
        // The comparison includes the difficulty's own index, so a value of 0 fills one star and a
        // value of 2 fills three. This counts on the enum's values running from 0 without gaps.
        foreach (var (index, star) in m_Stars.Index())
            star.Sprite = index <= (int)run.Difficulty ? "title/star" : "title/star-empty";

        // The run that the starter excludes can still be selected, but it cannot be started: its
        // rules give way to a notice, and its context and rewards are hidden.
        bool playable = Starter.ExcludedSpecialRun != run.Identifier;
        StartButton.SetInteractable(playable);
        RunModifiers.Text = playable ? ListOf(run.ModifiersLocalization) : Text("Incompatible").GetLocalizedString();

        // A run without an equipment batch gives an empty list here, which hides the rewards
        // section below.
        m_Rewards.Show(
            [.. run.FindEquipmentBatchUnlock()?.Equipments ?? []],
            (view, item) => view.Refresh(item, !Profile.HasUnlockedItem(item.Guid))
        );
        // Units and items share one list of views, units first. With 2 units and 3 items there are
        // 5 views: 0 and 1 show units, 2 to 4 show items. With a count of 0 both loops have
        // nothing to pair and do nothing.
        m_ContextViews.SetCount(playable ? run.ContextUnits.Length + run.ContextItems.Length : 0);
        foreach (var (view, unit) in m_ContextViews.Zip(run.ContextUnits))
            view.Refresh(unit.Unit, unit.Shiny);
        foreach (var (view, item) in m_ContextViews.Skip(run.ContextUnits.Length).Zip(run.ContextItems))
            view.Refresh(item);

        (m_RewardsRoot.Active, m_ContextRoot.Active) = (playable && m_Rewards.Count > 0, m_ContextViews.Count > 0);
        m_Extras.Active = m_RewardsRoot.Active || m_ContextRoot.Active;
    }

    void RefreshCountdown()
    {
        int completed = Profile.ComputeSpecialRunCompletedCount();
        // Finds the nearest threshold above the number of completed runs. With 3 completed and
        // thresholds of 2, 5 and 8, 2 are missing. The cast to int? makes Min return null when no
        // threshold is left, where a plain int would throw.
        int? missing = Profile
            .GameUnlocks.SpecialRunUnlocks.Where(unlock => unlock.Count > completed)
            .Min(unlock => (int?)unlock.Count - completed);
        NextUnlockText.ShowText(missing is null ? null : Text("NextUnlock").GetLocalizedString("Value", missing));
    }

    void RefreshNavigation()
    {
        // Has to come after RefreshDetails, which sets how many context views there are to link.
        m_ContextGroup.Refill(m_ContextViews);
        VrellSelectableHelpers.HorizontalNavigation(m_ContextGroup, wrap: false);
        VrellSelectableHelpers.RefreshNavigationDown(m_ContextGroup, CancelButton.Selectable);
        CancelButton.Selectable.NavigationUp = StartButton.Selectable.NavigationUp = m_ContextGroup.Default;
    }
}
