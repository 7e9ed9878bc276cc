namespace Quelmoor.Game.Tests;

public sealed class PanelHintTests : SquadPanelTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ja")]
    public void The_hint_under_the_cards_keeps_clear_of_the_journals_edge(string language)
    {
        var locale = Host.Stage.Localization.FindLocale(language);
        if (locale is null || !Host.Stage.Localization.AvailableLocales.Contains(locale))
            return; // no font on this machine shows it
        Host.Stage.Localization.SelectedLocale = locale;
        Pilot.OpenSquadPanel();
        Host.Step();

        // The hint's box is the footer less a margin all round, so a text that overflows it nears the frame.
        Assert.False(Panel.Hint.Overflows, Panel.Hint.Text);
    }
}
