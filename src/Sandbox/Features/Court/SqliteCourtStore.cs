/*
 * Loads a role's court from JSON text, lets the caller change it in place and writes the whole
 * record back, all inside one database write callback.
 */
using System.Text.Json;

namespace Sandbox;

/// <summary>The roles' court state in the sandbox database: one row per role holding it as JSON.</summary>
public sealed class SqliteCourtStore : ICourtStore
{
    public const string SchemaPart = "court";

    private static readonly string[] Schema =
    [
        "CREATE TABLE role_court (role INTEGER PRIMARY KEY REFERENCES role(id), state TEXT NOT NULL) STRICT;",
    ];

    /// <summary>
    /// CourtState keeps its flags in a public field, which the serializer skips by default; without
    /// this option a court would be saved as {} and changed flags lost.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly SandboxDatabase _db;

    public SqliteCourtStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema(SchemaPart, Schema);
    }

    /// <summary>
    /// Goes through Write because a role's first read also inserts its starting row.
    /// </summary>
    public CourtState Get(long roleId, Func<CourtState> start) => _db.Write(c => Load(c, roleId, start));

    public T Update<T>(long roleId, Func<CourtState> start, Func<CourtState, T> change) => _db.Write(c =>
    {
        var state = Load(c, roleId, start);
        var result = change(state);
        Save(c, roleId, state);
        return result;
    });

    private static CourtState Load(StoreConnection c, long roleId, Func<CourtState> start)
    {
        string? text = c.Scalar<string>("SELECT state FROM role_court WHERE role = $r", ("$r", roleId));
        // A stored JSON null throws here; only a missing row falls through to start.
        if (text != null)
            return JsonSerializer.Deserialize<CourtState>(text, Json) ?? throw new SandboxStoreException($"court of role {roleId}: an empty record");
        var state = start();
        Save(c, roleId, state);
        return state;
    }

    /// <summary>
    /// One upsert serves first and later saves, since role is the primary key.
    /// </summary>
    private static void Save(StoreConnection c, long roleId, CourtState state) =>
        c.Execute("INSERT INTO role_court (role, state) VALUES ($r, $s) ON CONFLICT (role) DO UPDATE SET state = $s",
            ("$r", roleId), ("$s", JsonSerializer.Serialize(state, Json)));
}
