namespace Sandbox;

/// <summary>A role's arena day: challenges and purchases left, the cool-down's end and its place on the arena board.</summary>
public sealed class ArenaState
{
    /// <summary>The server's day (yyyy-MM-dd, UTC) the counts belong to; another day starts afresh.</summary>
    public string Day = "";
    public int Remain;
    public int Plus;
    /// <summary>The end of the running cool-down (UTC ticks); 0 when there is none.</summary>
    public long CoolingEndTicks;
    public int Rank;
}

/// <summary>The roles' arena days.</summary>
public interface IArenaStore : IRoleStateStore<ArenaState> { }

/// <summary>The roles' arena days in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteArenaStore(SandboxDatabase db) : SqliteRoleJsonStore<ArenaState>(db, "arena", "role_arena"), IArenaStore;
