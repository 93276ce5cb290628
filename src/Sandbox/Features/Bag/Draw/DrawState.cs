namespace Sandbox;

/// <summary>A role's free draws with the server times (milliseconds since 1970) their waits run from, its first draws and its draw counts by kind.</summary>
public sealed class DrawState
{
    public int NormalFreeTimes { get; set; }
    public long NormalTicks { get; set; }
    public int GoldFreeTimes { get; set; }
    public long GoldTicks { get; set; }
    public bool NormalDrawn { get; set; }
    public bool GoldDrawn { get; set; }
    public Dictionary<byte, uint> Counts { get; set; } = new();
}

/// <summary>The roles' draw states, kept by role.</summary>
public interface IDrawStore : IRoleStateStore<DrawState> { }

/// <summary>The roles' draw states in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteDrawStore(SandboxDatabase db) : SqliteRoleJsonStore<DrawState>(db, "card_draw", "role_card_draw"), IDrawStore;
