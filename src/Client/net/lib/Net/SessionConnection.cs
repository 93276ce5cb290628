/*
 * Runs one TCP connection for a ClientSession, from connect to teardown. RunAsync connects, starts
 * the send loop, queues the introduction and then stays in the receive loop; an accepted
 * introduction sets Started, swaps the handshake timer for the heartbeat and posts Start. System
 * frames are handled at once on the receive side, while other frames are copied into the session's
 * inbox for the poll. Failures go through ClientSession.End, which sets Ended under the session's
 * gate and then calls Teardown, so the first reason wins and later ones are ignored.
 */
using System.Net.Sockets;
using System.Threading.Channels;
using Wq.ClientLib;

namespace Wq.Engine.Net;

/// <summary>One socket's life: connect, introduction, heartbeat, receive and send loops.</summary>
internal sealed class SessionConnection
{
    private readonly ClientSession _session;
    private readonly CancellationTokenSource _cts = new();
    private readonly FrameDecoder _decoder;
    /// <summary>
    /// Reused for each system frame and touched only by the receive loop; a handler must not keep
    /// it after Do returns.
    /// </summary>
    private readonly BinaryMsgReader _reader = new();
    // frames wait in buffers of the frame store; the send loop gives each back once it is on the socket
    private readonly Channel<OutgoingFrame> _sends = Channel.CreateUnbounded<OutgoingFrame>(new UnboundedChannelOptions { SingleReader = true });

    private readonly record struct OutgoingFrame(byte[] Buffer, int Length);
    /// <summary>
    /// Guards the socket and timer fields against a Teardown on another thread. Ended is set before
    /// Teardown takes this gate, so code that checks _ended inside it either sees the end or stores
    /// something Teardown will still find.
    /// </summary>
    private readonly object _socketGate = new();
    private Socket? _socket;
    private ITimer? _timer;
    private LoopbackTally.End? _tally;
    private long _pendingSendBytes;
    private long _lastReceive;
    // the same on the machine's clock: on a clock moved by frames, frames that run on without waiting for the server
    // move its time far faster than the network's
    private long _lastReceiveMachine;
    private int _heartbeatTimeoutMs;
    private uint _heartbeatSeq;
    private volatile bool _started;
    private volatile bool _ended;
    // the engine's clock when the connection was made: every stamp and timer of one socket reads the same clock,
    // even if the engine's changes (a new host) while it is still open
    private readonly TimeProvider _clock = Time.Clock;

    public SessionConnection(ClientSession session)
    {
        _session = session;
        _decoder = new FrameDecoder(session.Options.MaxFrameLength);
    }

    public bool Started => _started;

    /// <summary>Bytes queued and not yet on the socket.</summary>
    public long PendingSendBytes => Interlocked.Read(ref _pendingSendBytes);

    /// <summary>Set once, under the session's gate.</summary>
    public bool Ended
    {
        get => _ended;
        set => _ended = value;
    }

    public ClientSession Session => _session;

    public async Task RunAsync(string host, int port)
    {
        // a connect to a server of this process counts as on its way until its end of the tally is open
        bool counted = LoopbackTally.Connecting(host);
        Socket? socket;
        try
        {
            socket = await ConnectAsync(host, port).ConfigureAwait(false);
        }
        finally
        {
            if (counted) LoopbackTally.Connected();
        }
        if (socket != null) await ReceiveLoopAsync(socket).ConfigureAwait(false);
    }

    /// <summary>Connects and introduces the client; the socket, or null when the session ended.</summary>
    private async Task<Socket?> ConnectAsync(string host, int port)
    {
        Socket socket;
        try
        {
            socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        }
        catch (SocketException e)
        {
            Fail(NetItemKind.InitFailed, SessionExceptionItem.ConnectFail, e.SocketErrorCode);
            return null;
        }
        lock (_socketGate)
        {
            // Teardown may have run while the socket was being made and found nothing to dispose,
            // so it is disposed here; once stored, it is Teardown's to dispose.
            if (_ended)
            {
                socket.Dispose();
                return null;
            }
            _socket = socket;
        }

        try
        {
            // Linked to the connection's own token, so the connect stops at the time limit or at
            // Teardown, whichever comes first.
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_cts.Token);
            timeout.CancelAfter(_session.Options.ConnectTimeout);
            await socket.ConnectAsync(host, port, timeout.Token).ConfigureAwait(false);
        }
        catch (SocketException e)
        {
            Fail(NetItemKind.InitFailed, SessionExceptionItem.ConnectFail, e.SocketErrorCode);
            return null;
        }
        catch (OperationCanceledException)
        {
            // Also reached when Teardown cancelled the connect; Ended is already set then, so End
            // returns false and posts nothing.
            Fail(NetItemKind.InitFailed, SessionExceptionItem.ConnectFail, SocketError.TimedOut);
            return null;
        }
        catch (Exception e) when (e is ObjectDisposedException or ArgumentException or InvalidOperationException)
        {
            Fail(NetItemKind.InitFailed, SessionExceptionItem.ConnectFail, SocketError.SocketError);
            return null;
        }

        // Starts the idle time at the connect; without this stamp the first heartbeat check could
        // measure from zero.
        Received();
        try { _tally = LoopbackTally.Client(socket.LocalEndPoint, socket.RemoteEndPoint); }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        _ = SendLoopAsync(socket);
        _session.SetState(this, ClientState.Connected);

        var hello = WriterPool.Rent(SystemCommands.Module, SystemCommands.PlayerConnectorTellYouWhoIam, MsgType.System);
        hello.WriteUint16(SessionProtocol.ProtocolVersion);
        hello.WriteUint8((byte)_session.Kind);
        // Queue copies the bytes, so the writer can go back to its pool straight away.
        Queue(hello.Data);
        WriterPool.Return(hello);

        // The timer is made only if the session is still open, since a Teardown already past could
        // not dispose it. The receive loop starts after this method returns, so OnIntroduced
        // cannot swap the timer before this one is stored.
        lock (_socketGate)
        {
            if (!_ended)
                _timer = _clock.CreateTimer(OnHandshakeTimeout, null, _session.Options.HandshakeTimeout, Timeout.InfiniteTimeSpan);
        }

        return socket;
    }

    /// <summary>Queues a copy of one finished frame for the send loop.</summary>
    public bool Queue(ReadOnlySpan<byte> frame)
    {
        if (_ended) return false;
        // The frame is counted before the check. With a limit of 1000 and 900 bytes waiting, a
        // frame of 100 passes, while one of 101 ends the whole session rather than being dropped
        // alone.
        long pending = Interlocked.Add(ref _pendingSendBytes, frame.Length);
        if (pending > _session.Options.MaxPendingSendBytes)
        {
            ClientGlobalMutator.Logger.Warning("send queue over its limit; session given up");
            Fail(NetItemKind.Disconnect, SessionExceptionItem.Disconnect, SocketError.NoBufferSpaceAvailable);
            return false;
        }
        var buffer = FrameBuffers.Shared.Rent(frame.Length);
        frame.CopyTo(buffer);
        // An unbounded channel refuses a write only once Teardown has completed it; the send loop
        // will then not see the buffer, so it is given back below.
        if (_sends.Writer.TryWrite(new OutgoingFrame(buffer, frame.Length)))
        {
            _tally?.Sent();
            return true;
        }
        FrameBuffers.Shared.Return(buffer);
        return false;
    }

    /// <summary>The server answered the introduction.</summary>
    public void OnIntroduced(IntroductionResult result, int intervalMs, int timeoutMs)
    {
        // A repeated answer is ignored, so Start is posted once and the heartbeat timer is not
        // made again.
        if (_started) return;
        if (result != IntroductionResult.Accepted)
        {
            var reason = result == IntroductionResult.ServerUnavailable
                ? SessionExceptionItem.ServerError
                : SessionExceptionItem.NegotiateError;
            Fail(NetItemKind.InitFailed, reason, SocketError.Success);
            return;
        }
        // An interval outside 100 ms to 10 minutes gives way to the default before the time-out is
        // checked against it.
        intervalMs = intervalMs is >= 100 and <= 600_000 ? intervalMs : SessionProtocol.DefaultHeartbeatIntervalMs;
        // The time-out must be at least one interval and at most an hour. With an interval of
        // 10000, a time-out of 30000 is kept, but 5000 is replaced by the larger of 60000 and the
        // default.
        timeoutMs = timeoutMs >= intervalMs && timeoutMs <= 3_600_000 ? timeoutMs : Math.Max(intervalMs * 6, SessionProtocol.DefaultHeartbeatTimeoutMs);
        _heartbeatTimeoutMs = timeoutMs;
        // Set before Start is posted, because ClientSession.Send refuses messages until it is true
        // and the poll may send as soon as it takes Start. The time-out above is likewise in place
        // before the first heartbeat reads it.
        _started = true;
        lock (_socketGate)
        {
            _timer?.Dispose();
            _timer = _ended ? null : _clock.CreateTimer(OnHeartbeat, null, TimeSpan.FromMilliseconds(intervalMs), TimeSpan.FromMilliseconds(intervalMs));
        }
        _session.SetState(this, ClientState.Connected);
        _session.Post(this, NetItem.Of(NetItemKind.Start));
    }

    /// <summary>The server closed the session and named its reason.</summary>
    public void OnCloseByRemote(string reason)
    {
        // The item is queued behind the messages already in the inbox, so the poll still gets
        // those first.
        _session.End(this, new NetItem { Kind = NetItemKind.CloseByRemote, Text = reason });
    }

    public void Post(in NetItem item) => _session.Post(this, item);

    public void SetState(ClientState state) => _session.SetState(this, state);

    /// <summary>
    /// Called by ClientSession.End once per connection, after Ended is set and outside the
    /// session's gate. Completing the channel ends the send loop's wait; cancelling the token and
    /// disposing the socket break off a pending connect, receive or send.
    /// </summary>
    public void Teardown()
    {
        Socket? socket;
        ITimer? timer;
        lock (_socketGate)
        {
            socket = _socket;
            timer = _timer;
            _timer = null;
        }
        timer?.Dispose();
        _tally?.Close();
        _sends.Writer.TryComplete();
        try { _cts.Cancel(); } catch (ObjectDisposedException) { }
        try { socket?.Dispose(); } catch (ObjectDisposedException) { }
    }

    private void Fail(NetItemKind kind, SessionExceptionItem reason, SocketError error) =>
        _session.End(this, NetItem.Failure(kind, reason, error));

    /// <summary>The socket ended or failed: before the introduction it is an open failure.</summary>
    private void Lost(SocketError error)
    {
        if (_started) Fail(NetItemKind.Disconnect, SessionExceptionItem.Disconnect, error);
        else Fail(NetItemKind.InitFailed, SessionExceptionItem.NegotiateError, error);
    }

    /// <summary>The stream cannot be read any further.</summary>
    private void Broken(SessionExceptionItem reason, string detail)
    {
        ClientGlobalMutator.Logger.Warning($"session ended, {reason}: {detail}");
        if (_started) Fail(NetItemKind.Broken, reason, SocketError.Success);
        else Fail(NetItemKind.InitFailed, reason, SocketError.Success);
    }

    private async Task ReceiveLoopAsync(Socket socket)
    {
        try
        {
            while (!_ended)
            {
                var memory = _decoder.GetWriteMemory(8192);
                int n = await socket.ReceiveAsync(memory, SocketFlags.None, _cts.Token).ConfigureAwait(false);
                // Zero bytes means the server closed its side. Bytes left in the decoder show that
                // it stopped inside a frame, which is reported as broken; otherwise it is a plain
                // loss of the connection.
                if (n == 0)
                {
                    if (_decoder.Buffered > 0)
                        Broken(_decoder.PartialInHeader ? SessionExceptionItem.ReadMsgHeaderError : SessionExceptionItem.ReadMsgBodyError,
                            "the stream ended inside a frame");
                    else
                        Lost(SocketError.Success);
                    return;
                }
                _decoder.Advance(n);
                Received();
                // One receive may bring several frames or only part of one, so frames are taken
                // until the decoder asks for more.
                while (true)
                {
                    var status = _decoder.TryRead(out var frame);
                    if (status == FrameDecodeStatus.NeedMore) break;
                    if (status == FrameDecodeStatus.HeaderError)
                    {
                        Broken(SessionExceptionItem.ReadMsgHeaderError, _decoder.Error.ToString());
                        return;
                    }
                    bool goOn = HandleFrame(frame);
                    _tally?.Handled();
                    if (!goOn) return;
                }
            }
        }
        catch (SocketException e)
        {
            // After a local teardown this changes nothing, since End ignores a connection that has
            // already ended.
            Lost(e.SocketErrorCode);
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private bool HandleFrame(in DecodedFrame frame)
    {
        var body = frame.Body;
        if (frame.Type == MsgType.System)
        {
            var handler = SystemResponses.Find(frame.BigId, frame.SmallId);
            if (handler == null)
            {
                // An unknown system message does not end the session; its frame is already
                // decoded, so the loop goes on with the next one.
                ClientGlobalMutator.Logger.Warning($"unknown session message ({frame.BigId},{frame.SmallId}) skipped");
                return true;
            }
            _reader.Reset(frame.BigId, frame.SmallId, frame.Type, body.Array!, body.Offset, body.Count);
            try
            {
                handler.Do(this, _reader);
            }
            catch (MsgReadException e)
            {
                Broken(SessionExceptionItem.ReadMsgBodyError, e.Message);
                return false;
            }
            // A handler can end the session itself, for example through OnCloseByRemote, and the
            // receive loop must then stop.
            return !_ended;
        }

        if (!_started)
        {
            Broken(SessionExceptionItem.NegotiateError, $"message ({frame.BigId},{frame.SmallId}) before the introduction");
            return false;
        }
        // The message waits for the poll while this loop goes on receiving, so it gets its own
        // copy of the body. A successful Post hands the buffer over with the item.
        var buffer = FrameBuffers.Shared.Rent(body.Count);
        body.AsSpan().CopyTo(buffer);
        var item = new NetItem
        {
            Kind = NetItemKind.Message,
            BigId = frame.BigId,
            SmallId = frame.SmallId,
            Type = frame.Type,
            Buffer = buffer,
            Length = body.Count,
        };
        // Post refuses the item when the connection has ended or been replaced; the buffer was not
        // handed over then and is returned here.
        if (!_session.Post(this, item))
        {
            FrameBuffers.Shared.Return(buffer);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The channel's only reader, so frames reach the socket whole and in the order they were
    /// queued.
    /// </summary>
    private async Task SendLoopAsync(Socket socket)
    {
        var reader = _sends.Reader;
        try
        {
            // the wait ends when the queue is completed at teardown; without a token it reuses one waiter
            while (await reader.WaitToReadAsync().ConfigureAwait(false))
            {
                while (reader.TryRead(out var frame))
                {
                    try
                    {
                        int sent = 0;
                        // A send may take only part of the frame: if 600 of 1000 bytes go out, the
                        // next pass sends the remaining 400 from offset 600.
                        while (sent < frame.Length)
                            sent += await socket.SendAsync(frame.Buffer.AsMemory(sent, frame.Length - sent), SocketFlags.None, _cts.Token).ConfigureAwait(false);
                    }
                    finally
                    {
                        FrameBuffers.Shared.Return(frame.Buffer);
                    }
                    // Lowered only after the whole frame is sent, so a frame in progress still
                    // counts in full towards the limit.
                    Interlocked.Add(ref _pendingSendBytes, -frame.Length);
                }
            }
        }
        catch (SocketException e)
        {
            Lost(e.SocketErrorCode);
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        catch (ChannelClosedException)
        {
        }
    }

    /// <summary>Milliseconds on the connection's clock (the machine's, or one moved by frames).</summary>
    private long NowMs() => _clock == TimeProvider.System ? Environment.TickCount64 : (long)_clock.GetElapsedTime(0).TotalMilliseconds;

    private void OnHandshakeTimeout(object? state)
    {
        // The callback may already be under way when OnIntroduced disposes this timer, so it
        // checks again that no introduction was accepted.
        if (!_started) Fail(NetItemKind.InitFailed, SessionExceptionItem.NegotiateError, SocketError.TimedOut);
    }

    private void Received()
    {
        Volatile.Write(ref _lastReceive, NowMs());
        Volatile.Write(ref _lastReceiveMachine, Environment.TickCount64);
    }

    /// <summary>
    /// Runs at each heartbeat interval: it first gives up a silent server, then queues a heartbeat.
    /// Any received bytes reset the idle time, not just an answer to a heartbeat.
    /// </summary>
    private void OnHeartbeat(object? state)
    {
        if (_ended) return;
        // With a time-out of 60000, an idle time of 70000 here but only 5000 on the machine's
        // clock keeps the session open.
        long idle = NowMs() - Volatile.Read(ref _lastReceive);
        // a silent server is given up once its time-out passed on the connection's clock and on the machine's
        if (idle > _heartbeatTimeoutMs && Environment.TickCount64 - Volatile.Read(ref _lastReceiveMachine) > _heartbeatTimeoutMs)
        {
            ClientGlobalMutator.Logger.Warning($"nothing received for {idle} ms; session given up");
            Fail(NetItemKind.Disconnect, SessionExceptionItem.Disconnect, SocketError.TimedOut);
            return;
        }
        // With heartbeats switched off the timer still runs, so the idle check above stays in
        // force.
        if (!_session.Options.SendHeartbeats) return;
        var hb = WriterPool.Rent(SystemCommands.Module, SystemCommands.RequestHb, MsgType.System);
        // The first heartbeat carries 1, and after 4294967295 the number wraps to 0 without an
        // overflow error.
        hb.WriteUint32(unchecked(++_heartbeatSeq));
        Queue(hb.Data);
        WriterPool.Return(hb);
    }
}
