namespace Sandbox;

/// <summary>The roles' material chapters in the sandbox database (one JSON record per role).</summary>
public interface IMaterialStore : IRoleStateStore<MaterialState> { }

public sealed class SqliteMaterialStore(SandboxDatabase db) : SqliteRoleJsonStore<MaterialState>(db, "material", "role_material"), IMaterialStore;
