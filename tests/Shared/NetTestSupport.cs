using System.Net.Sockets;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Tests.Shared;

/// <summary>Bounded waits: poll until the condition holds or fail after a generous deadline (it only bounds a hang).</summary>
internal static class Wait
{
    /// <summary>Environment variable that shortens every wait to at most this many seconds (set by mutation runs,
    /// where a dropped answer should fail fast instead of holding a worker for the whole deadline).</summary>
    public const string LimitVariable = "TESTS_WAIT_LIMIT_SECONDS";

    /// <summary>The longest any wait lasts: the variable's value when it holds a positive number, else none.</summary>
    public static readonly double? Limit = ParseLimit(Environment.GetEnvironmentVariable(LimitVariable));

    internal static double? ParseLimit(string? text) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 && double.IsFinite(s) ? s : null;

    public static void Until(Func<bool> condition, Action? poll = null, double seconds = 60, string? what = null)
    {
        if (Limit is { } limit && limit < seconds) seconds = limit;
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        // a loopback answer comes within a fraction of a millisecond: the first looks only yield the processor,
        // later ones sleep a millisecond each
        long yieldUntil = Environment.TickCount64 + 2;
        var spin = new SpinWait();
        while (true)
        {
            poll?.Invoke();
            if (condition()) return;
            if (DateTime.UtcNow > deadline) throw new TimeoutException("gave up waiting" + (what != null ? " for " + what : ""));
            if (Environment.TickCount64 < yieldUntil) spin.SpinOnce(sleep1Threshold: -1);
            else Thread.Sleep(1);
        }
    }
}

/// <summary>A sandbox on free loopback ports that logs nowhere.</summary>
internal static class TestSandbox
{
    public static SandboxServer Start(SandboxOptions? options = null)
    {
        var server = new SandboxServer(options ?? new SandboxOptions { Log = null });
        server.Start(0, 0);
        return server;
    }
}

/// <summary>Every event of a player service as a line, in order.</summary>
internal sealed class PlayerRecorder
{
    public readonly List<string> Events = new();
    public List<string>? Roles;

    public PlayerRecorder(IPlayerEvents e)
    {
        e.OnStart += _ => Events.Add("Start");
        e.OnDisconnect += _ => Events.Add("Disconnect");
        e.OnInitFailed += (_, r, s) => Events.Add($"InitFailed {r} {s}");
        e.OnFatalErrors += (_, r) => Events.Add($"Fatal {r}");
        e.OnCloseByRemote += (_, r) => Events.Add($"CloseByRemote {r}");
        e.OnLoginSuccess += _ => Events.Add("Login");
        e.OnRoleList += (_, l) => { Roles = l; Events.Add("RoleList " + string.Join(",", l)); };
        e.OnRoleListEmpty += (_, f) => Events.Add($"RoleListEmpty {f}");
        e.OnRoleCreateSuccess += (_, n) => Events.Add("Created " + n);
        e.OnRoleCreateError += (_, n, r) => Events.Add($"CreateError {r}");
        e.OnRoleInSuccess += (_, n) => Events.Add("In " + n);
        e.OnRoleInError += (_, n, r) => Events.Add($"InError {r}");
    }

    public string Last => Events.Count > 0 ? Events[^1] : "";

    public bool Has(string line) => Events.Contains(line);
}

internal sealed class AccountRecorder
{
    public readonly List<string> Events = new();
    public string Uid = "";
    public string GameToken = "";

    public AccountRecorder(IAccountEvents e)
    {
        e.OnStart += _ => Events.Add("Start");
        e.OnDisconnect += (_, r, s) => Events.Add($"Disconnect {r} {s}");
        e.OnInitFailed += (_, r, s) => Events.Add($"InitFailed {r} {s}");
        e.OnCloseByRemote += (_, r) => Events.Add($"CloseByRemote {r}");
        e.OnVerifyTokenSucc += (_, uid, token) => { Uid = uid; GameToken = token; Events.Add("Verified " + uid); };
        e.OnVerifyTokenFailed += (_, account, r) => Events.Add($"Refused {r}");
    }

    public string Last => Events.Count > 0 ? Events[^1] : "";
}

/// <summary>Opens services against a sandbox and walks the common steps.</summary>
internal static class Road
{
    public static readonly SessionOptions Options = new() { ConnectTimeout = TimeSpan.FromSeconds(60), HandshakeTimeout = TimeSpan.FromSeconds(60) };

    /// <param name="district">Whose account server to use (the default district's when none).</param>
    public static (IAccountService service, AccountRecorder events) Account(SandboxServer server, SessionOptions? options = null, int? district = null)
    {
        AccountRecorder? rec = null;
        ServiceFactory.CreateAccountService(e => rec = new AccountRecorder(e), out var service, options ?? Options);
        service.Connect("127.0.0.1", district == null ? server.AccountPort : server.AccountPortOf(district.Value));
        Wait.Until(() => rec!.Events.Count > 0, service.PollMsg, what: "account start");
        return (service, rec!);
    }

    /// <summary>A game token for the uid, through the account server of a district.</summary>
    public static string GameToken(SandboxServer server, string uid, int? district = null)
    {
        var (account, rec) = Account(server, district: district);
        Assert.Equal("Start", rec.Last);
        account.SelfVerifyToken(uid, server.Tokens.IssueWebToken(uid), "mac", "10.0.1.109");
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg, what: "token check");
        Assert.Equal("Verified " + uid, rec.Last);
        account.Close();
        return rec.GameToken;
    }

    public static (IPlayerService service, PlayerRecorder events) Player(SandboxServer server, CommandsSet? commands = null, SessionOptions? options = null)
    {
        PlayerRecorder? rec = null;
        ServiceFactory.CreatePlayerService(e => rec = new PlayerRecorder(e), null, out var service, options ?? Options, commands ?? new CommandsSet());
        service.Connect("127.0.0.1", server.GamePort);
        Wait.Until(() => rec!.Events.Count > 0, service.PollMsg, what: "player start");
        return (service, rec!);
    }

    /// <summary>A player service that has logged in as uid (in a district, the default one when none).</summary>
    public static (IPlayerService service, PlayerRecorder events) LoggedIn(SandboxServer server, string uid, CommandsSet? commands = null, int? district = null)
    {
        string token = GameToken(server, uid, district);
        var (player, rec) = Player(server, commands);
        Assert.Equal("Start", rec.Last);
        player.SelfLogin(uid, token);
        Wait.Until(() => rec.Events.Count > 1, player.PollMsg, what: "login");
        Assert.Equal("Login", rec.Last);
        return (player, rec);
    }

    public static void Step(IPlayerService player, PlayerRecorder rec, Action action)
    {
        int before = rec.Events.Count;
        action();
        Wait.Until(() => rec.Events.Count > before, player.PollMsg, what: "the answer");
    }

    public static SandboxSession ServerSideOf(SandboxServer server, string uid) =>
        server.Sessions.Single(s => s.Kind == ServiceKind.Player && s.Uid == uid);
}

/// <summary>A game response used by the tests: (200, 1) with a u32 and a string.</summary>
internal sealed class TestPairResponse : ResponseToLs
{
    public static readonly List<TestPairResponse> Instances = new();
    public uint Number;
    public string Text = "";
    public int Calls;

    public TestPairResponse() : base(200, 1) => Instances.Add(this);

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Calls++;
        Number = reader.ReadUint32();
        Text = reader.ReadString();
    }
}

/// <summary>(200, 2): keeps the value of its last message; a push reads nothing else.</summary>
internal sealed class TestCounterResponse : ResponseToLs
{
    public uint Last;
    public int Calls;

    public TestCounterResponse() : base(200, 2) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Calls++;
        if (reader.Remaining > 0) Last = reader.ReadUint32();
    }
}

internal sealed class SameAsTestPair : ResponseToLs
{
    public SameAsTestPair() : base(200, 1) { }
    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) { }
}

internal static class Frames
{
    public static byte[] Of(ushort big, ushort small, Action<BinaryMsgWriter>? body = null, byte type = MsgType.Logic)
    {
        var w = new BinaryMsgWriter(big, small, type);
        body?.Invoke(w);
        return w.Data.AsSpan().ToArray();
    }
}
