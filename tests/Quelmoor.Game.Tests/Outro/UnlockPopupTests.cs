/*
 * Checks the unlock popup by itself and then as a queue over the title. The first tests hand it
 * unlocks through Request, one after another on the same view, and read its texts and pictures.
 * The last one puts unlocks into the profile and lets the title show them.
 */
namespace Quelmoor.Game.Tests;

public sealed class UnlockPopupTests : ProfileTest
{
    UnlockView Popup => Pilot.UnlockPopup;

    [Fact]
    public void Every_key_has_a_name_a_description_and_its_pictures()
    {
        // Going through the enum itself means that a key added later without texts or pictures
        // fails here.
        foreach (var key in Enum.GetValues<PlayerUnlockKeyType>())
        {
            if (key is PlayerUnlockKeyType.None or PlayerUnlockKeyType.FirstRun)
                continue;
            Popup.Request(KeyUnlock(key));

            // On a collection this looks for an element equal to the empty string, not for a part
            // of a text.
            Assert.DoesNotContain("", new[] { Popup.SubtitleText.Text, Popup.DescriptionText.Text });
            Assert.NotEmpty(Popup.UnlockElements);
            // A slot with the map event picture as its main image is only a frame, so there the
            // second image must be set as well.
            Assert.All(
                Popup.UnlockElements,
                slot =>
                    Assert.NotNull(
                        (
                            slot.MainImage.Sprite?.Name == "unlocks/map-event" ? slot.MapEventImage : slot.MainImage
                        ).Sprite
                    )
            );
        }
    }

    [Fact]
    public void A_popup_keeps_nothing_of_the_one_before()
    {
        var known = Assets.SpecialRuns[0].Identifier;
        Popup.Request(KeyUnlock(PlayerUnlockKeyType.Breakable));
        Assert.Equal(2, Popup.UnlockElements.Count);

        // The identifier 999 matches no special run and must be passed over, leaving one entry for
        // the known run.
        Popup.Request(
            new() { Type = PlayerUnlockType.SpecialRunBatch, SpecialRuns = [known, (SpecialRunIdentifier)999] }
        );
        Assert.Single(Popup.SpecialRunLevels);
        Assert.Null(Assert.Single(Popup.UnlockElements).MapEventImage.Sprite);

        Popup.Request(new() { Type = PlayerUnlockType.Trial, Value = 4 });
        Assert.Empty(Popup.SpecialRunLevels);
        // Trials count from zero, so value 4 reads "V". The empty subtitle shows that the earlier
        // text was cleared.
        Assert.Equal(("V", ""), (Popup.UnlockElements[0].TrialLevelText.Text, Popup.SubtitleText.Text));
    }

    [Theory, MemberData(nameof(Hands))]
    public void Each_press_closes_one_popup_and_none_reaches_the_title_beneath(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.WaitForTitle();
        // The unlocks are stored after the title has appeared, and it takes the reload to bring
        // them up.
        Profile.UnlockHelper(KeyUnlock(PlayerUnlockKeyType.Cursed));
        Profile.UnlockHelper(KeyUnlock(PlayerUnlockKeyType.Recycler));
        var title = Pilot.ReloadTitle();

        Pilot.CloseUnlockPopup();
        Host.Step();
        Assert.True(Popup.IsActive() && Heard(SoundSFXType.MENU_BUTTON_PRESS));
        Pilot.CloseUnlockPopup();
        Assert.Equal((false, MainMenuState.Title), (Popup.IsActive(), title.State));

        // The title answers a press now, so its standing still before was the popups' doing.
        Pilot.Press(title.TitlePage.CreditsButton);
        Assert.Equal(MainMenuState.Credits, title.State);
    }
}
