namespace Quelmoor.Rules;

public sealed partial class GameData
{
    readonly StarterModifierListDefinition m_DifficultyModifiers = new();
    readonly Dictionary<StarterModifierType, StarterModifierDefinition> m_CachedUniqueDifficultyModifiers = [];

    /// <summary>The modifiers of the run's special run and trial, in the order in which they act.</summary>
    public StarterModifierListDefinition GetDifficultyModifiers() => m_DifficultyModifiers;

    /// <summary>The first active modifier of a type.</summary>
    public StarterModifierDefinition? FindUniqueDifficultyModifier(StarterModifierType type) =>
        m_CachedUniqueDifficultyModifiers.GetValueOrDefault(type);

    /// <summary>To be called whenever the active modifiers have changed.</summary>
    public void CacheUniqueDifficultyModifiers()
    {
        m_CachedUniqueDifficultyModifiers.Clear();
        foreach (StarterModifierDefinition modifier in m_DifficultyModifiers.Modifiers)
            m_CachedUniqueDifficultyModifiers.TryAdd(modifier.Type, modifier);
    }
}
