/*
 * Gives every item definition its name, guid, tier and type, with a power of 0 unless a subclass
 * overrides GetPower.
 */
namespace Quelmoor.Rules;

public enum ItemType
{
    Consumable = 0,
    Equipment = 1,
    Instant = 2,
}

public abstract class BaseItemDefinition
{
    public string Name { get; set; } = "";
    public string Guid { get; set; } = "";
    public int Tier { get; set; }

    public abstract ItemType Type { get; }

    public bool HasPower() => GetPower() != 0;

    public virtual int GetPower() => 0;
}
