/*
 * Follows the opening animation from a fresh start to the title, both left alone and skipped. The
 * constructor restarts the game with the splash on, and the tests then let time pass and compare
 * the splash's own track with the menu music.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class SplashTests : GameTest
{
    public SplashTests() => Restart(playsSplash: true);

    static MainMenuView Menu => MainMenuView.Instance;
    static bool MenuLoopPlays => SoundManager.Instance.MusicManager.State != MusicState.Stopped;

    [Fact]
    public void The_opening_plays_once_and_its_track_gives_way_to_the_menu_loop()
    {
        Host.Run(5);
        Assert.False(Menu.TitlePage.IsActive() || ApplicationManager.Instance.HasPlayedIntro);

        var track = Pilot.WaitForTitle().SplashAnimation.Source;
        Host.Run(2);
        Assert.Equal((true, false), (track.IsPlaying, MenuLoopPlays));
        Pilot.WaitUntil(() => MenuLoopPlays);
        Assert.False(track.IsPlaying);

        float returned = Time.Now;
        Assert.False(Pilot.ReloadTitle().SplashAnimation.Source.IsPlaying);
        // Coming back takes at most half a second of game time, which leaves no room for a second
        // showing.
        Assert.InRange(Time.Now - returned, 0, 0.5f);
    }

    [Theory, MemberData(nameof(Hands))]
    public void One_press_offers_the_skip_and_a_second_jumps_to_the_title_and_its_music(Device hand)
    {
        Pilot.Hand = hand;
        var splash = Menu.SplashAnimation;
        Host.Run(0.2);

        Host.Tap(
            hand switch
            {
                Device.Pointer => PointerButton.Left,
                Device.Pad => PadButton.South,
                _ => Key.Enter,
            }
        );
        Host.Run(0.5);
        // The first press only brings up the skip button; the title has to wait for the second.
        Assert.Equal((true, false), (splash.SkipButton.Active, Menu.TitlePage.IsActive()));

        Pilot.Use(splash.SkipButton, SubmitAction);
        Host.Run(0.6);
        Assert.Equal((true, LayerType.TitlePage), (Menu.TitlePage.IsActive(), Controller.CurrentLayerType));
        // Little more than a second has been run, so the track can only be here because the skip
        // moved it forward.
        Assert.InRange(splash.Source.Position, 5.75f, 7);

        Host.Tap(Key.R);
        Assert.False(splash.SkipButton.Active);
    }
}
