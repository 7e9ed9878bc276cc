/*
 * Checks the tutorial bubbles: when they come up, in what order, how a press moves them on and how
 * they name the controls. Pilot either reaches a given tutorial directly or plays until it
 * appears, and ShowOnly limits which ones may come. Each tutorial is a series of bubbles on one
 * page with a spotlight, and counts as unlocked in the player's progress once it is done. Many
 * tests depend on the moment, since a press does one thing while a line is being typed and another
 * when all its letters show.
 */
using static Quelmoor.Rules.TutorialIdentifier;

namespace Quelmoor.Game.Tests;

public sealed class TutorialTests : GameTest
{
    /// <summary>
    /// Takes in each value of the enum, so a new tutorial is tested at once and needs both its
    /// pages and a way for Pilot to reach it.
    /// </summary>
    public static TheoryData<TutorialIdentifier> Identifiers => [.. Enum.GetValues<TutorialIdentifier>()];

    TutorialManager Tutorials => Pilot.Tutorials;
    TutorialPageView Page => Tutorials.PageView;

    [Theory, MemberData(nameof(Identifiers))]
    public void Each_tutorial_comes_up_in_play_and_points_at_something_that_it_does_not_cover(
        TutorialIdentifier tutorial
    )
    {
        Pilot.Reach(tutorial);
        foreach (var bubble in TutorialPages.All[tutorial])
        {
            Pilot.WaitForBubble();
            Assert.Equal(tutorial, Tutorials.CurrentPage);
            // A text that equals its own key is taken to be missing from the translations.
            Assert.NotEqual(bubble.ControllerLocalization.Key, bubble.ControllerLocalization.GetLocalizedString());
            Assert.True(Page.Spotlight.Window.Width > Theme.SmallestTarget, bubble.Key);
            // The guide may stand near the light, but not over the middle of what it points at.
            Assert.False(Page.Guide.CanvasRect.Contains(Page.Spotlight.Window.Center), bubble.Key);
            // Gathers the badges as text, so that a failure names each one and the window that
            // cuts it.
            string[] cut =
            [
                .. Pilot
                    .All<GearBadge>()
                    .Where(badge => badge.IsLive && CutBySpotlight(badge.CanvasRect))
                    .Select(badge => $"{badge.CanvasRect} in {Page.Spotlight.Window}"),
            ];
            Assert.True(cut.Length == 0, $"{bubble.Key}: {string.Join("; ", cut)}");
            Pilot.ReadBubble();
        }

        Pilot.WaitUntil(() => !Tutorials.IsVisible());
        Assert.False(Controller.HasLayer(LayerType.Tutorial));
        Assert.True(PlayerProgressManager.Instance.HasUnlockedTutorial(tutorial));

        // A badge half in the light, such as the defence at the end of a life bar, reads as cut off. A neighbour's
        // that only peeps in at the edge, or one that the ring grazes, is no fault.
        bool CutBySpotlight(Rect rect)
        {
            var window = Page.Spotlight.Window;
            // The overlap on each axis runs from the later start to the earlier end, and is
            // negative when the two do not meet. With a window from 100 to 300, a badge 20 wide at
            // 290 has 10 in the light; if its height is fully inside, half of it is lit and it
            // counts as cut.
            float width = Math.Min(rect.Right, window.Right) - Math.Max(rect.X, window.X);
            float height = Math.Min(rect.Bottom, window.Bottom) - Math.Max(rect.Y, window.Y);
            // Each side is held at zero before multiplying. A badge that misses the window on both
            // axes would otherwise turn two negatives into a lit area.
            float lit = Math.Max(0, width) * Math.Max(0, height) / (rect.Width * rect.Height);
            return lit is > 0.25f and < 0.9f;
        }
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_newcomer_is_led_through_the_first_fight_and_in_the_next_game_told_only_what_is_new(Device hand)
    {
        (Pilot.Hand, Pilot.ShowsTutorials) = (hand, true);
        Pilot.TakeTheLead();
        var combat = Pilot.EnterFight();

        // The elements are evaluated from left to right, so this also checks the order in which
        // the two tutorials come.
        Assert.Equal([ShowEnemies, ShowAllies], [Pilot.ReadTutorial(), Pilot.ReadTutorial()]);
        Pilot.WaitForBubble();
        // The dice stay out of sight until the bubbles have got as far as talking about them.
        Assert.False(combat.Tray.IsShown);
        Assert.Equal([ShowLeaders, ShowDice], [Pilot.ReadTutorial(), Pilot.ReadTutorial()]);
        Pilot.WaitForTurn();
        // Keys and pad need a die selected to begin the turn with; a pointer needs none.
        Assert.True(hand == Device.Pointer || Pilot.AllDice.Any(die => die.Selectable.IsSelected));

        Pilot.FightOut();
        Assert.Equal([ShowPlayerManagement, ShowMap], [Pilot.ReadTutorial(), Pilot.ReadTutorial()]);
        // The walk never reads this one by name, but by the end of the fight it must count as
        // told.
        Assert.True(Tutorials.HasUnlockedTutorial(ShowEnemyAbility));

        // Progress outlives the restart, so the next fight brings up just the items and the power,
        // which the first had no occasion for. The pilot's own switch has to be set again.
        Restart();
        Pilot.ShowsTutorials = true;
        Pilot.EnterFight(prepare: new Skirmish { HasPower = true }.Stage);
        Assert.Equal([ShowCombatItems, ShowActivable], [Pilot.ReadTutorial(), Pilot.ReadTutorial()]);
    }

    [Fact]
    public void A_click_on_a_die_goes_to_the_bubble_which_first_completes_its_text_and_then_gives_way()
    {
        Pilot.Reach(ShowDice);
        var (die, bubble) = (Pilot.Die("Attack"), Page.SpeechBubble);
        Host.Hover(die);

        // The first click moves on to the second line, which starts typing. The die under the
        // pointer must not receive it.
        Host.Tap(PointerButton.Left);
        var second = bubble.Text.Text;
        Assert.True(bubble.IsPlaying);
        Assert.Contains("You must use the enemy's dice too", second);

        // The second click finishes the typing and keeps the line. The text is the same before and
        // after, because the whole line is set from the start and only its letters are revealed.
        Host.Tap(PointerButton.Left);
        Assert.Equal((false, second), (bubble.IsPlaying, bubble.Text.Text));
        Assert.False(die.Used);
    }

    public static TheoryData<Key, bool> PressesOfNext =>
        new()
        {
            { Key.Enter, false },
            { Key.Enter, true },
            { Key.Space, false },
            { Key.Space, true },
        };

    // The press that completes a line is used up by it, however soon it is released.
    [Theory, MemberData(nameof(PressesOfNext))]
    public void A_press_while_a_line_types_only_completes_it_and_the_next_goes_on(Key key, bool releasedAtOnce)
    {
        var bubble = ReachTypingLine();
        string line = bubble.Text.Text;

        Press(key, releasedAtOnce);
        // Leaves time for a late effect of the same press to show itself. The line and the
        // tutorial must still be the same afterwards.
        Host.Run(seconds: 1);
        Assert.Equal((ShowAllies, line, true), (Tutorials.CurrentPage, bubble.Text.Text, bubble.IsActive()));
        Assert.True(bubble.ShowsAllLetters);

        Press(key, releasedAtOnce);
        Assert.False(bubble.IsActive());
    }

    // Its tags take the typewriter's time after its last letter shows; the cursor, and a press, go on from there.
    [Fact]
    public void A_press_goes_on_from_a_line_whose_letters_all_show_though_its_markup_is_still_being_typed()
    {
        var bubble = ReachTypingLine();
        bubble.Text.Text = "Look after them! <b>Their wounds stay.</b>";
        bubble.TextAppearAnim.Play();
        Pilot.WaitForBubble();
        // Makes sure that the moment under test has been reached: the typewriter is still running
        // while no letter is missing.
        Assert.True(bubble.IsPlaying && bubble.ShowsAllLetters);

        Press(Key.Enter, releasedAtOnce: false);
        Assert.False(bubble.IsActive());
    }

    /// <summary>
    /// Stops in the middle of a line with the keyboard in hand and the next button focused, so that
    /// a key press goes to the bubble. A second tutorial is allowed, so there is something to go on
    /// to.
    /// </summary>
    SpeechBubbleView ReachTypingLine()
    {
        Pilot.Hand = Device.Keyboard;
        Pilot.TakeTheLead();
        Pilot.ShowOnly(ShowAllies, ShowLeaders);
        Pilot.EnterFight();
        var bubble = Page.SpeechBubble;
        // Some letters must already show, so that the press falls during the typing and not before
        // it.
        Pilot.WaitUntil(() => bubble.IsActive() && bubble.Text.MaxVisibleCharacters > 10);
        Assert.Equal((ShowAllies, Page.NextButton.Selectable), (Tutorials.CurrentPage, Pilot.Focused));
        return bubble;
    }

    /// <summary>
    /// Either taps the key in the usual way or sends press and release one straight after the
    /// other, with no time run between them here.
    /// </summary>
    void Press(Key key, bool releasedAtOnce)
    {
        if (!releasedAtOnce)
        {
            Host.Tap(key);
            return;
        }
        Host.Stage.Input.Post(new InputEvent.ButtonChanged(key, Down: true));
        Host.Send(new InputEvent.ButtonChanged(key, Down: false));
    }

    [Theory]
    [InlineData(Device.Pointer, "Click a place")]
    [InlineData(Device.Pad, "Move to a place")]
    public void The_words_suit_the_device(Device hand, string words)
    {
        Pilot.Hand = hand;
        Pilot.TakeTheLead();
        Pilot.Reach(ShowMap);
        Assert.Contains(words, Page.SpeechBubble.Text.Text);
    }

    [Fact]
    public void A_press_is_named_by_the_key_that_the_player_has_bound_to_it_now()
    {
        Pilot.Hand = Device.Keyboard;
        Pilot.TakeTheLead();
        Pilot.Reach(ShowPlayerManagement);
        Assert.Contains("Press <b>Z</b> to open it", Page.SpeechBubble.Text.Text);

        // The bubble is still open while the key changes, so its text has to follow without being
        // opened again.
        Assert.True(Controller.Rebind(new(ControllerManager.LeftShoulder2Action), Key.M));
        Assert.Contains("Press <b>M</b> to open it", Page.SpeechBubble.Text.Text);
        Pilot.ReadBubble();
        Pilot.WaitUntil(() => !Tutorials.IsVisible());
        // The new key must also work, not just be named: it opens the panel that the bubble spoke
        // of.
        Host.Tap(Key.M);
        Pilot.WaitUntil(GameManager.Instance.IsPlayerManagementActive);
    }

    /// <summary>
    /// A letter key reads the same everywhere, but Home has a name of its own in each language, and
    /// the sentence round it is translated too.
    /// </summary>
    [Theory]
    [InlineData("en", "Press <b>Home</b> to open it")]
    [InlineData("fr", "Appuyez sur <b>Origine</b> pour l’ouvrir")]
    [InlineData("ja", "<b>Homeキー</b>を押して開けば")]
    public void A_key_that_bears_a_word_is_named_in_the_players_language(string language, string words)
    {
        SelectLanguage(language);
        Pilot.Hand = Device.Keyboard;
        Pilot.TakeTheLead();
        Pilot.Reach(ShowPlayerManagement);
        Assert.True(Controller.Rebind(new(ControllerManager.LeftShoulder2Action), Key.Home));
        Assert.Contains(words, Page.SpeechBubble.Text.Text);
    }

    [Theory]
    [InlineData(PadFamily.Generic, "glyphs/generic/lefttrigger")]
    [InlineData(PadFamily.Playstation, "glyphs/playstation/lefttrigger")]
    public void A_controller_in_hand_is_shown_its_own_button_until_the_keyboard_is_taken_up(
        PadFamily family,
        string glyph
    )
    {
        // The pad is plugged in before it is taken in hand, so that its family is known when the
        // text picks a picture.
        Host.PlugInPad(family);
        Pilot.Hand = Device.Pad;
        Pilot.TakeTheLead();
        Pilot.Reach(ShowPlayerManagement);
        Assert.Contains($"Press <sprite name=\"{glyph}\"> to open it", Page.SpeechBubble.Text.Text);

        // One key press is enough to change the device, and the open bubble swaps the button's
        // picture for the name of the key.
        Host.Tap(Key.Down);
        Host.Step();
        Assert.Contains("Press <b>Z</b> to open it", Page.SpeechBubble.Text.Text);
    }

    [Fact]
    public void Every_press_that_a_text_names_is_one_of_the_actions()
    {
        var content = ContentLoader.Load(ContentLoader.DefaultFolder);
        // Tells the check which placeholder names are allowed in this group of texts. An unknown
        // name would turn up in the result, which has to be empty.
        var placeholders = new Dictionary<string, IReadOnlyCollection<string>>
        {
            [InputNames.Group] = InputNames.Placeholders,
        };
        Assert.Empty(TranslationCheck.Run(ContentLoader.DefaultFolder, content.DataTexts, placeholders));
    }

    [Fact]
    public void Requests_wait_their_turn_once_each_even_if_their_scene_is_not_there()
    {
        Pilot.ShowOnly(ShowMap, ShowBoss, ShowShrineShiny);
        Pilot.OpenMap();
        // The map tutorial comes first because opening the map has already asked for it, so its
        // request here adds nothing. The second request for the boss is dropped as well, and the
        // dice are not among those allowed.
        foreach (var request in new[] { ShowBoss, ShowShrineShiny, ShowBoss, ShowMap, ShowDice })
            Tutorials.RequestTutorial(request);

        Assert.Equal(
            [ShowMap, ShowBoss, ShowShrineShiny],
            [Pilot.ReadTutorial(), Pilot.ReadTutorial(), Pilot.ReadTutorial()]
        );
        Assert.False(Tutorials.IsVisible());
    }

    [Fact]
    public void Whoever_ends_a_turn_unaided_is_not_told_how()
    {
        Pilot.ShowOnly(ShowEndTurn);
        Pilot.StartFight(new Skirmish { Dice = ["Brace"], FoeDice = ["Attack"] });
        // Once the foe's die is played the turn can be ended, and the player does so before any
        // bubble explains it. That marks the tutorial as done without its ever being shown.
        Pilot.Play(Pilot.Die("Attack"));
        Pilot.Play(Pilot.Combat.EndTurnView);

        Assert.True(PlayerProgressManager.Instance.HasUnlockedTutorial(ShowEndTurn));
        Assert.False(Tutorials.IsVisible());
    }

    [Fact]
    public void Switching_them_off_closes_the_page_and_lets_the_scene_go_on()
    {
        Pilot.ShowsTutorials = true;
        Pilot.Visit("Shrine");
        Pilot.WaitForBubble();
        // Called while a bubble is open. The shrine becomes active only afterwards, so closing the
        // page must also release the scene that was waiting for it.
        Tutorials.ForceDisable();

        Pilot.WaitUntil(GameManager.Instance.IsShrineActive);
        Assert.Equal(LayerType.Shrine, Controller.CurrentLayerType);
    }
}
