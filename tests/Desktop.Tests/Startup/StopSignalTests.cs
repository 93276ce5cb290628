using System.Runtime.InteropServices;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Desktop.Tests;

/// <summary>The game as its own process, stopped by a signal: it shuts down in order and its database file alone holds what it answered.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "pebblewick-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, true);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Whether this process ignores <paramref name="signal"/> (its bit in the SigIgn mask of /proc/self/status).</summary>
    private static bool IgnoredHere(int signal)
    {
        const string path = "/proc/self/status";
        if (!File.Exists(path)) return false;
        string? line = File.ReadLines(path).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (line == null || !ulong.TryParse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, null, out ulong mask)) return false;
        return (mask & (1UL << (signal - 1))) != 0;
    }

    [SkippableTheory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGHUP", 1)]
    public void A_stop_signal_closes_the_store_so_the_file_alone_holds_every_answered_write(string name, int signal)
    {
        Skip.If(OperatingSystem.IsWindows(), "no POSIX signals here");
        // a signal ignored here (a run under nohup) stays ignored in the game it starts, which is right for the game
        Skip.If(IgnoredHere(signal), $"{name} is ignored by this test run (started under nohup?), so the game it starts ignores it too");
        string[] names = ["signal0", "signal1", "signal2"];
        using (var game = GameProcess.Start(["--headless", "--mute"], home: _home))
        {
            string web = game.Web(TimeSpan.FromSeconds(60)) ?? throw new Xunit.Sdk.XunitException("the built-in server did not come up:\n" + game.Output());
            foreach (string n in names) Assert.Equal(AccountException.None, SelfAccountHelper.Register(web, n, "pw" + n[^1]));

            Assert.Equal(0, kill(game.Id, signal));
            Assert.True(game.Exited(TimeSpan.FromSeconds(30)), $"{name} did not stop the game:\n" + game.Output());
            Assert.True(game.ExitCode == 0, $"{name}: exit {game.ExitCode}\n" + game.Output());

            // one line names the signal; a stop in order logs no error but the trace lines the game writes by design
            Assert.Single(game.Output().Split('\n'), l => l.Contains(name + " received; stopping", StringComparison.Ordinal));
            Assert.Empty(game.FaultLines());
        }

        // the file on its own, as a backup or a move to another machine takes it
        Assert.Equal(names, GameProcess.AccountsInCopyOfStore(_home, names));
    }
}
