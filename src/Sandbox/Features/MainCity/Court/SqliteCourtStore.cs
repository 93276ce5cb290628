namespace Sandbox;

/// <summary>The roles' court state in the sandbox database: one row per role holding it as JSON.</summary>
public sealed class SqliteCourtStore(SandboxDatabase db) : SqliteRoleJsonStore<CourtState>(db, "court", "role_court"), ICourtStore;
