using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Bench.Net;

/// <summary>
/// One game request from its writer to the socket: the command's writer, N numeric fields, the
/// session's send (queue and send loop) to a loopback peer that only answers the introduction and
/// reads. Allocation is counted on every thread; the goal is 0 B a field (and a message, at the game's pace).
/// </summary>
[MemoryDiagnoser]
public class SendPathBench
{
    private TcpListener _listener = null!;
    private PlayerService _service = null!;
    private readonly CancellationTokenSource _stop = new();

    [Params(0, 20, 100)]
    public int Fields { get; set; }

    public sealed class BenchRequest : RequestLogicCommand<BenchRequest>, IRequestFactory<BenchRequest>
    {
        public static BenchRequest Create() => new();

        public BenchRequest() : base(10, 56) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        _ = Task.Run(() => Peer(_stop.Token));
        ServiceFactory.CreatePlayerService(null, null, out var service);
        _service = (PlayerService)service;
        bool started = false;
        _service.Session.Connect("127.0.0.1", ((IPEndPoint)_listener.LocalEndpoint).Port);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!started && DateTime.UtcNow < until)
        {
            started = _service.Session.IsOpen;
            Thread.Sleep(10);
        }
        if (!started) throw new InvalidOperationException("the loopback session did not open");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _service.Close();
        _stop.Cancel();
        _listener.Stop();
    }

    /// <summary>Sends as fast as the loop goes: the socket falls behind and frames queue up.</summary>
    [Benchmark]
    public void SendOneRequest()
    {
        var w = BenchRequest.Instance.CreateNewWriter();
        for (int i = 0; i < Fields; i++) w.WriteUint32((uint)i);
        _service.SendMsg(w);
    }

    /// <summary>As the game sends: each request is on the socket before the next is written.</summary>
    [Benchmark]
    public void SendOneRequestAndWaitForTheSocket()
    {
        SendOneRequest();
        while (_service.Session.PendingSendBytes > 0) Thread.SpinWait(20);
    }

    /// <summary>Answers the introduction, then reads and drops everything.</summary>
    private async Task Peer(CancellationToken stop)
    {
        using var socket = await _listener.AcceptSocketAsync(stop);
        var buffer = new byte[64 * 1024];
        int have = 0;
        while (have < 4 || have < 4 + BinaryPrimitives.ReadInt32LittleEndian(buffer))
            have += await socket.ReceiveAsync(buffer.AsMemory(have), SocketFlags.None, stop);
        var answer = new BinaryMsgWriter(SystemCommands.Module, SystemCommands.PlayerConnectorIknowYou, MsgType.System, 16);
        answer.WriteUint16(SessionProtocol.ProtocolVersion);
        answer.WriteUint8((byte)IntroductionResult.Accepted);
        answer.WriteInt32(600_000);
        answer.WriteInt32(3_600_000);
        await socket.SendAsync(answer.Data, SocketFlags.None, stop);
        while (!stop.IsCancellationRequested)
            if (await socket.ReceiveAsync(buffer, SocketFlags.None, stop) == 0) return;
    }
}
