/*
 * Runs the client library against a live sandbox server on loopback and checks what each side ends
 * up with. Most tests get a connected client and its recorder from Road, make a request inside
 * Road.Step and compare the recorder's last event text. Where an event comes without a step,
 * Wait.Until polls the client until the event count passes what the opening left: one after Start,
 * two after Login. Failure switches on the server must be set before the request they act on.
 * Tests that swap the static Time.Clock restore the system clock in a finally block, since that
 * clock is shared by the whole process.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Loopback;

/// <summary>The library against the sandbox on loopback.</summary>
public sealed class LoopbackSessionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, theory rows included, so a
    /// ban, a spent token or a failure switch set on this server is gone in the next case.
    /// </summary>
    private readonly SandboxServer _server = TestSandbox.Start();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The steps build on each other: the list is empty until the creation, and the entry needs the
    /// created role. The last check reads the server's own session, because client events show just
    /// what the client was told.
    /// </summary>
    [Fact]
    public void The_token_chain_logs_in_lists_creates_and_enters_a_role()
    {
        var (player, rec) = Road.LoggedIn(_server, "uid-1");
        Road.Step(player, rec, () => player.RoleList("whatever the client says"));
        Assert.Equal("RoleListEmpty True", rec.Last);
        Road.Step(player, rec, () => player.RoleCreate("林婉儿", "2,2,林婉儿", "mac", "device"));
        Assert.Equal("Created 林婉儿", rec.Last);
        Road.Step(player, rec, () => player.RoleList("林婉儿"));
        Assert.Equal("RoleList 林婉儿", rec.Last);
        Road.Step(player, rec, () => player.RoleIn("林婉儿"));
        Assert.Equal("In 林婉儿", rec.Last);
        Assert.Equal(ClientState.Communicating, player.State);
        Assert.Equal("林婉儿", Road.ServerSideOf(_server, "uid-1").RoleName);
    }

    /// <summary>
    /// Both sessions stay open on one server under different uids. With equal uids the second
    /// sign-in would end the first session with KickOff, so the closing checks on the first player
    /// show that the kick goes by uid.
    /// </summary>
    [Fact]
    public void Two_players_online_at_once_each_enter_their_own_role()
    {
        var (first, rec1) = Road.LoggedIn(_server, "uid-a");
        Road.Step(first, rec1, () => first.RoleCreate("林婉儿", "2,2,林婉儿", "mac", "device"));
        Road.Step(first, rec1, () => first.RoleIn("林婉儿"));
        Assert.Equal("In 林婉儿", rec1.Last);

        var (second, rec2) = Road.LoggedIn(_server, "uid-b");
        Road.Step(second, rec2, () => second.RoleCreate("苏清", "2,1,苏清", "mac", "device"));
        Road.Step(second, rec2, () => second.RoleIn("苏清"));
        Assert.Equal("In 苏清", rec2.Last);
        // the second sign-in leaves the first player's session as it was
        Assert.Equal(ClientState.Communicating, first.State);
        Assert.True(Road.ServerSideOf(_server, "uid-a").IsOpen);
    }

    /// <summary>
    /// The long rows sit on either side of the limit: "uid-" plus 60 digits is 64 characters and
    /// passes, one more digit makes 65 and fails. The last row is short enough and fails for its
    /// control character U+0007 alone.
    /// </summary>
    [Theory]
    [InlineData("u", true)]
    [InlineData("uid-012345678901234567890123456789012345678901234567890123456789", true)] // 64 characters
    [InlineData("uid-0123456789012345678901234567890123456789012345678901234567890", false)]
    [InlineData("", false)]
    [InlineData("uid\u0007", false)]
    public void A_uid_is_one_to_sixty_four_characters_without_control_characters(string uid, bool valid) =>
        Assert.Equal(valid, AccountDirectory.IsValidUid(uid));

    /// <summary>
    /// A failed check also spends the token: mallory's attempt is refused as not matched, and
    /// alice, the rightful owner, then gets TokenInvalid for the same token. Both answers come over
    /// one connection, so an account refusal does not close the session.
    /// </summary>
    [Fact]
    public void A_web_token_is_single_use_and_bound_to_its_uid()
    {
        string token = _server.Tokens.IssueWebToken("alice");
        var (account, rec) = Road.Account(_server);
        account.SelfVerifyToken("mallory", token, "mac", "v");
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg);
        Assert.Equal("Refused TokenNotMatched", rec.Last);
        account.SelfVerifyToken("alice", token, "mac", "v");
        Wait.Until(() => rec.Events.Count > 2, account.PollMsg);
        Assert.Equal("Refused TokenInvalid", rec.Last);
    }

    /// <summary>
    /// Unlike a refusal by the account service, a refused game login ends the connection.
    /// </summary>
    [Fact]
    public void A_refused_game_login_closes_the_session_with_TokenInvalid()
    {
        var (player, rec) = Road.Player(_server);
        Road.Step(player, rec, () => player.SelfLogin("uid-2", "not-a-token"));
        Assert.Equal("CloseByRemote TokenInvalid", rec.Last);
        // The pause and the extra poll give a late second event time to show up. The count must
        // stay at two: Start and the close.
        Thread.Sleep(50);
        player.PollMsg();
        Assert.Equal(2, rec.Events.Count);
    }

    /// <summary>
    /// The first login spends the token, so the second is turned away before it can replace the
    /// first session. A second login with a fresh token would succeed and kick the first.
    /// </summary>
    [Fact]
    public void A_game_token_works_once()
    {
        string token = Road.GameToken(_server, "uid-3");
        var (first, rec1) = Road.Player(_server);
        Road.Step(first, rec1, () => first.SelfLogin("uid-3", token));
        Assert.Equal("Login", rec1.Last);
        var (second, rec2) = Road.Player(_server);
        Road.Step(second, rec2, () => second.SelfLogin("uid-3", token));
        Assert.Equal("CloseByRemote TokenInvalid", rec2.Last);
    }

    /// <summary>
    /// The owner's role is there throughout, yet the other uid sees an empty list even when it
    /// sends "owner", and gets RoleNotInDb on entry. Creating the same name still fails: lookups go
    /// by the session's uid, while a taken name is taken for other uids too.
    /// </summary>
    [Fact]
    public void Role_requests_are_bound_to_the_session_uid_not_to_names_the_client_sends()
    {
        var (owner, ownerRec) = Road.LoggedIn(_server, "owner");
        Road.Step(owner, ownerRec, () => owner.RoleCreate("王府", "2,1,", "m", "d"));
        Assert.Equal("Created 王府", ownerRec.Last);

        var (other, rec) = Road.LoggedIn(_server, "other");
        Road.Step(other, rec, () => other.RoleList("owner"));
        Assert.Equal("RoleListEmpty True", rec.Last);
        Road.Step(other, rec, () => other.RoleIn("王府"));
        Assert.Equal("InError RoleNotInDb", rec.Last);
        Road.Step(other, rec, () => other.RoleCreate("王府", "2,1,", "m", "d"));
        Assert.Equal("CreateError RoleAlreadyExist", rec.Last);
    }

    /// <summary>
    /// The player here has introduced itself but not signed in, and each kind of role request must
    /// end the session.
    /// </summary>
    [Theory]
    [InlineData("list")]
    [InlineData("create")]
    [InlineData("enter")]
    public void Requests_before_login_close_the_session(string request)
    {
        var (player, rec) = Road.Player(_server);
        Road.Step(player, rec, () =>
        {
            if (request == "list") player.RoleList("x");
            else if (request == "create") player.RoleCreate("林婉儿", "2,1,", "m", "d");
            else player.RoleIn("林婉儿");
        });
        Assert.Equal("CloseByRemote InvalidRequestToLs", rec.Last);
        // Matters for the "create" row: the request must be refused before anything is stored, not
        // stored and then answered with a close.
        Assert.Null(_server.Roles.Find(0, "林婉儿"));
    }

    /// <summary>
    /// Start and Login are the first player's first two events, so waiting for more than two waits
    /// for the kick. The second client's own result is not needed, just its sign-in.
    /// </summary>
    [Fact]
    public void A_second_login_of_the_same_uid_kicks_the_first()
    {
        var (first, rec1) = Road.LoggedIn(_server, "twice");
        Road.LoggedIn(_server, "twice");
        Wait.Until(() => rec1.Events.Count > 2, first.PollMsg);
        Assert.Equal("CloseByRemote KickOff", rec1.Last);
    }

    /// <summary>
    /// A close asked for by the client itself is silent on its side. The poll comes after the
    /// server has dropped the session, so an event caused by the server's end of the connection
    /// would have had its chance to appear.
    /// </summary>
    [Fact]
    public void A_client_Close_raises_no_event_and_ends_the_server_side()
    {
        var (player, rec) = Road.LoggedIn(_server, "closer");
        player.Close();
        Wait.Until(() => _server.Sessions.All(s => s.Uid != "closer"), what: "server side to end");
        player.PollMsg();
        Assert.Equal(["Start", "Login"], rec.Events);
        Assert.Equal(ClientState.Close, player.State);
    }

    [Fact]
    public void A_request_without_a_builder_goes_out_with_an_empty_body_under_its_pair()
    {
        // Starts below zero so that an empty body, length 0, can be told from a request that has
        // not arrived.
        int length = -1;
        string? uid = null;
        // The pair 1, 500 must match the one EmptyRequest passes to its base constructor, or the
        // handler is not reached.
        _server.RegisterGameHandler(1, 500, (session, reader) => { length = reader.Remaining; uid = session.Uid; });
        var (player, _) = Road.LoggedIn(_server, "sender");
        player.SendMsg(EmptyRequest.Instance.CreateNewWriter());
        Wait.Until(() => length >= 0, what: "the request at the server");
        Assert.Equal(0, length);
        Assert.Equal("sender", uid);
    }

    /// <summary>
    /// Shows that an oversized message is dropped on the client side without harming the
    /// connection: the next message and a role list still go through.
    /// </summary>
    [Fact]
    public void A_message_over_the_servers_frame_limit_is_not_sent_and_the_session_goes_on()
    {
        var sizes = new List<int>();
        // The handler runs on the server's side while the test polls the list, hence the lock
        // around both.
        _server.RegisterGameHandler(1, 500, (_, reader) => { lock (sizes) sizes.Add(reader.Remaining); });
        var (player, rec) = Road.LoggedIn(_server, "big");
        var tooBig = EmptyRequest.Instance.CreateNewWriter();
        // The body alone is as long as the limit, so the ids and the type byte in front of it push
        // the frame over.
        tooBig.WriteBytes(new byte[SessionProtocol.MaxClientFrameLength]);
        player.SendMsg(tooBig);
        var small = EmptyRequest.Instance.CreateNewWriter();
        small.WriteUint32(1);
        player.SendMsg(small);
        Wait.Until(() => { lock (sizes) return sizes.Count > 0; });
        // One entry of 4 bytes, the single uint32 of the small message. The big one was sent
        // first, so had it gone out its size would stand before the 4.
        Assert.Equal([4], sizes);
        Road.Step(player, rec, () => player.RoleList(""));
        Assert.Equal("RoleListEmpty True", rec.Last);
    }

    /// <summary>
    /// Checks the record through the server's event and not through an answer, as the client gets
    /// nothing back to wait for here.
    /// </summary>
    [Fact]
    public void An_action_record_reaches_the_server_with_its_type_and_text()
    {
        var got = new List<(byte, string)>();
        _server.ActionRecorded += (_, type, text) => { lock (got) got.Add((type, text)); };
        var (player, _) = Road.LoggedIn(_server, "actor");
        player.RecordPlayerAction(5, "0+115");
        Wait.Until(() => { lock (got) return got.Count > 0; });
        Assert.Equal((5, "0+115"), got[0]);
    }

    /// <summary>
    /// Covers both ways a stream can cut frames: 50 frames in a single write, then frame 51 one
    /// byte per send. That one is 13 bytes: 4 of length, 2 and 2 of ids, 1 of type and 4 of body.
    /// </summary>
    [Fact]
    public void Frames_merged_in_one_write_and_split_over_many_arrive_whole_and_in_order()
    {
        var commands = new CommandsSet();
        var counter = commands.Register<TestCounterResponse>();
        var seen = new List<uint>();
        var (player, _) = Road.LoggedIn(_server, "stream", commands);
        var side = Road.ServerSideOf(_server, "stream");

        var merged = new List<byte>();
        for (uint i = 1; i <= 50; i++) merged.AddRange(Frames.Of(200, 2, w => w.WriteUint32(i)));
        side.SendRaw(merged.ToArray());
        byte[] split = Frames.Of(200, 2, w => w.WriteUint32(51));
        foreach (byte b in split) side.SendRaw([b]);

        // After each poll the latest value is noted if it changed. A poll may handle several
        // frames, so the list can skip values, and it may begin with the counter's initial value;
        // what it must not do is go backwards. The call count shows that none were lost.
        Wait.Until(() => counter.Calls >= 51, () => { player.PollMsg(); if (seen.Count == 0 || seen[^1] != counter.Last) seen.Add(counter.Last); });
        Assert.Equal(51u, counter.Last);
        Assert.Equal(seen.OrderBy(v => v), seen);
    }

    /// <summary>
    /// Each row is a name, the raw bytes and the expected last event; an empty text means the frame
    /// is skipped and the session lives on. A frame is a 4-byte little-endian length of what
    /// follows it, two 2-byte ids, a type byte and the body. So length 3 is too short for the 5
    /// bytes of ids and type, FF FF FF 00 announces 16,777,215 bytes, and the unknown pair's 9 is 5
    /// plus a 4-byte body.
    /// </summary>
    public static TheoryData<string, byte[], string> MalformedInput => new()
    {
        { "truncated header", [3, 0, 0, 0, 1, 0, 1], "Fatal ReadMsgHeaderError" },
        { "length over the limit", [0xFF, 0xFF, 0xFF, 0x00, 200, 0, 1, 0, 0], "Fatal ReadMsgHeaderError" },
        { "unknown type byte", [5, 0, 0, 0, 200, 0, 1, 0, 7], "Fatal ReadMsgHeaderError" },
        { "body shorter than its fields", [7, 0, 0, 0, 200, 0, 1, 0, 0, 1, 0], "Fatal ReadMsgBodyError" },
        { "session message cut short", [7, 0, 0, 0, 0, 0, (byte)SystemCommands.ResponseRoleList, 0, 1, 9, 0], "Fatal ReadMsgBodyError" },
        { "unknown pair", [9, 0, 0, 0, 99, 0, 99, 0, 0, 1, 2, 3, 4], "" },
    };

    /// <summary>
    /// A good frame carrying "after" follows the bad bytes in the stream. Whether its text arrives
    /// tells a client that stopped reading from one that skipped the bad frame and went on.
    /// </summary>
    [Theory]
    [MemberData(nameof(MalformedInput))]
    public void Malformed_input_ends_the_session_with_its_reason_and_the_client_keeps_running(string name, byte[] bytes, string expected)
    {
        var commands = new CommandsSet();
        var pair = commands.Register<TestPairResponse>();
        string uid = "bad-" + name.Replace(' ', '-');
        var (player, rec) = Road.LoggedIn(_server, uid, commands);
        var side = Road.ServerSideOf(_server, uid);
        side.SendRaw(bytes);
        side.SendRaw(Frames.Of(200, 1, w => { w.WriteUint32(1); w.WriteString("after"); }));

        if (expected.Length > 0)
        {
            // Start and Login make two events, so the failure is the third. The count must stay at
            // three, so the good frame behind it neither gets handled nor raises a second failure,
            // and the client's end must also close the server's side.
            Wait.Until(() => rec.Events.Count > 2, player.PollMsg, what: name);
            Assert.Equal(expected, rec.Last);
            Assert.Equal(3, rec.Events.Count);
            Assert.NotEqual("after", pair.Text);
            Wait.Until(() => !side.IsOpen, what: "server side to end");
        }
        else
        {
            // The skipped frame raises no event: the count stays at Start and Login while the good
            // frame is still delivered.
            Wait.Until(() => pair.Text == "after", player.PollMsg, what: name);
            Assert.Equal(2, rec.Events.Count);
        }

        // A new sign-in on the same server shows that the bad bytes cost at most the one session.
        var (again, rec2) = Road.LoggedIn(_server, uid + "-again");
        Road.Step(again, rec2, () => again.RoleList(""));
        Assert.Equal("RoleListEmpty True", rec2.Last);
    }

    /// <summary>
    /// The client's heartbeats are switched off, so after its introduction nothing reaches the
    /// server and the 300 ms run out.
    /// </summary>
    [Fact]
    public void The_server_time_out_closes_a_silent_session_with_HbTimeOut()
    {
        using var server = TestSandbox.Start(new SandboxOptions { Log = null, HbTimeout = TimeSpan.FromMilliseconds(300), HeartbeatInterval = TimeSpan.FromSeconds(1) });
        var silent = new SessionOptions { SendHeartbeats = false };
        var (player, rec) = Road.Player(server, options: silent);
        // a slow poll may take the start and the close together
        Wait.Until(() => rec.Events.Count > 1, player.PollMsg, what: "the time-out");
        Assert.Equal(["Start", "CloseByRemote HbTimeOut"], rec.Events);
    }

    [Fact]
    public void A_session_opened_on_a_stepped_clock_keeps_its_time_after_the_engine_clock_goes_back_to_the_machines()
    {
        // a test's host steps the clock; the next host puts the machine's back while this socket is still open
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        // Must be set before the player connects, because the session has to be opened under the
        // stepped clock, which starts in 1970.
        Time.Clock = clock;
        try
        {
            using var server = TestSandbox.Start(new SandboxOptions { Log = null, Time = clock, HeartbeatInterval = TimeSpan.FromSeconds(1) });
            var (player, rec) = Road.Player(server);
            // From here the engine clock reads today's date. A session that measured its silence
            // on it would see a gap of decades and give the server up at once.
            Time.Clock = TimeProvider.System;
            // The step of 1.5 s exceeds the 1 s heartbeat interval, so the session has timed work
            // due when it is polled.
            clock.Advance(1.5);
            player.PollMsg();
            Assert.Equal(["Start"], rec.Events);
            Assert.Equal(ClientState.Connected, player.State);
        }
        finally
        {
            // The clock is static: left in place, the stepped one would stand still for whatever
            // test runs next.
            Time.Clock = TimeProvider.System;
        }
    }

    /// <summary>
    /// On a clock moved by frames a silent server is given up only once its time-out has also passed on the machine's
    /// clock: frames that go on without waiting for the server (a wait for it given up) move that clock far faster.
    /// </summary>
    [Theory]
    [InlineData(20_000, 0, false)]
    [InlineData(300, 400, true)]
    public void A_client_on_a_stepped_clock_gives_a_silent_server_up_only_once_the_machines_clock_passed_the_time_out_too(int timeoutMs, int machineWaitMs, bool givenUp)
    {
        // In both rows the stepped clock moves 60 s, past either time-out. In the first, the
        // machine's clock gets nowhere near 20 s, so the server is kept; in the second, the 400 ms
        // sleep passes the 300 ms time-out and the client disconnects.
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        Time.Clock = clock;
        try
        {
            // the server's own time-outs wait on a clock that never moves: only the client may end the session
            using var server = TestSandbox.Start(new SandboxOptions
            {
                Log = null, Time = new Features.ManualTime(), HbTimeout = TimeSpan.FromMilliseconds(timeoutMs), HeartbeatInterval = TimeSpan.FromMilliseconds(100),
            });
            var (player, rec) = Road.Player(server, options: new SessionOptions { SendHeartbeats = false });
            // This is real time, spent before the frames: the stepped clock does not move during
            // it.
            if (machineWaitMs > 0) Thread.Sleep(machineWaitMs);
            // a minute of frames, each second's heartbeats checked as it passes
            for (int i = 0; i < 60; i++) clock.Advance(1);
            player.PollMsg();
            Assert.Equal(givenUp ? ["Start", "Disconnect"] : ["Start"], rec.Events);
        }
        finally
        {
            Time.Clock = TimeProvider.System;
        }
    }

    /// <summary>A session request that fails past its handler's own guards is logged and closes the session with a reason, not silently.</summary>
    [Fact]
    public void A_session_request_that_throws_is_logged_and_closes_the_session_with_LsServiceBroken()
    {
        // Collects the server's log lines, since the test must see the exception there as well as
        // the close on the wire.
        var log = new ConcurrentQueue<string>();
        using var server = new SandboxServer(new SandboxOptions { Log = log.Enqueue });
        // This session has no socket: frames are handed to Receive and answers picked up with
        // TakeSent. The handler thus runs on the test's own thread, which the open database unit
        // below depends on.
        var session = server.OpenUnconnected(ServiceKind.Player);
        session.Receive(SystemFrame(SystemCommands.PlayerConnectorTellYouWhoIam, w =>
        {
            w.WriteUint16(SessionProtocol.ProtocolVersion);
            w.WriteUint8((byte)ServiceKind.Player);
        }));
        // Login comes after the introduction and needs a token issued for the same uid and the
        // server's default district; without it the role entry would be refused as a request
        // before login and never reach the database.
        string token = server.Tokens.IssueGameToken("uid-x", server.Options.DefaultDistrict);
        session.Receive(SystemFrame(SystemCommands.RequestLogin, w =>
        {
            w.WriteUint8((byte)SignInKind.Self);
            w.WriteString("uid-x");
            w.WriteString(token);
        }));
        // Throws away the answers to the introduction and the login, so that what is taken later
        // belongs to the failing request.
        session.TakeSent();
        // a request unit already open on this thread: the role entry's own cannot begin
        using (server.Database.BeginUnit())
            session.Receive(SystemFrame(SystemCommands.RequestRoleIn, w => w.WriteString("nobody")));
        // Exactly one close frame may be sent, and the reason is read from its body as a string.
        var close = Assert.Single(session.TakeSent(), f => FrameHeader.Parse(f).SmallId == SystemCommands.ResponseCloseByRemote);
        Assert.Equal(CloseReasons.LsServiceBroken, BinaryMsgReader.FromFrame(close).ReadString());
        Assert.Contains(log, l => l.Contains("failed: System.InvalidOperationException", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a complete system frame: the writer puts down the header and the callback adds the
    /// fields, which must come in the order the server reads them. The bytes are copied out, so the
    /// result does not depend on the writer's buffer.
    /// </summary>
    private static byte[] SystemFrame(ushort command, Action<BinaryMsgWriter> body)
    {
        var w = new BinaryMsgWriter(SystemCommands.Module, command, MsgType.System);
        body(w);
        return w.Data.AsSpan().ToArray();
    }

    /// <summary>
    /// Uses a bare socket because the library's client introduces itself on connecting. The frame
    /// is therefore decoded by hand.
    /// </summary>
    [Fact]
    public void A_connection_that_never_introduces_itself_is_closed_with_ShakehandeTimeout()
    {
        using var server = TestSandbox.Start(new SandboxOptions { Log = null, ShakehandTimeout = TimeSpan.FromMilliseconds(200) });
        using var raw = new Socket(SocketType.Stream, ProtocolType.Tcp);
        raw.Connect(IPAddress.Loopback, server.GamePort);
        // Makes a missing close fail the test after a minute with a socket exception instead of
        // blocking for ever.
        raw.ReceiveTimeout = 60_000;
        var decoder = new FrameDecoder();
        DecodedFrame frame;
        // The decoder is asked first and fed when it has no whole frame: receive into its own
        // buffer, then Advance by the count received. Zero bytes means the server closed before a
        // full reason arrived.
        while (decoder.TryRead(out frame) != FrameDecodeStatus.Frame)
        {
            int n = raw.Receive(decoder.GetWriteMemory().Span);
            Assert.True(n > 0, "closed without a reason");
            decoder.Advance(n);
        }
        Assert.Equal(SystemCommands.ResponseCloseByRemote, frame.SmallId);
        var body = frame.Body;
        // The body is a slice of a larger array, so its offset and count must be passed along with
        // it.
        Assert.Equal(CloseReasons.ShakehandeTimeout, new BinaryMsgReader(0, 5, 1, body.Array!, body.Offset, body.Count).ReadString());
        // A receive of zero bytes is the orderly end of the stream: the server closes right after
        // the reason and sends nothing more.
        Assert.Equal(0, raw.Receive(new byte[16]));
    }

    /// <summary>The time-out sweep sleeps while no session is open; the next connection wakes it, a day later too.</summary>
    [Fact]
    public void A_connection_after_a_day_without_sessions_is_still_closed_when_it_never_introduces_itself()
    {
        // The server's time-outs run on this clock, so the day passes at once, and it passes
        // before the connection is opened.
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        using var server = TestSandbox.Start(new SandboxOptions { Log = null, Time = clock, ShakehandTimeout = TimeSpan.FromMilliseconds(200) });
        clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        using var raw = new Socket(SocketType.Stream, ProtocolType.Tcp);
        raw.Connect(IPAddress.Loopback, server.GamePort);
        var decoder = new FrameDecoder();
        DecodedFrame frame;
        // The limit on the wait is measured in real time, because the stepped clock moves just
        // when this loop moves it.
        var machine = System.Diagnostics.Stopwatch.StartNew();
        while (decoder.TryRead(out frame) != FrameDecodeStatus.Frame)
        {
            Assert.True(machine.Elapsed < TimeSpan.FromMinutes(1), "the connection was never closed");
            // the server's clock moves on in steps while nothing came
            if (!raw.Poll(10_000, SelectMode.SelectRead))
            {
                // Reached when 10 ms went by with nothing to read. At 50 ms a step, the 200 ms
                // time-out needs about four such rounds.
                clock.Advance(0.05);
                continue;
            }
            int n = raw.Receive(decoder.GetWriteMemory().Span);
            Assert.True(n > 0, "closed without a reason");
            decoder.Advance(n);
        }
        Assert.Equal(SystemCommands.ResponseCloseByRemote, frame.SmallId);
        var body = frame.Body;
        Assert.Equal(CloseReasons.ShakehandeTimeout, new BinaryMsgReader(0, 5, 1, body.Array!, body.Offset, body.Count).ReadString());
    }

    /// <summary>
    /// Builds the account client by hand, since here the opening itself fails and there is no Start
    /// to wait for. The factory's callback creates the recorder, which is why it is declared
    /// nullable beforehand. Afterwards the same server, with the switch off, must accept again.
    /// </summary>
    [Fact]
    public void A_refused_connect_is_an_open_failure_with_the_socket_error()
    {
        _server.RefuseConnections = true;
        AccountRecorder? rec = null;
        ServiceFactory.CreateAccountService(e => rec = new AccountRecorder(e), out var account);
        account.Connect("127.0.0.1", _server.AccountPort);
        Wait.Until(() => rec!.Events.Count > 0, account.PollMsg);
        Assert.Equal($"InitFailed ConnectFail {SocketError.ConnectionRefused}", rec!.Last);

        _server.RefuseConnections = false;
        var (_, again) = Road.Account(_server);
        Assert.Equal("Start", again.Last);
    }

    /// <summary>
    /// The switch acts at the token check, so the connection opens normally and Start is recorded
    /// first. The event text then gives the reason and the socket error.
    /// </summary>
    [Fact]
    public void A_reset_by_the_peer_is_a_disconnect_with_connection_reset()
    {
        _server.Failures.ResetAt = FailurePoint.VerifyToken;
        var (account, rec) = Road.Account(_server);
        account.SelfVerifyToken("u", "t", "m", "v");
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg);
        Assert.Equal($"Disconnect Disconnect {SocketError.ConnectionReset}", rec.Last);
    }

    /// <summary>
    /// Here the socket itself is fine, so the error part reads Success and the reason alone tells
    /// what happened. An account session reports this as a Disconnect, where a player session
    /// reports Fatal.
    /// </summary>
    [Fact]
    public void A_malformed_frame_switch_ends_the_account_session_with_ReadMsgHeaderError()
    {
        _server.Failures.MalformedFrameAt = FailurePoint.VerifyToken;
        var (account, rec) = Road.Account(_server);
        account.SelfVerifyToken("u", "t", "m", "v");
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg);
        Assert.Equal($"Disconnect ReadMsgHeaderError {SocketError.Success}", rec.Last);
    }

    /// <summary>
    /// Taken from the list of reasons itself, so a reason added there gets a test row without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Reasons => new(CloseReasons.All);

    [Theory]
    [MemberData(nameof(Reasons))]
    public void Each_close_reason_reaches_the_client(string reason)
    {
        // The close is set for the role list and not for the login, so the player can sign in
        // first and the reason arrives as the answer to a normal request.
        _server.Failures.CloseAt = FailurePoint.RoleList;
        _server.Failures.CloseReason = reason;
        var (player, rec) = Road.LoggedIn(_server, "closed");
        Road.Step(player, rec, () => player.RoleList(""));
        Assert.Equal("CloseByRemote " + reason, rec.Last);
    }

    /// <summary>
    /// Built from the enum without None, which stands for no failure, so a new member is covered as
    /// soon as it exists.
    /// </summary>
    public static TheoryData<AccountException> AccountFailures =>
        new(Enum.GetValues<AccountException>().Where(e => e != AccountException.None));

    [Theory]
    [MemberData(nameof(AccountFailures))]
    public void The_account_failure_switch_answers_every_token_check_with_it(AccountException failure)
    {
        _server.Failures.VerifyTokenFailure = failure;
        var (account, rec) = Road.Account(_server);
        // The token is a valid one for this uid, so the refusal can come from nothing but the
        // switch.
        account.SelfVerifyToken("u", _server.Tokens.IssueWebToken("u"), "m", "v");
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg);
        Assert.Equal($"Refused {failure}", rec.Last);
    }

    public static TheoryData<RoleException> RoleFailures =>
        new(Enum.GetValues<RoleException>().Where(e => e != RoleException.None));

    [Theory]
    [MemberData(nameof(RoleFailures))]
    public void The_role_failure_switches_answer_creation_and_entry_with_them(RoleException failure)
    {
        var (player, rec) = Road.LoggedIn(_server, "roles");
        // Created before the switches are set: the later entry then names a role that exists, and
        // its error is the switch's and not a missing role.
        Road.Step(player, rec, () => player.RoleCreate("小宫女", "2,3,", "m", "d"));
        _server.Failures.RoleCreateFailure = failure;
        _server.Failures.RoleInFailure = failure;
        Road.Step(player, rec, () => player.RoleCreate("二宫女", "2,3,", "m", "d"));
        Assert.Equal($"CreateError {failure}", rec.Last);
        Road.Step(player, rec, () => player.RoleIn("小宫女"));
        Assert.Equal($"InError {failure}", rec.Last);
    }

    /// <summary>
    /// Both requests go over one connection, and the second is still answered, so this refusal
    /// leaves the account session open.
    /// </summary>
    [Fact]
    public void Unsupported_sign_in_roads_are_refused_by_the_sandbox()
    {
        var (account, rec) = Road.Account(_server);
        account.VornelVerifyToken("u", "t", "m", "v", 7, "ext");
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg);
        Assert.Equal("Refused UnknownSdkId", rec.Last);
        account.VornelIosVerifyToken("t", "m", "v", 1, 2);
        Wait.Until(() => rec.Events.Count > 2, account.PollMsg);
        Assert.Equal("Refused UnknownSdkId", rec.Last);
    }

    /// <summary>
    /// The token is valid and issued for this very uid, which leaves the ban as the reason for the
    /// refusal.
    /// </summary>
    [Fact]
    public void A_banned_uid_is_refused()
    {
        _server.Accounts.Ban("banned");
        var (account, rec) = Road.Account(_server);
        account.SelfVerifyToken("banned", _server.Tokens.IssueWebToken("banned"), "m", "v");
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg);
        Assert.Equal("Refused IsBanned", rec.Last);
    }

    /// <summary>
    /// A request that adds no fields of its own: sent as created it has an empty body, and tests
    /// needing a payload write it into the writer before sending.
    /// </summary>
    private sealed class EmptyRequest : RequestLogicCommand<EmptyRequest>, IRequestFactory<EmptyRequest>
    {
        public static EmptyRequest Create() => new();

        public EmptyRequest() : base(1, 500) { }
    }
}
