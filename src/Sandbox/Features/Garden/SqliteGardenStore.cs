namespace Sandbox;

/// <summary>The roles' gardens in the sandbox database (one JSON record per role).</summary>
public interface IGardenStore : IRoleStateStore<GardenState> { }

public sealed class SqliteGardenStore(SandboxDatabase db) : IGardenStore
{
    private readonly SqliteRoleJsonStore<GardenState> _records = new(db, "garden", "role_garden");

    public GardenState Get(long roleId, Func<GardenState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<GardenState> start, Func<GardenState, TResult> change) => _records.Update(roleId, start, change);
}
