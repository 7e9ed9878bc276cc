using Duration = Quelmoor.Rules.UnitEffectStatAlterationDurationType;

namespace Quelmoor.Rules;

/// <summary>How long a change of strength or power lasts.</summary>
public enum UnitEffectStatAlterationDurationType
{
    Combat = 0,
    Turn = 1,
    Base = 2,
}

/// <summary>A unit's strength or power: a lasting part, and parts that end with the turn and with the combat.</summary>
public sealed class UnitStatData(int minValue)
{
    public int BaseValue { get; private set; } = minValue;
    public int TurnValue { get; private set; }
    public int CombatValue { get; private set; }
    public int MinValue { get; } = minValue;

    public int Value => BaseValue + TurnValue + CombatValue;

    /// <summary>Sets the lasting part as given, even below the floor.</summary>
    public void Override(int value) => BaseValue = value;

    /// <returns>The change of the part that <paramref name="duration"/> names, once the total is back on its floor.</returns>
    public int Alter(int value, Duration duration)
    {
        (int oldBase, int oldCombat, int oldTurn) = (BaseValue, CombatValue, TurnValue);
        int ChangeOf(Duration part) => part == duration ? value : 0;

        BaseValue = Math.Max(oldBase + ChangeOf(Duration.Base), MinValue);
        CombatValue = Math.Max(oldCombat + ChangeOf(Duration.Combat), MinValue - BaseValue);
        TurnValue = Math.Max(oldTurn + ChangeOf(Duration.Turn), MinValue - BaseValue - CombatValue);

        return duration switch
        {
            Duration.Base => BaseValue - oldBase,
            Duration.Combat => CombatValue - oldCombat,
            Duration.Turn => TurnValue - oldTurn,
            _ => value,
        };
    }

    /// <summary>Ends the turn's part and, for any longer duration, the combat's too. Returns the change.</summary>
    public int Reset(Duration duration) =>
        duration switch
        {
            Duration.Turn => Alter(-TurnValue, Duration.Turn),
            Duration.Combat or Duration.Base => Reset(Duration.Turn) + Alter(-CombatValue, Duration.Combat),
            _ => 0,
        };
}
