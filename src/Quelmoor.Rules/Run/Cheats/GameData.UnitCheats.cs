/*
 * Applies a cheat to one unit of the player's squad. Each method gets its unit from
 * FindCheatTarget, which logs and returns null when there is no suitable one, so the change is
 * then skipped.
 */
namespace Quelmoor.Rules;

// The cheats that act on one unit of the player's squad.
public sealed partial class GameData
{
    public void ResolveAlterHealthCheat(InstanceID unitID, int value)
    {
        // Limits a loss so that 1 health remains: at 5 health, a value of -20 becomes -4. Killing
        // is left to ResolveDeathCheat.
        if (FindCheatTarget("alter health", unitID, value, unit => !unit.IsInactive) is { } target)
            target.AlterHealth(Math.Max(value, 1 - target.Health));
    }

    public void ResolveAlterMaxHealthCheat(InstanceID unitID, int value) =>
        FindCheatTarget("alter max health", unitID, value)?.AlterMaxHealth(value);

    public void ResolveAlterStrengthCheat(InstanceID unitID, int value) =>
        FindCheatTarget("alter strength", unitID, value)?.AlterStrength(value, CheatDuration);

    public void ResolveAlterPowerCheat(InstanceID unitID, int value) =>
        FindCheatTarget("alter power", unitID, value)?.AlterPower(value, CheatDuration);

    public void ResolveAlterManaCheat(InstanceID unitID, int value) =>
        FindCheatTarget("alter mana", unitID, value)?.AlterMana(value);

    public void ResolveItemSlot(InstanceID unitID) => FindCheatTarget("item slot", unitID)?.AlterEquipmentSlotCount(1);

    public void ResolveReviveCheat(InstanceID unitID) =>
        FindCheatTarget("revive", unitID, isEligible: unit => unit.IsDead)?.Revive(1);

    public void ResolveDeathCheat(InstanceID unitID)
    {
        var target = FindCheatTarget(
            "death",
            unitID,
            isEligible: unit => !unit.IsDead && PlayerSquad.GetActiveUnitCount() > 1
        );
        target?.BeforeDeath();
        target?.AfterDeath();
    }

    BaseUnitData? FindCheatTarget(
        string cheat,
        InstanceID unitID,
        int? value = null,
        Predicate<BaseUnitData>? isEligible = null
    )
    {
        // Without an eligibility test the comparison is null != false, which is true, so any unit
        // found is accepted. A unit that fails its test is reported as "Invalid unit.", just like
        // a missing one.
        if (PlayerSquad.GetUnit(unitID) is { } unit && isEligible?.Invoke(unit) != false)
            return unit;

        string amount = value == null ? "" : $" for {value}";
        string reason = unitID.IsValid() ? "Invalid unit." : "Invalid unit ID.";
        LogError($"Failed to resolve {cheat} cheat with unit ID {unitID}{amount}: {reason}");
        return null;
    }
}
