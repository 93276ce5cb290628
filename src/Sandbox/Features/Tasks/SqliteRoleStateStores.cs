namespace Sandbox;

/// <summary>The roles' quests and adventures in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteQuestStore(SandboxDatabase db) : SqliteRoleJsonStore<QuestState>(db, "quests", "role_quests"), IQuestStore;

/// <summary>The roles' guide progress in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteGuideStore(SandboxDatabase db) : SqliteRoleJsonStore<GuideState>(db, "guide_progress", "role_guide_progress"), IGuideStore;

/// <summary>The roles' story answers and replayable rounds in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteStoryStore(SandboxDatabase db) : SqliteRoleJsonStore<StoryState>(db, "story", "role_story"), IStoryStore;
