namespace Quelmoor.Content;

/// <summary>An enemy. The combat gives it its numbers; those of the unit's asset are for the player's side.</summary>
public class UnitScriptableCombatElement
{
    public required UnitScriptable? Unit { get; init; }
    public int MaxHealth { get; init; } = 1;
    public int Strength { get; init; } = 1;
    public int Power { get; init; }
    public int Mana { get; init; }
    public int Gold { get; init; }
    public bool Shiny { get; init; }
    public bool ShowPower { get; init; }

    public UnitDefinitionCombatElement? CreateCombatElement() => CreatePoolElement()?.CreateCombatElement();

    public virtual UnitDefinitionPoolElement? CreatePoolElement() =>
        CreatePoolElement(isFixed: false, discover: false, equipItem: false);

    protected UnitDefinitionPoolElement? CreatePoolElement(bool isFixed, bool discover, bool equipItem) =>
        Unit == null
            ? null
            : new()
            {
                Fixed = isFixed,
                Discover = discover,
                UnitGuid = Unit.Guid,
                MaxHealth = MaxHealth,
                Strength = Strength,
                Power = Power,
                Mana = Mana,
                Gold = Gold,
                Shiny = Shiny,
                ForceShowPower = ShowPower,
                EquipItem = equipItem,
            };
}

/// <summary>An enemy that may be there when the combat begins.</summary>
public sealed class UnitScriptablePoolElement : UnitScriptableCombatElement
{
    public bool Fixed { get; init; }

    /// <summary>Drawn only once the player has discovered the map's units.</summary>
    public bool Discover { get; init; }
    public bool EquipItem { get; init; }

    public override UnitDefinitionPoolElement? CreatePoolElement() => CreatePoolElement(Fixed, Discover, EquipItem);
}
