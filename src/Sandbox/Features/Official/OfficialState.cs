namespace Sandbox;

/// <summary>A role's official career in the sandbox: its post (0 none yet), the edict waiting to be shown and the road rewards taken.</summary>
public sealed class OfficialState
{
    public uint Post;
    public uint EdictOld;
    public uint EdictNew;
    public bool SkipPromoted;
    public List<uint> Claimed = new();

    /// <summary>The post of the challenge the role started and has not finished (0 none).</summary>
    public uint Challenge;

    /// <summary>The post whose battle the role is fighting (0 none): the started challenge once its battle began.</summary>
    public uint Battle;

    /// <summary>The upper posts the role applied for.</summary>
    public List<uint> Applied = new();

    public bool EdictWaiting => EdictNew != 0;
}

/// <summary>The roles' official careers.</summary>
public interface IOfficialStore
{
    OfficialState Get(long roleId);

    T Update<T>(long roleId, Func<OfficialState, T> change);
}

/// <summary>The roles' official careers in the sandbox database: one JSON row per role.</summary>
public sealed class SqliteOfficialStore(SandboxDatabase db) : IOfficialStore
{
    private readonly SqliteRoleJsonStore<OfficialState> _records = new(db, "official", "role_official");

    /// <summary>A role seen first holds the first post.</summary>
    private static OfficialState Start() => new() { Post = SandboxOfficialPosts.First };

    public OfficialState Get(long roleId) => _records.Get(roleId, Start);

    public T Update<T>(long roleId, Func<OfficialState, T> change) => _records.Update(roleId, Start, change);
}
