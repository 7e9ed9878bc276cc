namespace Quelmoor.Rules;

/// <summary>The moment at which a run was saved, which decides how it is continued.</summary>
public enum SaveStep
{
    NewGame = 0,
    NextMap = 1,
    MapActivation = 2,
    MapLootEnd = 3,
    MapMove = 4,
    CombatBeforeLoot = 5,
    WretchEnd = 6,
    RecyclerEnd = 7,
}
