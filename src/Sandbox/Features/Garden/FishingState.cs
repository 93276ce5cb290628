namespace Sandbox;

/// <summary>A role's fishing: the day (of the server clock) its counts belong to, the tries left and bought, the open cast, the last automatic step and the catch log.</summary>
public sealed class FishingState
{
    public long Day = -1;
    public uint Tries;
    public uint Purchases;

    /// <summary>When the open cast started (server milliseconds since 1970), 0 when none is open.</summary>
    public long CastAt;

    public long LastAutomatic;
    public int NextSort = 1;
    public List<FishingCatch> Log = new();
}

/// <summary>One catch: its sort number, item, count and time (milliseconds since 1970).</summary>
public sealed class FishingCatch
{
    public int Sort;
    public uint FishId;
    public int Count;
    public long At;
}

/// <summary>The roles' fishing, kept by role.</summary>
public interface IFishingStore : IRoleStateStore<FishingState> { }

public sealed class SqliteFishingStore(SandboxDatabase db) : SqliteRoleJsonStore<FishingState>(db, "fishing", "role_fishing"), IFishingStore;
