using Quelmoor.Game;
using Quelmoor.Pilot;
using static Quelmoor.Rules.TutorialIdentifier;

namespace Quelmoor.Tools.Tests;

public sealed class NewcomerRunTests
{
    [Fact]
    public void A_newcomers_run_goes_from_the_title_through_the_cutscene_and_every_page_to_its_end()
    {
        var setup = new RunSetup(GamePilot.Content, GamePilot.Content.DefaultStarter, 1, PlayerKind.Random);
        var run = new AutoPlayedRun(setup, cheats: true) { AsNewcomer = true };

        run.PlayHeadless();

        Assert.False(run.IsStuck);
        Assert.Equal(0, run.Errors);
        Assert.True(run.IsWon);
        // New game and Choose, then a press for each bubble, of the first fight's pages and more.
        int firstFight = new[] { ShowEnemies, ShowAllies, ShowLeaders, ShowDice }.Sum(page =>
            TutorialPages.All[page].Length
        );
        Assert.InRange(run.Presses, 2 + firstFight + 1, int.MaxValue);
    }
}
