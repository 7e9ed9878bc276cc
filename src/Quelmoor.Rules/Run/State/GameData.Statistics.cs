namespace Quelmoor.Rules;

// What the run keeps count of, for its score and its summary.
public sealed partial class GameData
{
    public int CombatWon { get; set; }
    public int CombatEliteWon { get; set; }
    public int CombatBossWon { get; set; }
    public int AccumulatedGold { get; set; }
    public int PlayerUnitDeathCount { get; set; }

    public void OnCombatWon()
    {
        if (CurrentCombat?.HasBoss() == true)
            CombatBossWon++;
        else if (CurrentCombat?.IsElite() == true)
            CombatEliteWon++;
        else
            CombatWon++;
    }

    public void OnPlayerUnitDeath() => PlayerUnitDeathCount++;
}
