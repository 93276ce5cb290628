namespace Sandbox;

/// <summary>The roles' quests and adventures in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteQuestStore(SandboxDatabase db) : IQuestStore
{
    private readonly SqliteRoleJsonStore<QuestState> _records = new(db, "quests", "role_quests");

    public QuestState Get(long roleId, Func<QuestState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<QuestState> start, Func<QuestState, TResult> change) => _records.Update(roleId, start, change);
}

/// <summary>The roles' guide progress in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteGuideStore(SandboxDatabase db) : IGuideStore
{
    private readonly SqliteRoleJsonStore<GuideState> _records = new(db, "guide_progress", "role_guide_progress");

    public GuideState Get(long roleId, Func<GuideState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<GuideState> start, Func<GuideState, TResult> change) => _records.Update(roleId, start, change);
}

/// <summary>The roles' story answers and replayable rounds in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteStoryStore(SandboxDatabase db) : IStoryStore
{
    private readonly SqliteRoleJsonStore<StoryState> _records = new(db, "story", "role_story");

    public StoryState Get(long roleId, Func<StoryState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<StoryState> start, Func<StoryState, TResult> change) => _records.Update(roleId, start, change);
}
