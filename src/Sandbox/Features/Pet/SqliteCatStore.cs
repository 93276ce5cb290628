namespace Sandbox;

/// <summary>The roles' cat courtyards in the sandbox database (one JSON record per role).</summary>
public interface ICatStore : IRoleStateStore<CatState> { }

public sealed class SqliteCatStore(SandboxDatabase db) : ICatStore
{
    private readonly SqliteRoleJsonStore<CatState> _records = new(db, "cat", "role_cat");

    public CatState Get(long roleId, Func<CatState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<CatState> start, Func<CatState, TResult> change) => _records.Update(roleId, start, change);
}
