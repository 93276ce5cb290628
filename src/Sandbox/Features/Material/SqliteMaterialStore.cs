namespace Sandbox;

/// <summary>The roles' material chapters in the sandbox database (one JSON record per role).</summary>
public interface IMaterialStore : IRoleStateStore<MaterialState> { }

public sealed class SqliteMaterialStore(SandboxDatabase db) : IMaterialStore
{
    private readonly SqliteRoleJsonStore<MaterialState> _records = new(db, "material", "role_material");

    public MaterialState Get(long roleId, Func<MaterialState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<MaterialState> start, Func<MaterialState, TResult> change) => _records.Update(roleId, start, change);
}
