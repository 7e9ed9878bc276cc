namespace Quelmoor.Tools;

/// <summary>How well the player stands, in points of health. Only differences between two standings mean anything.</summary>
sealed class Standing(GameData game)
{
    const double Defeat = -10_000;
    const double Victory = 3;

    /// <summary>Being alive at all, as a share of the unit's maximum health.</summary>
    const double LifeShare = 0.9;

    /// <summary>The share of the enemy's blows that good play does not turn away.</summary>
    const double BlowsTaken = 0.7;

    /// <summary>What a point of enemy health counts by itself, and how that grows each turn, so that no fight is drawn out.</summary>
    const double Aggression = 0.25;
    const double Impatience = 0.04;

    readonly Dictionary<ConsumableItemDefinition, double> m_KeepingWorth = [];
    double m_Thrift;
    double m_OwnBlows;
    double m_EnemyBlows;

    /// <summary>Settles what must not shift between the lines of play that are compared.</summary>
    public void Reconsider()
    {
        var fight = game.CurrentCombat is { CombatStatus: CombatStatus.Active } combat ? combat : null;
        m_Thrift =
            fight?.HasBoss() == true ? 0.3
            : game.PlayerInventory.ConsumableFull ? 0.6
            : 1;
        m_OwnBlows = BlowsPerTurn(game.PlayerDice);
        m_EnemyBlows = fight is null ? 0 : BlowsPerTurn(fight.EnemyDice);
    }

    /// <summary>All that outlasts a fight.</summary>
    public double OfSquad()
    {
        double total = game.PlayerGold * Worth.Gold;
        foreach (BaseUnitData unit in game.PlayerSquad.Units)
            total += unit.IsRemoved ? 0 : Lasting(unit) + (unit.IsDead ? 0 : Life(unit));
        foreach (DieData die in game.PlayerDice.Dice)
            total += die.Dicelet ? 0 : Worth.ExtraDie;
        foreach (ConsumableItemData item in game.PlayerInventory.Consumables)
            total += item.Used ? 0 : Math.Max(item.Stack, 1) * m_Thrift * KeepingWorth(item.ConsumableItemDefinition);
        return total;
    }

    /// <summary>The squad, less what it will cost to finish the fight.</summary>
    public double InFight(CombatData combat)
    {
        double enemyHealth = HealthToBeat(combat);
        if (combat.CombatStatus != CombatStatus.Active)
            return combat.CombatStatus == CombatStatus.EnemyWon ? Defeat - enemyHealth : OfSquad() + Victory;

        double ownStrength = Strength(combat.PlayerSquad);
        double enemyStrength = Strength(combat.EnemySquad);
        double turnsLeft =
            0.5 + 0.3 * combat.EnemySquad.GetActiveUnitCount() + enemyHealth / (m_OwnBlows * ownStrength);
        double price = turnsLeft * m_EnemyBlows * enemyStrength * BlowsTaken;
        double pressure = Aggression + Impatience * combat.TurnIndex;

        // Passing advantages are worth less the nearer the end is, and never as much as the end itself.
        double edge =
            Edge(combat.PlayerSquad, ownStrength, enemyStrength) - Edge(combat.EnemySquad, enemyStrength, ownStrength);
        return OfSquad()
            - price
            - enemyHealth * pressure
            + Math.Min(edge * Math.Min(turnsLeft / 3, 1), price + enemyHealth * pressure)
            - Exposure(combat, enemyStrength);
    }

    // The last points of health are worth three times the first.
    static double Life(BaseUnitData unit) =>
        unit.MaxHealth * LifeShare + unit.Health * (1.5 - 0.5 * unit.Health / unit.MaxHealth);

    static double Lasting(BaseUnitData unit) =>
        Worth.OfStats(
            unit.MaxHealth,
            unit.StrengthStat.BaseValue,
            unit.HasPower ? unit.PowerStat.BaseValue : 0,
            unit.Constitution
        )
        + unit.Mana
        + unit.EquipmentSlotCount * Worth.ItemSlot;

    /// <summary>A leader that the next blow could kill may have no way out next turn.</summary>
    static double Exposure(CombatData combat, double enemyStrength) =>
        combat.PlayerSquad.GetLeaderUnit() is { } leader
        && leader.Health + leader.Defense <= 1.5 * enemyStrength
        && !leader.HasStatus(UnitEffectStatusType.Guard)
            ? 0.3 * leader.MaxHealth * LifeShare
            : 0;

    // A boss takes its minions with it, so hurting those gains little.
    static double HealthToBeat(CombatData combat)
    {
        double minionShare = combat.HasBoss() ? 0.25 : 1;
        double total = 0;
        foreach (BaseUnitData unit in combat.EnemySquad.Units)
            total += unit.IsInactive ? 0 : (unit.Health + unit.Strength) * (unit.Boss ? 1 : minionShare);
        foreach (var waiting in combat.SwarmUnits)
            total += (waiting.MaxHealth + waiting.Strength) * minionShare;
        return total;
    }

    /// <summary>The leader strikes the next blows, but any of the others may come to.</summary>
    static double Strength(SquadData squad)
    {
        double total = 0;
        foreach (BaseUnitData unit in squad.Units)
            total += unit.IsInactive ? 0 : unit.Strength;
        double mean = total / Math.Max(squad.GetActiveUnitCount(), 1);
        return Math.Max(1, 0.7 * mean + 0.3 * (squad.GetLeaderUnit()?.Strength ?? 0));
    }

    static double Edge(SquadData squad, double ownStrength, double opposingStrength)
    {
        double total = squad.Defense * Worth.Defense;
        foreach (BaseUnitData unit in squad.Units)
        {
            if (unit.IsInactive)
                continue;

            double edge = unit.Defense * Worth.Defense + unit.PowerStat.CombatValue;
            for (int i = 0; unit.Status.HasAny() && i <= UnitStatusData.MaxValue; i++)
            {
                if (unit.GetStatus((UnitEffectStatusType)i) is > 0 and var count)
                    edge += Worth.OfStatus(
                        (UnitEffectStatusType)i,
                        count,
                        (ownStrength + unit.Strength) / 2,
                        opposingStrength
                    );
            }
            total += edge * (unit.IsLeader ? 0.8 : 0.6);
        }
        return total;
    }

    static double BlowsPerTurn(DiceSetData dice) =>
        Math.Max(
            0.5,
            dice.Dice.Sum(die => die.Faces.Sum(face => Worth.Blows(face.Action)) / Math.Max(die.Faces.Count, 1))
        );

    double KeepingWorth(ConsumableItemDefinition item)
    {
        if (!m_KeepingWorth.TryGetValue(item, out double worth))
            m_KeepingWorth[item] = worth = item is { Repeatable: true } or DieItemDefinition { IsDicelet: false }
                ? 0.5
                : 1 + Math.Max(0, Worth.OfConsumable(item, Worth.Champion(game)));
        return worth;
    }
}
