/*
 * Gives the tests short ways to set up a run and play it to its end, with a callback in place of
 * the player where a test wants to watch or steer the choices.
 */
namespace Quelmoor.Tools.Tests;

/// <summary>Runs on the game's own content.</summary>
static class Simulate
{
    /// <summary>
    /// Loaded once and shared by the setups made here.
    /// </summary>
    static readonly GameScriptable s_Content = ContentLoader.Load(ContentLoader.DefaultFolder).RequireGame();

    public static RunSetup Setup(PlayerKind player = PlayerKind.Random, int seed = 1) =>
        new(s_Content, s_Content.DefaultStarter, seed, player);

    /// <param name="choose">Plays in place of the setup's player, whom it is handed to ask.</param>
    public static SimulatedRun Play(
        this RunSetup setup,
        Func<GameData, IPlayer, List<InputData>, InputData>? choose = null,
        bool reload = false
    )
    {
        using var reloads = reload ? new ReloadCheck() : null;
        var run = new SimulatedRun(setup);
        var player = IPlayer.Create(setup.Player, run.Game, setup.Seed);
        // The setup's own player is made in either case, so that a callback can ask it or ignore
        // it.
        return run.Play(reloads, choose is null ? player : new Puppet(legal => choose(run.Game, player, legal)));
    }

    sealed class Puppet(Func<List<InputData>, InputData> choose) : IPlayer
    {
        public InputData Choose(List<InputData> legal) => choose(legal);
    }
}
