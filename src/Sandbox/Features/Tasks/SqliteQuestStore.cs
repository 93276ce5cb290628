namespace Sandbox;

/// <summary>The roles' quests and adventures in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteQuestStore(SandboxDatabase db) : SqliteRoleJsonStore<QuestState>(db, "quests", "role_quests"), IQuestStore;
