namespace Quelmoor.Game.Tests;

public sealed class PanelHintTests : SquadPanelTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ja")]
    public void The_hint_under_the_cards_keeps_clear_of_the_journals_edge(string language)
    {
        SelectLanguage(language);
        Pilot.OpenSquadPanel();
        Host.Step();

        // The hint's box is the footer less a margin all round, so a text that overflows it nears the frame.
        Assert.False(Panel.Hint.Overflows, Panel.Hint.Text);
    }
}
