namespace Quelmoor.Rules;

public sealed class UnitTraitsData
{
    /// <summary>Holds a trait only while its value is not 0.</summary>
    public Dictionary<UnitEffectTraitType, int> Traits { get; } = [];

    public int Get(UnitEffectTraitType trait) => Traits.TryGetValue(trait, out int value) ? value : 0;

    /// <returns>The change, which is never clamped: a trait may be negative.</returns>
    public int Alter(UnitEffectTraitType trait, int value)
    {
        int total = Get(trait) + value;
        if (total == 0)
            Traits.Remove(trait);
        else
            Traits[trait] = total;
        return value;
    }

    public void Clear() => Traits.Clear();

    public void Copy(UnitTraitsData other)
    {
        Clear();
        foreach (var (trait, value) in other.Traits)
            Traits.Add(trait, value);
    }
}
