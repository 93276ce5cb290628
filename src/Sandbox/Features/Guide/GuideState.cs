namespace Sandbox;

/// <summary>A role's novice-guide progress: key step to finished.</summary>
public sealed class GuideState
{
    public SortedDictionary<uint, bool> Steps = new();
}

/// <summary>The roles' guide progress.</summary>
public interface IGuideStore : IRoleStateStore<GuideState> { }

/// <summary>The roles' guide progress in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteGuideStore(SandboxDatabase db) : SqliteRoleJsonStore<GuideState>(db, "guide_progress", "role_guide_progress"), IGuideStore;
