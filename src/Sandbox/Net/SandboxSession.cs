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
    private readonly Channel<byte[]> _sends = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly FrameDecoder _decoder = new(SessionProtocol.MaxClientFrameLength, 1024);
    private readonly BinaryMsgReader _reader = new();
    private readonly CancellationTokenSource _cts = new();
    private int _state;
    private long _lastReceiveMs;
    private long _closingSinceMs;

    internal SandboxSession(SandboxServer server, Socket socket, int id, ServiceKind kind, int district)
    {
        _server = server;
        _socket = socket;
        Id = id;
        Kind = kind;
        District = district;
        OpenedAtMs = Environment.TickCount64;
        _lastReceiveMs = OpenedAtMs;
        try
        {
            RemoteEndPoint = socket.RemoteEndPoint;
        }
        catch (SocketException)
        {
        }
    }

    public int Id { get; }

    /// <summary>Which listener accepted the connection.</summary>
    public ServiceKind Kind { get; }

    public EndPoint? RemoteEndPoint { get; }

    /// <summary>The uid this session proved with its token; null before login.</summary>
    public string? Uid { get; internal set; }

    /// <summary>
    /// The district: an account session's is its listener's; a game session takes the one its game
    /// token was issued for at login (0 before).
    /// </summary>
    public int District { get; internal set; }

    /// <summary>The role entered on this session; null before role entry.</summary>
    public RoleRecord? Role { get; internal set; }

    /// <summary>The name of the role entered on this session; null before role entry.</summary>
    public string? RoleName => Role?.Name;

    public bool IsIntroduced { get; private set; }

    public bool IsOpen => Volatile.Read(ref _state) == Open;

    /// <summary>Frames received from the client, heartbeats included.</summary>
    public long FramesReceived { get; private set; }

    internal long OpenedAtMs { get; }

    internal long LastReceiveMs => Volatile.Read(ref _lastReceiveMs);

    internal long ClosingSinceMs => Volatile.Read(ref _closingSinceMs);

    internal bool IsClosing => Volatile.Read(ref _state) == Closing;

    /// <summary>Sends one message (inside a request unit: once the unit's changes are stored).</summary>
    public void Send(AbstractBinaryMsgWriter writer) => Queue(writer.Data.AsSpan().ToArray());

    /// <summary>Sends bytes as they are (to test how a client copes with broken frames).</summary>
    public void SendRaw(ReadOnlySpan<byte> bytes) => Queue(bytes.ToArray());

    internal void QueueFrame(byte[] frame)
    {
        if (!IsOpen) return;
        _sends.Writer.TryWrite(frame);
    }

    /// <summary>Tells the client why, then closes the session gracefully.</summary>
    public void CloseByRemote(string reason)
    {
        if (Interlocked.CompareExchange(ref _state, Closing, Open) != Open) return;
        Volatile.Write(ref _closingSinceMs, Environment.TickCount64);
        var w = new BinaryMsgWriter(SystemCommands.Module, SystemCommands.ResponseCloseByRemote, MsgType.System);
        w.WriteString(reason);
        _sends.Writer.TryWrite(w.Data.AsSpan().ToArray());
        _sends.Writer.TryComplete();
        _server.Log.Info($"session {Id} ({Kind}) closed by the server: {reason}");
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
        _ = SendLoopAsync();
        try
        {
            while (true)
            {
                var memory = _decoder.GetWriteMemory(4096);
                int n = await _socket.ReceiveAsync(memory, SocketFlags.None, _cts.Token).ConfigureAwait(false);
                if (n == 0) break;
                _decoder.Advance(n);
                Volatile.Write(ref _lastReceiveMs, Environment.TickCount64);
                if (!IsOpen)
                {
                    // closing: what the client still sends is read and dropped
                    while (_decoder.TryRead(out _) == FrameDecodeStatus.Frame) { }
                    if (_decoder.Error != MsgReadExceptionItem.None) break;
                    continue;
                }
                bool keepGoing = true;
                while (keepGoing && IsOpen)
                {
                    var status = _decoder.TryRead(out var frame);
                    if (status == FrameDecodeStatus.NeedMore) break;
                    if (status == FrameDecodeStatus.HeaderError)
                    {
                        _server.Log.Warn($"session {Id}: unreadable frame header ({_decoder.Error})");
                        CloseByRemote(InvalidRequestReason);
                        break;
                    }
                    FramesReceived++;
                    keepGoing = HandleFrame(frame);
                }
            }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            Terminate();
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
                var w = new BinaryMsgWriter(SystemCommands.Module, SystemCommands.ResponseHb, MsgType.System, 4);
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
    }

    private bool Introduce(AbstractBinaryMsgReader reader)
    {
        ushort version = reader.ReadUint16();
        var kind = (ServiceKind)reader.ReadUint8();
        var result = IntroductionResult.Accepted;
        if (version != SessionProtocol.ProtocolVersion) result = IntroductionResult.VersionNotSupported;
        else if (kind != Kind) result = IntroductionResult.WrongService;
        else if (_server.OpenSessionCount > _server.Options.MaxSessions) result = IntroductionResult.ServerUnavailable;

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
                Volatile.Write(ref _closingSinceMs, Environment.TickCount64);
                _sends.Writer.TryComplete();
            }
            _server.Log.Info($"session {Id}: introduction refused ({result})");
            return false;
        }
        IsIntroduced = true;
        Send(w);
        return _server.AfterIntroduction(this);
    }

    private void Queue(byte[] frame)
    {
        if (SandboxDatabase.Unit is { } unit && unit.Hold(this, frame)) return;
        QueueFrame(frame);
    }

    private async Task SendLoopAsync()
    {
        var reader = _sends.Reader;
        try
        {
            while (await reader.WaitToReadAsync(_cts.Token).ConfigureAwait(false))
            {
                while (reader.TryRead(out var frame))
                {
                    int sent = 0;
                    while (sent < frame.Length)
                        sent += await _socket.SendAsync(frame.AsMemory(sent), SocketFlags.None, _cts.Token).ConfigureAwait(false);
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
        _sends.Writer.TryComplete();
        try { _cts.Cancel(); } catch (ObjectDisposedException) { }
        try { _socket.Dispose(); } catch (ObjectDisposedException) { }
        _server.OnSessionEnded(this);
    }
}
