/*
 * Tests what client text and client traffic leave in the server's log. The server's log sink
 * appends to a concurrent queue, since the server writes lines while the test reads them. A line
 * may be written after the client has seen the event's effect, so the tests wait on the queue or
 * on a session's counter before they judge the lines. The checks of LogText and of SandboxLogger's
 * levels call those types directly and ignore the server.
 */
using System.Collections.Concurrent;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Loopback;

/// <summary>What clients can make the sandbox's log say: one line per event, on one line, short, and not one per flooded frame.</summary>
public sealed class SandboxLogTests : IDisposable
{
    private readonly ConcurrentQueue<string> _log = new();
    private readonly SandboxServer _server;

    public SandboxLogTests() => _server = TestSandbox.Start(new SandboxOptions { Log = _log.Enqueue });

    public void Dispose() => _server.Dispose();

    public static TheoryData<string, string, string> Texts => new()
    {
        { "a line break", "uid\n[sandbox info] forged", "uid\\u000A[sandbox info] forged" },
        { "a carriage return and a tab", "a\rb\tc", "a\\u000Db\\u0009c" },
        { "direction marks", "abc\u202Egnp.exe", "abc\\u202Egnp.exe" },
        { "a backslash", "a\\u000A", "a\\\\u000A" },
        { "ideographs and a pair", "林婉儿😀", "林婉儿😀" },
        { "a long text", new string('x', 60_000), new string('x', 80) + "…(60000 chars)" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Client_text_is_escaped_and_cut_in_a_log_line(string what, string text, string logged)
    {
        Assert.True(logged == LogText.Of(text), what);
    }

    [Fact]
    public void A_uid_with_a_line_break_or_of_great_length_stays_one_short_line()
    {
        var (account, rec) = Road.Account(_server);
        account.SelfVerifyToken("mallory\n[sandbox info] game session 1: admin logged in", "t", "mac", "v");
        // The recorder is expected to hold one event already, so a count above 1 means the first
        // refusal has arrived, and above 2 the second.
        Wait.Until(() => rec.Events.Count > 1, account.PollMsg, what: "the refusal");
        account.SelfVerifyToken(new string('u', 60_000), "t", "mac", "v");
        Wait.Until(() => rec.Events.Count > 2, account.PollMsg, what: "the second refusal");
        Assert.Equal("Refused UidFormatInvalid", rec.Last);
        // the server logs each check after it has answered it
        Wait.Until(() => _log.Count(l => l.Contains("token check", StringComparison.Ordinal)) >= 2, what: "both checks in the log");
        Assert.All(_log, l => Assert.DoesNotContain('\n', l));
        Assert.All(_log, l => Assert.InRange(l.Length, 0, 300));
        Assert.DoesNotContain(_log, l => l.StartsWith("[sandbox info] game session 1: admin", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flood_of_ignored_frames_makes_two_lines_with_the_count()
    {
        using var client = new RawClient(_server.AccountPort);
        Assert.Equal(IntroductionResult.Accepted, client.Introduce(ServiceKind.Account));
        byte[] frame = Frames.Of(30, 7, w => w.WriteUint32(1));
        client.Send(Enumerable.Range(0, 10_000).SelectMany(_ => frame).ToArray());
        // Looked up while the client is still connected, because the session leaves the server's
        // list when it ends.
        var session = _server.Sessions.Single(s => s.Kind == ServiceKind.Account);
        // Closing before every frame is counted could make the total in the closing line fall
        // short of 10,000.
        Wait.Until(() => session.IgnoredMessages == 10_000, what: "every frame");
        client.Socket.Close();
        Wait.Until(() => !_server.Sessions.Contains(session), what: "the session to end");
        // the closing line is written after the session has left the list
        Wait.Until(() => _log.Count(l => l.Contains("ignored", StringComparison.Ordinal)) >= 2, what: "the closing line");

        // The queue keeps the order of arrival, so lines[1] is the closing line with the total.
        var lines = _log.Where(l => l.Contains("ignored", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.StartsWith("[sandbox warn]", lines[1]);
        Assert.Contains("10000 of its messages were ignored", lines[1]);
    }

    [Fact]
    public void Distinct_unknown_pairs_are_named_only_up_to_a_limit()
    {
        var (player, rec) = Road.LoggedIn(_server, "flooder");
        var session = Road.ServerSideOf(_server, "flooder");
        // No pair repeats: i = 998 gives (160, 999), i = 999 gives (161, 1) and the last, i =
        // 4999, gives (165, 5).
        for (int i = 0; i < 5_000; i++) player.SendMsg(new BinaryMsgWriter((ushort)(160 + i / 999), (ushort)(1 + i % 999), MsgType.Logic));
        Wait.Until(() => session.IgnoredMessages == 5_000, player.PollMsg, what: "every frame");
        Assert.InRange(_log.Count(l => l.Contains("has no handler", StringComparison.Ordinal)), 1, 256);
        // The flood brought the client no further event, so its login is still the last one.
        Assert.Equal("Login", rec.Last);
        player.Close();
    }

    [Fact]
    public void Sandbox_lines_reach_the_game_log_at_their_own_level()
    {
        var seen = new List<string>();
        // Each callback adds its own word, which shows that a line reaches just the one for its
        // level and keeps its prefix.
        var sink = SandboxLogger.ByLevel(l => seen.Add("info " + l), l => seen.Add("warn " + l), l => seen.Add("error " + l));
        var log = new SandboxLogger(sink);
        log.Info("a");
        log.Warn("b");
        log.Error("c");
        Assert.Equal(["info [sandbox info] a", "warn [sandbox warn] b", "error [sandbox error] c"], seen);
    }
}
