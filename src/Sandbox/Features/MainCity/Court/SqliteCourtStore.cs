namespace Sandbox;

/// <summary>The roles' court state in the sandbox database: one row per role holding it as JSON.</summary>
public sealed class SqliteCourtStore(SandboxDatabase db) : ICourtStore
{
    private readonly SqliteRoleJsonStore<CourtState> _records = new(db, "court", "role_court");

    public CourtState Get(long roleId, Func<CourtState> start) => _records.Get(roleId, start);

    public T Update<T>(long roleId, Func<CourtState> start, Func<CourtState, T> change) => _records.Update(roleId, start, change);
}
