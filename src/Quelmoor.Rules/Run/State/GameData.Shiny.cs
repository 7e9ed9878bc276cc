/*
 * Keeps the shiny chance in percent, and a separate flag that forces the next shiny. Every change
 * made by the methods goes through OverrideShinyChance, which applies the limits and logs the
 * result. The minimum should be initialised before the chance is reset, since the reset lands on
 * it.
 */
namespace Quelmoor.Rules;

// The chance that a shrine's unit is shiny.
public sealed partial class GameData
{
    public int MinimumShinyChancePercent { get; set; }
    public int ShinyChancePercent { get; set; }
    public bool ForceNextShiny { get; set; }

    /// <summary>
    /// Leaves the current chance alone; a new minimum counts from the next override.
    /// </summary>
    public void InitMinimumShinyChance() =>
        MinimumShinyChancePercent = FindUniqueDifficultyModifier(StarterModifierType.Starter_OverrideMinimumShinyChance)
            is { } modifier
            ? Math.Max(0, modifier.Value)
            : Definition.MinimumShinyChancePercent;

    public void ResetShinyChance() => OverrideShinyChance(0);

    /// <returns>The change really made.</returns>
    public int AlterShinyChance(int value)
    {
        // With a chance of 95, adding 10 stores 100 and returns 5.
        int before = ShinyChancePercent;
        OverrideShinyChance(before + value);
        return ShinyChancePercent - before;
    }

    public void IncrementShinyChance() => AlterShinyChance(Definition.IncrementShinyChancePercent);

    public void DecrementShinyChance() => AlterShinyChance(-Definition.DecrementShinyChancePercent);

    /// <summary>Sets the chance, kept between the run's minimum and 100.</summary>
    public void OverrideShinyChance(int chance)
    {
        // With a minimum of 5, a request for 0 gives 5.
        ShinyChancePercent = Math.Clamp(Math.Max(chance, MinimumShinyChancePercent), 0, 100);
        LogShinyChance();
    }

    public void ForceShiny() => OverrideForceShiny(true);

    public void ConsumeForceShiny() => OverrideForceShiny(false);

    public void OverrideForceShiny(bool value) => ForceNextShiny = value;

    public void LogShinyChance() => LogDebug($"Iridescent chance: {ShinyChancePercent}%");
}
