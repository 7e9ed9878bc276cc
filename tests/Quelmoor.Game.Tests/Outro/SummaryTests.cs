/*
 * Checks the summary of a finished run: the path and chart of its maps, its squad and dice, and
 * the tooltip that explains the score. The constructor shows the summary and the tooltip panel
 * together under one node, and the tests refill the view with Refresh or clear it with SetEmpty.
 * The same view is refreshed with different runs, so marks left over from an earlier one would
 * show.
 */
namespace Quelmoor.Game.Tests;

public sealed class SummaryTests : GameTest
{
    readonly SummaryView m_Summary;
    readonly DescriptionPanelView m_Tooltip;
    /// <summary>
    /// The test framework creates the class anew for each test, so a test may alter this run
    /// without touching the others.
    /// </summary>
    readonly GameOverSave m_Run = GamePilot.FinishedRun(won: true);

    public SummaryTests() =>
        Pilot.ShowAlone(new Node { Anchor = Anchor.Fill }.With(m_Summary = new(), m_Tooltip = new()));

    /// <summary>
    /// Nodes come world by world, in the same order as the map path, which lets the tests compare
    /// sequences and not just sets.
    /// </summary>
    IEnumerable<MapNodeSummaryView> Chart => m_Summary.Map.Containers.SelectMany(nodes => nodes);

    [Theory]
    [InlineData(true, "summary/completed", "concepts/neutral-ending-medal")]
    [InlineData(false, "summary/failed", "summary/defeat")]
    public void The_way_is_marked_as_far_as_it_went_whatever_was_shown_before(bool won, string onPath, string onChart)
    {
        var run = GamePilot.FinishedRun(won);
        // The opposite outcome goes in first, so that any mark not cleared by the second refresh
        // makes a check fail.
        m_Summary.Refresh(GamePilot.FinishedRun(!won));

        m_Summary.Refresh(run);

        var path = m_Summary.MapPath.Nodes;
        var taken = run.MapPath.Select((map, world) => m_Summary.Map.Containers[world][map]).ToList();
        Assert.Equal((run.MapPath.Count, won), (path.Count(node => node.IsReached), path[^1].Active));
        Assert.Equal(onPath, Assert.Single(path, node => node.Ending.Sprite is not null).Ending.Sprite!.Name);
        Assert.Equal(taken, Chart.Where(node => node.IsTaken));
        // A node's links are indexed by the node one world earlier. Skipping the first node shifts
        // the index by one: with a path of 0, 2, 1, node 2 of world 1 uses link 0, and node 1 of
        // world 2 uses link 2.
        Assert.Equal(
            taken.Skip(1).Select((node, world) => node.Links[run.MapPath[world]]),
            Chart.SelectMany(node => node.Links).Where(link => link.IsTaken)
        );
        Assert.Same(taken[^1], Assert.Single(Chart, node => node.Ending.Sprite is not null));
        Assert.Equal(onChart, taken[^1].Ending.Sprite!.Name);
    }

    [Fact]
    public void Emptying_leaves_nothing_of_the_run()
    {
        m_Summary.Refresh(m_Run);
        // These checks show that the slots were really filled, without which the emptiness
        // asserted below would prove nothing.
        var shiny = m_Summary.Squad.Units[1];
        Assert.EndsWith("*", shiny.NameText.Text);
        Assert.Equal(3, shiny.Equipment.Count(slot => slot.Picture.Sprite is not null));
        Assert.DoesNotContain(shiny.Equipment, slot => slot.IsEmpty);

        m_Summary.SetEmpty();

        Assert.All(m_Summary.FindAll<SummarySlotView>(), slot => Assert.True(slot.IsEmpty));
        Assert.DoesNotContain(Chart, node => node.IsTaken || node.Ending.Sprite is not null);
        Assert.False(m_Summary.Headlines.ScoreText.IsLive || m_Summary.MapPath.Nodes[^1].Active);
    }

    [Fact]
    public void A_record_that_does_not_fit_the_content_shows_what_it_can()
    {
        // The unknown identifiers are expected to pass without an error. Only the surplus die and
        // the map index 9 are reported, and the collection check below allows exactly those two,
        // in that order.
        m_Run.StarterGuid = m_Run.Squad.Units[0].Guid = m_Run.Dice.Dice[0].Faces[0] = "gone";
        m_Run.Squad.Units[0].EquipmentGuid = ["gone"];
        m_Run.Dice.Dice = [.. m_Run.Dice.Dice, new()];
        m_Run.MapPath[1] = 9;

        m_Summary.Refresh(m_Run);

        Assert.Collection(
            TakeErrors(),
            error => Assert.Contains("in container 1: invalid index.", error),
            error => Assert.Contains("too many dice.", error)
        );
        // Index 9 does not exist in this world, and its first node is marked in its place, so the
        // way has no gap.
        Assert.True(m_Summary.Map.Containers[1][0].IsTaken);
    }

    [Theory]
    [InlineData(-1, "Scored 700 points.")]
    [InlineData(0, "Scored 700 points in Trial I.")]
    public void The_score_explains_itself_under_the_pointer(int trial, string sentence)
    {
        m_Run.Difficulty = trial;
        m_Summary.Refresh(m_Run);
        Host.Step();

        Host.Hover(m_Summary.Headlines.ScoreText);
        Host.Step();
        Assert.Contains(m_Tooltip.FindAll<Label>(), label => label.IsLive && label.Text == sentence);

        // Moving on to another part of the summary must take the card away, not leave the old
        // sentence standing.
        Host.Hover(m_Summary.Dice);
        Assert.False(m_Tooltip.Card.Active);
    }
}
