namespace Sandbox;

/// <summary>The roles' gardens in the sandbox database (one JSON record per role).</summary>
public interface IGardenStore : IRoleStateStore<GardenState> { }

public sealed class SqliteGardenStore(SandboxDatabase db) : SqliteRoleJsonStore<GardenState>(db, "garden", "role_garden"), IGardenStore;
