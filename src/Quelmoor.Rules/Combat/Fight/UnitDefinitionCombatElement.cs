namespace Quelmoor.Rules;

/// <summary>One enemy of a combat: its kind, and the numbers that it fights with there.</summary>
public class UnitDefinitionCombatElement
{
    public string UnitGuid { get; init; } = "";
    public int MaxHealth { get; init; } = 1;
    public int Strength { get; init; } = 1;
    public int Power { get; init; }
    public int Mana { get; init; }
    public int Gold { get; init; }
    public bool Shiny { get; set; }
    public bool ForceShowPower { get; init; }
    public bool EquipItem { get; set; }

    internal BaseUnitDefinition UnitDefinition => GameData.Instance.GetUnitFromGuid(UnitGuid);

    internal void ApplyTo(BaseUnitData unit)
    {
        unit.OverrideStats(MaxHealth, Strength, Power, Mana, Gold);
        unit.ForceShowPower = ForceShowPower;
    }
}

/// <summary>An enemy that a combat may field.</summary>
public sealed class UnitDefinitionPoolElement : UnitDefinitionCombatElement
{
    /// <summary>Always there, rather than drawn.</summary>
    public bool Fixed { get; init; }

    /// <summary>Drawn only once the map's units have been discovered.</summary>
    public bool Discover { get; init; }

    public UnitDefinitionCombatElement CreateCombatElement() =>
        new()
        {
            UnitGuid = UnitGuid,
            MaxHealth = MaxHealth,
            Strength = Strength,
            Power = Power,
            Mana = Mana,
            Gold = Gold,
            Shiny = Shiny,
            ForceShowPower = ForceShowPower,
            EquipItem = EquipItem,
        };
}
