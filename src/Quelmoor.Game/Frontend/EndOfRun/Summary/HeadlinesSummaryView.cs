/*
 * Shows a run's starter, gold, score and time in a grid of two columns. Refresh stores the run in
 * m_Save and sets the icons and figures from it. The hover texts are wired up once, in the
 * constructor, and read m_Save only when asked, so they follow the latest run without being wired
 * again. SetEmpty hides what is in the cells but leaves their panels standing.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>The summary's four cells: starter, gold, score and time. Each explains itself under the pointer.</summary>
public sealed class HeadlinesSummaryView : Grid
{
    const float IconSide = 52;

    /// <summary>
    /// Two cells and the gap between them come to exactly the journey's width.
    /// </summary>
    static readonly Vector2 s_CellSize = new((SummaryView.JourneyWidth - Theme.SmallGap) / 2, 72);
    static readonly Anchor s_BadgeCorner = new(new(0.45f), new(1.15f));

    /// <summary>
    /// The row inside each cell, kept so that SetEmpty and Refresh can hide and show the contents
    /// apart from the panel.
    /// </summary>
    readonly List<Row> m_Contents = [];
    /// <summary>
    /// Starts as a blank run, so the properties below have something to read before the first
    /// Refresh.
    /// </summary>
    GameOverSave m_Save = new();

    public HeadlinesSummaryView()
        : base(columns: 2)
    {
        Spacing = new(Theme.SmallGap);
        // The starter and its medal share a cell but explain themselves separately, so each
        // picture has its own hover. The other cells have one for the whole row.
        StarterIcon.Add(new HoverDescription(DescribeStarter));
        StarterMedal.Add(new HoverDescription(DescribeEnding));
        AddCell(StarterIcon, StarterMedal);
        AddCell(Icon("icons/gold"), GoldText, Explains(() => OutroText.GoldHover.GetLocalizedString("Value", Gold)));
        AddCell(ScoreIcon.With(TrialLevelText, SpecialRunImage), ScoreText, Explains(ScoreSentence));
        AddCell(Icon("summary/time"), TimerText, Explains(() => OutroText.TimeHover.GetLocalizedString("Value", Time)));
    }

    public Image StarterIcon { get; } = new() { Size = Theme.Icon };
    public Image StarterMedal { get; } = new() { Size = Theme.Icon };
    public Label GoldText { get; } = Figure();
    public Image ScoreIcon { get; } = Icon(null);
    public Label ScoreText { get; } = Figure();
    public Label TrialLevelText { get; } =
        new(Theme.SmallNumber with { Size = Theme.SmallestText })
        {
            Floating = true,
            Anchor = Anchor.At(0.85f, 0.9f),
            Origin = new(0.5f),
        };
    public Image SpecialRunImage { get; } = new() { Floating = true, Anchor = s_BadgeCorner };
    public Label TimerText { get; } = Figure();

    static GameDatabase Database => GameDatabase.Instance;

    StarterScriptable? Starter => Database.GetScriptable<StarterScriptable>(m_Save.StarterGuid);
    SpecialRunScriptable? SpecialRun => Database.GetSpecialRunScriptable(m_Save.SpecialRunIdentifier);
    bool IsTrial => m_Save.Difficulty >= 0;
    /// <summary>
    /// A trial takes precedence: a run with a difficulty of 0 or more is not shown as special, even
    /// if it has an identifier.
    /// </summary>
    bool IsSpecialRun => !IsTrial && m_Save.SpecialRunIdentifier != SpecialRunIdentifier.None;
    int Gold => m_Save.Score.EndGold;
    string Time => PlayerProgressManager.GetFormattedTimeSpan(TimeSpan.FromSeconds(m_Save.ElapsedTime));

    public void Refresh(GameOverSave save)
    {
        m_Save = save;
        // Undoes an earlier SetEmpty.
        m_Contents.ForEach(content => content.Active = true);
        StarterIcon.Sprite = Starter?.Symbol.ToSprite();
        StarterMedal.Sprite = Database.GetEndingMedalSprite(save.EndingType);
        // Hides the medal when the ending has none, so that it takes no part in the row.
        StarterMedal.Active = StarterMedal.Sprite is not null;
        (GoldText.Text, ScoreText.Text, TimerText.Text) = ($"{Gold}", $"{save.Score.TotalScore}", Time);
        ScoreIcon.Sprite =
            IsTrial ? Database.Scriptable.TrialIcon.ToSprite()
            : IsSpecialRun ? Database.Scriptable.SpecialRunUnlockIcon.ToSprite()
            : "title/star";
        TrialLevelText.ShowText(IsTrial ? TrialModeLevelView.GetRoman(save.Difficulty) : null);
        // Cleared for other runs, so a badge from an earlier Refresh doesn't linger.
        SpecialRunImage.Sprite = IsSpecialRun ? SpecialRun?.Icon.ToSprite() : null;
    }

    public void SetEmpty() => m_Contents.ForEach(content => content.Active = false);

    static Image Icon(Sprite? sprite) => new(sprite) { Size = new(IconSide) };

    static Label Figure() => new(Theme.SmallNumber with { Size = 30 }) { SmallestSize = Theme.SmallestText, Grow = 1 };

    /// <summary>
    /// Wraps the sentence in a function, so it is put together when the description is asked for
    /// and not when the cell is built.
    /// </summary>
    static HoverDescription Explains(Func<string> sentence) => new(() => CreateGenericRequest("", "", sentence()));

    void AddCell(params Component[] parts)
    {
        m_Contents.Add(
            new Row
            {
                Anchor = Anchor.Fill,
                Padding = Insets.Symmetric(Theme.SmallGap, 0),
                Spacing = 4,
            }.With(parts)
        );
        // The last entry is the row added just above.
        Add(new Panel(Theme.Well) { Size = s_CellSize }.With(m_Contents[^1]));
    }

    /// <summary>
    /// Gives no description when the save's starter isn't found in the database.
    /// </summary>
    DescriptionPanelRequest? DescribeStarter() =>
        Starter is { } starter
            ? CreateGenericRequest(starter.Name.GetLocalizedString(), OutroText.StarterType.GetLocalizedString(), "")
            : null;

    DescriptionPanelRequest? DescribeEnding() =>
        Starter is null ? null : CompletionMedalView.Describe(m_Save.EndingType.HasFlag(EndingType.Neutral));

    /// <summary>
    /// All three arguments are passed whichever sentence is chosen. The trial's level is taken from
    /// the label, so it is the numeral that Refresh last put there.
    /// </summary>
    string ScoreSentence() =>
        Stage.Localization.Get(
            IsTrial ? OutroText.TrialScoreHover
                : IsSpecialRun ? OutroText.SpecialRunScoreHover
                : OutroText.ScoreHover,
            new Dictionary<string, object>
            {
                ["Score"] = m_Save.Score.TotalScore,
                ["Trial"] = TrialLevelText.Text,
                ["SpecialRun"] = SpecialRun?.TitleLocalization.GetLocalizedString() ?? "",
            }
        );
}
