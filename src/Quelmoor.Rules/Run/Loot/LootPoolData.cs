namespace Quelmoor.Rules;

public sealed class LootPoolDefinition<T>
    where T : class
{
    public LootPoolDefinition() { }

    public LootPoolDefinition(List<T> list, bool forceSequential = false) =>
        (List, ForceSequential) = (list, forceSequential);

    public List<T> List { get; init; } = [];

    /// <summary>Draws go in list order, and leave the random stream alone.</summary>
    public bool ForceSequential { get; init; }

    public LootPoolData<T> CreateData() => new(this);
}

/// <summary>A bag that repeats nothing until it is empty, and then fills itself again.</summary>
public sealed class LootPoolData<T>
    where T : class
{
    public LootPoolData(int capacity) => ResetPool = new(capacity);

    public LootPoolData(LootPoolDefinition<T> definition)
    {
        ResetPool = [.. definition.List];
        ForceSequential = definition.ForceSequential;
    }

    /// <summary>What can still be drawn.</summary>
    public List<T> Pool { get; } = [];

    /// <summary>What has been drawn since the last refill.</summary>
    public List<T> Picked { get; } = [];

    /// <summary>What a refill puts in the bag.</summary>
    public List<T> ResetPool { get; }
    public bool ForceSequential { get; }

    /// <summary>None only when the pool has no content at all.</summary>
    public T? Pick(Random rng)
    {
        var element = Peek(rng);
        if (element != null)
            Take(element);
        return element;
    }

    /// <summary>Leaves the element in the bag, but does advance the stream.</summary>
    public T? Peek(Random rng) => ResetPool.Count == 0 ? null : Pool[DrawIndex(rng)];

    public void Reset()
    {
        if (Pool.Count == ResetPool.Count && Picked.Count == 0)
            return;
        Picked.Clear();
        Pool.Clear();
        Pool.AddRange(ResetPool);
    }

    public void Load(LootPoolSave<T> save)
    {
        Reset();
        save.Picked.ForEach(Take);
    }

    public void AddResetElement(T element) => EditContent().Add(element);

    public void RemoveResetElement(int index) => EditContent().RemoveAt(index);

    public void ReplaceResetElement(int index, T element) => EditContent()[index] = element;

    // Of equal elements the first goes, whichever was drawn: a save could not tell them apart.
    void Take(T element)
    {
        Picked.Add(element);
        Pool.Remove(element);
    }

    int DrawIndex(Random rng)
    {
        if (Pool.Count == 0)
            Reset();
        return ForceSequential ? 0 : rng.Next(0, Pool.Count);
    }

    List<T> EditContent()
    {
        if (Pool.Count > 0)
            GameData.Instance.LogError("Trying to alter a loot pool that's already initialized");
        return ResetPool;
    }
}
