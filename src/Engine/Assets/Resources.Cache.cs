namespace Engine;

public static partial class Resources
{
    private readonly record struct CacheKey(string Kind, string Name);
    private sealed record CacheEntry(object Asset, ResourceStorage Storage);

    private static readonly Dictionary<CacheKey, CacheEntry> s_cache = new();

    // looked for and not there: asked again, such a name would touch the disk every time
    private static readonly HashSet<CacheKey> s_missing = new();

    private static void ResetCaches()
    {
        s_cache.Clear();
        s_missing.Clear();
        TemplateUses.Forget();
    }

    private static bool KnownMissing(string kind, string name) => s_missing.Contains(new CacheKey(kind, name));

    private static void NoteMissing(string kind, string name) => s_missing.Add(new CacheKey(kind, name));

    internal static T? GetCached<T>(string kind, string name) where T : class =>
        s_cache.TryGetValue(new CacheKey(kind, name), out var e) ? e.Asset as T : null;

    /// <summary>Keeps an asset; a permanent entry stays permanent when stored again for the scene.</summary>
    internal static void Store(string kind, string name, object asset, ResourceStorage storage)
    {
        var key = new CacheKey(kind, name);
        if (s_cache.TryGetValue(key, out var old) && old.Storage == ResourceStorage.Permanent) storage = ResourceStorage.Permanent;
        s_cache[key] = new CacheEntry(asset, storage);
    }

    /// <summary>True when something of any kind is cached under the name.</summary>
    public static bool IsCached(string name)
    {
        foreach (var k in s_cache.Keys) if (k.Name == name) return true;
        return false;
    }

    /// <summary>Forgets every cached asset of that name, so the next load reads it again.</summary>
    public static bool Unload(string name)
    {
        // removing while enumerating is allowed for a dictionary; nothing is copied
        bool any = false;
        foreach (var k in s_cache.Keys)
            if (k.Name == name) any |= s_cache.Remove(k);
        s_missing.RemoveWhere(k => k.Name == name);
        TemplateUses.Forget(name);
        return any;
    }

    /// <summary>Forgets every cached asset kept with that storage, and which names were found missing.</summary>
    public static void Clear(ResourceStorage storage)
    {
        foreach (var (k, e) in s_cache)
            if (e.Storage == storage) s_cache.Remove(k);
        s_missing.Clear();
    }

    /// <summary>Forgets everything cached.</summary>
    public static void ClearAll() => ResetCaches();

    /// <summary>How many assets are cached (diagnostics).</summary>
    public static int CachedCount => s_cache.Count;
}
