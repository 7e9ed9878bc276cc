using Quelmoor.Game;

namespace Quelmoor.Tools;

/// <summary>A picture to take: its name, and the way to it from a fresh host with an empty stage.</summary>
sealed record Shot(string Name, Action<HeadlessHost> Reach)
{
    public static IEnumerable<Shot> Screens => [OfGame("start", host => host.Run(seconds: 1))];

    /// <param name="play">Goes from the game's start to the screen, as a player would.</param>
    static Shot OfGame(string name, Action<HeadlessHost> play) =>
        new(
            name,
            host =>
            {
                Boot.Start(host.Stage);
                play(host);
            }
        );
}
