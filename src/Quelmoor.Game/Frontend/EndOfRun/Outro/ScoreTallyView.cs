/*
 * Lists the parts of a run's score above their total and can count them up. Refresh must come
 * first: it builds the lines from PartsOf and stores each one's full score. CountUp then starts a
 * routine that calls ShowShare with a growing share, and ShowShare works out each line's opacity
 * and figure from those stored scores. The total shown during the count is the sum of the figures
 * on the lines.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>A run's score, set out part by part like a bill.</summary>
public sealed class ScoreTallyView : Panel
{
    static readonly TextStyle s_Title = Theme.Body with { Color = Theme.Ink };
    static readonly TextStyle s_Value = Theme.Heading with { Color = Color.Hex(0x9a5424) };

    readonly Column m_Parts = new()
    {
        Anchor = Anchor.Fill,
        Grow = 1,
        Justify = 0,
    };
    readonly ViewList<Line> m_Lines;
    readonly PulseAnimComponent m_Pulse = new();
    readonly Particles m_Sparkles = new(Celebration.Sparkles) { Floating = true };

    public ScoreTallyView()
        : base(Theme.Note)
    {
        m_Lines = new(m_Parts, _ => new(s_Title, s_Value) { Grow = 1 });
        // The pulse and the sparkles belong to the total's figure, so they play at the number and
        // not across the whole line.
        Total.ValueText.Add(m_Pulse, m_Sparkles);
        Padding = new(Theme.PanelPadding, 20, Theme.PanelPadding, 14);
        Add(
            new Column { Anchor = Anchor.Fill, Spacing = Theme.SmallGap }.With(
                m_Parts,
                new Image("outro/rule") { Anchor = Anchor.FillWidth, Height = 20 },
                Total
            )
        );
    }

    public IReadOnlyList<Line> Parts => m_Lines;
    public Line Total { get; } = new(Theme.Heading with { Size = 36, Color = Theme.Ink }, Theme.Title);

    public void Refresh(GameOverSave run)
    {
        m_Lines.Show([.. PartsOf(run)], (line, part) => line.Refresh(part.Icon, part.Title, part.Score));
        Total.Refresh("title/star", OutroText.Total.GetLocalizedString(), run.Score.TotalScore);
    }

    /// <summary>Runs the figures up from nothing, one line after another, with the total keeping pace.</summary>
    public void CountUp(float delay, float seconds) => StartRoutine(CountUpRoutine(delay, seconds));

    /// <summary>
    /// The order here is the order on screen and in the count. Combats and gold are listed even at
    /// zero, while the rest appear only when they apply. A score with no line here would be missing
    /// from the total that the count ends on.
    /// </summary>
    static IEnumerable<(Sprite? Icon, string Title, int Score)> PartsOf(GameOverSave run)
    {
        var (score, database) = (run.Score, GameDatabase.Instance);
        yield return ("nodes/combat", Times(OutroText.Combats, score.CombatCount), score.CombatScore);
        yield return ("nodes/elite", Times(OutroText.EliteCombats, score.CombatEliteCount), score.CombatEliteScore);
        yield return ("nodes/boss", Times(OutroText.BossCombats, score.CombatBossCount), score.CombatBossScore);
        yield return ("icons/gold", Times(OutroText.EndGold, score.EndGold), score.EndGoldScore);
        if (run.GameStatus == GameStatus.PlayerWon)
            yield return ("summary/time", OutroText.Time.GetLocalizedString(), score.TimeScore);
        if (score.EndingType != EndingType.None)
            yield return (database.GetEndingMedalSprite(score.EndingType), NameOf(score.EndingType), score.EndingScore);
        // A negative difficulty means the run was no trial.
        if (score.TrialScore > 0 && run.Difficulty >= 0)
        {
            string trial = $"{OutroText.Trial.GetLocalizedString()} {TrialModeLevelView.GetRoman(run.Difficulty)}";
            yield return (database.Scriptable.TrialIcon.ToSprite(), trial, score.TrialScore);
        }
        if (score.SpecialRunScore > 0 && run.SpecialRunIdentifier != SpecialRunIdentifier.None)
        {
            var icon = database.Scriptable.SpecialRunUnlockIcon.ToSprite();
            yield return (icon, OutroText.SpecialRun.GetLocalizedString(), score.SpecialRunScore);
        }
    }

    /// <summary>
    /// The title "Gold" with a count of 12 gives "Gold (x12)".
    /// </summary>
    static string Times(LocalizedString title, int count) => $"{title.GetLocalizedString()} (x{count})";

    /// <summary>
    /// Neutral is tested first, so it wins if both flags are set. Any other ending gets an empty
    /// title, which its line shows without a colon.
    /// </summary>
    static string NameOf(EndingType ending) =>
        ending.HasFlag(EndingType.Neutral) ? OutroText.NeutralEnding.GetLocalizedString()
        : ending.HasFlag(EndingType.Door) ? OutroText.DoorEnding.GetLocalizedString()
        : "";

    IEnumerator CountUpRoutine(float delay, float seconds)
    {
        // Refresh has written the full figures, so they are cleared before the delay and not after
        // it.
        ShowShare(0);
        yield return Wait.Seconds(delay);
        yield return AnimationHelpers.Over(seconds, ShowShare);
        // A total of nothing gets no pulse or sparkles.
        if (Total.Score <= 0)
            yield break;
        m_Pulse.Pulse();
        m_Sparkles.Play();
    }

    /// <summary>
    /// Gives each line an equal slice of the share, in turn. With four lines and a share of 0.375,
    /// the product is 1.5: the first line is full, the second is at 0.5 and shows 25 of its 50, and
    /// the others are at 0. At a share of 1 each line reaches its full score.
    /// </summary>
    void ShowShare(float share)
    {
        int sum = 0;
        for (int i = 0; i < m_Lines.Count; i++)
        {
            var line = m_Lines[i];
            line.Alpha = Math.Clamp(share * m_Lines.Count - i, 0, 1);
            // The cast drops fractions, and the total adds up these whole numbers, so it agrees
            // with the lines at each step.
            int counted = (int)(line.Score * line.Alpha);
            line.ValueText.Text = $"{counted}";
            sum += counted;
        }
        Total.ValueText.Text = $"{sum}";
    }

    public sealed class Line : Row
    {
        readonly Image m_Icon = new() { Size = Theme.SmallIcon };

        internal Line(TextStyle title, TextStyle value)
        {
            (Anchor, Spacing) = (Anchor.FillWidth, 12);
            TitleText = new(title)
            {
                Grow = 1,
                Align = Anchor.Left,
                SmallestSize = Theme.SmallestText,
            };
            Add(m_Icon, TitleText, ValueText = new(value));
        }

        public Label TitleText { get; }
        public Label ValueText { get; }
        public int Score { get; private set; }

        /// <summary>
        /// Keeps the score as a number besides showing it, because ShowShare overwrites the text
        /// and needs the full value again at each step.
        /// </summary>
        internal void Refresh(Sprite? icon, string title, int score)
        {
            (m_Icon.Sprite, Score, ValueText.Text) = (icon, score, $"{score}");
            TitleText.Text = title == "" ? "" : $"{title}{LocalizationHelpers.GetColonSpacing()}:";
        }
    }
}
