/*
 * Runs a real sandbox server for each test and talks to its web services, either with plain HTTP
 * requests or through SelfAccountHelper, the client's own account code. The constructor starts the
 * server on a fresh data folder, Send and Form carry the raw requests, and Dispose stops the
 * server and removes the folder. The tests cover the district list, the notice and form pages, and
 * registration and sign-in with their tokens and stored hashes. Several also reach into the server
 * object to change its options, force failures or compare its state with what came over the wire.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Web;

/// <summary>The sandbox's web services over loopback HTTP, on a free port.</summary>
public sealed class SandboxWebTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, since a client holds no state of any one server here. The timeout turns
    /// a server that never answers into a failed test.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };
    /// <summary>
    /// xunit builds a new instance for each test and each theory row, so the new GUID gives each
    /// its own database and no account carries over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pebblewick-tests", Guid.NewGuid().ToString("N"));
    private readonly SandboxServer _server;

    /// <summary>
    /// The web services are set up with UseWeb before StartWeb opens their listener. Port 0 lets
    /// the system pick free ports, so the addresses must be read back from the server. The low
    /// iteration count keeps each password hash cheap.
    /// </summary>
    public SandboxWebTests()
    {
        _server = new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder });
        _server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000 });
        _server.Start(0, 0);
        _server.StartWeb(0);
    }

    /// <summary>
    /// The server must let go of its database files before the folder can be deleted. One test
    /// disposes the server itself, so this call may be the second one.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, true);
    }

    private string Url(string path) => _server.Web.BaseAddress + path;

    /// <summary>
    /// Returns error statuses as values instead of throwing, so tests can assert on 404 or 503. The
    /// body stays raw bytes because decoding it here would hide its exact form, such as a byte
    /// order mark.
    /// </summary>
    private static (HttpStatusCode Status, byte[] Body) Send(HttpMethod method, string url, HttpContent? content = null)
    {
        using var response = Http.Send(new HttpRequestMessage(method, url) { Content = content });
        using var ms = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(ms);
        return (response.StatusCode, ms.ToArray());
    }

    private static string Text(byte[] body) => Encoding.UTF8.GetString(body);

    /// <summary>
    /// Escapes names and values and sets the form content type, so Chinese text and separators
    /// arrive intact.
    /// </summary>
    private static FormUrlEncodedContent Form(params (string, string)[] fields) =>
        new(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));

    /// <summary>
    /// A server readies the role stores' code once a player signs in on the web, not at its start nor while the login
    /// screen asks for its districts.
    /// </summary>
    [Theory]
    [InlineData("GET", "/districts/list?channelid=0", false)]
    [InlineData("GET", "/BMS/data/notice_control.html", false)]
    [InlineData("GET", "/auth", false)]
    [InlineData("POST", "/register", true)]
    [InlineData("POST", "/webaccount/auth", true)]
    public void The_role_stores_are_readied_when_a_player_signs_in_not_before(string method, string path, bool readied)
    {
        // Checked on the fresh server first, as otherwise a true at the end could come from its
        // start.
        Assert.False(_server.RoleStoresReadied);
        // The name is not registered when the row for /webaccount/auth runs, so that sign-in fails
        // and the stores are readied all the same: the request is enough.
        var content = method == "POST" ? Form(("name", "wanru"), ("pwd", "secret123")) : null;
        // Rules out a mistyped path, which would leave the stores untouched and pass the false
        // rows for the wrong reason. GET /auth answers 405 and so counts as known.
        Assert.NotEqual(HttpStatusCode.NotFound, Send(new HttpMethod(method), Url(path), content).Status);
        Assert.Equal(readied, _server.RoleStoresReadied);
    }

    [Fact]
    public void The_district_list_serves_the_channel_asked_for_with_every_state_and_both_number_forms()
    {
        // Replaced while the server is already running, so the list must be built from the options
        // at the time of the request.
        _server.Web.Options.Districts = TestDistricts.WithOddCases;
        var (status, body) = Send(HttpMethod.Get, Url("/districts/list?channelid=0"));
        Assert.Equal(HttpStatusCode.OK, status);
        using var doc = JsonDocument.Parse(body);
        var list = doc.RootElement.EnumerateArray().ToList();
        Assert.True(list.Count > 10);
        // Reads a value written either as 5 or as "5", since the odd districts mix the two forms.
        static int Num(JsonElement e, string key) =>
            e.GetProperty(key).ValueKind == JsonValueKind.String ? int.Parse(e.GetProperty(key).GetString()!) : e.GetProperty(key).GetInt32();
        Assert.All(list, e => Assert.Equal(0, Num(e, "ChannelId")));
        Assert.All(list, e => Assert.Equal(7, e.EnumerateObject().Count()));
        // Compares in order, so the list must run from 1 to 12 without gaps, repeats or
        // reordering.
        Assert.Equal(Enumerable.Range(1, 12), list.Select(e => Num(e, "Id")));
        Assert.All(list, e => Assert.False(string.IsNullOrEmpty(e.GetProperty("Ip").GetString())));
        Assert.Equal([0, 1, 2, 3, 7], list.Select(e => Num(e, "MaintainState")).Distinct().Order().ToArray());
        // Exactly one district has port 0, meaning no account server to compare, and it is left
        // out of the distinct check below.
        Assert.Single(list, e => Num(e, "Port") == 0);
        Assert.Contains(list, e => Num(e, "Port") == _server.AccountPort);
        // each district has an account server of its own, which binds its game sessions to it
        var ports = list.Select(e => Num(e, "Port")).Where(p => p != 0).ToList();
        Assert.Equal(ports.Count, ports.Distinct().Count());
        Assert.Contains(list, e => e.GetProperty("Index").ValueKind == JsonValueKind.String);
        Assert.Contains(list, e => e.GetProperty("Index").ValueKind == JsonValueKind.Number);
        Assert.Equal(0, Num(list[^1], "MaintainState"));

        // The same service answers under a /list prefix, and the channel in the query picks other
        // districts: one for channel 2.
        using var other = JsonDocument.Parse(Send(HttpMethod.Get, Url("/list/districts/list?channelid=2")).Body);
        Assert.Single(other.RootElement.EnumerateArray());
    }

    /// <summary>
    /// Uses the default districts. GetInt32 throws on a string, so this also requires plain numbers
    /// for the state and the port, unlike the odd cases above.
    /// </summary>
    [Fact]
    public void The_players_district_list_holds_ordinary_districts_in_the_four_states()
    {
        using var doc = JsonDocument.Parse(Send(HttpMethod.Get, Url("/districts/list?channelid=0")).Body);
        var list = doc.RootElement.EnumerateArray().ToList();
        Assert.True(list.Count > 10);
        Assert.Equal([0, 1, 2, 3], list.Select(e => e.GetProperty("MaintainState").GetInt32()).Distinct().Order().ToArray());
        Assert.All(list, e => Assert.Matches(@"^本地\d+区$", e.GetProperty("Name").GetString()));
        Assert.All(list, e => Assert.NotEqual(0, e.GetProperty("Port").GetInt32()));
        Assert.Equal(0, list[^1].GetProperty("MaintainState").GetInt32());
    }

    /// <summary>
    /// A null form sends no body and a null text leaves the answer's body unchecked, while an empty
    /// text demands an empty body. A known path with the wrong method gives 405, an unknown path
    /// 404. The comparison is case-sensitive, so "true" and "True" are two different required
    /// answers.
    /// </summary>
    [Theory]
    [InlineData("GET", "/BMS/data/notice_control.html", null, 200, "true")]
    [InlineData("GET", "/BMS/data/game_control.html", null, 200, "True")]
    [InlineData("POST", "/BMS/data/test_activity.php", "Server=12&Activity=Activity", 200, "{\"date\":[]}")]
    [InlineData("POST", "/BMS/data/yuyue_search.php", "Index=5&State=Appoint", 200, "")]
    [InlineData("POST", "/BMS/data/yuyue_search.php", "Index=3&State=Other", 200, "")]
    [InlineData("POST", "/BMS/data/notice.php", "", 405, null)]
    [InlineData("POST", "/BMS/data/notice_control.html", "", 405, null)]
    [InlineData("POST", "/BMS/data/content1.html", "", 405, null)]
    [InlineData("POST", "/BMS/data/game_control.html", "", 405, null)]
    [InlineData("POST", "/BMS/data/game_control1.html", "", 405, null)]
    [InlineData("GET", "/BMS/data/yuyue_search.php", null, 405, null)]
    [InlineData("GET", "/BMS/data/test_activity.php", null, 405, null)]
    [InlineData("GET", "/BMS/data/activity_searche.php", null, 405, null)]
    [InlineData("GET", "/BMS/data/missing.php", null, 404, null)]
    [InlineData("GET", "/auth", null, 405, null)]
    public void Plain_services_answer_as_the_client_reads_them(string method, string path, string? form, int status, string? text)
    {
        var content = form == null ? null : new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        var (got, body) = Send(new HttpMethod(method), Url(path), content);
        Assert.Equal(status, (int)got);
        if (text != null) Assert.Equal(text, Text(body));
    }

    /// <summary>
    /// Index 3 with State=Appoint is the one combination tried that yields text; the table above
    /// shows the same index with another state, and index 5, answering with nothing.
    /// </summary>
    [Fact]
    public void The_reservation_answer_of_the_appointment_district_keeps_its_byte_order_mark()
    {
        var (_, body) = Send(HttpMethod.Post, Url("/BMS/data/yuyue_search.php"), Form(("Index", "3"), ("State", "Appoint")));
        Assert.Equal([0xEF, 0xBB, 0xBF], body.Take(3).ToArray());
        // UTF-8 decoding does not drop the mark, so its three bytes are cut off first.
        Assert.Contains("预约", Text(body[3..]));
    }

    [Fact]
    public void Notice_and_agreement_pages_and_a_forced_failure()
    {
        Assert.Equal(_server.Web.Options.NoticeText, Text(Send(HttpMethod.Get, Url("/BMS/data/notice.php")).Body));
        Assert.Equal(_server.Web.Options.UserAgreementText, Text(Send(HttpMethod.Get, Url("/BMS/data/content1.html")).Body));
        // The forced status holds for this path until Recover is called, after which the page is
        // served again.
        _server.Web.Fail("/BMS/data/notice.php", 503);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, Send(HttpMethod.Get, Url("/BMS/data/notice.php")).Status);
        _server.Web.Recover("/BMS/data/notice.php");
        Assert.Equal(HttpStatusCode.OK, Send(HttpMethod.Get, Url("/BMS/data/notice.php")).Status);
    }

    [Fact]
    public void A_body_over_the_limit_is_refused()
    {
        // One byte over the limit, the smallest body that must be refused.
        var big = new ByteArrayContent(new byte[WebListener.MaxBodyBytes + 1]);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Send(HttpMethod.Post, Url("/BMS/data/online_order.php"), big).Status);
        var ok = new ByteArrayContent(Encoding.UTF8.GetBytes("UserId:1,ServerName:本地1区,"));
        Assert.Equal("Upload complete!", Text(Send(HttpMethod.Post, Url("/BMS/data/online_order.php"), ok).Body));
        // Holds the accepted text alone, unchanged down to its trailing comma: the refused body
        // left no entry.
        Assert.Equal(["UserId:1,ServerName:本地1区,"], _server.Web.Feedback);
    }

    /// <summary>
    /// Goes through the client's helper, so the expected codes are what the client ends up with.
    /// Names may have 1 to 32 characters (33 is refused) and passwords 1 to 64 (65 is refused). A
    /// comma or slash is refused at the start as well as inside, and a password may contain a space
    /// where a name may not begin with one.
    /// </summary>
    [Theory]
    [InlineData("", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData("   ", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData("a,b", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData("a/b", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData(" lead", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData("abcdefghijabcdefghijabcdefghijabc", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData("abcdefghijabcdefghijabcdefghijab", "pw1", AccountException.None)] // 32 characters
    [InlineData(",lead", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData("/lead", "pw1", AccountException.RegisterUserNameInvalid)]
    [InlineData("a\u115Fb", "pw1", AccountException.RegisterUserNameInvalid)] // a filler that shows nothing
    [InlineData("名字", "pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1p", AccountException.None)] // 64 characters
    [InlineData("名字", "pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw1pw", AccountException.RegisterPasswordInvalid)]
    [InlineData("名字", ",pw", AccountException.RegisterPasswordInvalid)]
    [InlineData("名字", "p\u0001w", AccountException.RegisterPasswordInvalid)]
    [InlineData("名字", "", AccountException.RegisterPasswordInvalid)]
    [InlineData("名字", "p,w", AccountException.RegisterPasswordInvalid)]
    [InlineData("名字", "p/w", AccountException.RegisterPasswordInvalid)]
    [InlineData("名字", "pw 1", AccountException.None)]
    public void Registration_checks_names_and_passwords(string name, string password, AccountException expected)
    {
        Assert.Equal(expected, SelfAccountHelper.Register(_server.Web.BaseAddress, name, password));
    }

    [Fact]
    public void Register_then_auth_gives_a_single_use_web_token_bound_to_the_uid()
    {
        string url = _server.Web.BaseAddress;
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(url, "小主", "secret1"));
        // The name alone decides, so another password does not get past the existing account.
        Assert.Equal(AccountException.RegisterUserExist, SelfAccountHelper.Register(url, "小主", "other"));
        Assert.Equal(AccountException.PasswordInvalid, SelfAccountHelper.Auth(url, "小主", "wrong", out _, out _));
        Assert.Equal(AccountException.UserNameInvalid, SelfAccountHelper.Auth(url, "无此人", "secret1", out _, out _));

        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(url, "小主", "secret1", out string uid, out string token));
        Assert.Equal(_server.Web.Accounts.UidOf("小主"), uid);
        // A second sign-in gives a second token and leaves the first valid, as the first is still
        // consumed successfully below.
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(url, "小主", "secret1", out _, out string other));
        // A real token offered with another uid gives TokenNotMatched, whereas one already used
        // gives TokenInvalid.
        Assert.Equal(AccountException.TokenNotMatched, _server.Tokens.ConsumeWebToken("someone-else", other));
        Assert.Equal(AccountException.None, _server.Tokens.ConsumeWebToken(uid, token));
        Assert.Equal(AccountException.TokenInvalid, _server.Tokens.ConsumeWebToken(uid, token));

        // the production form of the address ends in "/webaccount/"
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(url + "/webaccount/", "小主", "secret1", out string uid2, out _));
        Assert.Equal(uid, uid2);
    }

    /// <summary>
    /// Two accounts share one password, so equal hashes would show that the salt is missing or does
    /// not enter the hash.
    /// </summary>
    [Fact]
    public void Only_salted_hashes_are_stored_and_the_database_reads_back()
    {
        string url = _server.Web.BaseAddress;
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(url, "甲", "same-password"));
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(url, "乙", "same-password"));
        var first = _server.WebAccounts.FindByName("甲")!;
        var second = _server.WebAccounts.FindByName("乙")!;
        Assert.NotEqual(first.Hash, second.Hash);
        Assert.NotEqual(first.Salt, second.Salt);
        // Closes the database first, so the files can be read and hold what was written.
        _server.Dispose();
        // Latin-1 maps each byte to one character, so binary files read without loss and an ASCII
        // password would be found wherever it stood.
        foreach (string file in Directory.GetFiles(_folder))
            Assert.DoesNotContain("same-password", File.ReadAllText(file, Encoding.Latin1));

        using var reopened = new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder });
        // Built anew over the reopened database with the iteration count the constructor used, so
        // the check can rest only on what was on disk.
        var reloaded = new WebAccountStore(reopened.WebAccounts, 1000);
        Assert.Equal(AccountException.None, reloaded.Check("乙", "same-password", out string uid));
        Assert.Equal(second.Uid, uid);
        // One character short of the right password, which shows that its whole length counts.
        Assert.Equal(AccountException.PasswordInvalid, reloaded.Check("乙", "same-passwor", out _));
    }

    /// <summary>
    /// A failed write must not leave the account in memory, or it would work until the next restart
    /// and then vanish. Writes are allowed again before the lookups, and the sign-in must report an
    /// unknown name, not a wrong password.
    /// </summary>
    [Fact]
    public void An_account_that_cannot_be_stored_is_a_system_error_and_is_not_kept()
    {
        _server.Database.FailWrites = true;
        Assert.Equal(AccountException.SystemError, SelfAccountHelper.Register(_server.Web.BaseAddress, "丙", "pw1"));
        _server.Database.FailWrites = false;
        Assert.Null(_server.WebAccounts.FindByName("丙"));
        Assert.Equal(AccountException.UserNameInvalid, SelfAccountHelper.Auth(_server.Web.BaseAddress, "丙", "pw1", out _, out _));
    }
}
