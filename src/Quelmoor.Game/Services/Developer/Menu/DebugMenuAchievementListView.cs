/*
 * Shows a scrolling list of achievements, each with a tick or a cross. Enabling the list fills its
 * entries from the profile, and Update scrolls it by controller, on unscaled time so that it also
 * moves while the game is stopped.
 */
namespace Quelmoor.Game;

/// <summary>Every achievement, ticked where the profile holds it.</summary>
public sealed class DebugMenuAchievementListView : Node
{
    const float ListHeight = 890;

    // In canvas units a second, while up or down is held.
    const float ScrollSpeed = 1200;

    /// <summary>
    /// NONE stands for no achievement and gets no entry.
    /// </summary>
    static readonly AchievementName[] s_All = [.. Enum.GetValues<AchievementName>().Except([AchievementName.NONE])];

    readonly ScrollView m_Scroll = new(new Column { ChildAnchor = Anchor.Left });
    readonly ViewList<DebugMenuAchievementView> m_Achievements;

    public DebugMenuAchievementListView()
    {
        Height = ListHeight;
        m_Achievements = new(m_Scroll.Content, static _ => new());
        Add(ScrollBar.Beside(m_Scroll));
    }

    /// <summary>
    /// The profile is read here and not in Update, so an unlock shows the next time the list is
    /// enabled.
    /// </summary>
    protected override void OnEnable() =>
        m_Achievements.Show(
            s_All,
            static (entry, name) =>
                entry.Refresh($"{name}", PlayerProgressManager.Instance.HasUnlockedAchievement(name))
        );

    protected override void Update()
    {
        var controller = ControllerManager.Instance;
        // Up lowers the offset, towards the start of the list. At 60 frames a second a held button
        // moves it 20 units a frame.
        if (controller.GetButton(ControllerManager.VerticalAction))
            m_Scroll.Offset -= ScrollSpeed * Time.UnscaledDelta;
        if (controller.GetNegativeButton(ControllerManager.VerticalAction))
            m_Scroll.Offset += ScrollSpeed * Time.UnscaledDelta;
    }
}

public sealed class DebugMenuAchievementView : Row
{
    readonly Image m_Completion = new() { Size = Theme.SmallIcon };
    readonly Label m_Text = new(Theme.Body);

    public DebugMenuAchievementView()
    {
        Spacing = Theme.SmallGap;
        Add(m_Completion, m_Text);
    }

    public void Refresh(string name, bool completed)
    {
        m_Text.Text = name;
        m_Completion.Sprite = completed ? "ui/tick" : "ui/cross";
        m_Completion.Tint = completed ? Theme.Health : Theme.Muted;
    }
}
