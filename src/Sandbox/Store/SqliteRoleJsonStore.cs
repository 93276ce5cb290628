using System.Text.Json;

namespace Sandbox;

/// <summary>
/// One JSON record per role in a table of its own: read (a role seen first gets its start record,
/// stored at once) and changed inside one write. The table name is the caller's constant; a
/// feature's store is this class under its own interface.
/// </summary>
public class SqliteRoleJsonStore<T> : IRoleStateStore<T> where T : class
{
    private static readonly JsonSerializerOptions Json = RecordJsonContext.Records;

    static SqliteRoleJsonStore() => RoleStoreWarmup.Add(typeof(T), Json);

    private readonly SandboxDatabase _db;
    private readonly string _table;

    public SqliteRoleJsonStore(SandboxDatabase db, string schemaPart, string table)
    {
        if (!table.All(c => char.IsAsciiLetterLower(c) || c == '_')) throw new ArgumentException("table names are lower-case words: " + table);
        _db = db;
        _table = table;
        db.EnsureSchema(schemaPart, [$"CREATE TABLE {table} (role INTEGER PRIMARY KEY REFERENCES role(id), state TEXT NOT NULL) STRICT;"]);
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
