/*
 * Reads and changes role states held in the role_info table, creating a role's row the first time
 * it is asked for. Get and Update both go through Load, which returns the stored row or saves and
 * returns the caller's start state. Update then passes that state to the change function and calls
 * Save again if the result differs. Each operation does its reading and saving inside one Write
 * callback, on the connection handed to it.
 */
using System.Collections.Immutable;
namespace Sandbox;

/// <summary>The role states in the sandbox database: one row per role.</summary>
public sealed class SqliteRoleInfoStore : IRoleInfoStore
{
    public const string SchemaPart = "role_info";

    private static readonly ImmutableArray<string> Schema =
    [
        """
        CREATE TABLE role_info (
            role INTEGER PRIMARY KEY REFERENCES role(id),
            level INTEGER NOT NULL,
            experience INTEGER NOT NULL,
            vip INTEGER NOT NULL,
            embattle_power INTEGER NOT NULL,
            total_power INTEGER NOT NULL,
            popularity INTEGER NOT NULL,
            autograph TEXT NOT NULL,
            head INTEGER NOT NULL,
            frame INTEGER NOT NULL,
            age INTEGER NOT NULL,
            gender INTEGER NOT NULL,
            birth_month INTEGER NOT NULL,
            birth_day INTEGER NOT NULL,
            constellation INTEGER NOT NULL,
            location INTEGER NOT NULL
        ) STRICT;
        """,
    ];

    /// <summary>
    /// The order is a contract: Load reads these columns by position (level is 0, location is 14),
    /// and Save lists its values in the same order after the role. A column added or moved here
    /// must be matched in both, and in the schema.
    /// </summary>
    private const string Columns =
        "level, experience, vip, embattle_power, total_power, popularity, autograph, head, frame, age, gender, birth_month, birth_day, constellation, location";

    private readonly SandboxDatabase _db;

    public SqliteRoleInfoStore(SandboxDatabase db)
    {
        _db = db;
        // Requested during construction, so that the table is set up before Get or Update can
        // query it.
        db.EnsureSchema(SchemaPart, Schema);
    }

    /// <summary>
    /// Goes through Write although it returns a state, because Load inserts a row for a role that
    /// has none.
    /// </summary>
    public RoleInfoState Get(long roleId, Func<RoleInfoState> start) => _db.Write(c => Load(c, roleId, start));

    public (RoleInfoState Before, RoleInfoState After) Update(long roleId, Func<RoleInfoState> start, Func<RoleInfoState, RoleInfoState> change) =>
        _db.Write(c =>
        {
            var before = Load(c, roleId, start);
            var after = change(before);
            // An unequal result is written; an equal one costs no second write, though Load may
            // already have inserted the start state.
            if (after != before) Save(c, roleId, after);
            return (before, after);
        });

    private static RoleInfoState Load(StoreConnection c, long roleId, Func<RoleInfoState> start)
    {
        var rows = c.Query($"SELECT {Columns} FROM role_info WHERE role = $r", r => new RoleInfoState
        {
            Level = (uint)r.GetInt64(0), Experience = (uint)r.GetInt64(1), VipLevel = (uint)r.GetInt64(2),
            EmbattlePower = (uint)r.GetInt64(3), TotalPower = (uint)r.GetInt64(4), Popularity = (ulong)r.GetInt64(5),
            Autograph = r.GetString(6), HeadPicId = (uint)r.GetInt64(7), FrameId = (uint)r.GetInt64(8), Age = (int)r.GetInt64(9),
            ProfileGender = (byte)r.GetInt64(10), BirthMonth = (uint)r.GetInt64(11), BirthDay = (uint)r.GetInt64(12),
            Constellation = (uint)r.GetInt64(13), Location = (uint)r.GetInt64(14),
        }, ("$r", roleId));
        // The role is the primary key, so there is at most one row, and start is not called when
        // it exists.
        if (rows.Count > 0) return rows[0];
        var state = start();
        Save(c, roleId, state);
        return state;
    }

    /// <summary>
    /// Inserts the row, or overwrites all its columns but the key when the role has one. Popularity
    /// is unsigned 64-bit while SQLite integers are signed, so larger values are capped at
    /// 9223372036854775807 instead of wrapping to a negative number.
    /// </summary>
    private static void Save(StoreConnection c, long roleId, RoleInfoState s) =>
        c.Execute($"""
            INSERT INTO role_info (role, {Columns})
            VALUES ($r, $lv, $ex, $vip, $ep, $tp, $pop, $au, $h, $f, $age, $g, $bm, $bd, $con, $loc)
            ON CONFLICT (role) DO UPDATE SET level = $lv, experience = $ex, vip = $vip, embattle_power = $ep, total_power = $tp,
                popularity = $pop, autograph = $au, head = $h, frame = $f, age = $age, gender = $g, birth_month = $bm,
                birth_day = $bd, constellation = $con, location = $loc
            """,
            ("$r", roleId), ("$lv", (long)s.Level), ("$ex", (long)s.Experience), ("$vip", (long)s.VipLevel), ("$ep", (long)s.EmbattlePower),
            ("$tp", (long)s.TotalPower), ("$pop", (long)Math.Min(s.Popularity, long.MaxValue)), ("$au", s.Autograph), ("$h", (long)s.HeadPicId),
            ("$f", (long)s.FrameId), ("$age", (long)s.Age), ("$g", (long)s.ProfileGender), ("$bm", (long)s.BirthMonth), ("$bd", (long)s.BirthDay),
            ("$con", (long)s.Constellation), ("$loc", (long)s.Location));
}
