namespace Engine;

/// <summary>
/// The copies of one template inside a <see cref="SpawnPool"/>: spawned (active, handed out) and
/// despawned (inactive, waiting). Copies carry the template's name. The spawn pool makes
/// <see cref="PreloadAmount"/> copies when the template pool is created. With
/// <see cref="CullDespawned"/> on, despawned copies above <see cref="CullAbove"/> in total are
/// destroyed, at most <see cref="CullMaxPerPass"/> every <see cref="CullDelay"/> seconds.
/// </summary>
public sealed class TemplatePool
{
    internal readonly List<GameObject> SpawnedList = new();
    internal readonly List<GameObject> DespawnedList = new();
    internal SpawnPool? Owner;
    internal float NextCullAt = -1;

    public TemplatePool(GameObject template) => Template = template;

    public GameObject Template { get; }

    public string TemplateName => Template.Name;

    /// <summary>Copies made when the template pool is created.</summary>
    public int PreloadAmount { get; set; } = 1;

    /// <summary>Whether the preload copies are to be spread over <see cref="PreloadFrames"/> frames (they are all made at once here).</summary>
    public bool PreloadSpreadOverFrames { get; set; }

    public int PreloadFrames { get; set; } = 2;

    public bool CullDespawned { get; set; }

    public int CullAbove { get; set; } = 50;

    /// <summary>Seconds between two cull passes.</summary>
    public float CullDelay { get; set; } = 60;

    public int CullMaxPerPass { get; set; } = 5;

    public IReadOnlyList<GameObject> Spawned => SpawnedList;

    public IReadOnlyList<GameObject> Despawned => DespawnedList;

    public int TotalCount => SpawnedList.Count + DespawnedList.Count;
}
