/*
 * Describes a unit from its definition alone, so that code reading IUnitInterface can show it like
 * a real one. CopyDefinition fills in the settable values; whatever depends on a squad or a combat
 * has a fixed answer, such as no ID, no statuses and no equipment.
 */
namespace Quelmoor.Rules;

/// <summary>What a unit of some kind would be at a level, for showing one that is in no squad.</summary>
public sealed class UnitInstanceDefinition : IUnitInterface
{
    public string Guid { get; set; } = "";
    public string? ElementGuid { get; set; }
    public int Level { get; set; }
    public bool IsShiny { get; set; }
    public int MaxHealth { get; set; }
    public int Health { get; set; }
    public int Strength { get; set; }
    public int Power { get; set; }
    public int Constitution { get; set; }
    public int Mana { get; set; }
    public int Defense { get; set; }
    public bool Boss { get; set; }
    public int EquipmentSlotCount { get; set; }
    public bool HasMana { get; set; }
    public bool HasPower { get; set; }

    public InstanceID ID => InstanceID.Invalid;
    public bool IsDead => false;
    public bool IsLeader => false;
    public bool IsReplaced => false;
    public bool IsBlighted => false;
    public bool ForceShowPower => false;
    public int SquadDefense => 0;

    /// <summary>
    /// Needs a level from 1 to 3: outside that range the health, strength, power and slot lookups
    /// give -1. GameData.Instance must be set up too, since the slot count is read from its
    /// definition.
    /// </summary>
    public void CopyDefinition(BaseUnitDefinition definition, int level, bool shiny)
    {
        Guid = definition.Guid;
        ElementGuid = definition.ElementGuid;
        Level = level;
        IsShiny = shiny;
        Health = MaxHealth = definition.GetMaxHealth(level, shiny);
        Strength = definition.GetStrength(level, shiny);
        Power = definition.GetPower(level, shiny);
        // Both start equal, because constitution is the defense a unit begins combat with.
        Defense = Constitution = definition.Constitution;
        Mana = definition.GetMana(shiny);
        Boss = definition.Boss;
        EquipmentSlotCount = definition.GetEquipmentSlotCount(level);
        HasMana = definition.HasMana(shiny);
        // Looks at all three levels, so it can be true while Power is 0, as for power 0 at level 1
        // and 2 at level 2.
        HasPower = definition.HasPower(shiny);
    }

    public int GetStatus(UnitEffectStatusType status) => 0;

    public int GetTrait(UnitEffectTraitType trait) => 0;

    public bool CanUseSpell() => false;

    public bool HasEquipment() => false;

    public bool HasBreakableEquipment() => false;

    public IReadOnlyList<EquipmentItemData>? GetEquippedItems() => null;

    public UnitStatusData? GetStatus() => null;

    public UnitTraitsData? GetTraits() => null;
}
