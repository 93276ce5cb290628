namespace Engine;

/// <summary>
/// The object-pool component of one pool object: one <see cref="TemplatePool"/> per template name.
/// Despawned copies wait inactive under the pool's own object (its <see cref="Group"/>).
/// </summary>
public sealed class SpawnPool : Component
{
    private readonly Dictionary<string, TemplatePool> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, TemplatePool> _owner = new();

    [Authored] public string PoolName { get; set; } = string.Empty;

    /// <summary>Set when the templates are objects handed over at run time rather than template resources.</summary>
    public bool TemplatesFromOutsideResources { get; set; }

    /// <summary>The options of the template pools joined at run time, in joining order.</summary>
    public List<TemplatePool> TemplatePoolOptions { get; } = new();

    public RectTransform Group => Transform;

    public IReadOnlyDictionary<string, TemplatePool> TemplatePools => _pools;

    public bool ContainsTemplatePool(string templateName) => templateName != null && _pools.ContainsKey(templateName);

    /// <summary>Adds a template's pool and makes its preload copies; a name already held is left as it is.</summary>
    public void CreateTemplatePool(TemplatePool templatePool)
    {
        if (templatePool?.Template == null || templatePool.Template.IsDestroyed || ContainsTemplatePool(templatePool.TemplateName)) return;
        templatePool.Owner = this;
        _pools[templatePool.TemplateName] = templatePool;
        for (int i = 0; i < templatePool.PreloadAmount; i++)
        {
            var copy = MakeCopy(templatePool);
            copy.SetActive(false);
            templatePool.DespawnedList.Add(copy);
        }
    }

    /// <summary>An active copy of the template named <paramref name="templateName"/>; null when the pool has no such template.</summary>
    public RectTransform? Spawn(string templateName)
    {
        if (templateName == null || !_pools.TryGetValue(templateName, out var pool)) return null;
        if (pool.Template.IsDestroyed) return null;
        GameObject? copy = null;
        while (pool.DespawnedList.Count > 0 && copy == null)
        {
            var c = pool.DespawnedList[^1];
            pool.DespawnedList.RemoveAt(pool.DespawnedList.Count - 1);
            if (!c.IsDestroyed) copy = c;
            else _owner.Remove(c);
        }
        copy ??= MakeCopy(pool);
        pool.SpawnedList.Add(copy);
        copy.SetActive(true);
        return copy.Transform;
    }

    /// <summary>Room for <paramref name="count"/> more copies of a template to come back (its lists and the group), so that taking them back makes nothing.</summary>
    public void MakeRoom(string templateName, int count)
    {
        if (templateName == null || !_pools.TryGetValue(templateName, out var pool)) return;
        pool.DespawnedList.EnsureCapacity(pool.DespawnedList.Count + count);
        pool.SpawnedList.EnsureCapacity(pool.SpawnedList.Count + count);
        Group.MakeRoomForChildren(Group.ChildCount + count);
    }

    /// <summary>Whether the object is a copy this pool handed out and has not taken back.</summary>
    public bool IsSpawned(RectTransform? instance) =>
        instance != null && _owner.TryGetValue(instance.GameObject, out var pool) && pool.SpawnedList.Contains(instance.GameObject);

    /// <summary>Takes a spawned copy back (inactive, under the group); false for an object this pool did not hand out.</summary>
    public bool Despawn(RectTransform? instance)
    {
        if (!IsSpawned(instance)) return false;
        var go = instance!.GameObject;
        var pool = _owner[go];
        pool.SpawnedList.Remove(go);
        go.SetActive(false);
        instance.SetParent(Group, false);
        pool.DespawnedList.Add(go);
        if (pool.CullDespawned && pool.NextCullAt < 0) pool.NextCullAt = Time.TimeSinceStart + pool.CullDelay;
        return true;
    }

    /// <summary>The cull pass of every template pool whose delay has run out.</summary>
    public override void Update()
    {
        foreach (var pool in _pools.Values)
        {
            if (!pool.CullDespawned || pool.NextCullAt < 0 || Time.TimeSinceStart < pool.NextCullAt) continue;
            int removed = 0;
            while (pool.TotalCount > pool.CullAbove && pool.DespawnedList.Count > 0 && removed < pool.CullMaxPerPass)
            {
                var go = pool.DespawnedList[0];
                pool.DespawnedList.RemoveAt(0);
                _owner.Remove(go);
                GameObject.Destroy(go);
                removed++;
            }
            pool.NextCullAt = pool.TotalCount > pool.CullAbove && pool.DespawnedList.Count > 0 ? Time.TimeSinceStart + pool.CullDelay : -1;
        }
    }

    private GameObject MakeCopy(TemplatePool pool)
    {
        var copy = GameObject.Instantiate(pool.Template, Group);
        copy.Name = pool.TemplateName;
        _owner[copy] = pool;
        return copy;
    }
}
