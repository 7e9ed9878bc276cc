using System.Collections;

namespace Quelmoor.Game;

/// <summary>In a development build, names each achievement as it is first earned.</summary>
public sealed class DebugAchievementView : Panel
{
    const float Seconds = 3;

    static readonly Curve s_Presence = new((0, 0), (0.08f, 1), (0.88f, 1), (1, 0));

    Routine m_Showing;

    public DebugAchievementView()
        : base(Theme.Panel)
    {
        // A developer's note stands over the game that it tells of.
        (Active, IgnoresPointer, DrawLayer, Lies) = (false, true, DrawOrder.Developer, Lying.On);
        (Anchor, Margin, Padding) = (Anchor.At(0.62f, 0), Theme.Gap, Insets.Symmetric(Theme.PanelPadding, Theme.Gap));
        Add(new Row { Spacing = Theme.Gap }.With(new Image("icons/crown") { Size = Theme.Icon }, Text));
    }

    public Label Text { get; } = new(Theme.Heading);

    public void Request(AchievementName achievement)
    {
        if (!VrellBuild.Development)
            return;
        (Active, Text.Text) = (true, $"{achievement}");
        RestartRoutine(ref m_Showing, ComeAndGo());
    }

    IEnumerator ComeAndGo()
    {
        yield return AnimationHelpers.Over(Seconds, Apply, static () => Time.UnscaledDelta);
        Active = false;
    }

    void Apply(float t)
    {
        Alpha = s_Presence.Evaluate(t);
        // It drops in from no further than its margin, so that the window's edge never cuts it.
        Position = new(0, (Alpha - 1) * Theme.Gap);
    }
}
