/*
 * Decides when a fight is over and takes a won one through to its end. ComputeCombatStatus sets
 * EnemyWon or PostCombat and closes the fight. After a win, ResolvePostCombat has to be called: it
 * tells the listeners, tidies the player squad and looks for loot. CombatStatus then goes to Loot,
 * where it waits for OnLootEnd, or straight to PlayerWon.
 */
namespace Quelmoor.Rules;

public sealed partial class CombatData
{
    /// <summary>Winds a won fight up, once its outro has been shown.</summary>
    public void ResolvePostCombat()
    {
        Broadcaster.BroadcastCombatEnd();
        Broadcaster.BroadcastCombatEndAfterRestore();
        OnPostCombatDone();

        // Built before the roll, so that a continued run rolls the same loot.
        GameSave save = Game.SaveGame(SaveStep.CombatBeforeLoot);
        // Without loot this already ends the combat, and the save above is not announced.
        InitCombatLoot();
        if (CombatStatus == CombatStatus.Loot)
            Game.NotifySaveStep(save);
    }

    public void InitCombatLoot()
    {
        if (!IsFinalCombat())
            LootManager.Activate(Loot);
        if (LootManager.HasLoot())
        {
            CombatStatus = CombatStatus.Loot;
            return;
        }

        LootManager.ForceEnd();
        LootManager.Deactivate();
        OnCombatEnd();
    }

    public void OnLootEnd() => OnCombatEnd();

    public void OnCombatEnd()
    {
        CombatStatus = CombatStatus.PlayerWon;
        Game.OnCombatWon();
    }

    /// <summary>When both sides fall together, the player loses.</summary>
    void ComputeCombatStatus()
    {
        // A boss fight is won once GetBossUnit returns null, even if other enemies still stand.
        if (PlayerSquad.IsInactive())
            CombatStatus = CombatStatus.EnemyWon;
        else if (EnemySquad.IsInactive() || (HasBoss() && EnemySquad.GetBossUnit() is null))
            CombatStatus = CombatStatus.PostCombat;

        if (CombatStatus != CombatStatus.Active)
            CloseFight();
    }

    void CloseFight()
    {
        Game.ResetManagers();
        PlayerDice.RemoveDicelets();
    }

    void OnPostCombatDone()
    {
        // Removal comes first because it shifts places in the squad, and the leader is later
        // looked up by index.
        RemoveBlightedAllies();
        ResetPlayerStats();
        RestorePreferredLeader();
        PlayerInventory.ResetRepeatableConsumables();

        foreach (BaseUnitData unit in PlayerSquad.Units.Where(unit => !unit.IsInactive))
            unit.UnequipEdibleCombatEnd();
        foreach (BaseUnitData unit in AllUnits.Where(unit => unit.IsFallen))
            unit.UnequipBrokenItems();
    }

    void RemoveBlightedAllies()
    {
        // Runs backwards because a removal moves later units down: going forwards with blighted
        // units at 1 and 2, removing the first would put the second at 1 and skip it.
        for (int i = PlayerSquad.Units.Count - 1; i >= 0; i--)
        {
            if (PlayerSquad.Units[i].IsBlighted)
                PlayerSquad.RemoveUnit(i);
        }
    }

    void ResetPlayerStats() => PlayerSquad.Units.ForEach(unit => unit.Despawn());

    void RestorePreferredLeader()
    {
        if (PlayerSquad.GetUnitAt(PlayerSquad.PreferredLeaderUnitIndex) is { IsInactive: false })
            PlayerSquad.RotateToLeader(PlayerSquad.PreferredLeaderUnitIndex);
        else
            PlayerSquad.SetPreferredLeader();
    }
}
