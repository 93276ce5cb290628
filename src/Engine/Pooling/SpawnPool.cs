namespace Client;

/// <summary>
/// The object-pool component of one pool object: one <see cref="PrefabPool"/> per template name.
/// Despawned copies wait inactive under the pool's own object (its group).
/// </summary>
public sealed class SpawnPool : Component
{
    [Authored] public string poolName = string.Empty;

    /// <summary>Set when the templates are objects handed over at run time rather than template resources.</summary>
    public bool dontReparentFromResources;

    public readonly List<PrefabPool> perPrefabPoolOptions = new();

    private readonly Dictionary<string, PrefabPool> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, PrefabPool> _owner = new();

    public RectTransform group => Transform;

    public IReadOnlyDictionary<string, PrefabPool> prefabPools => _pools;

    public bool ContainsPrefabPool(string prefabName) => prefabName != null && _pools.ContainsKey(prefabName);

    /// <summary>Adds a template's pool and makes its preload copies; a name already held is left as it is.</summary>
    public void CreatePrefabPool(PrefabPool prefabPool)
    {
        if (prefabPool?.prefab == null || prefabPool.prefab.IsDestroyed || ContainsPrefabPool(prefabPool.prefabName)) return;
        prefabPool.spawnPool = this;
        _pools[prefabPool.prefabName] = prefabPool;
        for (int i = 0; i < prefabPool.preloadAmount; i++)
        {
            var copy = MakeCopy(prefabPool);
            copy.SetActive(false);
            prefabPool.despawned.Add(copy);
        }
    }

    /// <summary>An active copy of the template named <paramref name="prefabName"/>; null when the pool has no such template.</summary>
    public RectTransform? Spawn(string prefabName)
    {
        if (prefabName == null || !_pools.TryGetValue(prefabName, out var pool)) return null;
        if (pool.prefab.IsDestroyed) return null;
        GameObject? copy = null;
        while (pool.despawned.Count > 0 && copy == null)
        {
            var c = pool.despawned[^1];
            pool.despawned.RemoveAt(pool.despawned.Count - 1);
            if (!c.IsDestroyed) copy = c;
            else _owner.Remove(c);
        }
        copy ??= MakeCopy(pool);
        pool.spawned.Add(copy);
        copy.SetActive(true);
        return copy.Transform;
    }

    /// <summary>Whether the object is a copy this pool handed out and has not taken back.</summary>
    public bool IsSpawned(RectTransform? instance) =>
        instance != null && _owner.TryGetValue(instance.GameObject, out var pool) && pool.spawned.Contains(instance.GameObject);

    /// <summary>Takes a spawned copy back (inactive, under the group); false for an object this pool did not hand out.</summary>
    public bool Despawn(RectTransform? instance)
    {
        if (!IsSpawned(instance)) return false;
        var go = instance!.GameObject;
        var pool = _owner[go];
        pool.spawned.Remove(go);
        go.SetActive(false);
        instance.SetParent(group, false);
        pool.despawned.Add(go);
        if (pool.cullDespawned && pool.nextCullAt < 0) pool.nextCullAt = Time.TimeSinceStart + pool.cullDelay;
        return true;
    }

    public override void Update()
    {
        foreach (var pool in _pools.Values)
        {
            if (!pool.cullDespawned || pool.nextCullAt < 0 || Time.TimeSinceStart < pool.nextCullAt) continue;
            int removed = 0;
            while (pool.TotalCount > pool.cullAbove && pool.despawned.Count > 0 && removed < pool.cullMaxPerPass)
            {
                var go = pool.despawned[0];
                pool.despawned.RemoveAt(0);
                _owner.Remove(go);
                GameObject.Destroy(go);
                removed++;
            }
            pool.nextCullAt = pool.TotalCount > pool.cullAbove && pool.despawned.Count > 0 ? Time.TimeSinceStart + pool.cullDelay : -1;
        }
    }

    private GameObject MakeCopy(PrefabPool pool)
    {
        var copy = GameObject.Instantiate(pool.prefab, group);
        copy.Name = pool.prefabName;
        _owner[copy] = pool;
        return copy;
    }
}
