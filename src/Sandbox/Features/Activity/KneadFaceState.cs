namespace Sandbox;

/// <summary>A role's knead-face activities by activity id.</summary>
public sealed class KneadFaceState
{
    public Dictionary<uint, KneadFaceCount> Activities { get; set; } = new();
}

/// <summary>One activity's attempts left and bought, and whether a started attempt awaits its reward.</summary>
public sealed class KneadFaceCount
{
    public uint Left { get; set; }
    public uint Bought { get; set; }
    public bool Started { get; set; }
}

/// <summary>The roles' knead-face counts, kept by role.</summary>
public interface IKneadFaceStore : IRoleStateStore<KneadFaceState> { }

/// <summary>The roles' knead-face counts in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteKneadFaceStore(SandboxDatabase db) : IKneadFaceStore
{
    private readonly SqliteRoleJsonStore<KneadFaceState> _records = new(db, "knead_face", "role_knead_face");

    public KneadFaceState Get(long roleId, Func<KneadFaceState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<KneadFaceState> start, Func<KneadFaceState, TResult> change) => _records.Update(roleId, start, change);
}
