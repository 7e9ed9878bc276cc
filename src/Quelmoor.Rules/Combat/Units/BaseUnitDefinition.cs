namespace Quelmoor.Rules;

/// <summary>A creature's family.</summary>
public enum UnitType
{
    Warrior = 0,
    Beast = 1,
    Occult = 2,
    Marine = 3,
    Insectoid = 4,
    Construct = 5,
    Saurian = 6,
    Nature = 7,
    Typeless = 8,
}

public enum UnitSpellType
{
    None = 0,
    Effect = 1,
    Action = 2,
}

/// <summary>Who acts as the source of a unit's spell effect.</summary>
public enum EffectSourceType
{
    Self = 0,
    AllyLeader = 1,
    AllyMostStr = 2,
}

/// <summary>A kind of creature. A shiny one uses the Shiny spell or stats only where their override is switched on.</summary>
public abstract class BaseUnitDefinition
{
    public string Guid { get; set; } = "";

    /// <summary>What the unit wears as an enemy, when its combat entry asks for it.</summary>
    public string? EquipmentGuid { get; set; }
    public string? ElementGuid { get; set; }

    /// <summary>The die that a boss brings to the enemy's dice, bound to itself.</summary>
    public string? BossDieGuid { get; set; }

    public UnitSpellType SpellType { get; set; }
    public EffectDefinition SpellEffect { get; set; } = new();
    public EffectSourceType SpellEffectSource { get; set; }
    public bool SpellEffectTargetSelf { get; set; }
    public string? SpellActionGuid { get; set; }

    public bool ShinyOverrideSpell { get; set; }
    public EffectDefinition ShinySpellEffect { get; set; } = new();
    public EffectSourceType ShinySpellEffectSource { get; set; }
    public bool ShinySpellEffectTargetSelf { get; set; }
    public string? ShinySpellActionGuid { get; set; }

    public string Name { get; set; } = "";
    public int Tier { get; init; }
    public UnitType Type { get; init; }
    public int BaseMaxHealth { get; init; }
    public int BaseStrength { get; init; }
    public int BasePower { get; init; }

    /// <summary>The defense that the unit starts every combat with.</summary>
    public int Constitution { get; init; }

    /// <summary>Spell charges per combat.</summary>
    public int Mana { get; init; }
    public bool Boss { get; init; }
    public List<StartingTraitElement> StartingTraits { get; init; } = [];
    public LevelUpDefinition StrengthLevelUp { get; init; } = new();
    public LevelUpDefinition MaxHealthLevelUp { get; init; } = new();
    public LevelUpDefinition PowerLevelUp { get; init; } = new();

    public bool ShinyOverrideStats { get; init; }
    public int ShinyBaseMaxHealth { get; init; }
    public int ShinyBaseStrength { get; init; }
    public int ShinyBasePower { get; init; }
    public int ShinyMana { get; init; }
    public LevelUpDefinition ShinyStrengthLevelUp { get; init; } = new();
    public LevelUpDefinition ShinyMaxHealthLevelUp { get; init; } = new();
    public LevelUpDefinition ShinyPowerLevelUp { get; init; } = new();

    public abstract BaseUnitData CreateUnitData();

    public bool HasMana(bool shiny) => GetMana(shiny) > 0;

    /// <summary>Whether the unit has power at any level.</summary>
    public bool HasPower(bool shiny) => GetPower(1, shiny) > 0 || GetPower(2, shiny) > 0 || GetPower(3, shiny) > 0;

    public int GetBaseMaxHealth(bool shiny) => Stat(shiny, BaseMaxHealth, ShinyBaseMaxHealth);

    public int GetBaseStrength(bool shiny) => Stat(shiny, BaseStrength, ShinyBaseStrength);

    public int GetBasePower(bool shiny) => Stat(shiny, BasePower, ShinyBasePower);

    public int GetMana(bool shiny) => Stat(shiny, Mana, ShinyMana);

    public LevelUpDefinition GetMaxHealthLevelUp(bool shiny) => Stat(shiny, MaxHealthLevelUp, ShinyMaxHealthLevelUp);

    public LevelUpDefinition GetStrengthLevelUp(bool shiny) => Stat(shiny, StrengthLevelUp, ShinyStrengthLevelUp);

    public LevelUpDefinition GetPowerLevelUp(bool shiny) => Stat(shiny, PowerLevelUp, ShinyPowerLevelUp);

    public EffectDefinition GetSpellEffect(bool shiny) => Spell(shiny, SpellEffect, ShinySpellEffect);

    public EffectSourceType GetSpellEffectSource(bool shiny) => Spell(shiny, SpellEffectSource, ShinySpellEffectSource);

    public bool GetSpellEffectTargetSelf(bool shiny) => Spell(shiny, SpellEffectTargetSelf, ShinySpellEffectTargetSelf);

    public string? GetSpellActionGuid(bool shiny) => Spell(shiny, SpellActionGuid, ShinySpellActionGuid);

    public int GetMaxHealth(int level, bool shiny) =>
        GetLevelUpStat(GetMaxHealthLevelUp(shiny), GetBaseMaxHealth(shiny), level);

    public int GetStrength(int level, bool shiny) =>
        GetLevelUpStat(GetStrengthLevelUp(shiny), GetBaseStrength(shiny), level);

    public int GetPower(int level, bool shiny) => GetLevelUpStat(GetPowerLevelUp(shiny), GetBasePower(shiny), level);

    /// <summary>The same for every unit of the current run.</summary>
    public int GetEquipmentSlotCount(int level)
    {
        GameDefinition game = GameData.Instance.Definition;
        return GetLevelUpStat(game.EquipmentSlotCountLevelUp, game.BaseEquipmentSlotCount, level);
    }

    /// <summary>A stat at a level, or -1 for a level that no unit can have.</summary>
    public static int GetLevelUpStat(LevelUpDefinition table, int baseValue, int level) =>
        level switch
        {
            < 1 or > LevelUpDefinition.MaxLevel => -1,
            1 => baseValue,
            _ => table.GetValue(level),
        };

    T Stat<T>(bool isShiny, T plain, T shiny) => isShiny && ShinyOverrideStats ? shiny : plain;

    T Spell<T>(bool isShiny, T plain, T shiny) => isShiny && ShinyOverrideSpell ? shiny : plain;
}
