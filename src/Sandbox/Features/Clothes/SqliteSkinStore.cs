/*
 * Keeps each role's owned skins and its next only-id serial in SQLite. Update loads the state,
 * lets the caller's function decide on it and saves the result, all inside one _db.Write call.
 * Load writes the start for a new role through the same Save that later replaces the whole list.
 */
using System.Collections.Immutable;

namespace Sandbox;

/// <summary>The roles' skins in the sandbox database: one row per owned copy (its expiry in UTC ticks) and the next only-id serial per role; a role without a row has its start written.</summary>
public sealed class SqliteSkinStore : ISkinStore
{
    public const string SchemaPart = "skins";

    private static readonly ImmutableArray<string> Schema =
    [
        """
        CREATE TABLE role_skin_state (
            role INTEGER PRIMARY KEY REFERENCES role(id),
            next_serial INTEGER NOT NULL
        ) STRICT;
        CREATE TABLE role_skin (
            role INTEGER NOT NULL REFERENCES role(id),
            seq INTEGER NOT NULL,
            only_id TEXT NOT NULL,
            id INTEGER NOT NULL,
            equip INTEGER NOT NULL,
            fresh INTEGER NOT NULL,
            expires INTEGER,
            PRIMARY KEY (role, seq),
            UNIQUE (role, only_id)
        ) STRICT;
        """,
    ];

    private readonly SandboxDatabase _db;

    public SqliteSkinStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema(SchemaPart, Schema);
    }

    public SkinState Get(long roleId, Func<SkinState> start) => _db.Write(c => Load(c, roleId, start));

    public SkinState Update(long roleId, Func<SkinState> start, Func<SkinState, SkinState?> decide) => _db.Write(c =>
    {
        var state = Load(c, roleId, start);
        var after = decide(state);
        // Only the very same object counts as unchanged. An outfit save refused in SandboxSkins
        // still returns a trimmed copy if a skin has run out, and that copy is written.
        if (after == null || ReferenceEquals(after, state)) return state;
        Save(c, roleId, after);
        return after;
    });

    private static SkinState Load(StoreConnection c, long roleId, Func<SkinState> start)
    {
        // Null means no row, so the role is new; a role that owns nothing still has its serial row
        // and gets no second start.
        long? serial = c.Scalar<long?>("SELECT next_serial FROM role_skin_state WHERE role = $r", ("$r", roleId));
        if (serial == null)
        {
            var state = start();
            Save(c, roleId, state);
            return state;
        }
        // Ordering by seq gives back the list order that was saved.
        var owned = c.Query("SELECT only_id, id, equip, fresh, expires FROM role_skin WHERE role = $r ORDER BY seq",
            r => new OwnedSkin(r.GetString(0), (uint)r.GetInt64(1), r.GetInt64(2) != 0, r.GetInt64(3) != 0,
                r.IsDBNull(4) ? null : new DateTimeOffset(r.GetInt64(4), TimeSpan.Zero)), ("$r", roleId));
        return new SkinState(owned.ToList(), (uint)serial.Value);
    }

    private static void Save(StoreConnection c, long roleId, SkinState s)
    {
        // The serial is stored along with the copies it named: from 7, two bought pieces become k7
        // and k8 and 9 is kept. Falling behind would repeat an only-id and break UNIQUE (role,
        // only_id).
        c.Execute("INSERT INTO role_skin_state (role, next_serial) VALUES ($r, $n) ON CONFLICT (role) DO UPDATE SET next_serial = $n",
            ("$r", roleId), ("$n", (long)s.NextSerial));
        // Old rows must go first, since seq restarts at 0 on each save and would clash with the
        // primary key.
        c.Execute("DELETE FROM role_skin WHERE role = $r", ("$r", roleId));
        long seq = 0;
        foreach (var o in s.Owned)
            c.Execute("INSERT INTO role_skin (role, seq, only_id, id, equip, fresh, expires) VALUES ($r, $s, $o, $i, $e, $f, $x)",
                ("$r", roleId), ("$s", seq++), ("$o", o.OnlyId), ("$i", (long)o.Id), ("$e", o.Equip ? 1L : 0L), ("$f", o.New ? 1L : 0L),
                ("$x", o.Expires is { } at ? at.UtcTicks : null));
    }
}
