using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>One client connection on the account or game listener.</summary>
public sealed class SandboxSession
{
    private const int Open = 0;
    private const int Closing = 1;
    private const int Ended = 2;

    private readonly SandboxServer _server;
    private readonly Socket _socket;
    private readonly Channel<byte[]> _sends = Channel.CreateUnbounded<byte[]>();
    private readonly FrameDecoder _decoder = new(SessionProtocol.MaxClientFrameLength, 1024);
    private readonly BinaryMsgReader _reader = new();
    private readonly CancellationTokenSource _cts = new();
    private readonly SemaphoreSlim _drained = new(0);
    private readonly Action _closed;
    private Task _sendLoop = Task.CompletedTask;
    private byte[]? _discard;
    private BinaryMsgWriter? _heartbeatAnswer;
    private int _state;
    private int _waitingForDrain;
    private int _closedOnce;
    private int _ignored;
    private long _queuedBytes;
    private long _lastReceiveMs;
    private long _frameStartedMs;
    private long _closingSinceMs;
    private readonly LoopbackTally.End? _tally;

    /// <param name="closed">Called once when the socket is gone.</param>
    internal SandboxSession(SandboxServer server, Socket socket, int id, ServiceKind kind, int district, Action closed)
    {
        _server = server;
        _socket = socket;
        _closed = closed;
        Id = id;
        Kind = kind;
        District = district;
        OpenedAtMs = _server.NowMs();
        _lastReceiveMs = OpenedAtMs;
        try
        {
            RemoteEndPoint = socket.RemoteEndPoint;
            _tally = LoopbackTally.Server(socket.LocalEndPoint, RemoteEndPoint);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    public int Id { get; }

    /// <summary>Which listener accepted the connection.</summary>
    public ServiceKind Kind { get; }

    public EndPoint? RemoteEndPoint { get; }

    /// <summary>The uid this session proved with its token; null before login.</summary>
    public string? Uid
    {
        get => _uid;
        internal set
        {
            _uid = value;
            if (value != null) _server.SignedIn(this);
        }
    }

    private string? _uid;

    /// <summary>
    /// The district: an account session's is its listener's; a game session takes the one its game
    /// token was issued for at login (0 before).
    /// </summary>
    public int District { get; internal set; }

    /// <summary>The role entered on this session; null before role entry.</summary>
    public RoleRecord? Role { get; internal set; }

    /// <summary>The session has sent a game message since its role entered.</summary>
    internal bool SentAfterEntry { get; set; }

    /// <summary>The name of the role entered on this session; null before role entry.</summary>
    public string? RoleName => Role?.Name;

    public bool IsIntroduced { get; private set; }

    public bool IsOpen => Volatile.Read(ref _state) == Open;

    /// <summary>Frames received from the client, heartbeats included.</summary>
    public long FramesReceived { get; private set; }

    /// <summary>Messages of this session that were ignored (only the first is logged; the count comes at the end).</summary>
    public int IgnoredMessages => Volatile.Read(ref _ignored);

    /// <summary>Notes an ignored message: the first of the session is logged at warning level, the rest only counted.</summary>
    public void Ignore(string what)
    {
        if (Interlocked.Increment(ref _ignored) == 1)
            _server.Log.Warn($"{Kind} session {Id}: {what} (further ignored messages of this session are counted)");
    }

    /// <summary>Bytes queued for the client and not yet handed to the socket.</summary>
    public long QueuedSendBytes => Interlocked.Read(ref _queuedBytes);

    internal long OpenedAtMs { get; }

    /// <summary>The account server refused a token check of this session (it then waits for another, without a deadline).</summary>
    internal bool SignInRefused
    {
        get => Volatile.Read(ref _signInRefused);
        set => Volatile.Write(ref _signInRefused, value);
    }

    private bool _signInRefused;

    /// <summary>When the introduction was accepted; the sign-in deadline counts from it.</summary>
    internal long IntroducedAtMs => Volatile.Read(ref _introducedAtMs);

    private long _introducedAtMs;

    /// <summary>When the last complete frame came in (bytes of a frame not yet complete do not count).</summary>
    internal long LastReceiveMs => Volatile.Read(ref _lastReceiveMs);

    /// <summary>When the frame now arriving began; 0 when no frame is half read.</summary>
    internal long FrameStartedMs => Volatile.Read(ref _frameStartedMs);

    internal long ClosingSinceMs => Volatile.Read(ref _closingSinceMs);

    internal bool IsClosing => Volatile.Read(ref _state) == Closing;

    /// <summary>Sends one message (inside a request unit: once the unit's changes are stored).</summary>
    public void Send(AbstractBinaryMsgWriter writer) => Queue(writer.Data.AsSpan().ToArray());

    /// <summary>Sends bytes as they are (to test how a client copes with broken frames).</summary>
    public void SendRaw(ReadOnlySpan<byte> bytes) => Queue(bytes.ToArray());

    internal void QueueFrame(byte[] frame)
    {
        if (!IsOpen) return;
        long queued = Count(frame.Length);
        long total = _server.QueuedSendBytes;
        if (queued > _server.Options.MaxSendQueueBytes ||
            (total > _server.Options.MaxQueuedBytes && queued > _server.Options.ReadPauseSendBytes / 4))
        {
            Count(-frame.Length);
            Overflow(queued, total);
            return;
        }
        if (!_sends.Writer.TryWrite(frame)) Count(-frame.Length);
        else _tally?.Sent();
    }

    /// <summary>Adds to (or takes from) the bytes waiting to be sent, here and server-wide; the session's new count.</summary>
    private long Count(long bytes)
    {
        _server.CountQueued(bytes);
        return Interlocked.Add(ref _queuedBytes, bytes);
    }

    /// <summary>The client takes in less than it is sent: what waits is dropped and the session closed.</summary>
    private void Overflow(long queued, long total)
    {
        _server.Log.Warn($"session {Id} ({Kind}): {queued} bytes waiting to be sent ({total} on the whole server); the client does not read, the session is closed");
        while (_sends.Reader.TryRead(out var dropped)) Count(-dropped.Length);
        CloseByRemote(CloseReasons.LsServiceBroken);
    }

    /// <summary>Tells the client why, then closes the session gracefully.</summary>
    public void CloseByRemote(string reason)
    {
        if (Interlocked.CompareExchange(ref _state, Closing, Open) != Open) return;
        Volatile.Write(ref _closingSinceMs, _server.NowMs());
        var w = new BinaryMsgWriter(SystemCommands.Module, SystemCommands.ResponseCloseByRemote, MsgType.System);
        w.WriteString(reason);
        byte[] frame = w.Data.AsSpan().ToArray();
        Count(frame.Length);
        _sends.Writer.TryWrite(frame);
        _sends.Writer.TryComplete();
        _server.Log.Info($"session {Id} ({Kind}) closed by the server: {LogText.Of(reason)}");
    }

    /// <summary>Drops the connection with a reset, as a crashed peer would.</summary>
    public void Reset()
    {
        if (Interlocked.Exchange(ref _state, Ended) == Ended) return;
        try
        {
            _socket.LingerState = new LingerOption(true, 0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        // closed before the send loop ends: its graceful shutdown would otherwise send a FIN ahead of the reset
        _socket.Dispose();
        Finish();
        _server.Log.Info($"session {Id} ({Kind}) reset");
    }

    internal void Terminate()
    {
        if (Interlocked.Exchange(ref _state, Ended) == Ended) return;
        Finish();
    }

    internal async Task RunAsync()
    {
        _sendLoop = SendLoopAsync();
        try
        {
            while (true)
            {
                if (!IsOpen)
                {
                    // closing: the reason goes out first; what the client still sends is read and dropped
                    // until it closes, so that no unread bytes turn our close into a reset
                    if (!await DiscardAsync().ConfigureAwait(false)) break;
                    continue;
                }
                await WhileTooMuchQueuedAsync().ConfigureAwait(false);
                if (!IsOpen || ReadFrames()) continue;
                var memory = _decoder.GetWriteMemory(4096);
                // no token: the socket's disposal at the end aborts a receive that waits
                int n = await _socket.ReceiveAsync(memory, SocketFlags.None).ConfigureAwait(false);
                if (n == 0) break;
                _decoder.Advance(n);
            }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            if (IsClosing) await Task.WhenAny(_sendLoop, Task.Delay(TimeSpan.FromSeconds(5), _server.Options.Time)).ConfigureAwait(false);
            Terminate();
        }
    }

    /// <summary>
    /// Handles the complete frames received, until the client has too much waiting to be sent to
    /// it (then true: the rest waits). Only complete frames count as the client being alive.
    /// </summary>
    private bool ReadFrames()
    {
        long now = _server.NowMs();
        bool completed = false;
        while (IsOpen)
        {
            if (Interlocked.Read(ref _queuedBytes) > _server.Options.ReadPauseSendBytes) return true;
            var status = _decoder.TryRead(out var frame);
            if (status == FrameDecodeStatus.NeedMore) break;
            if (status == FrameDecodeStatus.HeaderError)
            {
                _server.Log.Warn($"session {Id}: unreadable frame header ({_decoder.Error})");
                CloseByRemote(InvalidRequestReason);
                return false;
            }
            completed = true;
            Volatile.Write(ref _lastReceiveMs, now);
            FramesReceived++;
            bool goOn = HandleFrame(frame);
            _tally?.Handled();
            if (!goOn) break;
        }
        if (_decoder.Buffered == 0) Volatile.Write(ref _frameStartedMs, 0);
        else if (completed || FrameStartedMs == 0) Volatile.Write(ref _frameStartedMs, now);
        return false;
    }

    /// <summary>Takes bytes as if the client had sent them, and handles the complete frames among them (a session of no connection).</summary>
    internal void Receive(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0 && IsOpen)
        {
            var room = _decoder.GetWriteMemory(bytes.Length).Span;
            int n = Math.Min(room.Length, bytes.Length);
            bytes[..n].CopyTo(room);
            _decoder.Advance(n);
            bytes = bytes[n..];
            ReadFrames();
        }
    }

    /// <summary>Takes the frames queued for the client, in order (a session of no connection).</summary>
    internal List<byte[]> TakeSent()
    {
        var frames = new List<byte[]>();
        while (_sends.Reader.TryRead(out var frame))
        {
            Count(-frame.Length);
            frames.Add(frame);
        }
        return frames;
    }

    /// <summary>Reads and drops what the client sends; false once it has closed.</summary>
    private async Task<bool> DiscardAsync()
    {
        _discard ??= new byte[2048];
        int n = await _socket.ReceiveAsync(_discard.AsMemory(), SocketFlags.None, _cts.Token).ConfigureAwait(false);
        return n > 0;
    }

    /// <summary>Stops reading while the client has too much waiting to be sent to it.</summary>
    private async Task WhileTooMuchQueuedAsync()
    {
        long pause = _server.Options.ReadPauseSendBytes;
        while (IsOpen && Interlocked.Read(ref _queuedBytes) > pause)
        {
            Volatile.Write(ref _waitingForDrain, 1);
            if (Interlocked.Read(ref _queuedBytes) <= pause) break;
            await _drained.WaitAsync(TimeSpan.FromSeconds(1), _cts.Token).ConfigureAwait(false);
        }
    }

    internal string InvalidRequestReason =>
        Kind == ServiceKind.Account ? CloseReasons.InvalidRequestToAc : CloseReasons.InvalidRequestToLs;

    private bool HandleFrame(in DecodedFrame frame)
    {
        var body = frame.Body;
        _reader.Reset(frame.BigId, frame.SmallId, frame.Type, body.Array!, body.Offset, body.Count);
        try
        {
            if (!IsIntroduced)
            {
                if (frame.Type != MsgType.System || frame.BigId != SystemCommands.Module ||
                    frame.SmallId != SystemCommands.PlayerConnectorTellYouWhoIam)
                {
                    CloseByRemote(InvalidRequestReason);
                    return false;
                }
                return Introduce(_reader);
            }
            if (frame.Type == MsgType.System && frame.BigId == SystemCommands.Module && frame.SmallId == SystemCommands.RequestHb)
            {
                // one writer a session: its frames are handled one at a time, and what is queued is a copy
                var w = _heartbeatAnswer ??= new BinaryMsgWriter(SystemCommands.Module, SystemCommands.ResponseHb, MsgType.System, 4);
                w.ResetBody();
                w.WriteUint32(_reader.ReadUint32());
                Send(w);
                return true;
            }
            _server.Dispatch(this, frame, _reader);
            return IsOpen;
        }
        catch (MsgReadException e)
        {
            _server.Log.Warn($"session {Id}: unreadable body of ({frame.BigId},{frame.SmallId}): {e.Message}");
            CloseByRemote(InvalidRequestReason);
            return false;
        }
        catch (Exception e) when (e is not (SocketException or OperationCanceledException or ObjectDisposedException))
        {
            // a request that failed past its handler's own guards: logged and told, not lost with the connection
            _server.Log.Error($"session {Id}: ({frame.BigId},{frame.SmallId}) failed: {e}");
            CloseByRemote(CloseReasons.LsServiceBroken);
            return false;
        }
    }

    private bool Introduce(AbstractBinaryMsgReader reader)
    {
        ushort version = reader.ReadUint16();
        var kind = (ServiceKind)reader.ReadUint8();
        var result = IntroductionResult.Accepted;
        if (version != SessionProtocol.ProtocolVersion) result = IntroductionResult.VersionNotSupported;
        else if (kind != Kind) result = IntroductionResult.WrongService;
        else if (!_server.TryAdmit()) result = IntroductionResult.ServerUnavailable;

        var w = new BinaryMsgWriter(SystemCommands.Module, SystemCommands.PlayerConnectorIknowYou, MsgType.System, 16);
        w.WriteUint16(SessionProtocol.ProtocolVersion);
        w.WriteUint8((byte)result);
        w.WriteInt32((int)_server.Options.HeartbeatInterval.TotalMilliseconds);
        w.WriteInt32((int)_server.Options.HbTimeout.TotalMilliseconds);
        if (result != IntroductionResult.Accepted)
        {
            Queue(w.Data.AsSpan().ToArray());
            if (Interlocked.CompareExchange(ref _state, Closing, Open) == Open)
            {
                Volatile.Write(ref _closingSinceMs, _server.NowMs());
                _sends.Writer.TryComplete();
            }
            _server.Log.Info($"session {Id}: introduction refused ({result})");
            return false;
        }
        Volatile.Write(ref _introducedAtMs, _server.NowMs());
        IsIntroduced = true;
        _server.AwaitSignIn(this);
        Send(w);
        return _server.AfterIntroduction(this);
    }

    private void Queue(byte[] frame)
    {
        if (SandboxDatabase.Unit is { } unit && unit.Hold(this, frame)) return;
        QueueFrame(frame);
    }

    private void Sent(int bytes)
    {
        long left = Count(-bytes);
        if (left <= _server.Options.ReadPauseSendBytes && Interlocked.Exchange(ref _waitingForDrain, 0) == 1) _drained.Release();
    }

    private async Task SendLoopAsync()
    {
        var reader = _sends.Reader;
        try
        {
            // the wait ends when the queue is completed (a close, the end); without a token it reuses one waiter, and the
            // socket's disposal at the end aborts a send that waits
            while (await reader.WaitToReadAsync().ConfigureAwait(false))
            {
                while (reader.TryRead(out var frame))
                {
                    int sent = 0;
                    while (sent < frame.Length)
                        sent += await _socket.SendAsync(frame.AsMemory(sent), SocketFlags.None).ConfigureAwait(false);
                    Sent(frame.Length);
                }
            }
            // the channel is completed only by a graceful close: end our side, keep reading until the client closes
            _socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException or ChannelClosedException)
        {
            Terminate();
        }
    }

    private void Finish()
    {
        _tally?.Close();
        _sends.Writer.TryComplete();
        while (_sends.Reader.TryRead(out _)) { }
        _server.CountQueued(-Interlocked.Exchange(ref _queuedBytes, 0));
        try { _cts.Cancel(); } catch (ObjectDisposedException) { }
        try { _socket.Dispose(); } catch (ObjectDisposedException) { }
        if (Interlocked.Exchange(ref _closedOnce, 1) == 0) _closed();
        _server.OnSessionEnded(this);
    }
}
