namespace Client;

/// <summary>The bond tables' paired list columns.</summary>
internal static class KechienPairs
{
    /// <summary>Fills <paramref name="map"/> with the pairs in order when both lists are of equal length; otherwise it stays empty. A repeated key keeps its first value.</summary>
    public static void Fill<TValue>(Dictionary<uint, TValue> map, List<uint> keys, List<TValue> values)
    {
        if (keys.Count != values.Count) return;
        for (int i = 0; i < keys.Count; i++) map.TryAdd(keys[i], values[i]);
    }
}
