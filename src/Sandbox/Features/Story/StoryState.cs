namespace Sandbox;

/// <summary>A role's story answers (talk line to option) and its unlocked replayable rounds.</summary>
public sealed class StoryState
{
    public SortedDictionary<uint, byte> Answers = new();
    public SortedSet<uint> UnlockedRounds = new();
}

/// <summary>The roles' story answers and replayable rounds.</summary>
public interface IStoryStore : IRoleStateStore<StoryState> { }

/// <summary>The roles' story answers and replayable rounds in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteStoryStore(SandboxDatabase db) : SqliteRoleJsonStore<StoryState>(db, "story", "role_story"), IStoryStore;
