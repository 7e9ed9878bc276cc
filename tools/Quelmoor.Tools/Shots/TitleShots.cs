namespace Quelmoor.Tools;

sealed class TitleShots : IShotSet
{
    public IEnumerable<Shot> Shots => [Shot.OfGame("title", pilot => pilot.Host.Run(seconds: 1))];
}
