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
    public void A_persons_typos_hold_back_only_their_account_and_a_guesser_past_the_budget_is_refused_at_once()
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000, SignInBaseDelay = TimeSpan.FromMilliseconds(10), SignInMaxDelay = TimeSpan.FromMilliseconds(100) });
        server.Start(0, 0);
        server.StartWeb(0);
        string url = server.Web.BaseAddress;
        for (int i = 0; i < 20; i++) Assert.Equal(AccountException.None, SelfAccountHelper.Register(url, "user" + i, "right" + i));
        for (int i = 0; i < 12; i++)
            Assert.Equal(AccountException.PasswordInvalid, SelfAccountHelper.Auth(url, "user0", "guess" + i, out _, out _));
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(url, "user1", "right1", out _, out _));
        Assert.Equal(AccountException.None, SelfAccountHelper.Auth(url, "user0", "right0", out _, out _));

        // one guess each at many accounts: the thirtieth failure of the address stops everything from it, unchecked
        for (int i = 12; i < 30; i++)
            Assert.Equal(AccountException.PasswordInvalid, SelfAccountHelper.Auth(url, "user" + (i % 18 + 2), "guess", out _, out _));
        Assert.Equal(AccountException.SystemError, SelfAccountHelper.Auth(url, "user1", "right1", out _, out _));
    }

    [Fact]
    public void The_hold_back_counts_per_account_queues_a_burst_and_refuses_what_would_wait_past_the_longest_hold()
    {
        var time = new ManualTime();
        var throttle = new SignInThrottle(time, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(8));
        var here = IPAddress.Loopback;
        var there = IPAddress.Parse("10.0.0.7");
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("a", here));
            throttle.Record("a", here, success: false);
        }
        // the account is held back from anywhere; the address holds back no other account
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.FromSeconds(1)), throttle.Book("a", there));
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.FromSeconds(3)), throttle.Book("a", there)); // booked after the one before
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("b", here));
        Assert.Equal(TimeSpan.FromSeconds(8), throttle.DelayAfter(30));
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.FromSeconds(7)), throttle.Book("a", here));
        Assert.Equal(new SignInThrottle.Turn(true, TimeSpan.Zero), throttle.Book("a", here));   // its turn would come after 15 s
        time.Now += TimeSpan.FromSeconds(7);
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.FromSeconds(8)), throttle.Book("a", here));

        // a success frees the account
        throttle.Record("a", there, success: true);
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("a", there));

        // a burst of 100 at a fresh account, none answered yet: three free, then 1, 3 and 7 s; the rest refused unchecked
        var burst = Enumerable.Range(0, 100).Select(_ => throttle.Book("c", there)).ToList();
        Assert.Equal([TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(7)],
            burst.Where(t => !t.Refused).Select(t => t.Wait));

        for (int i = 0; i < 3; i++) throttle.Record("d", there, success: false);
        time.Now += SignInThrottle.Forget + TimeSpan.FromSeconds(1);
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("d", there));
    }

    [Fact]
    public void An_address_is_refused_once_thirty_failures_fall_within_ten_minutes_until_the_oldest_leaves()
    {
        var time = new ManualTime();
        var throttle = new SignInThrottle(time, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(8));
        var here = IPAddress.Loopback;
        var there = IPAddress.Parse("10.0.0.7");
        // twelve failures at one account: another account from the same address is not held back
        for (int i = 0; i < 12; i++)
        {
            Assert.False(throttle.Book("typo", here).Refused);
            throttle.Record("typo", here, success: false);
            time.Now += TimeSpan.FromSeconds(8);
        }
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("mine", here));
        throttle.Record("mine", here, success: true);
        time.Now += SignInThrottle.AddressWindow;
        for (int i = 0; i < 29; i++)
        {
            Assert.False(throttle.Book("x" + i, here).Refused);
            throttle.Record("x" + i, here, success: false);
            time.Now += TimeSpan.FromSeconds(10);
        }
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("mine", here));
        throttle.Record("mine", here, success: true);      // a success does not clear the count
        Assert.False(throttle.Book("x29", here).Refused);
        throttle.Record("x29", here, success: false);
        Assert.True(throttle.Book("mine", here).Refused);
        Assert.False(throttle.Book("mine", there).Refused);
        // the first failure was 290 s ago: it leaves the window 600 s after it came
        time.Now += TimeSpan.FromSeconds(309);
        Assert.True(throttle.Book("mine", here).Refused);
        time.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("mine", here));
        // attempts in flight count against the budget too
        Assert.True(throttle.Book("y", here).Refused);
    }
}
