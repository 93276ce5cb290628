using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Text.Json;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The web services of the sandbox on one loopback HTTP listener: the server-district list, the
/// notice, its automatic-open switch and the user agreement, the reservation look-up, the activity
/// list and info, the customer-service switches, the feedback post and the own-account service
/// (register and auth, which hands out the web tokens the account server exchanges).
/// </summary>
public sealed partial class SandboxWebServices : IDisposable
{
    private readonly SandboxServer _server;
    private readonly WebListener _listener;
    private readonly ConcurrentDictionary<string, int> _failing = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _feedback = new();

    public SandboxWebServices(SandboxServer server, SandboxWebOptions? options = null)
    {
        _server = server;
        Options = options ?? new SandboxWebOptions();
        Accounts = new WebAccountStore(server.WebAccounts, Options.PasswordHashIterations);
        SignIns = new SignInThrottle(server.Options.Time, Options.SignInBaseDelay, Options.SignInMaxDelay);
        _listener = new WebListener(Handle, server.Log, Math.Max(8, server.SocketLimit / 8), server.Options.Time);
    }

    public SandboxWebOptions Options { get; }

    public WebAccountStore Accounts { get; }

    /// <summary>The hold-back of repeated failed sign-ins.</summary>
    public SignInThrottle SignIns { get; }

    /// <summary>Bound port (0 while stopped).</summary>
    public int Port => _listener.Port;

    public bool IsRunning => _listener.IsRunning;

    /// <summary>"http://address:port", the base of every web address.</summary>
    public string BaseAddress => "http://" + FormatHost(_server.Options.Address) + ":" + Port.ToString(CultureInfo.InvariantCulture);

    /// <summary>Feedback bodies received, oldest first.</summary>
    public IReadOnlyList<string> Feedback => _feedback.ToArray();

    /// <summary>Makes a path answer with this HTTP status until <see cref="Recover"/> (tests).</summary>
    public void Fail(string path, int status = 500) => _failing[path] = status;

    public void Recover(string path) => _failing.TryRemove(path, out _);

    private int _rehearsed;

    /// <summary>Whether the services asked themselves for a page once they listened.</summary>
    internal bool Rehearsed => Volatile.Read(ref _rehearsed) == 1;

    public void Start(int port)
    {
        _listener.Start(_server.Options.Address, port);
        _server.Log.Info($"web services on {BaseAddress}");
        if (_server.Options.RehearseFirstAnswers && Interlocked.Exchange(ref _rehearsed, 1) == 0)
        {
            WebRehearsal.Start(_server.Options.Address, _listener.Port, _server.Log);
        }
    }

    public void Stop() => _listener.Stop();

    public void Dispose() => Stop();

    /// <summary>Answers a request; while the server stops, "server stopping" (503), so the database is not closed under it.</summary>
    internal WebResponse Handle(WebRequest request)
    {
        if (!_server.BeginRequest()) return WebResponse.Text("server stopping", 503);
        try
        {
            return Route(request);
        }
        finally
        {
            _server.EndRequest();
        }
    }

    private WebResponse Route(WebRequest request)
    {
        if (_failing.TryGetValue(request.Path, out int status)) return WebResponse.Text("failure on purpose", status);
        if (TryRoute(request, out var routed)) return routed;
        bool get = request.Method is "GET" or "HEAD";
        bool post = request.Method == "POST";
        switch (request.Path)
        {
            case "/districts/list":
            case "/list/districts/list":
                if (!get) return WebResponse.MethodNotAllowed();
                return DistrictList(request);
            case "/BMS/data/notice_control.html":
                return get ? WebResponse.Html(Options.AutoOpenNotice ? "true" : "false") : WebResponse.MethodNotAllowed();
            case "/BMS/data/notice.php":
            case "/BMS/data/notice.html":
                return get ? WebResponse.Html(Options.NoticeText) : WebResponse.MethodNotAllowed();
            case "/BMS/data/content1.html":
                return get ? WebResponse.Html(Options.UserAgreementText) : WebResponse.MethodNotAllowed();
            case "/BMS/data/game_control.html":
                return get ? WebResponse.Html(Options.ServiceEffect ? "True" : "False") : WebResponse.MethodNotAllowed();
            case "/BMS/data/game_control1.html":
                return get ? WebResponse.Html(Options.ProblemConnection ? "True" : "False") : WebResponse.MethodNotAllowed();
            case "/BMS/data/yuyue_search.php":
                return post ? Reservation(request) : WebResponse.MethodNotAllowed();
            case "/BMS/data/test_activity.php":
                return post ? WebResponse.Json("{\"date\":[]}") : WebResponse.MethodNotAllowed();
            case "/BMS/data/activity_searche.php":
                return post ? WebResponse.Json("{}") : WebResponse.MethodNotAllowed();
            case "/BMS/data/online_order.php":
                if (!post) return WebResponse.MethodNotAllowed();
                _feedback.Enqueue(request.BodyText);
                while (_feedback.Count > 1000) _feedback.TryDequeue(out _);
                return WebResponse.Text("Upload complete!");
            case "/register":
            case "/webaccount/register":
                if (!post) return WebResponse.MethodNotAllowed();
                // a player signs in: a role entry is rehearsed and the role stores' serializer code readied, each on a worker of its
                // own, while the player goes on to a district (readied beside the start, the stores held the login screen back)
                _server.RehearseRoleEntry();
                _server.ReadyRoleStores();
                return Register(request);
            case "/auth":
            case "/webaccount/auth":
                if (!post) return WebResponse.MethodNotAllowed();
                _server.RehearseRoleEntry();
                _server.ReadyRoleStores();
                return Auth(request);
        }
        return WebResponse.NotFound();
    }

    private WebResponse DistrictList(WebRequest request)
    {
        int? channel = null;
        if (request.Query.TryGetValue("channelid", out string? text))
        {
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int c))
                return WebResponse.BadRequest("channelid is not a number");
            channel = c;
        }
        string ip = _server.Options.Address.ToString();
        return WebResponse.Json(SandboxDistrict.ToJson(Options.Districts, channel, ip, _server.AccountPortOf));
    }

    private WebResponse Reservation(WebRequest request)
    {
        var form = request.Form;
        if (!form.TryGetValue("State", out string? state) || state != "Appoint") return WebResponse.Html("");
        if (!form.TryGetValue("Index", out string? text) ||
            !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index))
            return WebResponse.Html("");
        return WebResponse.Html(Options.Reservations.TryGetValue(index, out string? answer) ? answer : "");
    }

    private WebResponse Register(WebRequest request)
    {
        var form = request.Form;
        if (!TryStore(() => (Accounts.Register(Field(form, "name"), Field(form, "pwd"), out string u), u), "registration", out var stored))
            return Answer(AccountException.SystemError, null, null);
        var (result, uid) = stored;
        _server.Log.Info(result == AccountException.None ? $"web account registered: uid {uid}" : $"web account registration refused: {result}");
        return Answer(result, null, null);
    }

    private WebResponse Auth(WebRequest request)
    {
        var form = request.Form;
        string name = WebAccountStore.Normalize(Field(form, "name")) ?? "";
        // every attempt is checked; repeated failures only hold the answer back (the answer itself stays what it
        // would be), except an account whose queued turn would come past the longest hold: refused, unchecked
        var turn = SignIns.Book(name, request.Remote);
        if (turn.Refused)
        {
            _server.Log.Info($"web account sign-in refused unchecked: too many failed attempts at this account, its next turn past the {Seconds(SignIns.MaxDelay)} s hold; served again from {Clock(turn.Until)}");
            return Answer(AccountException.SystemError, null, null);
        }
        var wait = turn.Wait;
        if (!TryStore(() => (Accounts.Check(name, Field(form, "pwd"), out string u), u), "sign-in", out var checkedAccount))
        {
            SignIns.Cancel(name, request.Remote);
            return Answer(AccountException.SystemError, null, null) with { Delay = wait };
        }
        var (result, uid) = checkedAccount;
        SignIns.Record(name, request.Remote, result == AccountException.None, wait);
        string held = HeldBack(turn, request.Remote);
        if (result != AccountException.None)
        {
            _server.Log.Info($"web account sign-in refused: {result}{held}");
            return Answer(result, null, null) with { Delay = wait };
        }
        _server.Log.Info($"web account signed in: uid {uid}{held}");
        return Answer(result, uid, _server.Tokens.IssueWebToken(uid)) with { Delay = wait };
    }

    /// <summary>Why and until when an answer is held back, for the log line.</summary>
    private static string HeldBack(SignInThrottle.Turn turn, System.Net.IPAddress from) => turn.Cause switch
    {
        _ when turn.Wait <= TimeSpan.Zero => "",
        SignInThrottle.Cause.Address => $" (answer held back {Seconds(turn.Wait)} s: {SignInThrottle.AddressBudget} or more failures from {from} within {SignInThrottle.AddressWindow.TotalMinutes:0} min, until {Clock(turn.Until)})",
        _ => $" (answer held back {Seconds(turn.Wait)} s: failures in a row at this account, until {Clock(turn.Until)})",
    };

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Clock(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    /// <summary>Runs an account-store call; a store failure is logged and answered as a system error.</summary>
    private bool TryStore<T>(Func<T> call, string what, out T value)
    {
        try
        {
            value = call();
            return true;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or SandboxStoreException)
        {
            _server.Log.Error($"web account {what} failed in {_server.Database.Name}: {e.Message}");
            value = default!;
            return false;
        }
    }

    private static string? Field(IReadOnlyDictionary<string, string> form, string name) =>
        form.TryGetValue(name, out string? v) ? v : null;

    private static WebResponse Answer(AccountException result, string? uid, string? token)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("result", (int)result);
            if (uid != null) w.WriteString("uid", uid);
            if (token != null) w.WriteString("token", token);
            w.WriteEndObject();
        }
        return new WebResponse(200, "application/json; charset=utf-8", ms.ToArray());
    }

    private static string FormatHost(IPAddress address) =>
        address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? "[" + address + "]" : address.ToString();
}
