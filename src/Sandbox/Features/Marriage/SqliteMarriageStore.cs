namespace Sandbox;

/// <summary>The roles' bonds in the sandbox database: one row per role holding its bond as JSON.</summary>
public sealed class SqliteMarriageStore(SandboxDatabase db) : SqliteRoleJsonStore<MarriageState>(db, "marriages", "role_marriage"), IMarriageStore;
