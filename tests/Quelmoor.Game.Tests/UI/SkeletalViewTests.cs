/*
 * Checks how often a skeletal view changes its creature's pose, and what it clears when it is
 * given another unit. One view is shown alone for each test and reused within it. PosesInASecond
 * steps the host and compares the head's pose before and after, which is how both the pace and the
 * pause are measured.
 */
namespace Quelmoor.Game.Tests;

public sealed class SkeletalViewTests : GameTest
{
    readonly SkeletalCanvasView m_View;

    public SkeletalViewTests() => m_View = Pilot.ShowAlone(new SkeletalCanvasView());

    /// <summary>
    /// Of 60 steps, 9 or 10 bring a new pose without smoothing and 30 or 31 with it. The range of
    /// one leaves room for where the first tick falls.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 10)]
    [InlineData(true, 30, 31)]
    public void A_creature_takes_a_new_pose_only_once_a_tick(bool smooth, int fewest, int most)
    {
        m_View.ShowUnit(GamePilot.Creature("Cinderkit"), shiny: false);
        m_View.PlayAnimation("idle", smooth);

        Assert.InRange(PosesInASecond(), fewest, most);
        Assert.InRange(m_View.Figure.DoodleTimeValue, 0, 23);

        m_View.SetPause(true);
        Assert.Equal(0, PosesInASecond());
    }

    [Fact]
    public void A_view_that_is_used_again_keeps_nothing_of_the_creature_before()
    {
        var fox = GamePilot.Creature("Cinderkit");
        m_View.ShowUnit(fox, shiny: true);
        Assert.Equal((fox.HSVShift, fox.Holo), (m_View.Figure.HSVShift, m_View.Figure.Holo));

        // A unit without data gives no animation: the result and the rig are null and the
        // placeholder sprite stands in. Showing the fox again must then remove that sprite.
        Assert.Null(m_View.ShowUnit(new UnitScriptable(), shiny: false));
        Assert.Null(m_View.Figure.Rig);
        Assert.Equal(GameDatabase.Instance.Scriptable.PlaceholderUnitSprite, m_View.Sprite?.Name);

        m_View.ShowUnit(fox, shiny: false);
        Assert.Null(m_View.Sprite);
        Assert.True(m_View.IsPlayingAnim("idle"));
        Assert.True(m_View.Figure.HSVShift.IsNeutral);
    }

    int PosesInASecond() =>
        Enumerable
            .Range(0, 60)
            .Count(_ =>
            {
                var before = m_View.Figure.PoseOf("head");
                Host.Step();
                return m_View.Figure.PoseOf("head") != before;
            });
}
