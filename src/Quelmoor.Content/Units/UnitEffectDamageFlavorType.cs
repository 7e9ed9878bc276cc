namespace Quelmoor.Content;

/// <summary>What is seen where a unit's hits land.</summary>
public enum UnitEffectDamageFlavorType
{
    None = 0,
    Slash_Claw = 1,
    Slash_Single = 2,
    BlackMagic = 3,
    Slash_Leaf = 4,
    Bite = 5,
    Fire = 6,
    Thunder = 7,
    Ice = 8,
    Bludgeoning = 9,
    Psychic = 10,
    Custom1 = 11,
    Custom2 = 12,
    Custom3 = 13,
}
