namespace Zorvel;

public static class Spelling
{
    /// <summary>" (did you mean 'Attack'?)" for the known name nearest to a mistyped one; empty if none is near.</summary>
    public static string Hint(string typed, IEnumerable<string> known) =>
        known.MinBy(name => Distance(typed, name)) is { } nearest && Distance(typed, nearest) <= 1 + typed.Length / 4
            ? $" (did you mean '{nearest}'?)"
            : "";

    /// <summary>How many letters must be added, dropped or changed, case aside.</summary>
    static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int i = 1; i <= b.Length; i++)
            {
                int changed = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(changed, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
