using System.Collections.Frozen;

namespace Client;

/// <summary>
/// Base of the unit generators: its own units by temp id, and the records waiting for their pooled
/// object (first in, first out). One generator per visual type is made on first use; all units of
/// all generators are also kept in one shared map, so temp ids are unique across the kinds.
/// </summary>
[FeatureFace]
public abstract class GeneratorBase
{
    public const string s_strCreateKey = "Generator";

    private static readonly FrozenDictionary<VisualType, Func<GeneratorBase>> s_makers = new Dictionary<VisualType, Func<GeneratorBase>>
    {
        [VisualType.Servant] = static () => new ServantGenerator(),
        [VisualType.LeadingRole] = static () => new LeadingRoleGenerator(),
        [VisualType.Npc] = static () => new NpcGenerator(),
    }.ToFrozenDictionary();

    private static readonly Dictionary<VisualType, GeneratorBase> dicGenerator = new();
    private static readonly Dictionary<uint, VisualBaseCom> dicAllUnit = new();

    static GeneratorBase() => EngineStatics.Register(static () =>
    {
        dicGenerator.Clear();
        dicAllUnit.Clear();
    });

    protected readonly Dictionary<uint, VisualBaseCom> dicUnit = new();
    public readonly Queue<stSceneCreateCret> queCmd = new();

    public VisualBaseCom? this[uint id]
    {
        get => dicUnit.TryGetValue(id, out var unit) ? unit : null;
        set
        {
            if (value == null) return;
            dicUnit[id] = value;
            AddUnit(id, value);
        }
    }

    public static void AddUnit(uint id, VisualBaseCom unit) => dicAllUnit[id] = unit;

    public bool ContainsKey(uint id) => dicUnit.ContainsKey(id);

    public Dictionary<uint, VisualBaseCom> GetUnitDictionary() => dicUnit;

    public bool DeleteUnit(uint id)
    {
        if (!dicUnit.Remove(id)) return false;
        Remove(id);
        return true;
    }

    /// <summary>Disposes and forgets a unit of the shared map.</summary>
    public static void Remove(uint id)
    {
        if (!dicAllUnit.Remove(id, out var unit)) return;
        unit.OnDispose();
    }

    /// <summary>Disposes every unit of this generator and drops the records still waiting for an object.</summary>
    public virtual void DeleteAll()
    {
        foreach (var id in dicUnit.Keys.ToArray()) Remove(id);
        dicUnit.Clear();
        queCmd.Clear();
    }

    /// <summary>The generator of a visual type, made on first use; none for a type without one.</summary>
    public static GeneratorBase? GetGenerator(VisualType visualType)
    {
        if (dicGenerator.TryGetValue(visualType, out var cached)) return cached;
        if (!s_makers.TryGetValue(visualType, out var make)) return null;
        var generator = make();
        dicGenerator[visualType] = generator;
        return generator;
    }

    /// <summary>True while some generator still waits for a pooled object.</summary>
    public static bool AnyWaiting => dicGenerator.Values.Any(static g => g.queCmd.Count > 0);

    public static VisualBaseCom? GetUnitByID(uint id) => dicAllUnit.TryGetValue(id, out var unit) ? unit : null;

    /// <summary>Every unit of all generators (for diagnostics and tests).</summary>
    public static int AllUnitCount => dicAllUnit.Count;

    public abstract void CreateUnit(stSceneCreateCret stCmd);
    public abstract void OnCreateOK(GameObject? obj);
    public abstract PWPoolBase? GetPool();

    /// <summary>Queues a record and asks the pool for a copy of the template, which <see cref="OnCreateOK"/> binds to the oldest record.</summary>
    protected void SpawnFor(stSceneCreateCret stCmd, string template)
    {
        var pool = GetPool();
        if (pool == null) return;
        queCmd.Enqueue(stCmd);
        pool.SpawnPoolByName(template, OnCreateOK);
    }

    /// <summary>
    /// The oldest waiting record for a spawned object. A spawn that brought nothing drops that
    /// record (logged), so the next object is not paired with a stale record.
    /// </summary>
    protected bool TakeRecord(GameObject? obj, out stSceneCreateCret stCmd)
    {
        if (!queCmd.TryDequeue(out stCmd!)) return false;
        if (obj != null && !obj.IsDestroyed) return true;
        GameDebugLog.LogError(GetType().Name + ": no object spawned for temp id " + stCmd.TempID + "; the record is dropped");
        return false;
    }
}
