/*
 * Keeps game roles in the role table, where a name can occur once per district and an account's
 * roles are counted per district. The constructor registers the schema, queries run through Read,
 * and Create and Rename run through Write. Both look for a taken name first and still turn a
 * constraint failure into an ordinary refusal, so callers get a result instead of an
 * SqliteException.
 */
using System.Collections.Immutable;
using Microsoft.Data.Sqlite;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>The roles in the sandbox database; the database holds names unique per district.</summary>
public sealed class SqliteRoleStore : IRoleStore
{
    public const string SchemaPart = "roles";

    /// <summary>
    /// The index serves lookups by uid and district, and by uid alone because uid comes first; the
    /// UNIQUE pair also gives Find its index.
    /// </summary>
    private static readonly ImmutableArray<string> Schema =
    [
        """
        CREATE TABLE role (
            id INTEGER PRIMARY KEY,
            uid TEXT NOT NULL,
            district INTEGER NOT NULL,
            name TEXT NOT NULL,
            sex INTEGER NOT NULL,
            job INTEGER NOT NULL,
            created_ms INTEGER NOT NULL,
            UNIQUE (district, name)
        ) STRICT;
        CREATE INDEX role_by_owner ON role (uid, district);
        """,
    ];

    /// <summary>
    /// Row reads these columns by position, so a change of order here must be made there too.
    /// </summary>
    private const string Columns = "id, uid, district, name, sex, job, created_ms";

    private readonly SandboxDatabase _db;

    public SqliteRoleStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema(SchemaPart, Schema);
    }

    public IReadOnlyList<RoleRecord> RolesOf(string uid, int district) =>
        _db.Read(c => c.Query($"SELECT {Columns} FROM role WHERE uid = $u AND district = $d ORDER BY id", Row, ("$u", uid), ("$d", district)));

    public IReadOnlyList<RoleRecord> AllRolesOf(string uid) =>
        _db.Read(c => c.Query($"SELECT {Columns} FROM role WHERE uid = $u ORDER BY id", Row, ("$u", uid)));

    /// <summary>
    /// The lowest ids come first; a limit of 0 gives an empty list, and SQLite takes a negative one
    /// as no limit.
    /// </summary>
    public IReadOnlyList<RoleRecord> RolesIn(int district, int limit) =>
        _db.Read(c => c.Query($"SELECT {Columns} FROM role WHERE district = $d ORDER BY id LIMIT $l", Row, ("$d", district), ("$l", limit)));

    public int CountOf(string uid, int district) =>
        _db.Read(c => c.Scalar<int>("SELECT count(*) FROM role WHERE uid = $u AND district = $d", ("$u", uid), ("$d", district)));

    public RoleRecord? Find(int district, string name) =>
        _db.Read(c => c.Query($"SELECT {Columns} FROM role WHERE district = $d AND name = $n", Row, ("$d", district), ("$n", name)).FirstOrDefault());

    public RoleException Create(RoleRecord role, int maxPerAccount) => _db.Write(c => Insert(c, role, maxPerAccount));

    /// <summary>
    /// Pass the role's own district: the name check looks there, while the update goes by id alone.
    /// The role's present name counts as taken, so renaming it to the same name returns false.
    /// </summary>
    public bool Rename(long roleId, int district, string newName) => _db.Write(c =>
    {
        if (c.Scalar<long?>("SELECT id FROM role WHERE district = $d AND name = $n", ("$d", district), ("$n", newName)) != null) return false;
        try
        {
            c.Execute("UPDATE role SET name = $n WHERE id = $i", ("$n", newName), ("$i", roleId));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19) // constraint: the name was taken meanwhile
        {
            return false;
        }
        return true;
    });

    /// <summary>The insert on a connection already in a transaction (also used by the import).</summary>
    internal static RoleException Insert(StoreConnection c, RoleRecord role, int maxPerAccount)
    {
        // The name is checked before the limit, so a full account asking for a taken name is told
        // RoleAlreadyExist.
        if (c.Scalar<long?>("SELECT id FROM role WHERE district = $d AND name = $n", ("$d", role.District), ("$n", role.Name)) != null)
            return RoleException.RoleAlreadyExist;
        // With a maximum of 3, an account holding 2 roles in the district passes and one holding 3
        // is refused; other districts don't count.
        if (c.Scalar<int>("SELECT count(*) FROM role WHERE uid = $u AND district = $d", ("$u", role.Uid), ("$d", role.District)) >= maxPerAccount)
            return RoleException.RolesNumberReachLimited;
        try
        {
            // The id is left out, so SQLite assigns it and role.Id is ignored. Created is stored
            // as UTC milliseconds, losing its offset and anything finer.
            c.Execute("INSERT INTO role (uid, district, name, sex, job, created_ms) VALUES ($u, $d, $n, $s, $j, $c)",
                ("$u", role.Uid), ("$d", role.District), ("$n", role.Name), ("$s", role.Sex), ("$j", role.Job),
                ("$c", role.Created.ToUnixTimeMilliseconds()));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19) // constraint: the name was taken meanwhile
        {
            return RoleException.RoleAlreadyExist;
        }
        return RoleException.None;
    }

    private static RoleRecord Row(SqliteDataReader r) =>
        new(r.GetString(1), r.GetInt32(2), r.GetString(3), r.GetInt32(4), r.GetInt32(5), DateTimeOffset.FromUnixTimeMilliseconds(r.GetInt64(6)))
        {
            Id = r.GetInt64(0),
        };
}
