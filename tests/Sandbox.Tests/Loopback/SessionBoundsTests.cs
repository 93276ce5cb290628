using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Loopback;

/// <summary>What a non-reading, trickling or socket-hoarding client on loopback can and cannot do to the game server.</summary>
public sealed class SessionBoundsTests : IDisposable
{
    private readonly ConcurrentQueue<string> _log = new();
    private readonly List<IDisposable> _owned = new();

    public void Dispose()
    {
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }

    private SandboxServer Start(SandboxOptions options)
    {
        var server = TestSandbox.Start(options);
        _owned.Add(server);
        return server;
    }

    private RawClient Raw(int port, int? receiveBuffer = null, IPAddress? from = null)
    {
        var client = new RawClient(port, receiveBuffer, from);
        _owned.Add(client);
        return client;
    }

    private static SandboxSession Newest(SandboxServer server)
    {
        SandboxSession? s = null;
        Wait.Until(() => (s = server.Sessions.LastOrDefault(x => x.IsIntroduced)) != null, what: "the session");
        return s!;
    }

    [Fact]
    public void A_client_that_never_reads_is_no_longer_read_once_its_answers_pile_up_and_loses_nothing()
    {
        const int Pause = 64 * 1024;
        var server = Start(new SandboxOptions { Log = _log.Enqueue, ReadPauseSendBytes = Pause, MaxSendQueueBytes = 1 << 20 });
        var client = Raw(server.GamePort, receiveBuffer: 4096);
        Assert.Equal(IntroductionResult.Accepted, client.Introduce());
        var session = Newest(server);

        // heartbeats as fast as the socket takes them, each answered, none read
        byte[] batch = Enumerable.Range(0, 100).SelectMany(i => RawClient.Heartbeat((uint)i)).ToArray();
        const long Limit = 26_000_000; // 2 million heartbeats
        long sent = 0, peak = 0;
        var stalled = System.Diagnostics.Stopwatch.StartNew();
        // the socket takes nothing for a second while the answers wait at the server: it stopped reading
        // (a server that is only slow does not count; one that stops without a queue is given a minute)
        bool StoppedReading() => stalled.ElapsedMilliseconds > 1000 && (session.QueuedSendBytes >= Pause / 2 || stalled.ElapsedMilliseconds > 60_000);
        client.Socket.Blocking = false;
        while (sent < Limit && !StoppedReading())
        {
            int at = (int)(sent % batch.Length);
            try
            {
                sent += client.Socket.Send(batch, at, batch.Length - at, SocketFlags.None);
                stalled.Restart();
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.WouldBlock)
            {
                Thread.Sleep(5);
            }
            peak = Math.Max(peak, session.QueuedSendBytes);
        }
        Assert.True(sent < Limit, "the server kept reading a client that reads nothing");
        Assert.InRange(peak, Pause / 2, Pause + 8 * 1024);
        Assert.True(session.IsOpen);

        // once the client reads, reading resumes and every heartbeat gets its answer
        client.Socket.Blocking = true;
        int rest = (int)(batch.Length - sent % batch.Length) % batch.Length;
        var finish = new Thread(() => client.Socket.Send(batch, batch.Length - rest, rest, SocketFlags.None));
        finish.Start();
        long expected = (sent + rest) / RawClient.Heartbeat(0).Length, answers = 0;
        Wait.Until(() =>
        {
            answers += client.ReadAvailable().Count(c => c == SystemCommands.ResponseHb);
            return answers >= expected;
        }, what: "every answer");
        finish.Join();
        Assert.Equal(expected, answers);
        Assert.True(session.IsOpen);
    }

    /// <summary>Each heartbeat is answered with its own number, however many came before it on the session.</summary>
    [Fact]
    public void Every_heartbeat_is_answered_with_its_own_number()
    {
        var server = Start(new SandboxOptions { Log = null });
        var client = Raw(server.GamePort);
        Assert.Equal(IntroductionResult.Accepted, client.Introduce());
        foreach (uint n in new uint[] { 1, 7, 0, uint.MaxValue, 7 })
        {
            client.Send(RawClient.Heartbeat(n));
            (ushort SmallId, ArraySegment<byte> Body)? answer;
            do answer = client.Read(); while (answer is { SmallId: not SystemCommands.ResponseHb });
            Assert.NotNull(answer);
            Assert.Equal(4, answer.Value.Body.Count);
            Assert.Equal(n, System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(answer.Value.Body));
        }
    }

    [Fact]
    public void A_session_whose_pushes_outgrow_its_queue_is_closed_and_its_queue_let_go()
    {
        var server = Start(new SandboxOptions { Log = _log.Enqueue, MaxSendQueueBytes = 256 * 1024 });
        var client = Raw(server.GamePort, receiveBuffer: 4096);
        client.Introduce();
        var session = Newest(server);
        var chunk = Frames.Of(200, 9, w => w.WriteBytes(new byte[16 * 1024]));
        for (int i = 0; i < 2000 && session.IsOpen; i++) session.SendRaw(chunk);

        Assert.False(session.IsOpen);
        // what waited is dropped at once: the close reason stays, and the one frame the socket may be writing just then
        Assert.InRange(session.QueuedSendBytes, 0, chunk.Length + 64);
        Wait.Until(() => session.QueuedSendBytes <= 64, what: "the frame being written to go"); // the close reason at most
        Assert.Contains(_log, l => l.StartsWith("[sandbox warn]", StringComparison.Ordinal) && l.Contains("does not read", StringComparison.Ordinal));
        Wait.Until(() => !server.Sessions.Contains(session), what: "the session to go");
    }

    public static TheoryData<string, int, int, string, int> Trickles => new()
    {
        // a byte every 20 ms: closed by the first sweep past 300 ms after the introduction (at 0 ms) ...
        { "bytes are no heartbeat", 300, 10_000, CloseReasons.HbTimeOut, 320 },
        // ... or past 300 ms after the frame's first byte (at 20 ms)
        { "a begun frame has a deadline", 10_000, 300, CloseReasons.InvalidRequestToLs, 340 },
    };

    [Theory]
    [MemberData(nameof(Trickles))]
    public void A_client_that_trickles_a_frame_byte_by_byte_is_closed_at_its_deadline(string why, int hbTimeoutMs, int frameTimeoutMs, string reason, int closedAtMs)
    {
        var clock = new SweepCountingClock();
        var server = Start(new SandboxOptions
        {
            Log = null,
            Time = clock,
            HbTimeout = TimeSpan.FromMilliseconds(hbTimeoutMs),
            HeartbeatInterval = TimeSpan.FromSeconds(5),
            FrameTimeout = TimeSpan.FromMilliseconds(frameTimeoutMs),
        });
        var client = Raw(server.GamePort);
        Assert.Equal(IntroductionResult.Accepted, client.Introduce());
        var session = Newest(server);
        Wait.Until(() => clock.ShortWaits > 0, what: "the time-out sweep");

        // each step moves the server's clock on, sends a byte and lets the sweep due on the way run
        byte[] big = Frames.Of(200, 1, w => w.WriteBytes(new byte[1000]));
        int at = 0;
        for (int i = 0; i < big.Length && session.IsOpen; i++)
        {
            int sweeps = clock.ShortWaits;
            clock.Advance(0.02);
            at += 20;
            client.Socket.Send([big[i]]);
            if (i == 0) Wait.Until(() => session.FrameStartedMs != 0, what: "the frame's first byte");
            Wait.Until(() => clock.ShortWaits > sweeps, what: $"the sweep at {at} ms");
        }
        Assert.Equal(reason, client.CloseReason());
        Assert.True(at == closedAtMs, $"{why}: closed at {at} ms of the server's clock, not {closedAtMs}");
    }

    /// <summary>
    /// A stepped clock that counts the short one-off waits begun on it: the server's time-out sweep begins one after
    /// each sweep, so a count that rose says the sweep has looked at the sessions since the clock last moved.
    /// </summary>
    private sealed class SweepCountingClock : TimeProvider
    {
        private readonly SteppedClock _clock = new(DateTimeOffset.UnixEpoch);
        private int _shortWaits;

        public int ShortWaits => Volatile.Read(ref _shortWaits);

        public override DateTimeOffset GetUtcNow() => _clock.GetUtcNow();

        public override long GetTimestamp() => _clock.GetTimestamp();

        public override long TimestampFrequency => _clock.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => _clock.LocalTimeZone;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = _clock.CreateTimer(callback, state, dueTime, period);
            if (dueTime < TimeSpan.FromMilliseconds(20) && period == Timeout.InfiniteTimeSpan) Interlocked.Increment(ref _shortWaits);
            return timer;
        }

        public void Advance(double seconds) => _clock.Advance(seconds);
    }

    [Fact]
    public void After_a_bad_header_the_close_reason_always_arrives()
    {
        var server = Start(new SandboxOptions { Log = null });
        byte[] bad = [0xFF, 0xFF, 0xFF, 0x7F, 0, 0, 0, 0, 0];
        byte[] garbage = new byte[8192];
        for (int i = 0; i < 20; i++)
        {
            using var client = new RawClient(server.GamePort);
            client.Introduce();
            client.Send([.. bad, .. garbage]);
            Assert.Equal(CloseReasons.InvalidRequestToLs, client.CloseReason());
        }
    }

    [Fact]
    public void Idle_connections_neither_count_as_sessions_nor_lock_anyone_out()
    {
        // no connection waits long enough here to meet the introduction time-out, however slow the machine
        var server = Start(new SandboxOptions { Log = null, MaxSessions = 2, MaxUnintroduced = 4, ShakehandTimeout = TimeSpan.FromMinutes(10) });
        var idle = Enumerable.Range(0, 10).Select(_ => Raw(server.GamePort)).ToList();
        Wait.Until(() => server.Sessions.Count(s => !s.IsIntroduced) <= 4 && idle.Take(6).All(c => c.Socket.Poll(0, SelectMode.SelectRead)),
            what: "the oldest idle connections to be closed");
        Assert.Equal(CloseReasons.ShakehandeTimeout, idle[0].CloseReason());

        // the newest idle ones still wait, and two sessions are let in beside them, not a third
        var first = Raw(server.GamePort);
        Assert.Equal(IntroductionResult.Accepted, first.Introduce());
        Assert.Equal(IntroductionResult.Accepted, Raw(server.GamePort).Introduce());
        Assert.Equal(2, server.AdmittedSessions);
        Assert.Equal(IntroductionResult.ServerUnavailable, Raw(server.GamePort).Introduce());
        first.Socket.Close();
        Wait.Until(() => server.AdmittedSessions == 1, what: "the first to leave");
        Assert.Equal(IntroductionResult.Accepted, Raw(server.GamePort).Introduce());
        Assert.False(idle[^1].Socket.Poll(0, SelectMode.SelectRead));
    }

    /// <summary>The sign-in of each listener: the frame and the command of its answer.</summary>
    private static (int Port, byte[] SignIn, ushort Answer) SignInOf(SandboxServer server, ServiceKind kind, string uid) => kind == ServiceKind.Player
        ? (server.GamePort, RawClient.Login(uid, server.Tokens.IssueGameToken(uid, 1)), SystemCommands.ResponseLogin)
        : (server.AccountPort, Frames.Of(SystemCommands.Module, SystemCommands.RequestAccountVerifyToken, w =>
        {
            w.WriteUint8((byte)SignInKind.Self);
            w.WriteString(uid);
            w.WriteString(server.Tokens.IssueWebToken(uid));
            w.WriteString("mac");
            w.WriteString("1.0");
        }, MsgType.System), SystemCommands.ResponseAccountVerifyToken);

    [Theory]
    [InlineData(ServiceKind.Player)]
    [InlineData(ServiceKind.Account)]
    public void A_connection_that_does_not_sign_in_within_30_s_of_its_introduction_is_closed_however_it_beats(ServiceKind kind)
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        var server = Start(new SandboxOptions { Log = _log.Enqueue, Time = clock });
        var (port, signIn, answer) = SignInOf(server, kind, "uid-1");
        var holder = Raw(port);
        var player = Raw(port);
        Assert.Equal(IntroductionResult.Accepted, holder.Introduce(kind));
        Assert.Equal(IntroductionResult.Accepted, player.Introduce(kind));
        player.Send(signIn);
        Assert.Equal(answer, player.Read()?.SmallId);

        // a heartbeat every 4 s keeps both within the heartbeat time-out; it does not move the sign-in deadline
        for (uint beat = 1; beat <= 7; beat++)
        {
            clock.Advance(4);
            Assert.True(holder.Beat(beat), $"closed at {4 * beat} s");
            Assert.True(player.Beat(beat));
        }
        clock.Advance(4);
        Assert.Equal(CloseReasons.ShakehandeTimeout, holder.CloseReason());
        Assert.True(player.Beat(8));
        Assert.Contains(_log, l => l.Contains("not signed in 30 s after its introduction", StringComparison.Ordinal));
    }

    [Fact]
    public void An_account_session_whose_token_check_was_refused_stays_past_the_deadline_and_still_counts_against_the_caps()
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        var server = Start(new SandboxOptions { Log = null, Time = clock });
        var client = Raw(server.AccountPort);
        Assert.Equal(IntroductionResult.Accepted, client.Introduce(ServiceKind.Account));
        client.Send(Frames.Of(SystemCommands.Module, SystemCommands.RequestAccountVerifyToken, w =>
        {
            w.WriteUint8((byte)SignInKind.Self);
            w.WriteString("uid-1");
            w.WriteString("not-a-token");
            w.WriteString("mac");
            w.WriteString("1.0");
        }, MsgType.System));
        Assert.Equal(SystemCommands.ResponseAccountVerifyToken, client.Read()?.SmallId);
        for (uint beat = 1; beat <= 10; beat++)
        {
            clock.Advance(4);
            Assert.True(client.Beat(beat), $"closed at {4 * beat} s");
        }
        Assert.Equal(1, server.SessionsAwaitingSignIn);
    }

    [Fact]
    public void Connections_waiting_to_sign_in_beyond_the_caps_close_oldest_first_and_a_signed_in_one_stays()
    {
        var server = Start(new SandboxOptions { Log = _log.Enqueue, MaxNotSignedInPerAddress = 2, MaxNotSignedIn = 3 });
        RawClient From(int host)
        {
            var c = Raw(server.GamePort, from: IPAddress.Parse("127.0.0." + host));
            Assert.Equal(IntroductionResult.Accepted, c.Introduce());
            return c;
        }
        var a1 = From(2);
        var a2 = From(2);
        var a3 = From(2);
        Assert.Equal(CloseReasons.ShakehandeTimeout, a1.CloseReason());
        Assert.Contains(_log, l => l.Contains("2 connections from its address already wait to sign in", StringComparison.Ordinal));

        var b1 = From(3);
        var c1 = From(4);
        Assert.Equal(CloseReasons.ShakehandeTimeout, a2.CloseReason()); // four in all: the oldest of all
        Assert.Contains(_log, l => l.Contains("3 connections already wait to sign in", StringComparison.Ordinal));

        // a3 signs in: it no longer counts, so two more of its address close b1 (the oldest of all), not a3
        a3.Send(RawClient.Login("uid-a3", server.Tokens.IssueGameToken("uid-a3", 1)));
        Assert.Equal(SystemCommands.ResponseLogin, a3.Read()?.SmallId);
        var a4 = From(2);
        var a5 = From(2);
        Assert.Equal(CloseReasons.ShakehandeTimeout, b1.CloseReason());
        Assert.All(new[] { a3, c1, a4, a5 }, c => Assert.True(c.Beat(1)));
        Assert.Equal(3, server.SessionsAwaitingSignIn);
    }

    [Fact]
    public void A_listener_holds_its_share_of_sockets_and_takes_the_waiting_ones_as_others_close()
    {
        // 8 sockets for the game listener; the waiting connections never meet the introduction time-out
        var server = Start(new SandboxOptions { Log = null, MaxOpenSockets = 16, ShakehandTimeout = TimeSpan.FromMinutes(10) });
        var clients = Enumerable.Range(0, 12).Select(_ => Raw(server.GamePort)).ToList();
        Wait.Until(() => server.Sessions.Count == 8, what: "eight sessions");
        Thread.Sleep(200);
        Assert.Equal(8, server.Sessions.Count);

        foreach (var c in clients.Take(3)) c.Socket.Close();
        Wait.Until(() => server.Sessions.Count == 8 && server.Sessions.Max(s => s.Id) == 11, what: "three of the waiting ones");
        foreach (var c in clients.Skip(3).Take(8)) Assert.Equal(IntroductionResult.Accepted, c.Introduce());
    }
}
