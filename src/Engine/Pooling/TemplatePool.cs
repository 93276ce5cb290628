namespace Client;

/// <summary>
/// The copies of one template inside a <see cref="SpawnPool"/>: spawned (active, handed out) and
/// despawned (inactive, waiting). Copies carry the template's name. With culling on, despawned
/// copies above <see cref="cullAbove"/> in total are destroyed, at most
/// <see cref="cullMaxPerPass"/> every <see cref="cullDelay"/> seconds.
/// </summary>
public sealed class PrefabPool
{
    public readonly GameObject prefab;
    public int preloadAmount = 1;
    public bool preloadTime;
    public int preloadFrames = 2;
    public bool cullDespawned;
    public int cullAbove = 50;
    public float cullDelay = 60;
    public int cullMaxPerPass = 5;

    internal readonly List<GameObject> spawned = new();
    internal readonly List<GameObject> despawned = new();
    internal SpawnPool? spawnPool;
    internal float nextCullAt = -1;

    public PrefabPool(GameObject prefab) => this.prefab = prefab;

    public string prefabName => prefab.Name;

    public IReadOnlyList<GameObject> Spawned => spawned;
    public IReadOnlyList<GameObject> Despawned => despawned;
    public int TotalCount => spawned.Count + despawned.Count;
}
