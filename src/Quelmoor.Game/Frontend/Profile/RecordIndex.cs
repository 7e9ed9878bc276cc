namespace Quelmoor.Game;

/// <summary>Finds the records of one of the profile's lists by key. Of two records with one key, the first holds.</summary>
sealed class RecordIndex<TKey, TRecord>(List<TRecord> records, Func<TRecord, TKey> keyOf, Func<TKey, TRecord> create)
    where TKey : notnull
    where TRecord : class
{
    readonly Dictionary<TKey, TRecord> m_ByKey = records.DistinctBy(keyOf).ToDictionary(keyOf);

    public TRecord? Find(TKey key) => m_ByKey.GetValueOrDefault(key);

    public TRecord GetOrAdd(TKey key)
    {
        if (!m_ByKey.TryGetValue(key, out var record))
            records.Add(m_ByKey[key] = record = create(key));
        return record;
    }
}
