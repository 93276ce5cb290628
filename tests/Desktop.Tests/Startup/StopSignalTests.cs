using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Desktop.Tests;

/// <summary>The game as its own process, stopped by a signal: it shuts down in order and its database file alone holds what it answered.</summary>
public sealed partial class StopSignalTests : IDisposable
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

    [GeneratedRegex(@"web services on (http://\S+)")]
    private static partial Regex WebLine();

    [SkippableTheory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGHUP", 1)]
    public void A_stop_signal_closes_the_store_so_the_file_alone_holds_every_answered_write(string name, int signal)
    {
        Skip.If(OperatingSystem.IsWindows(), "no POSIX signals here");
        // a signal ignored here (a run under nohup) stays ignored in the game it starts, which is right for the game
        Skip.If(IgnoredHere(signal), $"{name} is ignored by this test run (started under nohup?), so the game it starts ignores it too");
        var psi = new ProcessStartInfo(DotNet())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll"));
        psi.ArgumentList.Add("--headless");
        psi.ArgumentList.Add("--mute");
        psi.Environment["XDG_DATA_HOME"] = _home;
        psi.Environment["HOME"] = _home;
        var output = new System.Text.StringBuilder();
        var web = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var game = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, e) => Seen(e.Data);
        game.ErrorDataReceived += (_, e) => Seen(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(web.Task.Wait(TimeSpan.FromSeconds(60)), "the built-in server did not come up:\n" + Output());
            for (int i = 0; i < 3; i++)
                Assert.Equal(AccountException.None, SelfAccountHelper.Register(web.Task.Result, "signal" + i, "pw" + i));

            Assert.Equal(0, kill(game.Id, signal));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"{name} did not stop the game:\n" + Output());
            game.WaitForExit();
            Assert.True(game.ExitCode == 0, $"{name}: exit {game.ExitCode}\n" + Output());
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        // one line names the signal; a stop in order logs no error
        Assert.Single(Output().Split('\n'), l => l.Contains(name + " received; stopping", StringComparison.Ordinal));
        Assert.DoesNotContain("[Error]", Output());

        // the file on its own, as a backup or a move to another machine takes it
        string file = Directory.GetFiles(_home, SandboxDatabase.FileName, SearchOption.AllDirectories).Single();
        string copy = Path.Combine(_home, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(file, Path.Combine(copy, SandboxDatabase.FileName));
        using var db = SandboxDatabase.Open(copy);
        var accounts = new SqliteAccountStore(db);
        for (int i = 0; i < 3; i++) Assert.NotNull(accounts.FindByName("signal" + i));

        void Seen(string? line)
        {
            if (line == null) return;
            lock (output) output.AppendLine(line);
            var m = WebLine().Match(line);
            if (m.Success) web.TrySetResult(m.Groups[1].Value);
        }

        string Output()
        {
            lock (output) return output.ToString();
        }
    }

    internal static string DotNet()
    {
        var dotnet = Environment.ProcessPath;
        return dotnet != null && Path.GetFileNameWithoutExtension(dotnet).Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? dotnet : "dotnet";
    }
}
