namespace Quelmoor.Tools;

sealed class CombatShots : IShotSet
{
    public IEnumerable<Shot> Shots => [Shot.OfGame("combat", pilot => pilot.StartFight())];
}
