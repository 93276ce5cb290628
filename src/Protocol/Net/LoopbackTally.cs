using System.Collections.Concurrent;
using System.Net;

namespace Wq.Engine.Net;

/// <summary>
/// The frames both ends of each loopback connection inside this process sent and handled, paired by
/// the connection's two ports: once every frame one end sent was handled by the other, nothing is on
/// its way. A clock that moves by frames waits for that before it moves.
/// </summary>
public static class LoopbackTally
{
    private static readonly ConcurrentDictionary<(int Client, int Server), Pair> s_pairs = new();
    private static readonly object s_gate = new();
    // the pairs as an array, made anew by the first look after a change (a thousand connections opening make it
    // once, not once each) and read without allocating
    private static Pair[] s_list = [];
    private static volatile bool s_changed;
    private static long s_changes;
    private static long s_connecting;

    /// <summary>One end's counts; closed, it drops its connection from the tally.</summary>
    public sealed class End
    {
        private readonly (int, int) _key;
        private readonly Pair _pair;
        private long _sent;
        private long _handled;

        internal End((int, int) key, Pair pair)
        {
            _key = key;
            _pair = pair;
        }

        internal long SentFrames => Interlocked.Read(ref _sent);
        internal long Key => ((long)_key.Item1 << 16) | (uint)_key.Item2;
        internal long HandledFrames => Interlocked.Read(ref _handled);

        /// <summary>One frame was queued for the other end.</summary>
        public void Sent()
        {
            Interlocked.Increment(ref _sent);
            Interlocked.Increment(ref s_changes);
        }

        /// <summary>One frame from the other end was handled (its answers queued, its effects posted).</summary>
        public void Handled()
        {
            Interlocked.Increment(ref _handled);
            Interlocked.Increment(ref s_changes);
        }

        /// <summary>The connection ends: what is still on its way is no longer waited for.</summary>
        public void Close()
        {
            lock (s_gate)
            {
                if (!s_pairs.TryRemove(new KeyValuePair<(int, int), Pair>(_key, _pair))) return;
                s_changed = true;
            }
            Interlocked.Increment(ref s_changes);
        }
    }

    internal sealed class Pair
    {
        public End? Client;
        public End? Server;
    }

    /// <summary>
    /// A client starts to connect to <paramref name="host"/>: on the loopback, until <see cref="Connected"/> the
    /// connection counts as on its way. False (and nothing counted) for another host.
    /// </summary>
    public static bool Connecting(string host)
    {
        if (!IsLoopback(host)) return false;
        Interlocked.Increment(ref s_connecting);
        Interlocked.Increment(ref s_changes);
        return true;
    }

    /// <summary>The connect that <see cref="Connecting"/> counted ended, made or failed.</summary>
    public static void Connected()
    {
        Interlocked.Decrement(ref s_connecting);
        Interlocked.Increment(ref s_changes);
    }

    private static bool IsLoopback(string host) =>
        string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));

    /// <summary>The client's end of a connection from <paramref name="local"/> to <paramref name="remote"/>; null off the loopback.</summary>
    public static End? Client(EndPoint? local, EndPoint? remote) => Join(local, remote, ofClient: true);

    /// <summary>The server's end of a connection it accepted from <paramref name="remote"/> on <paramref name="local"/>; null off the loopback.</summary>
    public static End? Server(EndPoint? local, EndPoint? remote) => Join(remote, local, ofClient: false);

    private static End? Join(EndPoint? clientPoint, EndPoint? serverPoint, bool ofClient)
    {
        if (clientPoint is not IPEndPoint c || serverPoint is not IPEndPoint s || !IPAddress.IsLoopback(c.Address) || !IPAddress.IsLoopback(s.Address)) return null;
        var key = (c.Port, s.Port);
        Pair pair;
        End end;
        lock (s_gate)
        {
            pair = s_pairs.GetOrAdd(key, static _ => new Pair());
            end = new End(key, pair);
            lock (pair)
            {
                if (ofClient) pair.Client = end;
                else pair.Server = end;
            }
            s_changed = true;
        }
        Interlocked.Increment(ref s_changes);
        return end;
    }

    private static Pair[] Pairs()
    {
        if (!s_changed) return Volatile.Read(ref s_list);
        lock (s_gate)
        {
            if (s_changed)
            {
                s_list = [.. s_pairs.Values];
                s_changed = false;
            }
            return s_list;
        }
    }

    /// <summary>
    /// Null once every frame sent on a loopback connection of this process was handled by its other end;
    /// else a value made of the counts of the connections still waited for, which moves as they progress
    /// (and stays the same for one that stands still, such as a client whose server never reads).
    /// </summary>
    public static long? Outstanding()
    {
        long? found = null;
        if (Interlocked.Read(ref s_connecting) > 0) found = Interlocked.Read(ref s_changes);
        foreach (var pair in Pairs())
        {
            End? client, server;
            lock (pair)
            {
                client = pair.Client;
                server = pair.Server;
            }
            // a server end alone: its client is not in this process, or is gone
            if (client == null) continue;
            long clientSent = client.SentFrames, clientHandled = client.HandledFrames;
            // a client end alone waits for the server to take its connection
            long serverSent = server?.SentFrames ?? 0, serverHandled = server?.HandledFrames ?? 0;
            if (clientSent == serverHandled && serverSent == clientHandled) continue;
            found = unchecked((((((found ?? 17) * 31 + client.Key) * 31 + clientSent) * 31 + clientHandled) * 31 + serverSent) * 31 + serverHandled);
        }
        return found;
    }
}
