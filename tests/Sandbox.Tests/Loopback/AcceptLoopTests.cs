using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Sandbox.Tests.Loopback;

/// <summary>
/// The accept loop through accept failures. (A process really out of descriptors cannot be shown
/// in a test host: the runtime then dies starting a pool thread; the socket budgets keep the
/// sandbox well below the limit, and this loop rides out what happens anyway.)
/// </summary>
public sealed class AcceptLoopTests
{
    [Fact]
    public void Running_out_of_descriptors_or_a_reset_connection_is_waited_out_and_the_loop_goes_on_until_closed()
    {
        var log = new ConcurrentQueue<string>();
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(16);
        var failures = new Queue<SocketError>([SocketError.TooManyOpenSockets, SocketError.TooManyOpenSockets, SocketError.NoBufferSpaceAvailable, SocketError.ConnectionReset]);
        ValueTask<Socket> Accept(CancellationToken token)
        {
            lock (failures)
                if (failures.TryDequeue(out var error)) throw new SocketException((int)error);
            return listener.AcceptAsync(token);
        }
        var accepted = new ConcurrentQueue<Socket>();
        var budget = new SocketBudget(8);
        bool closed = false;
        using var cts = new CancellationTokenSource();
        var loop = AcceptLoop.RunAsync(Accept, budget, new SandboxLogger(log.Enqueue), "test listener", () => closed, accepted.Enqueue, cts.Token);

        using var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        client.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndPoint!).Port);
        Wait.Until(() => accepted.Count == 1, what: "the connection after the failures");
        Assert.Single(log, l => l.StartsWith("[sandbox warn] test listener: cannot accept (TooManyOpenSockets", StringComparison.Ordinal));
        Assert.False(loop.IsCompleted);

        closed = true;
        listener.Close();
        Wait.Until(() => loop.IsCompleted, what: "the loop to end with its listener");
        Assert.Equal(1, budget.InUse); // the accepted socket's slot, until it closes
        foreach (var s in accepted) s.Dispose();
    }
}
