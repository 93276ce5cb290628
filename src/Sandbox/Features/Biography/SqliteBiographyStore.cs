namespace Sandbox;

/// <summary>The roles' biographies in the sandbox database (one JSON record per role).</summary>
public interface IBiographyStore
{
    TResult Update<TResult>(long roleId, Func<BiographyState> start, Func<BiographyState, TResult> change);
}

public sealed class SqliteBiographyStore(SandboxDatabase db) : IBiographyStore
{
    private readonly SqliteRoleJsonStore<BiographyState> _records = new(db, "biography", "role_biography");

    public TResult Update<TResult>(long roleId, Func<BiographyState> start, Func<BiographyState, TResult> change) => _records.Update(roleId, start, change);
}
