using System.Globalization;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Loopback;

/// <summary>
/// Load run, by hand only: PEBBLEWICK_SOAK=1 (sessions in PEBBLEWICK_SOAK_SESSIONS, default 1000;
/// seconds in PEBBLEWICK_SOAK_SECONDS, default 60). Every session heartbeats once a second and none
/// may be dropped. Without the variable the test is skipped.
/// </summary>
public class SandboxSoakTests
{
    [SkippableFact]
    public void The_sandbox_holds_many_heartbeating_sessions_without_dropping_one()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("PEBBLEWICK_SOAK") == "1", "load run: set PEBBLEWICK_SOAK=1");
        int sessions = Setting("PEBBLEWICK_SOAK_SESSIONS", 1000);
        int seconds = Setting("PEBBLEWICK_SOAK_SECONDS", 60);

        using var server = TestSandbox.Start(new SandboxOptions
        {
            Log = null,
            HeartbeatInterval = TimeSpan.FromSeconds(1),
            HbTimeout = TimeSpan.FromSeconds(10),
            // the sessions only introduce themselves: no cap or deadline of connections not signed in may close them
            MaxNotSignedIn = sessions, MaxNotSignedInPerAddress = sessions, SignInTimeout = TimeSpan.FromSeconds(seconds + 180),
        });
        var services = new List<IPlayerService>();
        var trouble = new List<string>();
        int started = 0;
        for (int i = 0; i < sessions; i++)
        {
            int id = i;
            ServiceFactory.CreatePlayerService(e =>
            {
                e.OnStart += _ => started++;
                e.OnDisconnect += _ => trouble.Add($"{id} disconnect");
                e.OnCloseByRemote += (_, r) => trouble.Add($"{id} closed {r}");
                e.OnInitFailed += (_, r, s) => trouble.Add($"{id} open failed {r} {s}");
                e.OnFatalErrors += (_, r) => trouble.Add($"{id} fatal {r}");
            }, null, out var service, new SessionOptions { ConnectTimeout = TimeSpan.FromSeconds(30), HandshakeTimeout = TimeSpan.FromSeconds(30) });
            service.Connect("127.0.0.1", server.GamePort);
            services.Add(service);
        }
        void PollAll() { foreach (var s in services) s.PollMsg(); }
        Wait.Until(() => started + trouble.Count >= sessions, PollAll, 120, "every session to open");
        Assert.Empty(trouble);

        // the process's processor time while the sessions only heartbeat: the server's and the clients' side of it
        var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var end = DateTime.UtcNow.AddSeconds(seconds);
        long minOpen = long.MaxValue;
        while (DateTime.UtcNow < end)
        {
            PollAll();
            minOpen = Math.Min(minOpen, server.Sessions.Count);
            Thread.Sleep(100);
        }
        PollAll();
        long frames = server.Sessions.Sum(s => s.FramesReceived);
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        Console.WriteLine($"soak: {sessions} sessions for {seconds} s, fewest open {minOpen}, {frames} frames received, {trouble.Count} dropped, "
            + $"processor {cpu.TotalSeconds:F2} s ({cpu.TotalMilliseconds * 1000 / sessions / seconds:F1} µs a session a second)");
        Assert.Empty(trouble);
        Assert.Equal(sessions, minOpen);
        Assert.All(services, s => Assert.Equal(ClientState.Connected, s.State));
        foreach (var s in services) s.Close();
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
}
