using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Sandbox.Tests.Loopback;

/// <summary>
/// Hostile load, by hand only: PEBBLEWICK_HOSTILE_LOAD=1 (clients of each kind in
/// PEBBLEWICK_HOSTILE_CLIENTS, default 500; seconds in PEBBLEWICK_HOSTILE_SECONDS, default 40).
/// Clients that never read but keep sending, clients that trickle a frame a byte at a time and
/// sockets that never introduce themselves, all at once: the server's queued bytes stay within
/// their bound, the process does not grow past a fixed amount, and a well-behaved client still
/// gets in at the end. And connections of one address that introduce themselves, then only send
/// heartbeats: at most 64 of them wait at once, none is left once the sign-in deadline has passed, and a
/// player signs in meanwhile. Without the variable the tests are skipped.
/// </summary>
public sealed class HostileLoadTests
{
    [SkippableFact]
    public void Hoarding_trickling_and_non_reading_clients_cannot_grow_the_server_or_lock_others_out()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("PEBBLEWICK_HOSTILE_LOAD") == "1", "load run: set PEBBLEWICK_HOSTILE_LOAD=1");
        int clients = Setting("PEBBLEWICK_HOSTILE_CLIENTS", 500);
        int seconds = Setting("PEBBLEWICK_HOSTILE_SECONDS", 40);
        // the caps and the deadline of connections not signed in would close these clients before they load the server
        var options = new SandboxOptions
        {
            Log = null, MaxQueuedBytes = 64L << 20,
            MaxNotSignedIn = 3 * clients, MaxNotSignedInPerAddress = 3 * clients, SignInTimeout = TimeSpan.FromSeconds(seconds + 60),
        };
        using var server = TestSandbox.Start(options);
        long baseline = Environment.WorkingSet;
        var all = new List<RawClient>();
        try
        {
            var nonReaders = Open(server, clients, all, introduce: true, receiveBuffer: 4096);
            var tricklers = Open(server, clients, all, introduce: true);
            Open(server, clients, all, introduce: false);
            byte[] batch = Enumerable.Range(0, 300).SelectMany(i => RawClient.Heartbeat((uint)i)).ToArray();
            byte[] slow = Frames.Of(200, 1, w => w.WriteBytes(new byte[60_000]));
            foreach (var c in nonReaders) c.Socket.Blocking = false;

            var end = DateTime.UtcNow.AddSeconds(seconds);
            long peakSet = 0, peakQueued = 0;
            for (int tick = 0; DateTime.UtcNow < end; tick++)
            {
                foreach (var c in nonReaders) TrySend(c.Socket, batch);
                foreach (var c in tricklers) TrySend(c.Socket, [slow[tick % slow.Length]]);
                peakSet = Math.Max(peakSet, Environment.WorkingSet - baseline);
                peakQueued = Math.Max(peakQueued, server.QueuedSendBytes);
                Thread.Sleep(50);
            }
            Console.WriteLine($"hostile load: {clients} of each kind for {seconds} s; growth {peakSet >> 20} MiB, queued at most {peakQueued >> 20} MiB, {server.Sessions.Count} sessions left");
            Assert.InRange(peakQueued, 0, options.MaxQueuedBytes + options.MaxSendQueueBytes);
            Assert.InRange(peakSet, 0, 1L << 30);
            var (player, rec) = Road.LoggedIn(server, "latecomer");
            Assert.Equal("Login", rec.Last);
            player.Close();
        }
        finally
        {
            foreach (var c in all) c.Dispose();
        }
    }

    [SkippableFact]
    public void Heartbeat_only_holders_of_one_address_hold_no_place_and_a_player_signs_in_meanwhile()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("PEBBLEWICK_HOSTILE_LOAD") == "1", "load run: set PEBBLEWICK_HOSTILE_LOAD=1");
        int clients = Setting("PEBBLEWICK_HOSTILE_CLIENTS", 500);
        int seconds = Setting("PEBBLEWICK_HOSTILE_SECONDS", 40);
        // the game listener's share of sockets is two thirds of the holders: together they would fill it
        using var server = TestSandbox.Start(new SandboxOptions { Log = null, MaxOpenSockets = clients * 4 / 3 });
        long baseline = Environment.WorkingSet, heap = GC.GetTotalMemory(true);
        var holders = new List<Socket>();
        try
        {
            // each introduces itself without waiting for the answer, then only beats every 4 s, from the first one on
            var beat = System.Diagnostics.Stopwatch.StartNew();
            uint beats = 0;
            void BeatDue()
            {
                if (beat.Elapsed < TimeSpan.FromSeconds(4)) return;
                beat.Restart();
                beats++;
                foreach (var h in holders) TrySend(h, RawClient.Heartbeat(beats));
            }
            var opening = System.Diagnostics.Stopwatch.StartNew();
            int unconnected = 0;
            for (int i = 0; i < clients; i++)
            {
                BeatDue();
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    using var due = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                    socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, server.GamePort), due.Token).AsTask().GetAwaiter().GetResult();
                }
                catch (Exception e) when (e is SocketException or OperationCanceledException)
                {
                    socket.Dispose();
                    unconnected++;
                    continue;
                }
                socket.Blocking = false;
                TrySend(socket, RawClient.Introduction());
                holders.Add(socket);
            }
            opening.Stop();
            // the beats go on on a thread of their own, also while the player signs in
            using var stop = new ManualResetEventSlim();
            var beater = new Thread(() =>
            {
                while (!stop.Wait(100)) BeatDue();
            });
            beater.Start();
            var start = DateTime.UtcNow;
            var end = start.AddSeconds(seconds);
            long peakSet = 0;
            int peakWaiting = 0;
            double? signIn = null;
            string? signInFault = null;
            while (DateTime.UtcNow < end)
            {
                if (signIn == null && signInFault == null && DateTime.UtcNow - start >= TimeSpan.FromSeconds(seconds / 2.0))
                {
                    var took = System.Diagnostics.Stopwatch.StartNew();
                    try
                    {
                        var (player, _) = Road.LoggedIn(server, "latecomer");
                        signIn = took.Elapsed.TotalSeconds;
                        player.Close();
                    }
                    catch (Exception e)
                    {
                        signInFault = $"after {took.Elapsed.TotalSeconds:0.0} s: {e.Message}";
                    }
                }
                peakWaiting = Math.Max(peakWaiting, server.SessionsAwaitingSignIn);
                peakSet = Math.Max(peakSet, Environment.WorkingSet - baseline);
                Thread.Sleep(100);
            }
            stop.Set();
            beater.Join();
            int left = server.Sessions.Count(s => s.Uid == null);
            long heapGrowth = GC.GetTotalMemory(true) - heap;
            Console.WriteLine($"heartbeat-only holders: {clients} from one address ({unconnected} could not connect within 1 s) opened in {opening.Elapsed.TotalSeconds:0.0} s, " +
                $"held {seconds} s, the game listener's share {server.SocketLimit / 2} sockets; at most {peakWaiting} waited to sign in, {left} still open at the end; " +
                $"growth {peakSet >> 20} MiB at most, {heapGrowth >> 20} MiB of heap at the end; the player's sign-in {(signIn is { } t ? $"took {t:0.00} s" : "failed " + signInFault)}");
            Assert.Null(signInFault);
            Assert.Equal(0, unconnected);
            Assert.InRange(peakWaiting, 0, 64);
            if (seconds > 35) Assert.Equal(0, left);
        }
        finally
        {
            foreach (var h in holders) h.Dispose();
        }
    }

    private static List<RawClient> Open(SandboxServer server, int count, List<RawClient> all, bool introduce, int? receiveBuffer = null)
    {
        var opened = new List<RawClient>();
        for (int i = 0; i < count; i++)
        {
            var c = new RawClient(server.GamePort, receiveBuffer);
            all.Add(c);
            opened.Add(c);
            if (introduce) c.Introduce();
        }
        return opened;
    }

    private static void TrySend(Socket socket, byte[] bytes)
    {
        try
        {
            socket.Send(bytes, SocketFlags.None, out _);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
}
