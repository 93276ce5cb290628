/*
 * Keeps factions and what hangs on them (members, buildings, applications, accusations, events,
 * purchases, prayers, staff tasks, dungeon bosses) in SQLite tables, one short SQL call or group
 * of calls per method. The constructor sets up the schema, and after that each method passes a
 * lambda to the database's Read or Write. Rows are read by column position, so select lists and
 * readers must agree. Daily counters carry the day they belong to and are not reset by a job: a
 * count from another day reads as zero. Limits and rights are mostly left to the caller, which
 * hands in finished figures.
 */
using System.Collections.Immutable;

namespace Sandbox;

/// <summary>The factions in the sandbox database.</summary>
public sealed class SqliteFactionStore : IFactionStore
{
    /// <summary>
    /// The order matters: an ALTER TABLE works on a table that an entry above it creates. SQLite
    /// accepts a new NOT NULL column only with a default, which is also the value that rows already
    /// present take. The primary keys carry rules the methods lean on: a role has one row in
    /// faction_member, so it is in one faction at a time, but it may have applications at several.
    /// A new table with a faction column must also be added to the list in Dissolve.
    /// </summary>
    private static readonly ImmutableArray<string> Schema =
    [
        "CREATE TABLE faction (id INTEGER PRIMARY KEY, district INTEGER NOT NULL, name TEXT NOT NULL, leader TEXT NOT NULL, purpose TEXT NOT NULL, bots INTEGER NOT NULL, created INTEGER NOT NULL, UNIQUE (district, name)) STRICT;",
        "CREATE TABLE faction_member (role INTEGER PRIMARY KEY REFERENCES role(id), name TEXT NOT NULL, faction INTEGER NOT NULL REFERENCES faction(id), post INTEGER NOT NULL, joined INTEGER NOT NULL) STRICT;",
        "CREATE TABLE faction_building (faction INTEGER NOT NULL REFERENCES faction(id), type INTEGER NOT NULL, level INTEGER NOT NULL, exe INTEGER NOT NULL, PRIMARY KEY (faction, type)) STRICT;",
        "CREATE TABLE faction_application (role INTEGER NOT NULL REFERENCES role(id), name TEXT NOT NULL, uid TEXT NOT NULL, faction INTEGER NOT NULL REFERENCES faction(id), PRIMARY KEY (role, faction)) STRICT;",
        "CREATE TABLE faction_seeded (district INTEGER PRIMARY KEY) STRICT;",
        "ALTER TABLE faction ADD COLUMN notice TEXT NOT NULL DEFAULT '';",
        "ALTER TABLE faction ADD COLUMN contribution INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction ADD COLUMN dissolve_end INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN slot INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN week INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN total INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN offline INTEGER NOT NULL DEFAULT 0;",
        "CREATE TABLE faction_accuse (faction INTEGER PRIMARY KEY REFERENCES faction(id), sponsor TEXT NOT NULL, ends INTEGER NOT NULL) STRICT;",
        "CREATE TABLE faction_accuse_vote (faction INTEGER NOT NULL REFERENCES faction(id), role INTEGER NOT NULL, PRIMARY KEY (faction, role)) STRICT;",
        "ALTER TABLE faction_member ADD COLUMN gong INTEGER NOT NULL DEFAULT 200;",
        "CREATE TABLE faction_event (faction INTEGER NOT NULL REFERENCES faction(id), at INTEGER NOT NULL, type INTEGER NOT NULL, small INTEGER NOT NULL, one TEXT NOT NULL, two TEXT NOT NULL, post INTEGER NOT NULL, item INTEGER NOT NULL, count INTEGER NOT NULL) STRICT;",
        "CREATE TABLE faction_purchase (role INTEGER NOT NULL REFERENCES role(id), item INTEGER NOT NULL, units INTEGER NOT NULL, PRIMARY KEY (role, item)) STRICT;",
        "ALTER TABLE faction ADD COLUMN censer INTEGER NOT NULL DEFAULT 1;",
        "ALTER TABLE faction ADD COLUMN reiki INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN pray_day INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN prayed INTEGER NOT NULL DEFAULT 0;",
        "CREATE TABLE faction_prayer (faction INTEGER NOT NULL REFERENCES faction(id), name TEXT NOT NULL, incense TEXT NOT NULL, reiki INTEGER NOT NULL, gain INTEGER NOT NULL) STRICT;",
        "CREATE TABLE faction_staff (faction INTEGER NOT NULL REFERENCES faction(id), task INTEGER NOT NULL, handed INTEGER NOT NULL, PRIMARY KEY (faction, task)) STRICT;",
        "CREATE TABLE faction_staff_part (faction INTEGER NOT NULL REFERENCES faction(id), task INTEGER NOT NULL, role INTEGER NOT NULL, PRIMARY KEY (faction, task, role)) STRICT;",
        "CREATE TABLE faction_boss (faction INTEGER NOT NULL REFERENCES faction(id), boss INTEGER NOT NULL, place INTEGER NOT NULL, hp REAL NOT NULL, open INTEGER NOT NULL, PRIMARY KEY (faction, boss)) STRICT;",
        "CREATE TABLE faction_boss_damage (faction INTEGER NOT NULL REFERENCES faction(id), boss INTEGER NOT NULL, role INTEGER NOT NULL, name TEXT NOT NULL, damage REAL NOT NULL, PRIMARY KEY (faction, boss, role)) STRICT;",
        "ALTER TABLE faction_member ADD COLUMN copy_day INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN challenges INTEGER NOT NULL DEFAULT 0;",
        "ALTER TABLE faction_member ADD COLUMN bribes INTEGER NOT NULL DEFAULT 0;",
    ];

    /// <summary>
    /// The order is a contract with the Faction reader below, which takes the columns by index; add
    /// new ones at the end and read them there.
    /// </summary>
    private const string FactionColumns = "id, district, name, leader, purpose, bots, created, notice, contribution, dissolve_end";
    /// <summary>The contribution a member starts with (the column's default), counted in its total from the start.</summary>
    public const uint StartGong = 200;

    /// <summary>
    /// Read by index in the Member reader. The spendable gong is left out and has its own query in
    /// GongOf.
    /// </summary>
    private const string MemberColumns = "role, name, faction, post, joined, slot, week, total, offline";

    /// <summary>The factions every district starts with: name, leader, purpose, members besides roles, level.</summary>
    public static readonly ImmutableArray<(string Name, string Leader, string Purpose, int Bots, uint Level)> Seeds =
    [
        ("青鸾阁", "苏婉清", "姐妹同心，共赏春华。", 12, 2),
        ("紫薇殿", "林月华", "谨言慎行，步步为营。", 20, 1),
        ("凤仪宫", "顾清秋", "以德服人，以才立身。", 5, 1),
    ];

    /// <summary>
    /// Runs the lambdas: Read for plain queries, Write for whatever may change rows.
    /// </summary>
    private readonly SandboxDatabase _db;

    /// <summary>
    /// The schema is ensured here, so the tables exist before a method can query them.
    /// </summary>
    public SqliteFactionStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema("faction", Schema);
    }

    /// <summary>
    /// SQLite integers arrive as 64-bit values, hence the narrowing casts. The indexes follow
    /// FactionColumns, 0 for id up to 9 for dissolve_end.
    /// </summary>
    private static FactionRow Faction(Microsoft.Data.Sqlite.SqliteDataReader r) =>
        new(r.GetInt64(0), (int)r.GetInt64(1), r.GetString(2), r.GetString(3), r.GetString(4), (int)r.GetInt64(5), r.GetInt64(6),
            r.GetString(7), (uint)r.GetInt64(8), r.GetInt64(9));

    /// <summary>
    /// The indexes follow MemberColumns, 0 for role up to 8 for offline.
    /// </summary>
    private static FactionMemberRow Member(Microsoft.Data.Sqlite.SqliteDataReader r) =>
        new(r.GetInt64(0), r.GetString(1), r.GetInt64(2), (uint)r.GetInt64(3), r.GetInt64(4), (uint)r.GetInt64(5), (uint)r.GetInt64(6), (uint)r.GetInt64(7), r.GetInt64(8));

    /// <summary>
    /// Goes through Write although it returns a list, because the first call for a district also
    /// inserts its starting factions.
    /// </summary>
    public IReadOnlyList<FactionRow> ListOf(int district) => _db.Write(c =>
    {
        // The insert doubles as the test: it changes one row the first time and none afterwards.
        // The mark stays when a faction is dissolved, so a starting faction that was removed does
        // not come back.
        if (c.Execute("INSERT INTO faction_seeded (district) VALUES ($d) ON CONFLICT DO NOTHING", ("$d", district)) == 1)
            foreach (var (name, leader, purpose, bots, level) in Seeds)
            {
                // A starting faction gets no faction_member rows: its leader is just a name and
                // its members a number in bots. RETURNING hands back the new id, which the
                // building rows need.
                long id = c.Scalar<long>("INSERT INTO faction (district, name, leader, purpose, bots, created) VALUES ($d, $n, $l, $p, $b, 0) RETURNING id",
                    ("$d", district), ("$n", name), ("$l", leader), ("$p", purpose), ("$b", bots));
                // The seed's level is given to all four buildings alike, so the first seed starts
                // with four buildings at level 2.
                AddBuildings(c, id, level);
            }
        // Read after the seeding and within the same Write, so the first caller already sees the
        // new factions.
        return c.Query("SELECT " + FactionColumns + " FROM faction WHERE district = $d ORDER BY id", Faction, ("$d", district));
    });

    /// <summary>
    /// Creates the rows for building types 1 to 4. SetBuildingLevel only updates, so a faction
    /// without these rows could not be raised later.
    /// </summary>
    private static void AddBuildings(StoreConnection c, long factionId, uint level)
    {
        for (uint type = 1; type <= 4; type++)
            c.Execute("INSERT INTO faction_building (faction, type, level, exe) VALUES ($f, $t, $l, 0)", ("$f", factionId), ("$t", (long)type), ("$l", (long)level));
    }

    public FactionRow? FactionById(long factionId) => _db.Read(c =>
        c.Query("SELECT " + FactionColumns + " FROM faction WHERE id = $f", Faction, ("$f", factionId)).FirstOrDefault());

    /// <summary>
    /// Looks up by the table's primary key, so there is at most one row to find.
    /// </summary>
    public FactionMemberRow? MemberOf(long roleId) => _db.Read(c =>
        c.Query("SELECT " + MemberColumns + " FROM faction_member WHERE role = $r", Member, ("$r", roleId)).FirstOrDefault());

    /// <summary>
    /// Oldest members first; the role id settles ties between equal join times, which keeps the
    /// order stable.
    /// </summary>
    public IReadOnlyList<FactionMemberRow> MembersOf(long factionId) => _db.Read(c =>
        c.Query("SELECT " + MemberColumns + " FROM faction_member WHERE faction = $f ORDER BY joined, role", Member, ("$f", factionId)));

    public IReadOnlyList<FactionBuildingRow> BuildingsOf(long factionId) => _db.Read(c =>
        c.Query("SELECT type, level, exe FROM faction_building WHERE faction = $f ORDER BY type",
            r => new FactionBuildingRow((uint)r.GetInt64(0), (uint)r.GetInt64(1), (uint)r.GetInt64(2)), ("$f", factionId)));

    /// <summary>
    /// Returns the new faction's id, or null when the name is taken in the district or the leader
    /// is already in a faction. Both tests come before the first insert, so a refusal leaves
    /// nothing behind.
    /// </summary>
    public long? Found(int district, string name, RoleRecord leader, uint post, long nowTicks) => _db.Write<long?>(c =>
    {
        // Names are compared within one district, matching the UNIQUE (district, name) constraint;
        // asking first gives null where the insert would raise an error.
        if (c.Scalar<long>("SELECT count(*) FROM faction WHERE district = $d AND name = $n", ("$d", district), ("$n", name)) > 0) return null;
        long roleId = leader.Id;
        // The role is the primary key of faction_member, so a second membership would fail at the
        // insert further down.
        if (c.Scalar<long>("SELECT count(*) FROM faction_member WHERE role = $r", ("$r", roleId)) > 0) return null;
        // The faction row has to come first, since buildings and members refer to its id. The
        // purpose starts empty and no bots are counted.
        long id = c.Scalar<long>("INSERT INTO faction (district, name, leader, purpose, bots, created) VALUES ($d, $n, $l, '', 0, $t) RETURNING id",
            ("$d", district), ("$n", name), ("$l", leader.Name), ("$t", nowTicks));
        AddBuildings(c, id, 1);
        // The gong column is not named and so takes its default of 200, while total is written as
        // StartGong; change one and the other must follow. The week's figure starts at 0.
        c.Execute("INSERT INTO faction_member (role, name, faction, post, joined, total) VALUES ($r, $n, $f, $p, $t, $g)",
            ("$r", roleId), ("$n", leader.Name), ("$f", id), ("$p", (long)post), ("$t", nowTicks), ("$g", (long)StartGong));
        // Drops the founder's applications at all factions, so that none of them can still list
        // the role as an applicant.
        c.Execute("DELETE FROM faction_application WHERE role = $r", ("$r", roleId));
        return id;
    });

    /// <summary>
    /// True when a new application was stored, false when this role had already applied to this
    /// faction. Whether the role is already a member is not looked at here.
    /// </summary>
    public bool Apply(RoleRecord role, long factionId) => _db.Write(c =>
        c.Execute("INSERT INTO faction_application (role, name, uid, faction) VALUES ($r, $n, $u, $f) ON CONFLICT DO NOTHING",
            ("$r", role.Id), ("$n", role.Name), ("$u", role.Uid), ("$f", factionId)) == 1);

    public IReadOnlySet<long> AppliedBy(long roleId) => _db.Read(c =>
        c.Query("SELECT faction FROM faction_application WHERE role = $r", r => r.GetInt64(0), ("$r", roleId)).ToHashSet());

    /// <summary>
    /// The rowid grows with each insert, so the earliest application comes first.
    /// </summary>
    public IReadOnlyList<FactionApplicantRow> ApplicantsOf(long factionId) => _db.Read(c =>
        c.Query("SELECT role, name, uid FROM faction_application WHERE faction = $f ORDER BY rowid",
            r => new FactionApplicantRow(r.GetInt64(0), r.GetString(1), r.GetString(2)), ("$f", factionId)));

    /// <summary>
    /// Returns false when the role has joined or founded a faction in the meantime. The member cap
    /// and the post's slots are not weighed here.
    /// </summary>
    public bool Join(FactionApplicantRow role, long factionId, uint post, long nowTicks) => _db.Write(c =>
    {
        long roleId = role.RoleId;
        // On this exit the applications stay as they are, because the delete comes after the
        // insert.
        if (c.Scalar<long>("SELECT count(*) FROM faction_member WHERE role = $r", ("$r", roleId)) > 0) return false;
        c.Execute("INSERT INTO faction_member (role, name, faction, post, joined, total) VALUES ($r, $n, $f, $p, $t, $g)",
            ("$r", roleId), ("$n", role.Name), ("$f", factionId), ("$p", (long)post), ("$t", nowTicks), ("$g", (long)StartGong));
        // Joining one faction withdraws the role's applications everywhere, not just at the one
        // that took it in.
        c.Execute("DELETE FROM faction_application WHERE role = $r", ("$r", roleId));
        return true;
    });

    /// <summary>
    /// Removes the application to this faction alone; those to other factions stand.
    /// </summary>
    public void Refuse(long roleId, long factionId) => _db.Write(c =>
        c.Execute("DELETE FROM faction_application WHERE role = $r AND faction = $f", ("$r", roleId), ("$f", factionId)));

    /// <summary>
    /// The member row holds gong, week, total and the daily counters, so they go with it and a
    /// later Join starts from the defaults. Purchases are kept by role in their own table and
    /// remain. False means the role was in no faction.
    /// </summary>
    public bool Leave(long roleId) => _db.Write(c => c.Execute("DELETE FROM faction_member WHERE role = $r", ("$r", roleId)) == 1);

    /// <summary>
    /// Post and slot are written together, as a slot number has meaning only within its post.
    /// </summary>
    public void SetPost(long roleId, uint post, uint slot) => _db.Write(c =>
        c.Execute("UPDATE faction_member SET post = $p, slot = $s WHERE role = $r", ("$r", roleId), ("$p", (long)post), ("$s", (long)slot)));

    /// <summary>
    /// Overwrites the figures with the given values, whereas AddGong and Pray add to week and
    /// total. Pass current values for those that should stay; gong is not touched.
    /// </summary>
    public void SetMemberFigures(long roleId, uint week, uint total, long offlineTicks) => _db.Write(c =>
        c.Execute("UPDATE faction_member SET week = $w, total = $t, offline = $o WHERE role = $r",
            ("$r", roleId), ("$w", (long)week), ("$t", (long)total), ("$o", offlineTicks)));

    /// <summary>
    /// A null argument leaves that text as it is, so either can be changed alone.
    /// </summary>
    public void SetTexts(long factionId, string? purpose, string? notice) => _db.Write(c =>
    {
        if (purpose != null) c.Execute("UPDATE faction SET purpose = $p WHERE id = $f", ("$f", factionId), ("$p", purpose));
        if (notice != null) c.Execute("UPDATE faction SET notice = $n WHERE id = $f", ("$f", factionId), ("$n", notice));
        // Write expects a result from its lambda; the value is not used.
        return 0;
    });

    /// <summary>
    /// Sets the absolute amount, so the caller works out the new balance. Pray is the method that
    /// adds to this column.
    /// </summary>
    public void SetContribution(long factionId, uint contribution) => _db.Write(c =>
        c.Execute("UPDATE faction SET contribution = $c WHERE id = $f", ("$f", factionId), ("$c", (long)contribution)));

    public void SetBots(long factionId, int bots) => _db.Write(c =>
        c.Execute("UPDATE faction SET bots = $b WHERE id = $f", ("$f", factionId), ("$b", (long)bots)));

    public void SetCreated(long factionId, long ticks) => _db.Write(c =>
        c.Execute("UPDATE faction SET created = $t WHERE id = $f", ("$f", factionId), ("$t", ticks)));

    /// <summary>
    /// Leaves exe alone. A type outside 1 to 4 matches no row and changes nothing.
    /// </summary>
    public void SetBuildingLevel(long factionId, uint type, uint level) => _db.Write(c =>
        c.Execute("UPDATE faction_building SET level = $l WHERE faction = $f AND type = $t", ("$f", factionId), ("$t", (long)type), ("$l", (long)level)));

    /// <summary>
    /// Only records the time; removing the faction takes a call to Dissolve.
    /// </summary>
    public void SetDissolveEnd(long factionId, long ticks) => _db.Write(c =>
        c.Execute("UPDATE faction SET dissolve_end = $e WHERE id = $f", ("$f", factionId), ("$e", ticks)));

    /// <summary>
    /// Returns the roles that were members, for the caller to act on after their rows are gone.
    /// </summary>
    public IReadOnlyList<long> Dissolve(long factionId) => _db.Write(c =>
    {
        // Must run before the deletes, which remove the rows it reads.
        var roles = c.Query("SELECT role FROM faction_member WHERE faction = $f", r => r.GetInt64(0), ("$f", factionId));
        // Table names cannot be bound as SQL parameters, so they are joined in from this fixed
        // list. These rows refer to the faction and therefore go before it. Purchases belong to a
        // role, not a faction, and are not in the list.
        foreach (string table in new[] { "faction_member", "faction_building", "faction_application", "faction_accuse", "faction_accuse_vote", "faction_event", "faction_prayer", "faction_staff", "faction_staff_part", "faction_boss", "faction_boss_damage" })
            c.Execute("DELETE FROM " + table + " WHERE faction = $f", ("$f", factionId));
        c.Execute("DELETE FROM faction WHERE id = $f", ("$f", factionId));
        return roles;
    });

    /// <summary>
    /// Null when no accusation is open; otherwise the sponsor, the end time and the set of roles
    /// that voted.
    /// </summary>
    public FactionAccuseRow? AccuseOf(long factionId) => _db.Read(c =>
    {
        var head = c.Query("SELECT sponsor, ends FROM faction_accuse WHERE faction = $f", r => (r.GetString(0), r.GetInt64(1)), ("$f", factionId));
        if (head.Count == 0) return null;
        var voters = c.Query("SELECT role FROM faction_accuse_vote WHERE faction = $f", r => r.GetInt64(0), ("$f", factionId)).ToHashSet();
        return new FactionAccuseRow(head[0].Item1, head[0].Item2, voters);
    });

    /// <summary>
    /// A faction has at most one accusation, so starting another replaces the sponsor and end time
    /// of the one before.
    /// </summary>
    public void StartAccuse(long factionId, string sponsorName, long sponsorRole, long endTicks) => _db.Write(c =>
    {
        // Votes from an earlier accusation must not count towards this one. Clearing them also
        // keeps the plain insert of the sponsor's vote below from meeting an existing row.
        c.Execute("DELETE FROM faction_accuse_vote WHERE faction = $f", ("$f", factionId));
        c.Execute("INSERT INTO faction_accuse (faction, sponsor, ends) VALUES ($f, $s, $e) ON CONFLICT DO UPDATE SET sponsor = $s, ends = $e",
            ("$f", factionId), ("$s", sponsorName), ("$e", endTicks));
        // The sponsor counts as the first voter, so a new accusation starts with one vote.
        return c.Execute("INSERT INTO faction_accuse_vote (faction, role) VALUES ($f, $r)", ("$f", factionId), ("$r", sponsorRole));
    });

    /// <summary>
    /// True for a role's first vote, false for a repeat, which changes nothing.
    /// </summary>
    public bool Vote(long factionId, long roleId) => _db.Write(c =>
        c.Execute("INSERT INTO faction_accuse_vote (faction, role) VALUES ($f, $r) ON CONFLICT DO NOTHING", ("$f", factionId), ("$r", roleId)) == 1);

    public void EndAccuse(long factionId) => _db.Write(c =>
    {
        c.Execute("DELETE FROM faction_accuse_vote WHERE faction = $f", ("$f", factionId));
        return c.Execute("DELETE FROM faction_accuse WHERE faction = $f", ("$f", factionId));
    });

    /// <summary>
    /// A role in no faction has no row, and FirstOrDefault then gives 0.
    /// </summary>
    public uint GongOf(long roleId) => _db.Read(c =>
        (uint)c.Query("SELECT gong FROM faction_member WHERE role = $r", r => r.GetInt64(0), ("$r", roleId)).FirstOrDefault());

    public uint BoughtOf(long roleId, uint itemId) => _db.Read(c =>
        (uint)c.Query("SELECT units FROM faction_purchase WHERE role = $r AND item = $i", r => r.GetInt64(0), ("$r", roleId), ("$i", (long)itemId)).FirstOrDefault());

    /// <summary>
    /// False when the role is no member or cannot pay, and then no purchase is recorded. The limit
    /// on units is not tested here; BoughtOf supplies the count for that.
    /// </summary>
    public bool Buy(long roleId, uint itemId, uint units, ulong price) => _db.Write(c =>
    {
        // Test and payment are one statement: with 200 gong a price of 250 matches no row, while a
        // price of 200 leaves 0. The range check comes first because casting a larger ulong to
        // long would give a negative price, and subtracting that would add gong.
        if (price > long.MaxValue || c.Execute("UPDATE faction_member SET gong = gong - $p WHERE role = $r AND gong >= $p", ("$r", roleId), ("$p", (long)price)) != 1) return false;
        // The first purchase creates the row and later ones add to it: 3 units and then 2 make 5.
        c.Execute("INSERT INTO faction_purchase (role, item, units) VALUES ($r, $i, $u) ON CONFLICT DO UPDATE SET units = units + $u",
            ("$r", roleId), ("$i", (long)itemId), ("$u", (long)units));
        return true;
    });

    public void AddEvent(long factionId, FactionEventRow e) => _db.Write(c =>
        c.Execute("INSERT INTO faction_event (faction, at, type, small, one, two, post, item, count) VALUES ($f, $a, $t, $s, $o, $w, $p, $i, $c)",
            ("$f", factionId), ("$a", e.Ticks), ("$t", (long)e.Type), ("$s", (long)e.SmallType), ("$o", e.One), ("$w", e.Two), ("$p", (long)e.Post),
            ("$i", (long)e.ItemId), ("$c", (long)e.ItemCount)));

    /// <summary>
    /// Oldest event first, by order of insertion. The eight indexes follow the select list, which
    /// leaves out the faction column.
    /// </summary>
    public IReadOnlyList<FactionEventRow> EventsOf(long factionId) => _db.Read(c =>
        c.Query("SELECT at, type, small, one, two, post, item, count FROM faction_event WHERE faction = $f ORDER BY rowid",
            r => new FactionEventRow(r.GetInt64(0), (byte)r.GetInt64(1), (byte)r.GetInt64(2), r.GetString(3), r.GetString(4), (uint)r.GetInt64(5), (uint)r.GetInt64(6), (uint)r.GetInt64(7)),
            ("$f", factionId)));

    /// <summary>
    /// A faction that exists starts at grade 1 with 0 reiki; an unknown id gives (0, 0).
    /// </summary>
    public (uint Grade, uint Reiki) CenserOf(long factionId) => _db.Read(c =>
        c.Query("SELECT censer, reiki FROM faction WHERE id = $f", r => ((uint)r.GetInt64(0), (uint)r.GetInt64(1)), ("$f", factionId)).FirstOrDefault());

    public IReadOnlyList<FactionPrayerRow> PrayersOf(long factionId) => _db.Read(c =>
        c.Query("SELECT name, incense, reiki, gain FROM faction_prayer WHERE faction = $f ORDER BY rowid",
            r => new FactionPrayerRow(r.GetString(0), r.GetString(1), (uint)r.GetInt64(2), (uint)r.GetInt64(3)), ("$f", factionId)));

    /// <summary>
    /// The count is matched together with its day, so one left from an earlier day is not found and
    /// reads as 0.
    /// </summary>
    public uint PrayedOn(long roleId, long day) => _db.Read(c =>
        (uint)c.Query("SELECT prayed FROM faction_member WHERE role = $r AND pray_day = $d", r => r.GetInt64(0), ("$r", roleId), ("$d", day)).FirstOrDefault());

    /// <summary>
    /// The caller works out the censer's grade and reiki after the prayer, and they are stored as
    /// given. The gains are different: prayer.Gain and factionGain are added to what is there.
    /// </summary>
    public void Pray(long factionId, long roleId, long day, FactionPrayerRow prayer, uint grade, uint reiki, uint factionGain) => _db.Write(c =>
    {
        // SQLite evaluates the right-hand sides against the row as it was, so the CASE sees the
        // old pray_day although the same statement sets it. With 2 prayers stored for day 10,
        // praying on day 10 gives 3 and on day 11 gives 1. Earned uses $g for the member's gain.
        c.Execute("UPDATE faction_member SET prayed = CASE WHEN pray_day = $d THEN prayed + 1 ELSE 1 END, pray_day = $d, " + Earned + " WHERE role = $r",
            ("$r", roleId), ("$d", day), ("$g", (long)prayer.Gain));
        // The sum is held at the largest uint, since a greater one would not survive the cast when
        // read back. Here $g is the faction's gain, not the member's.
        c.Execute("UPDATE faction SET censer = $c, reiki = $k, contribution = MIN(contribution + $g, 4294967295) WHERE id = $f",
            ("$f", factionId), ("$c", (long)grade), ("$k", (long)reiki), ("$g", (long)factionGain));
        // The log keeps the reiki from the prayer row, not the censer's new balance stored just
        // above.
        return c.Execute("INSERT INTO faction_prayer (faction, name, incense, reiki, gain) VALUES ($f, $n, $i, $k, $g)",
            ("$f", factionId), ("$n", prayer.Name), ("$i", prayer.Incense), ("$k", (long)prayer.Reiki), ("$g", (long)prayer.Gain));
    });

    /// <summary>
    /// The amount handed in by the whole faction; 0 before the first hand-in, when there is no row.
    /// </summary>
    public uint HandedIn(long factionId, uint taskId) => _db.Read(c =>
        (uint)c.Query("SELECT handed FROM faction_staff WHERE faction = $f AND task = $t", r => r.GetInt64(0), ("$f", factionId), ("$t", (long)taskId)).FirstOrDefault());

    public bool TookPart(long factionId, uint taskId, long roleId) => _db.Read(c =>
        c.Query("SELECT 1 FROM faction_staff_part WHERE faction = $f AND task = $t AND role = $r", r => r.GetInt64(0),
            ("$f", factionId), ("$t", (long)taskId), ("$r", roleId)).Count > 0);

    /// <summary>
    /// Adds to the faction's amount and notes who took part. The task's maximum is not applied
    /// here, so the caller limits the count.
    /// </summary>
    public void HandIn(long factionId, uint taskId, long roleId, uint count) => _db.Write(c =>
    {
        c.Execute("INSERT INTO faction_staff (faction, task, handed) VALUES ($f, $t, $n) ON CONFLICT DO UPDATE SET handed = MIN(handed + $n, 4294967295)",
            ("$f", factionId), ("$t", (long)taskId), ("$n", (long)count));
        // One row per role and task, however often the role hands in; TookPart looks for it.
        return c.Execute("INSERT INTO faction_staff_part (faction, task, role) VALUES ($f, $t, $r) ON CONFLICT DO NOTHING", ("$f", factionId), ("$t", (long)taskId), ("$r", roleId));
    });

    public IReadOnlyList<FactionBossRow> BossesOf(long factionId) => _db.Read(c =>
        c.Query("SELECT boss, hp, open FROM faction_boss WHERE faction = $f ORDER BY place",
            r => new FactionBossRow((uint)r.GetInt64(0), r.GetDouble(1), r.GetInt64(2) != 0), ("$f", factionId)));

    /// <summary>
    /// Replaces the faction's whole list, so pass all bosses even when one has changed. With
    /// clearDamages false the recorded damage outlives the replacement, which suits a mere change
    /// of hit points.
    /// </summary>
    public void SetBosses(long factionId, IReadOnlyList<FactionBossRow> bosses, bool clearDamages) => _db.Write(c =>
    {
        c.Execute("DELETE FROM faction_boss WHERE faction = $f", ("$f", factionId));
        if (clearDamages) c.Execute("DELETE FROM faction_boss_damage WHERE faction = $f", ("$f", factionId));
        // The list index is stored as place, and BossesOf sorts by it, so the order given here is
        // the order read back.
        for (int i = 0; i < bosses.Count; i++)
            c.Execute("INSERT INTO faction_boss (faction, boss, place, hp, open) VALUES ($f, $b, $p, $h, $o)",
                ("$f", factionId), ("$b", (long)bosses[i].BossId), ("$p", (long)i), ("$h", bosses[i].Hp), ("$o", bosses[i].Open ? 1L : 0L));
        return bosses.Count;
    });

    /// <summary>
    /// Ordered by who first dealt damage, not by amount: later hits update the existing row and
    /// keep its rowid.
    /// </summary>
    public IReadOnlyList<FactionBossDamageRow> DamagesOf(long factionId, uint bossId) => _db.Read(c =>
        c.Query("SELECT role, name, damage FROM faction_boss_damage WHERE faction = $f AND boss = $b ORDER BY rowid",
            r => new FactionBossDamageRow(r.GetInt64(0), r.GetString(1), r.GetDouble(2)), ("$f", factionId), ("$b", (long)bossId)));

    /// <summary>
    /// Sums a role's damage per boss, 100 and then 50 making 150, and takes over the latest name.
    /// The boss's own hit points are not lowered here; SetBosses stores those.
    /// </summary>
    public void AddDamage(long factionId, uint bossId, long roleId, string name, double damage) => _db.Write(c =>
        c.Execute("INSERT INTO faction_boss_damage (faction, boss, role, name, damage) VALUES ($f, $b, $r, $n, $d) ON CONFLICT DO UPDATE SET damage = damage + $d, name = $n",
            ("$f", factionId), ("$b", (long)bossId), ("$r", roleId), ("$n", name), ("$d", damage)));

    /// <summary>
    /// Gives (0, 0) when the stored day differs from the one asked for, as well as for a role in no
    /// faction.
    /// </summary>
    public (uint Challenges, uint Bribes) DungeonUseOn(long roleId, long day) => _db.Read(c =>
        c.Query("SELECT challenges, bribes FROM faction_member WHERE role = $r AND copy_day = $d", r => ((uint)r.GetInt64(0), (uint)r.GetInt64(1)),
            ("$r", roleId), ("$d", day)).FirstOrDefault());

    /// <summary>
    /// Both counters share copy_day, so the first use on a new day restarts both, even if one
    /// amount is 0. From 2 challenges and 1 bribe on day 5, adding (1, 0) gives (3, 1) on day 5 but
    /// (1, 0) on day 6.
    /// </summary>
    public void CountDungeonUse(long roleId, long day, uint challenges, uint bribes) => _db.Write(c =>
        c.Execute("UPDATE faction_member SET challenges = CASE WHEN copy_day = $d THEN challenges + $c ELSE $c END, "
                  + "bribes = CASE WHEN copy_day = $d THEN bribes + $b ELSE $b END, copy_day = $d WHERE role = $r",
            ("$r", roleId), ("$d", day), ("$c", (long)challenges), ("$b", (long)bribes)));

    /// <summary>
    /// Raises gong, week and total by the same amount, each capped at the largest uint. For a role
    /// in no faction it changes nothing.
    /// </summary>
    public void AddGong(long roleId, uint amount) => _db.Write(c =>
        c.Execute("UPDATE faction_member SET " + Earned + " WHERE role = $r", ("$r", roleId), ("$g", (long)amount)));

    // contribution earned ($g) is held to spend and counts in the week's and the total contribution made
    private const string Earned = "gong = MIN(gong + $g, 4294967295), week = MIN(week + $g, 4294967295), total = MIN(total + $g, 4294967295)";
}
