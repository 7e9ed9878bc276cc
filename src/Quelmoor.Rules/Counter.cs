namespace Quelmoor.Rules;

/// <summary>The rule of every quantity that stops at zero: statuses, defense, gold, charges.</summary>
static class Counter
{
    /// <returns>The change that was really made.</returns>
    public static int Alter(ref int count, int value)
    {
        count = Math.Max(count, 0);
        int change = Math.Max(value, -count);
        count += change;
        return change;
    }
}
