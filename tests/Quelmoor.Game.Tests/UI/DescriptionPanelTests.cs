/*
 * Checks when the tooltip panel opens, whom it belongs to, and where its card lands. The
 * constructor puts two controls and the panel on an otherwise bare stage, and the described
 * control gets its text through a HoverDescription. Tests either point at a control through Pilot,
 * which exercises that hover path, or call Request on the panel directly to choose the owner and
 * the delay. They then read the card's state and its rectangle in canvas coordinates.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game.Tests;

public sealed class DescriptionPanelTests : GameTest
{
    readonly DescriptionPanelView m_Panel;
    readonly Control m_Described = new() { Size = new(100) };
    readonly Control m_Plain = new() { Size = new(100), Position = new(300, 300) };
    /// <summary>
    /// Read through the lambda given to HoverDescription, so a test can replace it after
    /// construction, but must do so before it points at the control.
    /// </summary>
    DescriptionPanelRequest m_Request = CreateGenericRequest("Title", null, "What it does.");

    public DescriptionPanelTests()
    {
        m_Panel = new();
        m_Described.Add(new HoverDescription(() => m_Request));
        Pilot.ShowAlone(new Node { Anchor = Anchor.Fill }.With(m_Plain, m_Described, m_Panel));
        VrellSelectableHelpers.HorizontalNavigation(m_Described.Selectable, m_Plain.Selectable);
        Controller.AddLayer(LayerType.Map);
        Controller.SetLayerDefaultSelection(LayerType.Map, m_Plain.Selectable);
    }

    Rect Card => m_Panel.Card.CanvasRect;

    [Theory, MemberData(nameof(Hands))]
    public void The_pointer_opens_it_at_once_the_focus_after_a_moment_and_leaving_closes_it(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.PointAt(m_Described);
        // Only the pointer gets the card in the same step; the other hands must first sit out the
        // delay, which 0.7 seconds covers together with the fade to full alpha.
        Assert.Equal(hand == Device.Pointer, m_Panel.Card.Active);

        Host.Run(seconds: 0.7);
        Assert.True(m_Panel.Card is { Active: true, Alpha: 1 });

        Pilot.PointAt(m_Plain);
        Assert.False(m_Panel.Card.Active);
    }

    [Fact]
    public void A_control_that_goes_away_takes_its_own_tooltip_along_and_no_other()
    {
        Pilot.PointAt(m_Described);
        m_Described.Active = false;
        Assert.False(m_Panel.Card.Active);

        m_Described.Active = true;
        Pilot.PointAt(m_Described);
        // Hands the open card over to m_Plain, so destroying the earlier owner must leave it open.
        m_Panel.Request(m_Request, m_Plain, delayed: false, m_Plain);
        m_Described.Destroy();
        Host.Step();
        Assert.True(m_Panel.Card.Active);
    }

    [Fact]
    public void A_control_destroyed_during_the_delay_is_reported_once()
    {
        m_Panel.Request(m_Request, m_Plain, delayed: true);
        m_Plain.Destroy();
        Host.Run(seconds: 1);

        // Assert.Single makes a second report of the same lost control fail, even though the run
        // goes on well after the delay.
        Assert.Contains("invalid current rect", Assert.Single(TakeErrors()));
        Assert.False(m_Panel.Card.Active);
    }

    [Theory]
    [InlineData(-300, 0, AnchorType.Automatic, true, true)]
    [InlineData(0, 0, AnchorType.Automatic, false, true)]
    [InlineData(300, -400, AnchorType.Automatic, false, false)]
    [InlineData(300, 0, AnchorType.Right, true, true)]
    [InlineData(-300, 0, AnchorType.Left, false, true)]
    public void It_opens_on_a_corner_of_its_control(float x, float y, AnchorType anchor, bool right, bool above)
    {
        (m_Described.Position, m_Request) = (new(x, y), m_Request with { Anchor = anchor });
        Pilot.PointAt(m_Described);

        var control = m_Described.CanvasRect;
        // With right and above both true, the card's bottom left corner touches the control's top
        // right one; with both false, its top right corner touches the control's bottom left.
        Assert.Equal(right ? control.Right : control.Left, right ? Card.Left : Card.Right, 0.1);
        Assert.Equal(above ? control.Top : control.Bottom, above ? Card.Bottom : Card.Top, 0.1);
    }

    [Theory]
    [InlineData(900, 480, AnchorType.Right, 0)]
    [InlineData(-900, -480, AnchorType.Left, 3)]
    [InlineData(-900, 0, AnchorType.Automatic, 8)]
    [InlineData(900, -200, AnchorType.Automatic, 20)]
    public void It_stays_inside_the_window_however_much_it_has_to_say(float x, float y, AnchorType anchor, int worn)
    {
        var tooth = ItemDescriptionContext.Of(
            GamePilot.Content.Items.Single(item => item.AssetName == "Item_AdderTooth")
        );
        m_Request = CreateUnitRequest(
            new(GamePilot.Content.Units[0], false, 1),
            [.. Enumerable.Repeat(tooth, worn)],
            anchor
        );
        m_Described.Position = new(x, y);
        Pilot.PointAt(m_Described);

        var window = Host.Stage.Viewport.Canvas;
        Assert.True(m_Panel.Card.Active);
        // Two opposite corners inside the window put the whole rectangle inside. Labels are
        // checked besides the card because text could spill out of it.
        Assert.All(
            m_Panel.FindAll<Label>().Where(label => label.IsLive).Select(label => label.CanvasRect).Append(Card),
            rect => Assert.True(window.Contains(rect.TopLeft) && window.Contains(rect.BottomRight), $"{rect}")
        );
    }
}
