using System.Net;
using System.Text;
using System.Text.Json;
using Sandbox.Tests.Features;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Web;

/// <summary>Password guessing slowed on the server's clock: an address's failures hold answers back but never refuse a right password.</summary>
public sealed class SignInThrottleTests : IDisposable
{
    private static readonly IPAddress Here = IPAddress.Loopback;
    private static readonly IPAddress There = IPAddress.Parse("192.0.2.7");

    private readonly ManualTime _time = new();
    private readonly List<string> _log = new();
    private readonly SandboxServer _server;

    public SignInThrottleTests()
    {
        _server = new SandboxServer(new SandboxOptions { Time = _time, Log = line => { lock (_log) _log.Add(line); } });
        _server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000 });
    }

    public void Dispose() => _server.Dispose();

    private void Register(string name, string password) =>
        Assert.Equal(AccountException.None, _server.Web.Accounts.Register(name, password, out _));

    /// <summary>One sign-in through the web services' handler: its answer's code and how long it is held back.</summary>
    private (AccountException Result, TimeSpan Held) SignIn(string name, string password, IPAddress from)
    {
        byte[] body = Encoding.UTF8.GetBytes("name=" + Uri.EscapeDataString(name) + "&pwd=" + Uri.EscapeDataString(password));
        var answer = _server.Web.Handle(new WebRequest("POST", "/auth", "", new Dictionary<string, string>(), body, from));
        using var json = JsonDocument.Parse(answer.Body);
        return ((AccountException)json.RootElement.GetProperty("result").GetInt32(), answer.Delay);
    }

    private string LastLog()
    {
        lock (_log) return _log[^1];
    }

    public static TheoryData<int, double> AddressFailures => new()
    {
        { 3, 0 },
        { 29, 0 },
        { 30, 0.5 },
        { 31, 1 },
        { 32, 2 },
        { 100, 8 },
    };

    [Theory]
    [MemberData(nameof(AddressFailures))]
    public void Failures_spread_over_accounts_from_one_address_hold_answers_back_but_never_refuse_a_right_password(int failures, double heldSeconds)
    {
        Register("mine", "right-mine");
        Register("typo", "right-typo");
        for (int i = 0; i < failures; i++)
        {
            // the first failure at "typo", the rest one each at accounts that do not exist
            var (result, _) = SignIn(i == 0 ? "typo" : "nobody" + i, "guess", Here);
            Assert.Equal(i == 0 ? AccountException.PasswordInvalid : AccountException.UserNameInvalid, result);
            _time.Now += TimeSpan.FromSeconds(1);
        }
        var held = TimeSpan.FromSeconds(heldSeconds);
        Assert.Equal((AccountException.None, held), SignIn("mine", "right-mine", Here));
        if (heldSeconds > 0) Assert.Contains("until", LastLog(), StringComparison.Ordinal);
        // a success clears no address count: the failing account's right password is held back as long
        Assert.Equal((AccountException.None, held), SignIn("typo", "right-typo", Here));
        // and a wrong one is still checked and answered with its own code
        Assert.Equal(AccountException.PasswordInvalid, SignIn("mine", "wrong", Here).Result);
        // another address is not held back by this one's failures
        Assert.Equal((AccountException.None, TimeSpan.Zero), SignIn("typo", "right-typo", There));
    }

    [Fact]
    public void An_address_past_its_budget_is_held_until_its_failures_leave_the_ten_minute_window()
    {
        Register("mine", "right-mine");
        for (int i = 0; i < 30; i++)
        {
            SignIn("nobody" + i, "guess", Here);
            _time.Now += TimeSpan.FromSeconds(10);
        }
        Assert.Equal((AccountException.None, TimeSpan.FromSeconds(0.5)), SignIn("mine", "right-mine", Here));
        // the first failure came 300 s ago: it leaves the window 600 s after it came
        _time.Now += TimeSpan.FromSeconds(299);
        Assert.Equal(TimeSpan.FromSeconds(0.5), SignIn("mine", "right-mine", Here).Held);
        _time.Now += TimeSpan.FromSeconds(1);
        Assert.Equal((AccountException.None, TimeSpan.Zero), SignIn("mine", "right-mine", Here));
    }

    [Fact]
    public void An_account_is_held_back_ever_longer_and_a_burst_past_the_longest_hold_is_refused_with_a_mapped_code()
    {
        var throttle = new SignInThrottle(_time, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(8));
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(TimeSpan.Zero, throttle.Book("a", Here).Wait);
            throttle.Record("a", Here, success: false);
        }
        // the account is held back from anywhere; the address holds back no other account
        Assert.Equal(TimeSpan.FromSeconds(1), throttle.Book("a", There).Wait);
        Assert.Equal(TimeSpan.FromSeconds(3), throttle.Book("a", There).Wait); // booked after the one before
        Assert.Equal(TimeSpan.Zero, throttle.Book("b", Here).Wait);
        Assert.Equal(TimeSpan.FromSeconds(7), throttle.Book("a", Here).Wait);
        var refused = throttle.Book("a", Here);                              // its turn would come after 15 s
        Assert.True(refused.Refused);
        Assert.Equal(SignInThrottle.Cause.Account, refused.Cause);
        Assert.Equal(_time.Now + TimeSpan.FromSeconds(7), refused.Until);
        _time.Now += TimeSpan.FromSeconds(7);
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.FromSeconds(8), SignInThrottle.Cause.Account, _time.Now + TimeSpan.FromSeconds(8)), throttle.Book("a", Here));

        // a success frees the account
        throttle.Record("a", There, success: true);
        Assert.Equal(new SignInThrottle.Turn(false, TimeSpan.Zero), throttle.Book("a", There) with { Until = default });

        // a sequence of failures each waiting its turn is never refused: the hold stops growing at 8 s
        for (int i = 0; i < 12; i++)
        {
            var turn = throttle.Book("c", There);
            Assert.False(turn.Refused);
            Assert.Equal(TimeSpan.FromSeconds(i < 3 ? 0 : Math.Min(8, Math.Pow(2, i - 3))), turn.Wait);
            _time.Now += turn.Wait;
            throttle.Record("c", There, success: false);
        }

        // forgotten after 15 minutes without a failure
        for (int i = 0; i < 3; i++) throttle.Record("d", There, success: false);
        _time.Now += TimeSpan.FromMinutes(15) + TimeSpan.FromSeconds(1);
        Assert.Equal(TimeSpan.Zero, throttle.Book("d", There).Wait);
    }

    [Fact]
    public void A_refused_attempt_answers_system_error_and_the_log_says_why_and_until_when()
    {
        Register("mine", "right-mine");
        // attempts that came together: three free, then 0.5, 1.5, 3.5 and 7.5 s; the next would wait past 8.8 s
        for (int i = 0; i < 7; i++) Assert.Equal(AccountException.PasswordInvalid, SignIn("mine", "guess", Here).Result);
        Assert.Equal(AccountException.SystemError, SignIn("mine", "right-mine", Here).Result);
        string line = LastLog();
        Assert.Contains("too many failed attempts at this account", line, StringComparison.Ordinal);
        Assert.Contains("2026-03-10 09:00:", line, StringComparison.Ordinal);
        // another account from the same address signs in at once
        Register("other", "right-other");
        Assert.Equal((AccountException.None, TimeSpan.Zero), SignIn("other", "right-other", Here));
    }

    [Fact]
    public async Task A_held_answer_is_written_once_the_servers_clock_has_passed_the_hold_and_not_before()
    {
        using var server = new SandboxServer(new SandboxOptions { Time = _time, Log = null });
        server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000, SignInBaseDelay = TimeSpan.FromSeconds(8) });
        server.StartWeb(0);
        string url = server.Web.BaseAddress;
        Assert.Equal(AccountException.None, server.Web.Accounts.Register("held", "right1", out _));
        for (int i = 0; i < 3; i++) Assert.Equal(AccountException.PasswordInvalid, SelfAccountHelper.Auth(url, "held", "guess", out _, out _));

        // the answer waits on the server's clock, which stands still here: its wait falls due 8 s on
        var due = _time.Now + TimeSpan.FromSeconds(8);
        var signIn = Task.Run(() => SelfAccountHelper.Auth(url, "held", "right1", out _, out _));
        Wait.Until(() => _time.HasTimerDueAt(due) || signIn.IsCompleted, what: "the held answer's wait");
        Assert.False(signIn.IsCompleted, "answered without waiting on the server's clock");

        _time.Advance(TimeSpan.FromSeconds(7.9));
        Assert.False(signIn.IsCompleted, "answered before the hold had passed");
        _time.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal(AccountException.None, await signIn.WaitAsync(TimeSpan.FromSeconds(60)));
    }
}
