/*
 * Drives a server over loopback as a client would and compares the answers, recorded as short
 * texts, with what the server's own stores hold. A test starts a server, logs in through Road,
 * acts inside Road.Step and then reads the newest answer from the recorder's Last. Pushed messages
 * are caught by the probe classes at the end, which write to static lists that a test must set
 * before it logs in. The test of the taboo tables needs no server and works on files in a
 * temporary folder.
 */
using System.Text;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Roles;

/// <summary>What the sandbox game server does with role creation, role entry, broadcasts and closing, on loopback.</summary>
public sealed class SandboxRoleTests : IDisposable
{
    private static readonly string TableFolder = ShippedAssets.CsvData;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this list holds the servers of one
    /// test and Dispose stops them even when an assertion has failed.
    /// </summary>
    private readonly List<SandboxServer> _servers = new();

    public void Dispose()
    {
        foreach (var s in _servers) s.Dispose();
    }

    private static string[] Names(SandboxServer server, string uid) => server.Roles.AllRolesOf(uid).Select(r => r.Name).ToArray();

    /// <summary>
    /// With the default of one role per account, a second creation by the same account meets the
    /// limit. The server is put in the list here, so callers need not dispose of it.
    /// </summary>
    private SandboxServer Start(int maxRoles = 1)
    {
        var server = TestSandbox.Start(new SandboxOptions
        {
            Log = null,
            TabooWords = TabooWordTable.FromFolder(TableFolder),
            MaxRolesPerAccount = maxRoles,
        });
        _servers.Add(server);
        return server;
    }

    /// <summary>
    /// Returns the newest recorded event as text, such as "Created 沈婉如" or "CreateError
    /// RoleNameTooLong", so that a test can check the outcome and its reason in one comparison.
    /// </summary>
    private static string Create(IPlayerService player, PlayerRecorder rec, string name, string description)
    {
        Road.Step(player, rec, () => player.RoleCreate(name, description, "install-id", "device-id"));
        return rec.Last;
    }

    /// <summary>
    /// Columns are name, description and expected answer. Six characters pass and seven are too
    /// long. In the description "2,3,name" the second number becomes the role's job: 2 and 3 are
    /// accepted here, while 0 and 4 lie outside the range. The last row shows that a part that is
    /// no number is refused like any other bad value.
    /// </summary>
    public static TheoryData<string, string, string> NameCases => new()
    {
        { "林婉儿", "2,2,林婉儿", "Created 林婉儿" },
        { "慕容清歌若雪", "2,3,慕容清歌若雪", "Created 慕容清歌若雪" },
        { "慕容清歌若雪儿", "2,2,", "CreateError RoleNameTooLong" },
        { "", "2,2,", "CreateError InvalidRoleName" },
        { "Alice", "2,2,Alice", "CreateError InvalidRoleName" },
        { "林 儿", "2,2,", "CreateError InvalidRoleName" },
        { "林*儿", "2,2,", "CreateError InvalidRoleName" },
        { "小管理员", "2,2,", "CreateError InvalidRoleName" }, // a word of the taboo-name table
        { "卖外挂", "2,2,", "CreateError InvalidRoleName" }, // a word of the taboo-content table
        { "林婉儿", "1,2,林婉儿", "CreateError InvalidRoleName" }, // male roles are closed
        { "林婉儿", "2,0,林婉儿", "CreateError InvalidRoleName" },
        { "林婉儿", "2,4,林婉儿", "CreateError InvalidRoleName" },
        { "林婉儿", "two,2", "CreateError InvalidRoleName" },
    };

    [Theory]
    [MemberData(nameof(NameCases))]
    public void Role_names_and_descriptions_are_checked_by_the_server(string name, string description, string expected)
    {
        var server = Start();
        var (player, rec) = Road.LoggedIn(server, "names-uid");
        Assert.Equal(expected, Create(player, rec, name, description));
        // The ordinal comparison tells "Created ..." from "CreateError ...", which part only at
        // the seventh letter. A success must leave exactly one role and a refusal none.
        Assert.Equal(expected.StartsWith("Created", StringComparison.Ordinal) ? 1 : 0, server.Roles.AllRolesOf("names-uid").Count);
        player.Close();
    }

    [Fact]
    public void Names_are_unique_across_accounts_and_an_account_is_held_to_its_role_limit()
    {
        var server = Start();
        var (first, firstRec) = Road.LoggedIn(server, "first-uid");
        Assert.Equal("Created 沈婉如", Create(first, firstRec, "沈婉如", "2,2,沈婉如"));
        // The name 苏清歌 is still free and well formed, so only the limit of one role can be the
        // reason for this refusal.
        Assert.Equal("CreateError RolesNumberReachLimited", Create(first, firstRec, "苏清歌", "2,2,苏清歌"));

        var (second, secondRec) = Road.LoggedIn(server, "second-uid");
        // The second account has no role yet, so its limit cannot interfere and the refusal must
        // come from the name taken by the first account.
        Assert.Equal("CreateError RoleAlreadyExist", Create(second, secondRec, "沈婉如", "2,1,沈婉如"));
        Assert.Equal(["沈婉如"], Names(server, "first-uid"));
        Assert.Empty(Names(server, "second-uid"));
    }

    [Fact]
    public void Roles_belong_to_the_district_whose_account_server_gave_the_token()
    {
        var server = Start();
        var (home, homeRec) = Road.LoggedIn(server, "roaming-uid");
        Assert.Equal("Created 沈婉如", Create(home, homeRec, "沈婉如", "2,2,沈婉如"));
        home.Close();

        // another district: an empty list, the old role cannot be entered, its name is free there
        var (away, awayRec) = Road.LoggedIn(server, "roaming-uid", district: 5);
        Road.Step(away, awayRec, () => away.RoleList("roaming-uid"));
        Assert.Equal("RoleListEmpty True", awayRec.Last);
        Road.Step(away, awayRec, () => away.RoleIn("沈婉如"));
        Assert.Equal("InError RoleNotInDb", awayRec.Last);
        Assert.Equal("Created 沈婉如", Create(away, awayRec, "沈婉如", "2,3,沈婉如"));
        Road.Step(away, awayRec, () => away.RoleIn("沈婉如"));
        Assert.Equal("In 沈婉如", awayRec.Last);
        Assert.Equal(5, Road.ServerSideOf(server, "roaming-uid").Role!.District);
        away.Close();

        // back home the first role is still the one there
        var (back, backRec) = Road.LoggedIn(server, "roaming-uid");
        Road.Step(back, backRec, () => back.RoleList("roaming-uid"));
        Assert.Equal("RoleList 沈婉如", backRec.Last);
        // Both roles share one name and one account, so the pairs of district and job tell them
        // apart: job 2 at home, job 3 in district 5.
        Assert.Equal([(server.Options.DefaultDistrict, 2), (5, 3)], server.Roles.AllRolesOf("roaming-uid").Select(r => (r.District, r.Job)));
    }

    [Fact]
    public void A_role_that_cannot_be_stored_is_refused_with_a_database_error_and_nothing_is_kept()
    {
        var server = Start();
        var (player, rec) = Road.LoggedIn(server, "db-uid");
        // Switched on only after the login and off again before the checks, so the creation is the
        // one step that meets failing writes.
        server.Database.FailWrites = true;
        Assert.Equal("CreateError DatabaseError", Create(player, rec, "沈婉如", "2,2,沈婉如"));
        server.Database.FailWrites = false;
        Assert.Empty(server.Roles.AllRolesOf("db-uid"));
        Road.Step(player, rec, () => player.RoleList("db-uid"));
        Assert.Equal("RoleListEmpty True", rec.Last);
    }

    [Theory]
    [InlineData(RoleException.InvalidPlayerName)]
    [InlineData(RoleException.LsServiceNotFound)]
    [InlineData(RoleException.RoleNotInDb)]
    [InlineData(RoleException.AlreadyOnline)]
    public void The_failure_switch_answers_any_other_refusal(RoleException refusal)
    {
        var server = Start();
        // The name and description used below are valid, so the refusal can only come from this
        // switch; the empty role list then shows that the switch stops the creation and does not
        // merely change its answer.
        server.Failures.RoleCreateFailure = refusal;
        var (player, rec) = Road.LoggedIn(server, "switch-uid");
        Assert.Equal("CreateError " + refusal, Create(player, rec, "沈婉如", "2,2,沈婉如"));
        Assert.Empty(server.Roles.AllRolesOf("switch-uid"));
    }

    [Fact]
    public void After_a_role_entry_the_clock_comes_before_the_role_record()
    {
        var server = Start();
        var arrivals = new List<string>();
        var commands = new CommandsSet();
        commands.Register<ClockProbe>();
        commands.Register<RoleRecordProbe>();
        // Probes are registered by type and the test never holds an instance, so a static list is
        // the way to get their findings out. A new list for each test keeps earlier arrivals from
        // being counted.
        ClockProbe.Seen = arrivals;
        RoleRecordProbe.Seen = arrivals;
        var (player, rec) = Road.LoggedIn(server, "clock-uid", commands);
        Assert.Equal("Created 沈婉如", Create(player, rec, "沈婉如", "2,2,沈婉如"));
        Road.Step(player, rec, () => player.RoleIn("沈婉如"));
        // Polling the player while waiting lets the client hand pushed messages to the probes; a
        // plain sleep would leave the list empty.
        Wait.Until(() => arrivals.Count >= 2, player.PollMsg, what: "the two pushes");
        Assert.Equal("clock", arrivals[0][..5]);
        Assert.Equal("role 沈婉如", arrivals[1]);
        // Index 6 skips "clock " with its space. The rest is a time in Unix milliseconds, which
        // must lie no later than now and at most a minute back.
        long sent = long.Parse(arrivals[0][6..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - sent, 0, 60_000);
    }

    [Fact]
    public void Broadcasts_reach_the_sessions_with_an_entered_role_and_any_session_can_be_closed_with_any_reason()
    {
        var server = Start();
        var commands = new CommandsSet();
        commands.Register<BroadcastProbe>();
        var kinds = new List<string>();
        BroadcastProbe.Seen = kinds;
        var (inGame, inRec) = Road.LoggedIn(server, "in-uid", commands);
        Create(inGame, inRec, "沈婉如", "2,2,沈婉如");
        Road.Step(inGame, inRec, () => inGame.RoleIn("沈婉如"));
        var (lobby, lobbyRec) = Road.LoggedIn(server, "lobby-uid", new CommandsSet());

        // The result counts the sessions reached. It must be 1 although two players are logged in,
        // because the one in the lobby has not entered a role.
        Assert.Equal(1, server.Broadcasts.Push(85, new BroadcastMessage.WorldBossState(7, 123456789UL)));
        Assert.True(server.Broadcasts.Push(Road.ServerSideOf(server, "in-uid"), 106));
        Wait.Until(() => kinds.Count >= 2, inGame.PollMsg, what: "the broadcasts");
        Assert.Equal(["85 7 123456789", "106"], kinds);

        var lobbySession = Road.ServerSideOf(server, "lobby-uid");
        // The recorder already holds the login's events, so the wait looks for growth beyond this
        // count and not for a first event.
        int before = lobbyRec.Events.Count;
        Assert.True(server.CloseSession(lobbySession.Id, "AnyReasonAtAll"));
        Wait.Until(() => lobbyRec.Events.Count > before, lobby.PollMsg, what: "the close");
        Assert.Equal("CloseByRemote AnyReasonAtAll", lobbyRec.Last);
        // A session can be closed once: the second attempt, like an id that no session has, gives
        // false and does not throw.
        Assert.False(server.CloseSession(lobbySession.Id, "again"));
        Assert.False(server.CloseSession(-1, "none"));
    }

    /// <summary>
    /// Columns are label, file content, expected words in ordinal order and a piece of the expected
    /// error. In the first row the quoted comma and line break stay inside one word, while record 3
    /// with a blank word and record 4 with no second column add nothing, which leaves two words.
    /// </summary>
    public static TheoryData<string, byte[], string[], string?> TabooTables => new()
    {
        { "byte-order mark, CRLF, a quoted comma and line break", Encoding.UTF8.GetBytes("\uFEFF编号,关键字\r\n1,甲\r\n2,\"乙,\n丙\"\r\n3, \r\n4\r\n"), ["乙,\n丙", "甲"], null },
        { "not UTF-8", [.. Encoding.UTF8.GetBytes("编号,关键字\n1,"), 0xB9, 0xDC, 0xC0, 0xED], [], "is not UTF-8 text" },
        { "no word column", Encoding.UTF8.GetBytes("编号,词\n1,管理员\n"), [], "no \"关键字\" column" },
        { "a quote never closed", Encoding.UTF8.GetBytes("编号,关键字\n1,\"管理员\n"), [], "never closed" },
        { "missing", [], [], "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(TabooTables))]
    public void The_taboo_tables_are_read_strictly_and_each_fault_is_an_error_naming_the_table(string what, byte[] content, string[] words, string? error)
    {
        string folder = Path.Combine(Path.GetTempPath(), "pebblewick-taboo-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = Path.Combine(folder, TabooWordTable.TableFiles[0]);
            // The label "missing" decides whether the file exists at all; its empty byte array is
            // never written, so this case differs from an empty file.
            if (what != "missing") File.WriteAllBytes(path, content);
            // The second table has a header and no words, so the words read can only come from the
            // table under test.
            File.WriteAllText(Path.Combine(folder, TabooWordTable.TableFiles[1]), "编号,关键字\n");
            var log = new List<string>();
            var read = TabooWordTable.FromFolder(folder, new SandboxLogger(log.Add));
            // Sorting first makes the comparison independent of the order in which the words are
            // returned.
            Assert.True(words.SequenceEqual(read.Order(StringComparer.Ordinal)), what);
            // One and the same log line must carry the error prefix, the full path and the reason,
            // so that whoever reads it knows which table to mend.
            if (error != null) Assert.Contains(log, l => l.StartsWith(SandboxLogger.ErrorPrefix, StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal) && l.Contains(error, StringComparison.Ordinal));
            if (words.Length == 0) Assert.Contains(log, l => l.StartsWith(SandboxLogger.ErrorPrefix, StringComparison.Ordinal) && l.Contains("role creation is refused", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Without_a_single_taboo_word_role_creation_is_refused_with_an_error()
    {
        var log = new List<string>();
        // The log is written while the server runs and read by the test, hence the lock on both
        // sides.
        var server = TestSandbox.Start(new SandboxOptions { Log = l => { lock (log) log.Add(l); }, TabooWords = [], RequireTabooWords = true });
        _servers.Add(server);
        var (player, rec) = Road.LoggedIn(server, "taboo-uid");
        // With no words loaded the answer is LsServiceNotFound and not InvalidRoleName: the server
        // refuses because it cannot check the name, not because the name failed a check.
        Assert.Equal("CreateError LsServiceNotFound", Create(player, rec, "管理员", "2,2,管理员"));
        Assert.Empty(server.Roles.AllRolesOf("taboo-uid"));
        lock (log) Assert.Contains(log, l => l.StartsWith(SandboxLogger.ErrorPrefix, StringComparison.Ordinal) && l.Contains("no taboo word", StringComparison.Ordinal));
    }

    private sealed class ClockProbe : ResponseToLs
    {
        public static List<string> Seen = new();
        public ClockProbe() : base(1, 300) { }
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
            Seen.Add("clock " + reader.ReadInt64().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class RoleRecordProbe : ResponseToLs
    {
        public static List<string> Seen = new();
        public RoleRecordProbe() : base(6, 1) { }
        /// <summary>
        /// Fields must be read in the order they were written, so two bytes and a string are read
        /// and dropped to reach the name.
        /// </summary>
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            reader.ReadUint8();
            reader.ReadUint8();
            reader.ReadString();
            Seen.Add("role " + reader.ReadString());
        }
    }

    private sealed class BroadcastProbe : ResponseToLs
    {
        public static List<string> Seen = new();
        public BroadcastProbe() : base(1, 400) { }
        /// <summary>
        /// The kind comes first and decides what follows. Only 85 has its two numbers read, giving
        /// "85 7 123456789"; any other kind is recorded by its number alone.
        /// </summary>
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            int kind = reader.ReadInt32();
            Seen.Add(kind == 85 ? $"85 {reader.ReadUint32()} {reader.ReadUint64()}" : kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
