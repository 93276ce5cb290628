/*
 * Stores each role's bag in SQLite and runs every load or change inside one `_db.Write` callback.
 * Both `Get` and `Update` go through `Load`, which reads the bag or, for a role with no row yet,
 * builds it from `start` and stores it. `Update` then hands that state to `decide` and writes only
 * the stacks the change names, plus the bag's own row.
 */
using System.Collections.Immutable;
namespace Sandbox;

/// <summary>The bags in the sandbox database: one row per role, one per stack in the order the stacks came.</summary>
public sealed class SqliteBagStore : IBagStore
{
    public const string SchemaPart = "bag";

    private static readonly ImmutableArray<string> Schema =
    [
        """
        CREATE TABLE bag (
            role INTEGER PRIMARY KEY REFERENCES role(id),
            grids INTEGER NOT NULL,
            buy_count INTEGER NOT NULL,
            next_serial INTEGER NOT NULL
        ) STRICT;
        CREATE TABLE bag_stack (
            role INTEGER NOT NULL REFERENCES bag(role),
            only_id TEXT NOT NULL,
            position INTEGER NOT NULL,
            item INTEGER NOT NULL,
            count INTEGER NOT NULL,
            new INTEGER NOT NULL,
            PRIMARY KEY (role, only_id)
        ) STRICT;
        """,
    ];

    private readonly SandboxDatabase _db;

    public SqliteBagStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema(SchemaPart, Schema);
    }

    /// <summary>
    /// Goes through `Write` although it reads, because the first call for a role inserts its bag.
    /// </summary>
    public BagState Get(long roleId, Func<BagState> start) => _db.Write(c => Load(c, roleId, start));

    public (BagChange Change, BagState After) Update(long roleId, Func<BagState> start, Func<BagState, BagChange> decide) =>
        _db.Write(c =>
        {
            var before = Load(c, roleId, start);
            var change = decide(before);
            // An empty change skips the statements below, but a bag that `Load` has just created
            // stays inserted.
            if (change.IsEmpty) return (change, before);
            var after = change.ApplyTo(before);
            // Removals come before puts, so an id in both lists ends up stored, as a new last
            // stack.
            foreach (string id in change.Removed)
                c.Execute("DELETE FROM bag_stack WHERE role = $r AND only_id = $o", ("$r", roleId), ("$o", id));
            // A new stack takes the highest position plus one: with 1 and 3 left after a removal
            // it gets 4, and in an empty bag 1. A stack already there keeps its position, since
            // the conflict branch leaves that column alone.
            foreach (var put in change.Put)
                c.Execute("""
                    INSERT INTO bag_stack (role, only_id, position, item, count, new)
                    VALUES ($r, $o, (SELECT coalesce(max(position), 0) + 1 FROM bag_stack WHERE role = $r), $i, $n, $w)
                    ON CONFLICT (role, only_id) DO UPDATE SET item = $i, count = $n, new = $w
                    """, ("$r", roleId), ("$o", put.OnlyId), ("$i", (long)put.ItemId), ("$n", (long)put.Count), ("$w", put.New ? 1 : 0));
            // A plain UPDATE is enough, as `Load` has made sure the row exists.
            c.Execute("UPDATE bag SET grids = $g, buy_count = $b, next_serial = $s WHERE role = $r",
                ("$r", roleId), ("$g", (long)after.Grids), ("$b", (long)after.BuyCount), ("$s", (long)after.NextSerial));
            return (change, after);
        });

    private static BagState Load(StoreConnection c, long roleId, Func<BagState> start)
    {
        var head = c.Query("SELECT grids, buy_count, next_serial FROM bag WHERE role = $r",
            r => (Grids: (uint)r.GetInt64(0), BuyCount: (uint)r.GetInt64(1), NextSerial: (uint)r.GetInt64(2)), ("$r", roleId));
        // No row means the role has no bag yet; a bag emptied of stacks still has its row and is
        // not started again.
        if (head.Count == 0)
        {
            var state = start();
            c.Execute("INSERT INTO bag (role, grids, buy_count, next_serial) VALUES ($r, $g, $b, $s)",
                ("$r", roleId), ("$g", (long)state.Grids), ("$b", (long)state.BuyCount), ("$s", (long)state.NextSerial));
            // Positions start at 1, in line with the numbering `Update` continues.
            int position = 0;
            foreach (var s in state.Stacks)
                c.Execute("INSERT INTO bag_stack (role, only_id, position, item, count, new) VALUES ($r, $o, $p, $i, $n, $w)",
                    ("$r", roleId), ("$o", s.OnlyId), ("$p", ++position), ("$i", (long)s.ItemId), ("$n", (long)s.Count), ("$w", s.New ? 1 : 0));
            return state;
        }
        var stacks = c.Query("SELECT only_id, item, count, new FROM bag_stack WHERE role = $r ORDER BY position",
            r => new BagStack(r.GetString(0), (uint)r.GetInt64(1), (uint)r.GetInt64(2), r.GetInt64(3) != 0), ("$r", roleId));
        return new BagState(stacks, head[0].Grids, head[0].BuyCount, head[0].NextSerial);
    }
}
