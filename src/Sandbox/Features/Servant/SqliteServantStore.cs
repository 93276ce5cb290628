/*
 * Stores each role's ServantState as one JSON text, so a role is read and written whole. Get and
 * Update both go through Load, which reads the row or, for a role without one, builds the state
 * with start and saves it at once. Update then applies the change and saves the result. The
 * constructor ensures the table before either can run.
 */
using System.Collections.Immutable;
using System.Text.Json;

namespace Sandbox;

/// <summary>The roles' servants in the sandbox database: one row per role holding its servants and palace as JSON.</summary>
public sealed class SqliteServantStore : IServantStore
{
    public const string SchemaPart = "servants";

    private static readonly ImmutableArray<string> Schema =
    [
        "CREATE TABLE role_servants (role INTEGER PRIMARY KEY REFERENCES role(id), state TEXT NOT NULL) STRICT;",
    ];

    private static readonly JsonSerializerOptions Json = RecordJsonContext.Records;

    static SqliteServantStore() => RoleStoreWarmup.Add(typeof(ServantState), Json);

    private readonly SandboxDatabase _db;

    public SqliteServantStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema(SchemaPart, Schema);
    }

    public ServantState Get(long roleId, Func<ServantState> start) => _db.Write(c => Load(c, roleId, start));

    public T Update<T>(long roleId, Func<ServantState> start, Func<ServantState, T> change) => _db.Write(c =>
    {
        var state = Load(c, roleId, start);
        // The change edits state in place, and Save follows whatever it returns, so a change that
        // refuses must leave state untouched. If it throws, Save is not reached.
        var result = change(state);
        Save(c, roleId, state);
        return result;
    });

    private static ServantState Load(StoreConnection c, long roleId, Func<ServantState> start)
    {
        string? text = c.Scalar<string>("SELECT state FROM role_servants WHERE role = $r", ("$r", roleId));
        // A stored JSON null deserializes to null and throws here, so a present but empty record
        // is not replaced by starting servants.
        if (text != null)
            return JsonSerializer.Deserialize<ServantState>(text, Json) ?? throw new SandboxStoreException($"servants of role {roleId}: an empty record");
        var state = start();
        Save(c, roleId, state);
        return state;
    }

    private static void Save(StoreConnection c, long roleId, ServantState state) =>
        c.Execute("INSERT INTO role_servants (role, state) VALUES ($r, $s) ON CONFLICT (role) DO UPDATE SET state = $s",
            ("$r", roleId), ("$s", JsonSerializer.Serialize(state, Json)));
}
