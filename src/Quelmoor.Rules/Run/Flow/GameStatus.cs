namespace Quelmoor.Rules;

public enum GameStatus
{
    Inactive = 0,
    Map = 1,
    Combat = 2,
    Shop = 3,
    Adventure = 4,
    Shrine = 5,
    Scrollmaster = 6,

    /// <summary>The last world is finished, or the run has come to a closed door.</summary>
    PlayerWon = 7,
    EnemyWon = 8,
}
