namespace Quelmoor.Game;

/// <summary>The icons that a sprite tag can name, in any case: every stat and status by its keyword, and the arrow.</summary>
sealed class InlineSprites
{
    public const string Arrow = "<sprite name=\"Arrow\" tint=1>";

    const string Undrawn = "stats/dot";

    readonly Dictionary<string, string> m_Keys = new(StringComparer.OrdinalIgnoreCase) { ["Arrow"] = "stats/arrow" };

    public InlineSprites(GameScriptable game)
    {
        foreach (var stat in game.DatabaseScriptable.Stats)
            m_Keys.TryAdd(stat.Keyword, stat.Icon?.Name ?? Undrawn);
        foreach (var status in game.Statuses)
            m_Keys.TryAdd(status.LocalizationName, status.Icon?.Name ?? Undrawn);
    }

    /// <summary>Any other name is an art key itself.</summary>
    public string KeyOf(string name) => m_Keys.GetValueOrDefault(name, name);
}
