namespace Quelmoor.Game.Tests;

/// <summary>The game, with what the tests of the shops, the shrine and the encounters all look at.</summary>
public abstract class VisitTest : ProfileTest
{
    protected static GameManager Run => GameManager.Instance;
    protected static GameData Game => Run.GameData;

    protected string Tooltip
    {
        get
        {
            Host.Run(seconds: 0.7f);
            var lines = Run.DescriptionPanel.FindAll<Label>().Where(label => label.IsLive);
            return string.Join('\n', lines.Select(label => label.Text));
        }
    }

    protected void AssertFocusIsVisible() =>
        Assert.True(Pilot.Hand == Device.Pointer || Pilot.Focused is { IsLive: true });

    protected void Leave()
    {
        Pilot.Press(EventText.Leave);
        Pilot.WaitForMap();
    }
}
