using System.Net;
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Sandbox.Tests.Loopback;

/// <summary>A client on a bare socket, for what the client library never does: trickle, hoard, never read.</summary>
internal sealed class RawClient : IDisposable
{
    private readonly FrameDecoder _decoder = new(FrameFormat.DefaultMaxFrameLength);

    /// <param name="from">The loopback address to connect from (e.g. 127.0.0.2), so that clients of one machine come from several addresses.</param>
    public RawClient(int port, int? receiveBuffer = null, IPAddress? from = null)
    {
        Socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (receiveBuffer != null) Socket.ReceiveBufferSize = receiveBuffer.Value;
        if (from != null) Socket.Bind(new IPEndPoint(from, 0));
        Socket.Connect(IPAddress.Loopback, port);
        Socket.ReceiveTimeout = 60_000;
    }

    public Socket Socket { get; }

    public static byte[] Introduction(ServiceKind kind = ServiceKind.Player) =>
        Frames.Of(SystemCommands.Module, SystemCommands.PlayerConnectorTellYouWhoIam, w =>
        {
            w.WriteUint16(SessionProtocol.ProtocolVersion);
            w.WriteUint8((byte)kind);
        }, MsgType.System);

    public static byte[] Heartbeat(uint n) =>
        Frames.Of(SystemCommands.Module, SystemCommands.RequestHb, w => w.WriteUint32(n), MsgType.System);

    public static byte[] Login(string uid, string token) =>
        Frames.Of(SystemCommands.Module, SystemCommands.RequestLogin, w =>
        {
            w.WriteUint8((byte)SignInKind.Self);
            w.WriteString(uid);
            w.WriteString(token);
        }, MsgType.System);

    public void Send(byte[] bytes) => Socket.Send(bytes);

    /// <summary>Sends a heartbeat and reads frames up to its answer; false when the server closed first.</summary>
    public bool Beat(uint n)
    {
        Send(Heartbeat(n));
        while (Read() is { } frame)
            if (frame.SmallId == SystemCommands.ResponseHb) return true;
        return false;
    }

    /// <summary>Introduces itself and reads the answer; the result byte.</summary>
    public IntroductionResult Introduce(ServiceKind kind = ServiceKind.Player)
    {
        Send(Introduction(kind));
        var answer = Read() ?? throw new InvalidOperationException("closed before the introduction was answered");
        Assert.Equal(SystemCommands.PlayerConnectorIknowYou, answer.SmallId);
        return (IntroductionResult)answer.Body.Array![answer.Body.Offset + 2];
    }

    /// <summary>The next frame (its body copied), or null when the server closed.</summary>
    public (ushort SmallId, ArraySegment<byte> Body)? Read()
    {
        while (true)
        {
            if (_decoder.TryRead(out var frame) == FrameDecodeStatus.Frame)
                return (frame.SmallId, new ArraySegment<byte>(frame.Body.ToArray()));
            int n;
            try
            {
                n = Socket.Receive(_decoder.GetWriteMemory().Span);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
            {
                return null;
            }
            if (n == 0) return null;
            _decoder.Advance(n);
        }
    }

    /// <summary>The command of every frame that can be read without waiting.</summary>
    public List<ushort> ReadAvailable()
    {
        var commands = new List<ushort>();
        while (true)
        {
            if (_decoder.TryRead(out var frame) == FrameDecodeStatus.Frame)
            {
                commands.Add(frame.SmallId);
                continue;
            }
            if (Socket.Available == 0) return commands;
            _decoder.Advance(Socket.Receive(_decoder.GetWriteMemory().Span));
        }
    }

    /// <summary>Reads to the end; the close reason the server sent, or null when it sent none.</summary>
    public string? CloseReason()
    {
        while (Read() is { } frame)
        {
            if (frame.SmallId != SystemCommands.ResponseCloseByRemote) continue;
            var reader = new BinaryMsgReader();
            reader.Reset(SystemCommands.Module, frame.SmallId, MsgType.System, frame.Body.Array!, frame.Body.Offset, frame.Body.Count);
            return reader.ReadString();
        }
        return null;
    }

    public void Dispose() => Socket.Dispose();
}
