/*
 * Ends each resolution by settling deaths around the delivery of its buffered events. Listeners
 * may resolve further effects and so re-enter EndResolve; GlobalResolutionDepth, shared by these
 * nested calls, tells them apart. Only the outermost call rotates leaders, refills a swarm and
 * refreshes Sneaky, repeating the delivery until no event is left.
 */
namespace Quelmoor.Rules;

public sealed partial class EffectResolverData
{
    /// <summary>Where a cascade of reactions is cut: a deeper effect still happens, but nobody hears of it.</summary>
    const int MaxResolutionDepth = 16;

    /// <summary>Closes a resolution. Only now do units without health count as dead.</summary>
    public void EndResolve(ResolutionContext context)
    {
        // BeforeDeath comes ahead of the delivery and AfterDeath follows it. Both passes run even
        // when the depth limit skips the delivery.
        ForEachUnit(static unit =>
        {
            if (unit.Health < 1)
                unit.BeforeDeath();
        });

        GlobalResolutionDepth++;
        if (GlobalResolutionDepth <= MaxResolutionDepth)
            DeliverUntilQuiet(context.EventBuffer);
        GlobalResolutionDepth--;

        ForEachUnit(static unit =>
        {
            if (unit.IsDead)
                unit.AfterDeath();
        });
    }

    void DeliverUntilQuiet(EventBufferData events)
    {
        do
        {
            Game.EventBroadcaster.BroadcastBuffer(events);
            // A nested call only broadcasts, and leaves the upkeep below to the outermost one.
            if (GlobalResolutionDepth > 1 || !IsCombatActive)
                return;

            RotateInactiveLeader(PlayerSquad, events);
            RotateInactiveLeader(EnemySquad, events);
            // The swarm waits while a rotation has events pending, so reactions to a new leader
            // play out before newcomers arrive.
            if (events.IsCleared())
                ReplaceEnemySquad(events);
        } while (!events.IsCleared());

        RefreshSneakyStatus(PlayerSquad);
        RefreshSneakyStatus(EnemySquad);
    }

    static void RotateInactiveLeader(SquadData? squad, EventBufferData events)
    {
        // A squad with nobody active is left alone, as rotating it could not bring up an active
        // leader.
        if (squad?.GetLeaderUnit() is not { IsInactive: true } oldLeader || squad.IsInactive())
            return;

        squad.Rotate();
        BaseUnitData? newLeader = squad.GetLeaderUnit();
        ResolutionLogHelper.LogInactiveLeaderRotate(oldLeader, newLeader, squad);
        events.Append(EventData.AfterEnterLead(newLeader, oldLeader));
    }

    /// <summary>Refills a swarm from its reserve, going round the ring from the leader.</summary>
    void ReplaceEnemySquad(EventBufferData events)
    {
        if (
            EnemySquad is not { } squad
            || CombatData.Instance is not { Definition.Modifier: CombatModifierType.Swarm } combat
        )
            return;

        // Starting at the leader matters when the reserve is short, since the first fallen units
        // visited are replaced first. With 4 units and the leader at index 2, the order is 2, 3,
        // 0, 1.
        for (int i = 0, count = squad.Units.Count; i < count; i++)
        {
            BaseUnitData fallen = squad.Units[(squad.LeaderUnitIndex + i) % count];
            if (fallen is not { IsDead: true, IsReplaced: false, Boss: false })
                continue;
            if (
                combat.GetNextEnemyReplacementUnit() is not { } next
                || squad.ReplaceUnit(fallen, next.UnitDefinition, level: 1) is not { } unit
            )
                return;

            // The element's own stats have to be in place before the difficulty modifiers, which
            // take percentages of them: Strength 10 with 20 % more becomes 12.
            next.ApplyTo(unit);
            combat.CombatStats.OnUnitSpawned(unit);
            ResolveCombatReplaceModifiers(Game.GetDifficultyModifiers(), unit);
            ResolutionLogHelper.LogReplaceUnit(fallen, unit);
            events.Append(EventData.AfterSpawn(unit, unit));
        }
    }

    /// <summary>A squad that has nobody left to hide behind is not hiding at all.</summary>
    static void RefreshSneakyStatus(SquadData? squad)
    {
        const UnitEffectStatusType Sneaky = UnitEffectStatusType.Sneaky;
        if (squad is null || !AllActiveHave(squad, Sneaky))
            return;
        foreach (BaseUnitData unit in squad.GetActiveUnits())
            unit.Status.Alter(Sneaky, -unit.GetStatus(Sneaky));
    }

    /// <summary>
    /// Also true for a squad without active units, where the caller then has nothing to clear.
    /// </summary>
    static bool AllActiveHave(SquadData squad, UnitEffectStatusType status)
    {
        foreach (BaseUnitData unit in squad.Units)
        {
            if (!unit.IsInactive && !unit.HasStatus(status))
                return false;
        }
        return true;
    }
}
