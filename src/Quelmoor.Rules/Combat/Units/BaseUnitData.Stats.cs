using Duration = Quelmoor.Rules.UnitEffectStatAlterationDurationType;

namespace Quelmoor.Rules;

// Every alteration clamps, and returns the change that it really made.
public abstract partial class BaseUnitData
{
    int m_Constitution;
    int m_Mana;
    int m_Defense;

    public int MaxHealth { get; private set; }
    public int Health { get; private set; }
    public UnitStatData StrengthStat { get; } = new(minValue: 1);
    public UnitStatData PowerStat { get; } = new(minValue: 0);

    /// <summary>What the player gains when this enemy dies.</summary>
    public int Gold { get; private set; }
    public bool Cheat_Invulnerable { get; private set; }

    public int Strength => StrengthStat.Value;
    public int Power => PowerStat.Value;
    public int Constitution => m_Constitution;

    /// <summary>The charges granted when a combat starts; those left are counted by the status of the same name.</summary>
    public int Mana => m_Mana;
    public int Defense => m_Defense;
    public int SquadDefense => ParentSquad.Defense;
    public bool HasMana => Definition.HasMana(IsShiny);
    public bool HasPower => Definition.HasPower(IsShiny);

    public static bool IsPermanentStat(UnitEffectAlterationType stat) =>
        stat is UnitEffectAlterationType.MaxHealth or UnitEffectAlterationType.Constitution;

    public void Cheat_SetInvulnerable(bool enable) => Cheat_Invulnerable = enable;

    /// <summary>Outside a combat, health stops at 1.</summary>
    public int AlterHealth(int value)
    {
        if (value < 0 && Cheat_Invulnerable)
            return value;

        Health = Math.Max(Health, 0);
        int floor = GameData.Instance.EffectResolver.IsCombatActive ? 0 : 1;
        return MoveHealth(value, floor);
    }

    /// <returns>The change of health, which follows its maximum; for a dead unit, the change of the maximum.</returns>
    public int AlterMaxHealth(int value)
    {
        if (MaxHealth < 1)
            return 0;

        int change = Math.Max(value, 1 - MaxHealth);
        MaxHealth += change;
        return Health < 1 ? change : MoveHealth(change, floor: 1);
    }

    public int AlterStrength(int value, Duration duration) => StrengthStat.Alter(value, duration);

    public int AlterPower(int value, Duration duration) => PowerStat.Alter(value, duration);

    public int AlterConstitution(int value) => Counter.Alter(ref m_Constitution, value);

    public int AlterMana(int value) => Counter.Alter(ref m_Mana, value);

    public int AlterDefense(int value) => Counter.Alter(ref m_Defense, value);

    /// <summary>Gives an enemy the numbers of its combat in place of those of its kind.</summary>
    public void OverrideStats(int maxHealth, int strength, int power, int mana, int gold)
    {
        SetStats(Math.Max(1, maxHealth), Math.Max(1, strength), Math.Max(0, power), Math.Max(0, mana));
        Gold = Math.Max(0, gold);
    }

    /// <summary>Raises a new unit to the level at which it joins. A table that falls from one level to the next adds nothing.</summary>
    public void LevelUpTo(int level)
    {
        for (; Level < Math.Min(level, LevelUpDefinition.MaxLevel); Level++)
        {
            AlterHealth(AlterMaxHealth(Gain(at => Definition.GetMaxHealth(at, IsShiny))));
            AlterStrength(Gain(at => Definition.GetStrength(at, IsShiny)), Duration.Base);
            AlterPower(Gain(at => Definition.GetPower(at, IsShiny)), Duration.Base);
            AlterEquipmentSlotCount(Gain(Definition.GetEquipmentSlotCount));
        }

        int Gain(Func<int, int> statAt) => Math.Max(statAt(Level + 1) - statAt(Level), 0);
    }

    int MoveHealth(int value, int floor)
    {
        int change = Math.Min(Math.Max(value, floor - Health), MaxHealth - Health);
        Health += change;
        return change;
    }

    void TakeBaseStats() =>
        SetStats(
            Definition.GetBaseMaxHealth(IsShiny),
            Definition.GetBaseStrength(IsShiny),
            Definition.GetBasePower(IsShiny),
            Definition.GetMana(IsShiny)
        );

    void SetStats(int maxHealth, int strength, int power, int mana)
    {
        Health = MaxHealth = maxHealth;
        StrengthStat.Override(strength);
        PowerStat.Override(power);
        m_Mana = mana;
    }
}
