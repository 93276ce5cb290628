/*
 * Drives NetworkEngine against a local SandboxServer: login road, event hooks, platform rules,
 * shutdown order, log lines and bytes allocated per send. A test sets NetEvent, creates a service,
 * connects and then calls engine.Update repeatedly through Wait.Until, which is what delivers the
 * events. RoadEvents starts each next step from the handler of the one before, while
 * CountingEvents only counts. The allocation tests first bring the shared NetworkEngine.Instance
 * into a role with EnterRole, then measure single calls on the test's own thread.
 */
using System.Net.Sockets;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>The network engine against the sandbox, driven the way the login road drives it.</summary>
public sealed class NetworkEngineTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so each one gets its
    /// own server and its own log list.
    /// </summary>
    private readonly SandboxServer _server = TestSandbox.Start();
    private readonly List<string> _log = new();
    /// <summary>
    /// Kept in a field because the event is static: removing the handler later needs an equal
    /// delegate.
    /// </summary>
    private readonly Action<string, string, LogKind> _sink;

    public NetworkEngineTests()
    {
        // The list is locked for each add and each copy, so messages raised on other threads
        // cannot disturb a reader.
        _sink = (message, _, _) => { lock (_log) _log.Add(message); };
        Debug.LogMessageReceived += _sink;
        // UserInfo.Instance is shared between tests, so its values are set again each time; the
        // quit test, for one, leaves IsOnCloseByRemote true.
        UserInfo.Instance.IsOnCloseByRemote = false;
        UserInfo.Instance.PhysicalAddress = "install-id";
        UserInfo.Instance.AppVersionName = "10.0.1.109";
    }

    public void Dispose()
    {
        // Removed before the server goes down, so lines logged during its shutdown no longer reach
        // this list. A test that has removed the sink already does no harm, as removing an absent
        // handler does nothing.
        Debug.LogMessageReceived -= _sink;
        _server.Dispose();
    }

    private List<string> Log
    {
        // Gives a copy, so each use of Log is a snapshot of its own and later messages do not
        // appear in it.
        get { lock (_log) return _log.ToList(); }
    }

    [Fact]
    public void A_headless_client_walks_token_check_login_role_creation_and_entry()
    {
        var engine = new NetworkEngine();
        var road = new RoadEvents(engine, _server, "road-uid");
        engine.NetEvent = road;
        engine.CreateAccountService();
        engine.AccountConnect("127.0.0.1", _server.AccountPort);

        // Ends on failure as well as on success, so a broken step is reported with its reason and
        // not as a timeout.
        Wait.Until(() => road.Done || road.Failure != null, engine.Update, what: "the road");
        Assert.Null(road.Failure);
        // The role list is asked for twice: the first answer is empty and leads to the creation,
        // the second names the new role and leads to the entry.
        Assert.Equal(
            ["account start", "verified road-uid", "player start", "login", "empty", "created 宛如", "list 宛如", "in 宛如"],
            road.Steps);
        // The handler for the verified token logs the account out before it opens the game
        // connection.
        Assert.Equal(ClientState.Close, engine.GetAccountService!.State);
        Assert.Equal("宛如", Road.ServerSideOf(_server, "road-uid").RoleName);
        // Neither token may turn up in any log line.
        Assert.DoesNotContain(Log, line => line.Contains(road.WebToken) || line.Contains(road.GameToken));
    }

    [Fact]
    public void Hooks_remove_before_they_add_so_no_handler_runs_twice()
    {
        var engine = new NetworkEngine();
        var counting = new CountingEvents();
        engine.NetEvent = counting;
        engine.CreateAccountService();
        var events = (IAccountEvents)engine.GetAccountService!;
        // If a hook only added handlers, these extra calls would make one connect count several
        // starts.
        engine.HookAccount(events);
        engine.HookAccount(events);
        engine.AccountConnect("127.0.0.1", _server.AccountPort);
        Wait.Until(() => counting.Starts > 0, engine.Update);
        // Leaves time for a surplus event to arrive, and the extra Update would deliver it.
        Thread.Sleep(50);
        engine.Update();
        Assert.Equal(1, counting.Starts);
    }

    [Fact]
    public void Hooking_twice_binds_every_one_of_the_eighteen_events_once()
    {
        var engine = new NetworkEngine();
        var account = new RecordingAccountEvents();
        var player = new RecordingPlayerEvents();
        for (int i = 0; i < 2; i++)
        {
            engine.HookAccount(account);
            engine.HookClient(player);
        }
        // 6 account events and 12 player events make the eighteen. An event left out would show as
        // 0, one bound twice as 2.
        Assert.Equal([1, 1, 1, 1, 1, 1], account.Counts());
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1], player.Counts());
    }

    private static int N(Delegate? d) => d?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// An event declared this way can be read as a delegate only inside its own class, so each
    /// recorder has to do its own counting.
    /// </summary>
    private sealed class RecordingAccountEvents : IAccountEvents
    {
        public event Action<IAccountService, string>? OnCloseByRemote;
        public event Action<IAccountService>? OnStart;
        public event Action<IAccountService, SessionExceptionItem, SocketError>? OnDisconnect;
        public event Action<IAccountService, SessionExceptionItem, SocketError>? OnInitFailed;
        public event Action<IAccountService, string, string>? OnVerifyTokenSucc;
        public event Action<IAccountService, string, AccountException>? OnVerifyTokenFailed;

        public int[] Counts() => [N(OnCloseByRemote), N(OnStart), N(OnDisconnect), N(OnInitFailed), N(OnVerifyTokenSucc), N(OnVerifyTokenFailed)];
    }

    private sealed class RecordingPlayerEvents : IPlayerEvents
    {
        public event Action<IPlayerService, string>? OnCloseByRemote;
        public event Action<IPlayerService>? OnStart;
        public event Action<IPlayerService>? OnDisconnect;
        public event Action<IPlayerService, SessionExceptionItem, SocketError>? OnInitFailed;
        public event Action<IPlayerService, SessionExceptionItem>? OnFatalErrors;
        public event Action<IPlayerService, string>? OnRoleCreateSuccess;
        public event Action<IPlayerService, string, RoleException>? OnRoleCreateError;
        public event Action<IPlayerService, List<string>>? OnRoleList;
        public event Action<IPlayerService, bool>? OnRoleListEmpty;
        public event Action<IPlayerService, string>? OnRoleInSuccess;
        public event Action<IPlayerService, string, RoleException>? OnRoleInError;
        public event Action<IPlayerService>? OnLoginSuccess;

        /// <summary>
        /// The counts follow the order of declaration, so the position of a wrong one names the
        /// event: index 8 is OnRoleListEmpty.
        /// </summary>
        public int[] Counts() => [N(OnCloseByRemote), N(OnStart), N(OnDisconnect), N(OnInitFailed), N(OnFatalErrors), N(OnRoleCreateSuccess),
            N(OnRoleCreateError), N(OnRoleList), N(OnRoleListEmpty), N(OnRoleInSuccess), N(OnRoleInError), N(OnLoginSuccess)];
    }

    [Fact]
    public void After_PlayerLogout_nothing_is_delivered_until_the_next_PlayerConnect()
    {
        var engine = new NetworkEngine();
        var counting = new CountingEvents();
        engine.NetEvent = counting;
        engine.CreatePlayerService();
        // The session is fetched before the logout, so that an item can be put into it afterwards.
        var session = ((PlayerService)engine.GetPlayerService!).Session;
        engine.PlayerLogout();
        session.Inject(NetItem.Of(NetItemKind.LoginSuccess));
        engine.Update();
        Assert.Equal(0, counting.Logins);

        engine.PlayerConnect("127.0.0.1", _server.GamePort);
        // No login is asked for after the connect, so the one counted is the item injected
        // earlier: the logout held its delivery back and did not discard it.
        Wait.Until(() => counting.Logins == 1, engine.Update);
    }

    [Theory]
    [InlineData(PlatformType.NONE)]
    [InlineData(PlatformType.OPPP)]
    public void Unsupported_platforms_send_nothing_and_say_so(PlatformType platform)
    {
        var engine = new NetworkEngine { CurrentPlatformType = () => platform };
        var counting = new CountingEvents();
        engine.NetEvent = counting;
        engine.CreateAccountService();
        engine.AccountConnect("127.0.0.1", _server.AccountPort);
        engine.CreatePlayerService();
        engine.PlayerConnect("127.0.0.1", _server.GamePort);
        // Both services count into Starts, so 2 means that both connections are up and a request
        // could have been sent.
        Wait.Until(() => counting.Starts == 2, engine.Update);

        engine.SDKAccountVerifyToken("u", "1", "t", 1, "ext");
        engine.PlayerLogin("u", "t");
        // Gives a wrongly sent request time to be answered before the counters are read.
        Thread.Sleep(100);
        engine.Update();
        Assert.Contains("Error,please check", Log);
        Assert.Contains("SDK账号开始校验", Log);
        Assert.Equal(0, counting.Logins + counting.Verdicts + counting.Closes);
        // A session without a Uid shows from the server's side that no login got through.
        Assert.All(_server.Sessions, s => Assert.Null(s.Uid));
    }

    [Fact]
    public void The_ios_token_check_goes_out_only_for_a_numeric_user_id()
    {
        var engine = new NetworkEngine { CurrentPlatformType = () => PlatformType.VORNELIOS };
        var counting = new CountingEvents();
        engine.NetEvent = counting;
        engine.CreateAccountService();
        engine.AccountConnect("127.0.0.1", _server.AccountPort);
        Wait.Until(() => counting.Starts == 1, engine.Update);

        engine.SDKAccountVerifyToken("u", "4x2", "t", 1, "ext");
        Assert.Contains("userId is not a number", Log);
        // a check that does go out is answered after anything sent before it
        engine.SDKAccountVerifyToken("u", "-42", "t", 1, "ext");
        // Verdicts counts acceptance and refusal alike, so the outcome of the check does not
        // matter here. Had "4x2" been sent as well, its answer would have come first and the count
        // would end at 2.
        Wait.Until(() => counting.Verdicts > 0, engine.Update);
        engine.Update();
        Assert.Equal(1, counting.Verdicts);
        Assert.Single(Log, l => l == "userId is not a number");
    }

    [Fact]
    public void A_replaced_service_is_closed()
    {
        var engine = new NetworkEngine { NetEvent = new CountingEvents() };
        engine.CreatePlayerService();
        var first = engine.GetPlayerService!;
        engine.PlayerConnect("127.0.0.1", _server.GamePort);
        Wait.Until(() => _server.Sessions.Count == 1, engine.Update);
        engine.CreatePlayerService();
        // The client side is closed as soon as the replacement is made, while the server notices
        // later and has to be waited for.
        Assert.Equal(ClientState.Close, first.State);
        Wait.Until(() => _server.Sessions.Count == 0, engine.Update, what: "the old session to end");
    }

    [Fact]
    public void At_quit_the_account_session_closes_before_the_game_session()
    {
        var engine = new NetworkEngine { NetEvent = new CountingEvents() };
        engine.CreateAccountService();
        engine.CreatePlayerService();
        engine.OnApplicationQuit();
        // One snapshot serves both searches, so the two positions can be compared.
        var log = Log;
        int account = log.IndexOf("主动退出账号服连接");
        int player = log.IndexOf("关闭连接游戏服务器");
        // IndexOf gives -1 for a missing line. Requiring account >= 0 and player > account
        // therefore covers both lines being present as well as their order.
        Assert.True(account >= 0 && player > account, string.Join(" / ", log));
        Assert.True(UserInfo.Instance.IsOnCloseByRemote);
    }

    [Fact]
    public void Each_log_flag_gives_one_line_in_the_next_poll()
    {
        var engine = new NetworkEngine { InitTest = true, FatalTest = true, StartTest = true, ServiceInit = SessionExceptionItem.ConnectFail };
        engine.Update();
        // The second Update shows that the first one uses the flags up: a flag that stayed set
        // would log its line twice.
        engine.Update();
        var log = Log;
        Assert.Single(log, l => l == "连接初始化失败，原因ConnectFail");
        Assert.Single(log, l => l.StartsWith("致命失败，原因", StringComparison.Ordinal));
        Assert.Single(log, l => l == "执行AccountStart");
    }

    [Fact]
    public void Operations_without_a_service_log_and_do_nothing()
    {
        // With neither a service nor a NetEvent, each call has to end in a log line at most and
        // must not throw.
        var engine = new NetworkEngine();
        engine.AccountConnect("127.0.0.1", 1);
        engine.PlayerLogin("u", "t");
        engine.Send(new BinaryMsgWriter(1, 500, MsgType.Logic));
        engine.AccountLogout();
        engine.Update();
        Assert.Contains("_accountService == null!!!", Log);
        Assert.Contains("playerService is null", Log);
    }

    [Fact]
    public void Once_the_role_entered_every_online_minute_report_the_first_included_and_its_answer_allocate_nothing_on_the_main_thread() => LeastBytes.Equal([0, 0, 0], this, static t => t.MinuteReportBytes());

    /// <summary>
    /// Measures three minute reports, each from the call of PerMinuteEvent to the Update that takes
    /// in the answer. Only this thread's allocations count, so the work of the server's and the
    /// socket's threads stays out of the figures.
    /// </summary>
    private long[] MinuteReportBytes()
    {
        _ = EngineHost.CreateHeadless();
        var time = new ShiftedTime();
        using var server = TestSandbox.Start(new SandboxOptions { Log = null, Time = time });
        var online = new SandboxOnlineTime(server);
        online.Attach();
        var engine = NetworkEngine.Instance;
        engine.Commands = new CommandsSet();
        engine.Commands.Register<OnlineTimeReader>();
        EnterRole(engine, server, "minute-uid");
        var manager = GameTimeManager.Instance;
        manager.StartPerMinute();
        // Started and stopped again at once, so that the minutes below come only from the direct
        // calls.
        manager.Stop();
        manager.Time = 30;
        // The server's clock moves 40 minutes on, so the 31 to 33 minutes the client goes on to
        // count stay below the time that has passed for the server.
        time.Shift = TimeSpan.FromMinutes(40);
        var session = ((PlayerService)engine.GetPlayerService!).Session;
        Debug.LogMessageReceived -= _sink; // this test's own log list would grow

        using var handled = new HandledRequests(server);
        var bytes = new long[3];
        for (int minute = 0; minute < 3; minute++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            manager.PerMinuteEvent(this, null!);
            // The wait lies inside the measured window, so it is a bare loop with a deadline. A
            // lambda capturing the session would add its own closure to the figure.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (session.Pending == 0 && DateTime.UtcNow < deadline) Thread.Sleep(1);
            engine.Update();
            // Taken before the assertions, which may allocate themselves.
            bytes[minute] = GC.GetAllocatedBytesForCurrentThread() - before;
            // One more request handled per round: each minute sends exactly one report.
            Assert.Equal(minute + 1, handled.Of(Protocol.Messages.OnlineTimeMessage.Id));
            Assert.Equal(0, session.Pending);
        }
        // 30 at the start plus one for each of the three reports.
        Assert.Equal(33u, manager.Time);
        return bytes;
    }

    [Fact]
    public void A_new_battle_engine_sends_its_death_reports_the_first_included_without_allocating_and_the_server_reads_what_was_written() => LeastBytes.Equal([0, 0, 0], this, static t => t.DeathReportBytes());

    /// <summary>
    /// Sends three death reports from a battle engine that has sent none before and returns the
    /// bytes of each call. The server's handler puts what it read into a concurrent queue, because
    /// it does not run on the test's thread.
    /// </summary>
    private long[] DeathReportBytes()
    {
        _ = EngineHost.CreateHeadless();
        var deaths = new System.Collections.Concurrent.ConcurrentQueue<Protocol.Messages.UnitDieMessage.Request>();
        _server.RegisterGameHandler(Protocol.Messages.UnitDieMessage.Id, (_, r) => deaths.Enqueue(Protocol.Messages.UnitDieMessage.Request.Read(r)));
        var engine = NetworkEngine.Instance;
        engine.Commands = new CommandsSet();
        EnterRole(engine, _server, "death-uid");
        // The sink's list would grow with each message logged on this thread and could add to the
        // measured bytes.
        Debug.LogMessageReceived -= _sink;

        var battle = new NormalPVENetworkEngine();
        var bytes = new long[3];
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            battle.OnDie(7u + (uint)i, 1000u + (uint)i, 0, i == 2 ? UnitCamp.Friend : UnitCamp.Enemy);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Wait.Until(() => deaths.Count == 3, engine.Update, what: "the reports");
        // The fourth field follows the camp: 2 for the two Enemy reports, 1 for the Friend one.
        // The ids rise by one per report, so the order of arrival is checked too.
        Assert.Equal(
            [new(7, 1000, 0, 2, 1), new(8, 1001, 0, 2, 1), new(9, 1002, 0, 1, 1)],
            deaths.ToArray());
        return bytes;
    }

    [Fact]
    public void A_new_battle_engine_sends_its_first_buff_reports_of_each_kind_without_allocating() => LeastBytes.Equal([0, 0, 0], this, static t => t.BuffReportBytes());

    private long[] BuffReportBytes()
    {
        _ = EngineHost.CreateHeadless();
        var got = new System.Collections.Concurrent.ConcurrentQueue<(ushort, Protocol.Messages.BuffRequest)>();
        // A foreach variable is new in each round, so each handler captures its own command number
        // and can label what it received.
        foreach (ushort command in new ushort[] { 126, 129, 130 })
            _server.RegisterGameHandler(1, command, (_, r) => got.Enqueue((command, Protocol.Messages.BuffRequest.Read(r))));
        var engine = NetworkEngine.Instance;
        engine.Commands = new CommandsSet();
        EnterRole(engine, _server, "buff-uid");
        Debug.LogMessageReceived -= _sink;

        var battle = new NormalPVENetworkEngine();
        var bytes = new long[3];
        // Each kind of report has its own window, so a first-use cost in any one of them shows in
        // its own slot.
        long before = GC.GetAllocatedBytesForCurrentThread();
        battle.OnBuffAdded(31, 7);
        bytes[0] = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        battle.OnBuffWorked(31, 7);
        bytes[1] = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        battle.OnBuffRemoved(31, 8);
        bytes[2] = GC.GetAllocatedBytesForCurrentThread() - before;
        Wait.Until(() => got.Count == 3, engine.Update, what: "the reports");
        // The two arguments arrive in reverse order: OnBuffAdded(31, 7) is read as (7, 31). Added,
        // worked and removed travel as commands 126, 130 and 129, so the numbers do not rise with
        // the calls.
        Assert.Equal([(126, new(7, 31)), (130, new(7, 31)), (129, new(8, 31))], got.ToArray());
        return bytes;
    }

    [Fact]
    public void A_kinds_first_send_allocates_only_its_object_and_one_made_ahead_nothing()
    {
        // a kind's object is made once in a process: its first send is the first pass's alone
        bool first = true;
        LeastBytes.Equal([0, 0, 0], LeastBytes.Fresh(this, t =>
        {
            var bytes = t.SendBytes();
            // 24 bytes is the smallest object in a 64-bit .NET process, so nothing beyond the
            // request object may be allocated. Later passes find the object already made, and the
            // first slot is therefore checked once and cut from the result.
            if (first) Assert.Equal(24, bytes[0]);
            first = false;
            return bytes[1..];
        }));
    }

    /// <summary>
    /// Sends two requests of each kind and returns the bytes of each send. Slots 0 and 1 belong to
    /// FirstSentRequest, whose object is made inside the first window; slots 2 and 3 belong to
    /// MadeAheadRequest.
    /// </summary>
    private long[] SendBytes()
    {
        _ = EngineHost.CreateHeadless();
        var got = new System.Collections.Concurrent.ConcurrentQueue<(ushort, byte)>();
        _server.RegisterGameHandler(900, 3, (_, r) => got.Enqueue((3, r.ReadUint8())));
        _server.RegisterGameHandler(900, 4, (_, r) => got.Enqueue((4, r.ReadUint8())));
        var engine = NetworkEngine.Instance;
        engine.Commands = new CommandsSet();
        EnterRole(engine, _server, "first-send-uid");
        Debug.LogMessageReceived -= _sink;
        // Touching Instance here makes the object outside the measured windows. Doing the same for
        // FirstSentRequest would turn the expected 24 into 0.
        _ = MadeAheadRequest.Instance;

        var bytes = new long[4];
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (i < 2) ClientContext.Send(FirstSentRequest.Instance.Writer((byte)i));
            else ClientContext.Send(MadeAheadRequest.Instance.Writer((byte)i));
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            // Each request has to reach the server before the next is measured, so sends do not
            // overlap and the queue keeps their order.
            Wait.Until(() => got.Count == i + 1, engine.Update, what: "the request");
        }
        // the first: the object of a request with no fields of its own, and nothing else
        Assert.Equal([(3, 0), (3, 1), (4, 2), (4, 3)], got.ToArray());
        return bytes;
    }

    private sealed class FirstSentRequest : RequestLogicCommand<FirstSentRequest>, IRequestFactory<FirstSentRequest>
    {
        public static FirstSentRequest Create() => new();
        public FirstSentRequest() : base(900, 3) { }
        public AbstractBinaryMsgWriter Writer(byte value)
        {
            var w = CreateNewWriter();
            w.WriteUint8(value);
            return w;
        }
    }

    /// <summary>
    /// Does the same as FirstSentRequest under another command. It has to be a separate type, so
    /// that making its object ahead leaves the other kind's first send untouched.
    /// </summary>
    private sealed class MadeAheadRequest : RequestLogicCommand<MadeAheadRequest>, IRequestFactory<MadeAheadRequest>
    {
        public static MadeAheadRequest Create() => new();
        public MadeAheadRequest() : base(900, 4) { }
        public AbstractBinaryMsgWriter Writer(byte value)
        {
            var w = CreateNewWriter();
            w.WriteUint8(value);
            return w;
        }
    }

    /// <summary>Walks the login road to the role entry, then polls until everything the entry pushed is delivered.</summary>
    private static void EnterRole(NetworkEngine engine, SandboxServer server, string uid)
    {
        // The server answers 900/1 with an empty 900/2, which serves as a marker behind whatever
        // the entry has queued.
        server.RegisterGameHandler(900, 1, (session, _) => session.Send(new BinaryMsgWriter(900, 2, MsgType.Logic)));
        // The caller must have set engine.Commands, otherwise this line throws. The reader is
        // registered before the request goes out, so the answer finds it.
        var marker = engine.Commands!.Register<MarkerReader>();
        var road = new RoadEvents(engine, server, uid);
        engine.NetEvent = road;
        engine.CreateAccountService();
        engine.AccountConnect("127.0.0.1", server.AccountPort);
        Wait.Until(() => road.Done || road.Failure != null, engine.Update, what: "the role entry");
        // Stops here with the reason if the road failed, before anything is sent on a session
        // without a role.
        Assert.Null(road.Failure);
        // answered after all the entry pushed: that is polled, and its buffers are back in the store
        engine.Send(new BinaryMsgWriter(900, 1, MsgType.Logic));
        Wait.Until(() => marker.Calls == 1, engine.Update, what: "the marker's answer");
    }

    private sealed class MarkerReader : ResponseToLs
    {
        public int Calls;
        public MarkerReader() : base(900, 2) { }
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Calls++;
    }

    private sealed class ShiftedTime : TimeProvider
    {
        public TimeSpan Shift;
        /// <summary>
        /// System is the static TimeProvider.System here and not the namespace. The shift is added
        /// to the running clock at each call, so a change takes effect at once and time still moves
        /// on.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Shift;
    }

    [Fact]
    public void The_ios_clock_value_is_unix_seconds_whatever_the_device_zone()
    {
        // Eight in the morning at +8 is midnight UTC; the same instant written at -5 must give the
        // same number.
        var utc8 = new DateTimeOffset(2026, 1, 1, 8, 0, 0, TimeSpan.FromHours(8));
        Assert.Equal(1767225600, NetworkEngine.IosTimes(utc8));
        Assert.Equal(1767225600, NetworkEngine.IosTimes(utc8.ToOffset(TimeSpan.FromHours(-5))));
        // Half a second rounds up and 499 ms round down. Since ...600 is even, rounding halves to
        // the even neighbour would have stayed there, so the half goes upward.
        Assert.Equal(1767225601, NetworkEngine.IosTimes(utc8.AddMilliseconds(500)));
        Assert.Equal(1767225600, NetworkEngine.IosTimes(utc8.AddMilliseconds(499)));
    }

    /// <summary>Handlers that walk the login road as far as role entry.</summary>
    private sealed class RoadEvents(NetworkEngine engine, SandboxServer server, string uid) : NetworkEvent
    {
        /// <summary>
        /// Filled by the handlers in the order in which they run, which makes it the record of the
        /// road that the test compares.
        /// </summary>
        public readonly List<string> Steps = new();
        public string WebToken = "-";
        public string GameToken = "-";
        public string? Failure;
        public bool Done;

        public override void AccountServiceOnStart(IAccountService service)
        {
            Steps.Add("account start");
            WebToken = server.Tokens.IssueWebToken(uid);
            engine.AccountLogin(uid, WebToken);
        }

        public override void AccountServiceOnVerifySucc(IAccountService service, string verifiedUid, string token)
        {
            Steps.Add("verified " + verifiedUid);
            // The token has to be kept before the account session is closed, because the game
            // login needs it once the new connection is up.
            GameToken = token;
            engine.AccountLogout();
            engine.CreatePlayerService();
            engine.PlayerConnect("127.0.0.1", server.GamePort);
        }

        public override void PlayerServiceOnStart(IPlayerService service)
        {
            Steps.Add("player start");
            engine.PlayerLogin(uid, GameToken);
        }

        public override void PlayerServiceOnLoginSuccess(IPlayerService service)
        {
            Steps.Add("login");
            engine.RoleList("player name");
        }

        public override void PlayerServiceOnRoleListEmpty(IPlayerService service, bool isCanBeCreated)
        {
            Steps.Add("empty");
            // The creation is tried whatever isCanBeCreated says; a refusal would come back as a
            // create error and end up in Failure.
            engine.RoleCreate("宛如", "2,2,宛如");
        }

        public override void PlayerServiceOnRoleCreateSuccess(IPlayerService service, string playerName)
        {
            Steps.Add("created " + playerName);
            engine.RoleList(playerName);
        }

        public override void PlayerServiceOnRoleList(IPlayerService service, List<string> roles)
        {
            Steps.Add("list " + string.Join(",", roles));
            // Takes the first role. In this test an account without roles is reported through the
            // empty-list handler, so the list here has an entry.
            engine.RoleIn(roles[0]);
        }

        public override void PlayerServiceOnRoleInSuccess(IPlayerService service, string playerName)
        {
            Steps.Add("in " + playerName);
            Done = true;
        }

        /// <summary>
        /// This handler and those after it turn each way the road can break into a Failure text,
        /// which ends the wait at once. A later failure overwrites an earlier one.
        /// </summary>
        public override void AccountServiceOnVerifyFailed(IAccountService service, string account, AccountException reason) => Failure = reason.ToString();
        public override void AccountServiceOnDisconnect(IAccountService service, SessionExceptionItem reason, SocketError error) => Failure = "account " + reason;
        public override void AccountServiceOnInitFailed(IAccountService service, SessionExceptionItem reason, SocketError error) => Failure = "account " + reason;
        public override void PlayerServiceOnCloseByRemote(IPlayerService service, string reason) => Failure = reason;
        public override void PlayerServiceOnRoleCreateError(IPlayerService service, string playerName, RoleException reason) => Failure = reason.ToString();
        public override void PlayerServiceOnRoleInError(IPlayerService service, string playerName, RoleException reason) => Failure = reason.ToString();
        public override void PlayerServiceOnFatalErrors(IPlayerService service, SessionExceptionItem reason) => Failure = reason.ToString();
        public override void PlayerServiceOnDisconnect(IPlayerService service) => Failure = "player disconnect";
    }

    /// <summary>
    /// Account and player events share Starts and Closes, and both outcomes of a token check share
    /// Verdicts. A test that reads them must allow for that, as the one that waits for Starts == 2
    /// does.
    /// </summary>
    private sealed class CountingEvents : NetworkEvent
    {
        public int Starts, Logins, Verdicts, Closes;
        public override void AccountServiceOnStart(IAccountService service) => Starts++;
        public override void PlayerServiceOnStart(IPlayerService service) => Starts++;
        public override void PlayerServiceOnLoginSuccess(IPlayerService service) => Logins++;
        public override void AccountServiceOnVerifySucc(IAccountService service, string uid, string token) => Verdicts++;
        public override void AccountServiceOnVerifyFailed(IAccountService service, string account, AccountException reason) => Verdicts++;
        public override void PlayerServiceOnCloseByRemote(IPlayerService service, string reason) => Closes++;
        public override void AccountServiceOnOnCloseByRemote(IAccountService service, string reason) => Closes++;
    }
}
