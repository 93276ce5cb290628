using System.Text.Json;

namespace Sandbox;

/// <summary>One row per role holding a kind of its state as JSON, in its own table.</summary>
public abstract class SqliteRoleStateStore<T> : IRoleStateStore<T> where T : class
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly SandboxDatabase _db;
    private readonly string _table;

    protected SqliteRoleStateStore(SandboxDatabase db, string part, string table)
    {
        _db = db;
        _table = table;
        db.EnsureSchema(part, [$"CREATE TABLE {table} (role INTEGER PRIMARY KEY REFERENCES role(id), state TEXT NOT NULL) STRICT;"]);
    }

    public T Get(long roleId, Func<T> start) => _db.Write(c => Load(c, roleId, start));

    public TResult Update<TResult>(long roleId, Func<T> start, Func<T, TResult> change) => _db.Write(c =>
    {
        var state = Load(c, roleId, start);
        var result = change(state);
        Save(c, roleId, state);
        return result;
    });

    private T Load(StoreConnection c, long roleId, Func<T> start)
    {
        string? text = c.Scalar<string>($"SELECT state FROM {_table} WHERE role = $r", ("$r", roleId));
        if (text != null)
            return JsonSerializer.Deserialize<T>(text, Json) ?? throw new SandboxStoreException($"{_table} of role {roleId}: an empty record");
        var state = start();
        Save(c, roleId, state);
        return state;
    }

    private void Save(StoreConnection c, long roleId, T state) =>
        c.Execute($"INSERT INTO {_table} (role, state) VALUES ($r, $s) ON CONFLICT (role) DO UPDATE SET state = $s",
            ("$r", roleId), ("$s", JsonSerializer.Serialize(state, Json)));
}

public sealed class SqliteQuestStore(SandboxDatabase db) : SqliteRoleStateStore<QuestState>(db, "quests", "role_quests"), IQuestStore;

public sealed class SqliteGuideStore(SandboxDatabase db) : SqliteRoleStateStore<GuideState>(db, "guide", "role_guide"), IGuideStore;

public sealed class SqliteStoryStore(SandboxDatabase db) : SqliteRoleStateStore<StoryState>(db, "story", "role_story"), IStoryStore;
