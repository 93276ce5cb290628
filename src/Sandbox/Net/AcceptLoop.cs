using System.Net.Sockets;

namespace Sandbox;

/// <summary>
/// The accept loop of a listener: it holds no more sockets than its budget (beyond it, connections
/// wait in the listen queue), rides out a lack of descriptors or buffers (logged, then it waits
/// and goes on) and other accept errors, and ends only when the listener is closed or cancelled.
/// </summary>
internal static class AcceptLoop
{
    private static readonly TimeSpan ShortageWait = TimeSpan.FromMilliseconds(250);
    private const long ShortageLogEveryMs = 10_000;

    /// <param name="accepted">Takes the socket and its budget slot; the slot goes back when the socket closes.</param>
    /// <param name="time">The clock its waits and its log's spacing are counted on (the machine's when none).</param>
    public static Task RunAsync(Socket listener, SocketBudget budget, SandboxLogger log, string name,
        Func<bool> closed, Action<Socket> accepted, CancellationToken token, TimeProvider? time = null) =>
        RunAsync(listener.AcceptAsync, budget, log, name, closed, accepted, token, time);

    /// <param name="accept">Takes the next connection (the listener's own accept outside tests).</param>
    internal static async Task RunAsync(Func<CancellationToken, ValueTask<Socket>> accept, SocketBudget budget, SandboxLogger log, string name,
        Func<bool> closed, Action<Socket> accepted, CancellationToken token, TimeProvider? time = null)
    {
        time ??= TimeProvider.System;
        long? lastShortageLog = null;
        while (!token.IsCancellationRequested && !closed())
        {
            if (!await budget.TakeAsync(token).ConfigureAwait(false)) return;
            Socket client;
            try
            {
                client = await accept(token).ConfigureAwait(false);
            }
            catch (SocketException e) when (!closed() && e.SocketErrorCode is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable)
            {
                budget.Give();
                long now = (long)time.GetElapsedTime(0).TotalMilliseconds;
                if (lastShortageLog == null || now - lastShortageLog >= ShortageLogEveryMs)
                {
                    lastShortageLog = now;
                    log.Warn($"{name}: cannot accept ({e.SocketErrorCode}: {e.Message}); {budget.InUse} sockets open, waiting and going on");
                }
                if (!await Pause(ShortageWait, time, token).ConfigureAwait(false)) return;
                continue;
            }
            catch (SocketException e) when (!closed() && !token.IsCancellationRequested)
            {
                // e.g. a connection reset before it was taken
                budget.Give();
                log.Info($"{name}: accept failed ({e.SocketErrorCode}); going on");
                if (!await Pause(TimeSpan.FromMilliseconds(10), time, token).ConfigureAwait(false)) return;
                continue;
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                budget.Give();
                return;
            }
            try
            {
                accepted(client);
            }
            catch (Exception e)
            {
                log.Error($"{name}: a new connection could not be set up: {e.Message}");
                client.Dispose();
                budget.Give();
            }
        }
    }

    private static async Task<bool> Pause(TimeSpan wait, TimeProvider time, CancellationToken token)
    {
        try
        {
            await Task.Delay(wait, time, token).ConfigureAwait(false);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
