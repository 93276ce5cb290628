using System.Collections.Concurrent;
using System.Net.Sockets;
using Wq.ClientLib;

namespace Wq.Engine.Net;

/// <summary>
/// The transport of one service. Sockets run on background tasks; everything they produce waits in
/// the inbox until the owning service polls it.
/// </summary>
internal sealed class ClientSession
{
    private readonly ConcurrentQueue<NetItem> _inbox = new();
    private readonly object _gate = new();
    private SessionConnection? _current;
    private volatile ClientState _state = ClientState.NotConnected;

    public ClientSession(ServiceKind kind, SessionOptions options)
    {
        Kind = kind;
        Options = options;
    }

    public ServiceKind Kind { get; }
    public SessionOptions Options { get; }
    public ClientState State => _state;

    /// <summary>Bytes sent and not yet on the socket (tests and benchmarks).</summary>
    internal long PendingSendBytes => _current?.PendingSendBytes ?? 0;

    /// <summary>Items waiting for the next poll.</summary>
    public int Pending => _inbox.Count;

    public bool IsOpen
    {
        get
        {
            var c = _current;
            return c is { Started: true, Ended: false };
        }
    }

    public void Connect(string host, int port)
    {
        var connection = new SessionConnection(this);
        SessionConnection? old;
        lock (_gate)
        {
            old = _current;
            _current = connection;
            _state = ClientState.NotConnected;
        }
        if (old != null) End(old, null);
        _ = connection.RunAsync(host, port);
    }

    /// <summary>Ends the session from this side; no event follows.</summary>
    public void Close()
    {
        SessionConnection? c;
        lock (_gate)
        {
            c = _current;
            _state = ClientState.Close;
        }
        if (c != null) End(c, null);
    }

    /// <summary>Queues one frame (a copy of its bytes); false when the session is not open. A pooled writer goes back to its pool.</summary>
    public bool Send(AbstractBinaryMsgWriter writer)
    {
        try
        {
            var c = _current;
            if (c == null || !c.Started || c.Ended)
            {
                ClientGlobalMutator.Logger.Warning($"message ({writer.BigId},{writer.SmallId}) not sent: session is not open");
                return false;
            }
            var data = writer.Data;
            if (data.Count - FrameFormat.LengthFieldSize > SessionProtocol.MaxClientFrameLength)
            {
                ClientGlobalMutator.Logger.Warning($"message ({writer.BigId},{writer.SmallId}) not sent: {data.Count} bytes is over the servers' frame limit");
                return false;
            }
            return c.Queue(data);
        }
        finally
        {
            WriterPool.Return(writer);
        }
    }

    public bool TryTake(out NetItem item) => _inbox.TryDequeue(out item);

    /// <summary>Drops everything waiting (after a failure found while polling).</summary>
    public void DiscardPending()
    {
        while (_inbox.TryDequeue(out var item)) Release(ref item);
    }

    public void SetState(SessionConnection c, ClientState state)
    {
        lock (_gate)
        {
            if (c == _current && !c.Ended) _state = state;
        }
    }

    /// <summary>Adds an item from the receive side of the current connection.</summary>
    public bool Post(SessionConnection c, in NetItem item)
    {
        lock (_gate)
        {
            if (c != _current || c.Ended) return false;
            _inbox.Enqueue(item);
            return true;
        }
    }

    /// <summary>Ends a connection once; the final item is posted only if it is the current one.</summary>
    public bool End(SessionConnection c, NetItem? final)
    {
        lock (_gate)
        {
            if (c.Ended) return false;
            c.Ended = true;
            if (c == _current)
            {
                if (final.HasValue) _inbox.Enqueue(final.Value);
                _state = ClientState.Close;
            }
        }
        c.Teardown();
        return true;
    }

    /// <summary>Ends the current connection from the polling side, without an event.</summary>
    public void Abort()
    {
        var c = _current;
        if (c != null) End(c, null);
    }

    /// <summary>Queues an item as if it had been received (tests and benchmarks).</summary>
    internal void Inject(in NetItem item) => _inbox.Enqueue(item);

    /// <summary>Queues a game message body as if it had been received (tests and benchmarks).</summary>
    internal void InjectMessage(ushort bigId, ushort smallId, ReadOnlySpan<byte> body)
    {
        var buffer = FrameBuffers.Shared.Rent(body.Length);
        body.CopyTo(buffer);
        _inbox.Enqueue(new NetItem
        {
            Kind = NetItemKind.Message, BigId = bigId, SmallId = smallId, Type = MsgType.Logic,
            Buffer = buffer, Length = body.Length,
        });
    }

    public static void Release(ref NetItem item)
    {
        if (item.Buffer != null)
        {
            FrameBuffers.Shared.Return(item.Buffer);
            item.Buffer = null;
        }
    }
}
