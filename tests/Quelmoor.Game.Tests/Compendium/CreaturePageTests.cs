/*
 * Tests the page of a single creature: what it reveals for the marks in the profile, its shiny
 * palette and its reaction to a poke. The tests share Show, which marks Unit, opens the book on it
 * and waits for its figure. Unit is looked up again at each use and gives the same creature as
 * long as the profile's list does not change.
 */
using static Quelmoor.Game.CompendiumFigureView;
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public sealed class CreaturePageTests : TitleTest
{
    // Not the first, whose rig the title has loaded already.
    static UnitScriptable Unit =>
        Profile.CompendiumUnits.Skip(1).First(unit => unit.HasPalette() && unit.SkeletalRigRef is not null);

    /// <summary>
    /// The marks are flags. Shiny alone tells nothing, and the palette can be swapped only when
    /// Seen and Shiny are both set.
    /// </summary>
    [Theory]
    [InlineData(CompletionState.None, false, false)]
    [InlineData(CompletionState.Shiny, false, false)]
    [InlineData(CompletionState.Seen, true, false)]
    [InlineData(CompletionState.Seen | CompletionState.Shiny, true, true)]
    public void A_page_tells_as_much_as_has_been_seen(CompletionState marks, bool tells, bool hasPalette)
    {
        var page = Show(marks).Description;
        Host.Click(page.Figure);
        Host.Run(seconds: 0.4);

        Assert.Equal(tells ? Unit.GetLocalizedName() : "???", page.NameText.Text);
        Assert.All(
            [page.TypeText, page.DescriptionText, page.MeasureText, page.LoreText],
            label => Assert.Equal(tells, label.Text != "")
        );
        Assert.Equal((tells, tells, hasPalette), (page.UnitStats.Active, page.CanPlaySound, page.CanSwapPalette));
        Assert.Equal(tells ? Color.White : Color.Black, page.Figure.SkeletalCanvas.Tint);
        // The click on the figure above plays the creature's cry, but an unseen creature must stay
        // silent, as the cry would give it away.
        Assert.Equal(tells, Heard(Unit.CrySFX));
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_shiny_palette_lasts_until_another_creature_is_chosen(Device hand)
    {
        Pilot.Hand = hand;
        var pane = Show(CompletionState.All);
        var page = pane.Description;

        Pilot.Use(page.PaletteButton, ValidateAction);
        Assert.Equal($"{Unit.GetLocalizedName()}*", page.NameText.Text);
        // The palette button changes the figures as well as the colours: the strength shown is the
        // one worked out with shiny set to true.
        Assert.Equal($"{Unit.Definition.GetStrength(1, shiny: true)}", page.UnitStats.Strength.Text.Text);
        Assert.Equal(Unit.HSVShift, page.Figure.SkeletalCanvas.Figure.HSVShift);

        // Unit skips the first creature, so index 0 is sure to be another one. This test has put
        // no marks on it, so validating must not bring the shiny palette back.
        Pilot.Choose(pane.Selection, 0);
        Pilot.Act(ValidateAction);
        Assert.Equal(HSVShiftParameters.Default, page.Figure.SkeletalCanvas.Figure.HSVShift);
    }

    [Fact]
    public void A_poked_creature_flinches_once_and_can_then_be_poked_again()
    {
        var figure = Show(CompletionState.Seen).Description.Figure.SkeletalCanvas;

        // The pokes come 0.35 seconds apart. The second falls into the flinch and does not restart
        // it, so the creature is idle by the next check; the third makes it flinch again.
        foreach (string expected in (string[])["hurt", "idle", "hurt"])
        {
            Pilot.Act(ContextAction);
            Host.Run(seconds: 0.35);
            Assert.Equal(expected, figure.Figure.Animation);
        }
    }

    /// <summary>
    /// Sets the marks before the book is opened, so the page is built from them. The figure loads
    /// over several frames, and a test that read its palette or animation before that would not yet
    /// see this creature.
    /// </summary>
    CompendiumUnitView Show(CompletionState marks)
    {
        Profile.UnlockCompletionUnit(Unit.Guid, marks);
        var pane = Pilot.OpenCompendium().UnitView;
        Pilot.Choose(pane.Selection, Profile.CompendiumUnits.IndexOf(Unit));
        Pilot.WaitUntil(() => pane.Description.Figure.LoadingState == SkeletalLoadingState.Loaded);
        return pane;
    }
}
