using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Sandbox.Tests.Features;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Web;

/// <summary>What the web services refuse: requests read two ways, text that is not UTF-8, invisible names, password guessing.</summary>
public sealed class WebGuardTests : IDisposable
{
    private readonly SandboxServer _server;

    public WebGuardTests()
    {
        _server = new SandboxServer(new SandboxOptions { Log = null });
        _server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000, SignInBaseDelay = TimeSpan.FromMilliseconds(300) });
        _server.Start(0, 0);
        _server.StartWeb(0);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>Sends the bytes as they are; the status of the answer.</summary>
    private int Raw(string head, byte[]? body = null)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, _server.Web.Port);
        socket.ReceiveTimeout = 10_000;
        socket.Send([.. Encoding.ASCII.GetBytes(head.Replace("\n", "\r\n", StringComparison.Ordinal)), .. body ?? []]);
        using var stream = new NetworkStream(socket);
        using var reader = new StreamReader(stream, Encoding.ASCII);
        string status = reader.ReadLine() ?? "";
        return int.Parse(status.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    public static TheoryData<string, string, byte[]?, int> Requests => new()
    {
        { "a HEAD with a body", "HEAD /BMS/data/notice.php HTTP/1.1\nHost: x\nContent-Length: 4\n\n", Bytes("abcd"), 400 },
        { "a HEAD without one", "HEAD /BMS/data/notice.php HTTP/1.1\nHost: x\n\n", null, 200 },
        { "two lengths", "POST /BMS/data/online_order.php HTTP/1.1\nHost: x\nContent-Length: 3\nContent-Length: 30\n\n", Bytes("abc"), 400 },
        { "a form that is not UTF-8", "POST /auth HTTP/1.1\nHost: x\nContent-Length: 13\n\n", [.. Bytes("name="), 0xFF, 0xFE, .. Bytes("&pwd=x")], 400 },
        { "an escape that is not UTF-8", "POST /register HTTP/1.1\nHost: x\nContent-Length: 15\n\n", Bytes("name=%FF%FE&pwd"), 400 },
        { "a feedback line that is not UTF-8", "POST /BMS/data/online_order.php HTTP/1.1\nHost: x\nContent-Length: 2\n\n", [0xC3, 0x28], 400 },
        { "a channel that is no number", "GET /districts/list?channelid=all HTTP/1.1\nHost: x\n\n", null, 400 },
        { "an empty channel", "GET /districts/list?channelid= HTTP/1.1\nHost: x\n\n", null, 400 },
        { "a channel", "GET /districts/list?channelid=2 HTTP/1.1\nHost: x\n\n", null, 200 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_that_could_be_read_two_ways_or_are_not_UTF8_are_refused(string what, string head, byte[]? body, int status)
    {
        Assert.True(status == Raw(head, body), what);
    }

    public static TheoryData<string, string> InvisibleNames => new()
    {
        { "zero-width space", "小\u200B主" },
        { "right-to-left override", "abc\u202Edef" },
        { "byte-order mark", "\uFEFFname" },
        { "no-break space", "a\u00A0b" },
        { "ideographic space", "小\u3000主" },
        { "Hangul filler", "\u3164" },
        { "word joiner", "ab\u2060c" },
    };

    [Theory]
    [MemberData(nameof(InvisibleNames))]
    public void Names_with_invisible_or_direction_characters_are_refused(string what, string name)
    {
        Assert.True(AccountException.RegisterUserNameInvalid == SelfAccountHelper.Register(_server.Web.BaseAddress, name, "pw1"), what);
    }

    [Fact]
    public void A_name_is_kept_in_its_composed_form_and_found_however_it_is_typed()
    {
        string composed = "Ren\u00E9e", decomposed = "Rene\u0301e";
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_server.Web.BaseAddress, decomposed, "pw1"));
        Assert.Equal(AccountException.RegisterUserExist, SelfAccountHelper.Register(_server.Web.BaseAddress, composed, "pw2"));
        Assert.NotNull(_server.WebAccounts.FindByName(composed));
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(_server.Web.BaseAddress, composed, "pw1", out _, out _));
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(_server.Web.BaseAddress, decomposed, "pw1", out _, out _));
    }

    [Fact]
    public void Repeated_wrong_passwords_are_answered_ever_later_with_the_same_codes()
    {
        string url = _server.Web.BaseAddress;
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(url, "guarded", "right1"));
        var times = new List<TimeSpan>();
        for (int i = 0; i < 6; i++)
        {
            var clock = Stopwatch.StartNew();
            Assert.Equal(AccountException.PasswordInvalid, SelfAccountHelper.Auth(url, "guarded", "guess" + i, out _, out _));
            times.Add(clock.Elapsed);
        }
        // three free tries, then 0.3 s, 0.6 s, 1.2 s
        Assert.All(times.Skip(3), t => Assert.True(t >= TimeSpan.FromMilliseconds(250), $"answered after {t.TotalMilliseconds} ms"));
        Assert.True(times[5] >= TimeSpan.FromMilliseconds(1100), $"the sixth came after {times[5].TotalMilliseconds} ms");
        // the right password still gets in, with its usual answer
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(url, "guarded", "right1", out _, out _));
    }

    [Fact]
    public void Guesses_spread_over_many_accounts_stay_held_back_while_the_guesser_signs_in_to_its_own()
    {
        string url = _server.Web.BaseAddress;
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(url, "mine", "mine1"));
        for (int i = 0; i < 4; i++) Assert.Equal(AccountException.None, SelfAccountHelper.Register(url, "victim" + i, "secret" + i));
        var times = new List<TimeSpan>();
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(AccountException.None, SelfAccountHelper.Auth(url, "mine", "mine1", out _, out _));
            var clock = Stopwatch.StartNew();
            Assert.Equal(AccountException.PasswordInvalid, SelfAccountHelper.Auth(url, "victim" + i, "guess", out _, out _));
            times.Add(clock.Elapsed);
        }
        // each account saw one guess, yet the address's fourth failure waits
        Assert.True(times[3] >= TimeSpan.FromMilliseconds(250), $"the fourth guess came after {times[3].TotalMilliseconds} ms");
    }

    [Fact]
    public void The_hold_back_counts_per_account_and_per_address_queues_attempts_that_come_together_and_frees_the_account_on_a_success()
    {
        var time = new ManualTime();
        var throttle = new SignInThrottle(time, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(8));
        var here = IPAddress.Loopback;
        var there = IPAddress.Parse("10.0.0.7");
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(TimeSpan.Zero, throttle.Book("a", here));
            throttle.Record("a", here, success: false);
        }
        // the account is held back from anywhere, the address for any account
        Assert.Equal(TimeSpan.FromSeconds(1), throttle.Book("a", there));
        Assert.Equal(TimeSpan.FromSeconds(1), throttle.Book("b", here));
        Assert.Equal(TimeSpan.FromSeconds(2), throttle.Book("b", here)); // booked after the one before
        Assert.Equal(TimeSpan.Zero, throttle.Book("b", there));
        Assert.Equal(TimeSpan.FromSeconds(8), throttle.DelayAfter(30));

        // a success frees the account, not the address that failed
        throttle.Record("a", here, success: true);
        Assert.Equal(TimeSpan.Zero, throttle.Book("a", there));
        Assert.True(throttle.Book("a", here) > TimeSpan.Zero);

        for (int i = 0; i < 3; i++) throttle.Record("c", there, success: false);
        time.Now += SignInThrottle.Forget + TimeSpan.FromSeconds(1);
        Assert.Equal(TimeSpan.Zero, throttle.Book("c", there));
    }
}
