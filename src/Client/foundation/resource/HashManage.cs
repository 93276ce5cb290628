namespace Client;

/// <summary>A dictionary with a copying constructor and forgiving look-ups.</summary>
public class HashManage<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _table;

    public HashManage() { _table = new Dictionary<TKey, TValue>(); }

    public HashManage(HashManage<TKey, TValue> other) { _table = new Dictionary<TKey, TValue>(other._table); }

    public int Count => _table.Count;

    public IEnumerable<KeyValuePair<TKey, TValue>> Items => _table;

    /// <summary>The value of a key; the default when absent.</summary>
    public TValue? GetValue(TKey key) => _table.TryGetValue(key, out var v) ? v : default;

    /// <summary>Adds or replaces; 1 when the key was new, 0 when it replaced a value.</summary>
    public byte Insert(TKey key, TValue value)
    {
        bool added = !_table.ContainsKey(key);
        _table[key] = value;
        return added ? (byte)1 : (byte)0;
    }

    public bool TryGValue(TKey key, out TValue value)
    {
        if (_table.TryGetValue(key, out var v)) { value = v; return true; }
        value = default!;
        return false;
    }

    public bool Remove(TKey key) => _table.Remove(key);

    public void Clear() => _table.Clear();
}
