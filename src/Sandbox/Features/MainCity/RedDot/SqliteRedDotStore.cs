namespace Sandbox;

/// <summary>The roles' main red dots in the sandbox database: one row per role holding them as JSON.</summary>
public sealed class SqliteRedDotStore(SandboxDatabase db) : IRedDotStore
{
    private readonly SqliteRoleJsonStore<RedDotState> _records = new(db, "red_dots", "role_red_dots");

    public RedDotState Get(long roleId) => _records.Get(roleId, static () => new RedDotState());

    public T Update<T>(long roleId, Func<RedDotState, T> change) => _records.Update(roleId, static () => new RedDotState(), change);
}
