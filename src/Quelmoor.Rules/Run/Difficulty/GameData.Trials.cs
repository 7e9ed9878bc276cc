namespace Quelmoor.Rules;

/// <summary>A ladder of trials. Each level lists all of its modifiers; nothing carries up from the levels below.</summary>
public sealed class TrialModifierListDefinition
{
    public string Guid { get; init; } = "";
    public List<StarterModifierListDefinition> Modifiers { get; init; } = [];
}

// Which modifiers a run plays under.
public sealed partial class GameData
{
    readonly Dictionary<SpecialRunIdentifier, SpecialRunDefinition> m_IdentifierToSpecialRuns = [];

    /// <summary>The trial level, from 0; -1 when the run is no trial.</summary>
    public int Difficulty { get; set; } = -1;
    public SpecialRunIdentifier SpecialRunIdentifier { get; set; }
    public SpecialRunDifficulty SpecialRunDifficulty { get; set; }

    /// <summary>The special run's come first, and so win wherever only the first of a type counts.</summary>
    public void InitDifficultyModifiers(int difficulty, SpecialRunIdentifier specialRunIdentifier)
    {
        var active = m_DifficultyModifiers.Modifiers;
        active.Clear();
        if (m_IdentifierToSpecialRuns.TryGetValue(specialRunIdentifier, out var specialRun))
        {
            SpecialRunDifficulty = specialRun.Difficulty;
            active.AddRange(specialRun.Modifiers.Modifiers);
        }
        else if (specialRunIdentifier != SpecialRunIdentifier.None)
            LogError($"Failed to init special run modifiers: Missing identifier \"{specialRunIdentifier}\".");

        if (Starter.HasTrial)
        {
            AddLevel(Find(m_GuidToTrialModifierList, Starter.TrialBaseModifiersGuid)?.Modifiers);
            AddLevel(Starter.TrialSpecificModifiers);
        }
        CacheUniqueDifficultyModifiers();

        void AddLevel(List<StarterModifierListDefinition>? levels) =>
            active.AddRange(levels?.ElementAtOrDefault(difficulty)?.Modifiers ?? []);
    }

    internal bool HasDifficultyModifier(StarterModifierType type) => FindUniqueDifficultyModifier(type) != null;

    /// <summary>What the first modifier of a type adds, which is never less than nothing.</summary>
    internal int GetDifficultyBonus(StarterModifierType type) =>
        Math.Max(0, FindUniqueDifficultyModifier(type)?.Value ?? 0);

    void IndexSpecialRun(SpecialRunDefinition specialRun)
    {
        if (specialRun.Identifier == SpecialRunIdentifier.None)
            LogError("Failed to populate special run: identifier is set to \"None\".");
        else if (!m_IdentifierToSpecialRuns.TryAdd(specialRun.Identifier, specialRun))
            LogError($"Failed to populate special run: duplicate identifier \"{specialRun.Identifier}\".");
    }
}
