namespace Sandbox;

/// <summary>The roles' bonds in the sandbox database: one row per role holding its bond as JSON.</summary>
public sealed class SqliteMarriageStore(SandboxDatabase db) : IMarriageStore
{
    private readonly SqliteRoleJsonStore<MarriageState> _records = new(db, "marriages", "role_marriage");

    public MarriageState Get(long roleId, Func<MarriageState> start) => _records.Get(roleId, start);

    public T Update<T>(long roleId, Func<MarriageState> start, Func<MarriageState, T> change) => _records.Update(roleId, start, change);
}
