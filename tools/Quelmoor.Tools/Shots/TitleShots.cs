/*
 * Pictures the splash and the title pages. Splash shots stop the opening at a set time, while
 * Settled shots run a script and then wait for the page to come to rest. WithKeys and AsMaster
 * change the player's profile, a shared instance, before they open the starter page, so the page
 * is built from the unlocked state.
 */
namespace Quelmoor.Tools;

sealed class TitleShots : IShotSet
{
    static PlayerProgressManager Profile => PlayerProgressManager.Instance;
    static List<StarterScriptable> Starters => GamePilot.Content.Starters;

    public IEnumerable<Shot> Shots =>
        [
            Splash("title-splash-1", seconds: 1.6),
            Splash("title-splash-2", seconds: 4),
            Splash("title-splash-reveal", seconds: 6.7),
            Settled("title", pilot => pilot.WaitForTitle()),
            Settled("title-complete", _ => Profile.UnlockAll()),
            Settled("title-credits", pilot => pilot.Press(pilot.WaitForTitle().TitlePage.CreditsButton)),
            Settled("title-options", pilot => pilot.Press(pilot.WaitForTitle().TitlePage.OptionsButton)),
            Settled("title-starter", pilot => pilot.OpenStarterPage()),
            Settled("title-starter-locked", pilot => pilot.OpenStarterPage(Starters[1])),
            Settled("title-starter-mastered", pilot => AsMaster(pilot, Starters[^1])),
            Settled("title-trials", pilot => pilot.Press(AsMaster(pilot, Starters[0]).TrialButton)),
            Settled("title-special-runs", pilot => pilot.Press(AsMaster(pilot, Starters[0]).SpecialRunButton)),
            Settled("title-special-runs-first", pilot => pilot.Press(WithKeys(pilot).SpecialRunButton)),
            Settled("title-trials-first", pilot => pilot.Press(WithKeys(pilot).TrialButton)),
        ];

    /// <summary>
    /// Builds the pilot itself because Shot.OfGame has no way to ask for the splash. It therefore
    /// does not use Shot.Seed either.
    /// </summary>
    static Shot Splash(string name, double seconds) =>
        new(name, host => new GamePilot(host, playsSplash: true).Host.Run(seconds));

    /// <summary>
    /// Adding the delegates makes one that calls both in order on the same pilot: first the script,
    /// then 2.5 seconds of running.
    /// </summary>
    static Shot Settled(string name, Action<GamePilot> play) =>
        Shot.OfGame(name, play + (pilot => pilot.Host.Run(seconds: 2.5)));

    /// <summary>
    /// Unlocks the doors and each key value but does not call UnlockAll, which sets this apart from
    /// AsMaster.
    /// </summary>
    static StarterPageView WithKeys(GamePilot pilot)
    {
        Profile.UnlockDoorCompletion(DoorCompletion.All);
        Array.ForEach(Enum.GetValues<PlayerUnlockKeyType>(), Profile.UnlockKey);
        return pilot.OpenStarterPage();
    }

    /// <summary>
    /// Unlocking has to come before the page is opened; the returned page lets the caller press on
    /// to trials or special runs.
    /// </summary>
    static StarterPageView AsMaster(GamePilot pilot, StarterScriptable starter)
    {
        Profile.UnlockAll();
        pilot.Hand = Device.Pad;
        return pilot.OpenStarterPage(starter);
    }
}
