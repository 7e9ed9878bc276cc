/*
 * Forwards each notice to the method of the same name on AchievementsManager, with its arguments
 * unchanged. Nothing here reads or changes the profile, adds up figures or saves, so any counting
 * or threshold belongs on the other side.
 */
namespace Quelmoor.Game;

// Notices that only the achievements care about. The screens still send them here, to have one address for all.
public sealed partial class PlayerProgressManager
{
    /// <summary>
    /// A new notice needs a pair like this one: a method here for the screens and its namesake
    /// there.
    /// </summary>
    public void NotifyScrollmasterCapture() => AchievementsManager.NotifyScrollmasterCapture();

    public void NotifyBrokenItem() => AchievementsManager.NotifyBrokenItem();

    public void NotifyEquippedCursed() => AchievementsManager.NotifyEquippedCursed();

    public void NotifyRecycledRelic() => AchievementsManager.NotifyRecycledRelic();

    public void NotifyAllyFaint() => AchievementsManager.NotifyAllyFaint();

    public void NotifyAllyDamage(int damage) => AchievementsManager.NotifyAllyDamage(damage);

    public void NotifyAllyDamageReceivedTurn(int damage) => AchievementsManager.NotifyAllyDamageReceivedTurn(damage);

    public void NotifyAllyAttackCount(int attackCount) => AchievementsManager.NotifyAllyAttackCount(attackCount);

    public void NotifyAllyRotationCount(int rotationCount) =>
        AchievementsManager.NotifyAllyRotationCount(rotationCount);

    public void NotifyAllyStrengthGainReceivedTurn(int strength) =>
        AchievementsManager.NotifyAllyStrengthGainReceivedTurn(strength);

    public void NotifyAllySpellCountCombat(int spellCount) =>
        AchievementsManager.NotifyAllySpellCountCombat(spellCount);

    public void NotifyGoldAmount(int gold) => AchievementsManager.NotifyGoldAmount(gold);

    /// <summary>
    /// Both arguments are plain integers, so the compiler does not notice a swap: the count comes
    /// first, then the index of the map container.
    /// </summary>
    public void NotifyUnitFullyEquipped(int equippedCount, int mapContainerIndex) =>
        AchievementsManager.NotifyUnitFullyEquipped(equippedCount, mapContainerIndex);
}
