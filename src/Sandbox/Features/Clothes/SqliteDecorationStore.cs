/*
 * Keeps each role's decorations in SQLite, with a marker table that tells which roles already had
 * their start written. Get and Update both go through Load, which creates the start on first
 * sight, and Save, which rewrites the role's whole set. Each runs its steps inside a single
 * _db.Write call on the one connection it is handed.
 */
using System.Collections.Immutable;

namespace Sandbox;

/// <summary>The roles' decorations in the sandbox database: one row per role and decoration; a role without rows has its start written.</summary>
public sealed class SqliteDecorationStore : IDecorationStore
{
    public const string SchemaPart = "decorations";

    private static readonly ImmutableArray<string> Schema =
    [
        """
        CREATE TABLE role_decoration_seen (role INTEGER PRIMARY KEY REFERENCES role(id)) STRICT;
        CREATE TABLE role_decoration (
            role INTEGER NOT NULL REFERENCES role(id),
            id INTEGER NOT NULL,
            own INTEGER NOT NULL,
            worn INTEGER NOT NULL,
            fresh INTEGER NOT NULL,
            PRIMARY KEY (role, id)
        ) STRICT;
        """,
    ];

    private readonly SandboxDatabase _db;

    public SqliteDecorationStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema(SchemaPart, Schema);
    }

    /// <summary>
    /// Reading also goes through Write, because Load inserts rows for a role it has not met.
    /// </summary>
    public DecorationState Get(long roleId, Func<DecorationState> start) => _db.Write(c => Load(c, roleId, start));

    public DecorationState Update(long roleId, Func<DecorationState> start, Func<DecorationState, DecorationState?> change) => _db.Write(c =>
    {
        var state = Load(c, roleId, start);
        var after = change(state);
        // A null or equal result skips Save, so the stored rows stay as they are.
        if (after == null || after == state) return state;
        Save(c, roleId, after);
        return after;
    });

    private static DecorationState Load(StoreConnection c, long roleId, Func<DecorationState> start)
    {
        // The marker, not the decoration rows, decides: a role whose set is empty loads as empty
        // and is not given its start again.
        if (c.Scalar<long?>("SELECT role FROM role_decoration_seen WHERE role = $r", ("$r", roleId)) == null)
        {
            var state = start();
            c.Execute("INSERT INTO role_decoration_seen (role) VALUES ($r)", ("$r", roleId));
            Save(c, roleId, state);
            return state;
        }
        var rows = c.Query("SELECT id, own, worn, fresh FROM role_decoration WHERE role = $r",
            r => new DecorationRecord((uint)r.GetInt64(0), r.GetInt64(1) != 0, r.GetInt64(2) != 0, r.GetInt64(3) != 0), ("$r", roleId));
        return new DecorationState(rows.ToImmutableSortedDictionary(r => r.Id, r => r));
    }

    private static void Save(StoreConnection c, long roleId, DecorationState s)
    {
        // Clearing first drops records missing from the new state and keeps the inserts from
        // colliding on (role, id).
        c.Execute("DELETE FROM role_decoration WHERE role = $r", ("$r", roleId));
        foreach (var d in s.Records.Values)
            c.Execute("INSERT INTO role_decoration (role, id, own, worn, fresh) VALUES ($r, $i, $o, $w, $f)",
                ("$r", roleId), ("$i", (long)d.Id), ("$o", d.Own ? 1L : 0L), ("$w", d.Worn ? 1L : 0L), ("$f", d.New ? 1L : 0L));
    }
}
