/*
 * Plays encounters that speak through the dialog box and checks their answers, typing, languages
 * and layout. Tests visit a place by name through the pilot, reply by button index, and read the
 * dialog and the game state that follows. One test skips the play and feeds the pages of the
 * generic stories straight into the dialog, to measure them with TextFit. Much depends on timing:
 * buttons wake some time after a page appears, so tests wait for them before pressing.
 */
namespace Quelmoor.Game.Tests;

public sealed class AdventureSceneTests : VisitTest
{
    DialogView Dialog => Pilot.Dialog;

    [Theory, MemberData(nameof(Hands))]
    public void The_trainer_is_answered_page_by_page_with_the_focus_on_an_answer(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.Visit("Trainer", gold: 0);
        var pupil = Game.PlayerSquad.Units[2];
        int strength = pupil.Strength;
        // Button 2 names squad unit 2, so the reply below picks the same pupil whose strength was
        // noted.
        Assert.Contains(GameDatabase.Instance.GetUnitScriptable(pupil).GetLocalizedName(), Dialog.Buttons[2].Text.Text);

        Pilot.Reply(2);
        Pilot.Reply(1);
        Assert.True(pupil.Strength > strength);
        Assert.Single(Dialog.Buttons);
        AssertFocusIsVisible();

        Pilot.Reply(0);
        // After the last reply the dialog is on its way out. Neither another answer nor the pause
        // menu may get in before the map is back.
        Assert.False(Run.InputManager.CanProcessInput(InputData.DialogInput(0)) || Run.CanOpenPauseMenu());
        Pilot.WaitForMap();
        Assert.False(Dialog.IsActive());
    }

    [Fact]
    public void A_page_types_and_sounds_once_and_a_double_click_does_not_skip_the_next()
    {
        Pilot.Visit("Trainer", gold: 0);
        Host.Run(seconds: 0.5f);
        int typed = Dialog.DescriptionText.MaxVisibleCharacters;
        // A change of gold arrives in the middle of typing. The text must go on from where it was:
        // fewer characters would mean a restart, and many more a skip to the end. The intro sound
        // must not be logged a second time either.
        Pilot.Cheat(InputData.CheatGoldInput(1));
        Assert.InRange(Dialog.DescriptionText.MaxVisibleCharacters, typed, typed + 10);
        Assert.Single(SoundManager.Instance.Logs, line => line.Contains(nameof(SoundSFXType.SHOP_TRAINER_INTRO)));

        Pilot.Press(Dialog.Buttons[0]);
        Pilot.WaitUntil(() => Dialog.Buttons[0].Interactable);
        // Stands for the second half of a double click, at the first moment the new page takes
        // presses. It must leave no input waiting and the text barely begun.
        Dialog.Buttons[0].Press();
        Assert.False(Run.InputManager.HasInput);
        Assert.True(Dialog.DescriptionText.MaxVisibleCharacters < 10);
    }

    [Fact]
    public void A_story_is_told_in_the_selected_language_and_each_page_types_out_from_its_start()
    {
        var texts = Host.Stage.Localization;
        texts.SelectedLocale = texts.FindLocale("fr")!;
        Pilot.Visit("Signpost", gold: 0);
        string French(string key) => texts.Get(new LocalizedString("Stories", $"Encounter_Signpost.{key}"));
        Assert.Equal(French("Meeting"), Dialog.DescriptionText.Text);
        Assert.Equal(French("Meeting.1"), Dialog.Buttons[0].Text.Text);

        // Five seconds let the first page type far past 10 characters, so a low count on the next
        // page shows that typing began anew.
        Host.Run(seconds: 5);
        Pilot.Press(Dialog.Buttons[0]);
        Pilot.WaitUntil(() => Dialog.DescriptionText.Text == French("Way"));
        Assert.True(Dialog.DescriptionText.MaxVisibleCharacters < 10);

        // The locale changes while the page is open, and the text and the button must follow
        // without a new visit.
        texts.SelectedLocale = texts.FindLocale("en")!;
        Assert.StartsWith("It sighs", Dialog.DescriptionText.Text);
        Assert.Equal("Ask after its health.", Dialog.Buttons[0].Text.Text);
    }

    /// <summary>
    /// Three window shapes, 16:9, a wider one and 4:3, times three languages make nine cases.
    /// </summary>
    public static TheoryData<int, int, string> WindowsAndLanguages =>
        new(
            from size in (Vec2Int[])[new(1280, 720), new(2560, 1080), new(1440, 1080)]
            from language in (string[])["en", "fr", "ja"]
            select (size.x, size.y, language)
        );

    [Theory, MemberData(nameof(WindowsAndLanguages))]
    public void Every_page_of_every_story_fits_the_box_in_every_language(int width, int height, string language)
    {
        Host.Window.PixelSize = new(width, height);
        // The visit serves to bring the dialog box on stage; the pages below replace what it says.
        Pilot.Visit("Signpost", gold: 0);
        SelectLanguage(language);
        var stories = ApplicationManager.Instance.GameScriptable.Encounters.OfType<GenericEncounterScriptable>();
        List<string> faults = [];
        foreach (var page in stories.SelectMany(story => story.Pages))
        {
            // Fresh data for each page keeps the options of one from piling up on the next.
            var dialog = new DialogManagerData();
            var request = new DialogRequest(null) { Description = new(page.Description.Text) };
            request.Options.AddRange(page.Options.Select(option => new DialogElement(option.Dialog.Text)));
            dialog.Activate(request);
            Dialog.Refresh(dialog);
            // Shows the text whole at once, since a page that is still typing would be measured by
            // what is visible so far.
            Dialog.DescriptionText.MaxVisibleCharacters = int.MaxValue;
            faults.AddRange(TextFit.Look(Host.Stage).Faults.Select(fault => $"{page.PageName}: {fault}"));
        }
        // Faults are gathered over all pages first, so one failure names each page that does not
        // fit.
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Altar")]
    [InlineData("Pedlar")]
    public void A_full_stash_greys_out_what_would_give_equipment_and_the_box_says_so(string place)
    {
        Pilot.Visit(place, gold: 99, GamePilot.FillStash);
        Pilot.Reply(0);
        Assert.True(Dialog.StashNote.IsLive);
        Assert.False(Dialog.Buttons[0].Interactable);

        // Moving an item from the stash to a unit frees one place, which wakes the answer and
        // removes the note.
        Pilot.MoveEquipment(Pilot.SquadPanel.StashView.Slots[0], Pilot.SquadPanel.UnitViews[0].Slots[0]);
        Pilot.WaitUntil(() => Dialog.Buttons[0].Interactable);
        Assert.False(Dialog.StashNote.IsLive);
        // The equipment gained fills the stash again, yet the note stays away on the page that
        // follows.
        Pilot.Reply(0);
        Assert.True(Game.PlayerInventory.EquipmentFull);
        Assert.False(Dialog.StashNote.IsLive);
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_recycler_takes_no_answer_while_an_item_is_chosen_and_the_profile_keeps_that_item(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.Visit("Recycler", gold: 0, GamePilot.FillStash);
        var choice = Pilot.SquadPanel.ChoiceView;
        // Opens the choice of an item, during which the dialog's buttons are all asleep.
        // Cancelling must wake them, or the same reply could not be given again below.
        Pilot.Reply(1);
        Assert.DoesNotContain(Dialog.Buttons, button => button.Interactable);

        Pilot.Take(choice.CancelButton);
        Pilot.Reply(1);
        Pilot.Take(choice.EquipmentChoice.First());
        // The visit began with no gold, so any gold here was paid for the item.
        Assert.True(Game.PlayerGold > 0);
        AssertFocusIsVisible();
        Pilot.Reply(0);
        Assert.True(Profile.HasRecycledEquipment());
    }
}
