namespace Sandbox;

/// <summary>The roles' companions in the sandbox database: one row per role holding them as JSON.</summary>
public sealed class SqliteCompanionStore(SandboxDatabase db) : ICompanionStore
{
    private readonly SqliteRoleJsonStore<CompanionState> _records = new(db, "companions", "role_companions");

    public CompanionState Get(long roleId, Func<CompanionState> start) => _records.Get(roleId, start);

    public T Update<T>(long roleId, Func<CompanionState> start, Func<CompanionState, T> change) => _records.Update(roleId, start, change);
}
