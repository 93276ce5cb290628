using System.Diagnostics;
using System.Text.RegularExpressions;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Desktop.Tests;

/// <summary>The game's window taken away from under it: the game stops in order, folds its store back and exits with 5.</summary>
public sealed partial class WindowDestroyTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "pebblewick-destroy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, true);
    }

    [GeneratedRegex(@"web services on (http://\S+)")]
    private static partial Regex WebLine();

    // windowclose destroys the window (as a window manager's destroy does); windowkill cuts the game's connection to the display
    [SkippableTheory]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    public void A_destroyed_window_or_lost_display_stops_the_game_in_order_with_the_store_folded(string how)
    {
        using var display = XvfbDisplay.Open(forThisProcess: false);
        Skip.IfNot(display.Owned, display.Problem ?? "no Xvfb of our own to destroy a window on");
        string? xdotool = XvfbDisplay.FindOnPath("xdotool");
        Skip.If(xdotool == null, "no xdotool on PATH (apt-get install xdotool)");

        var psi = new ProcessStartInfo(StopSignalTests.DotNet()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll"));
        psi.ArgumentList.Add("--mute");
        psi.Environment["DISPLAY"] = display.Name;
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
                Assert.Equal(AccountException.None, SelfAccountHelper.Register(web.Task.Result, how + i, "pw" + i));
            var windows = WindowsOf(xdotool!, display.Name!, game.Id);
            Assert.True(windows.Count > 0, "no window of the game found:\n" + Output());
            foreach (var w in windows) Run(xdotool!, display.Name!, how, w);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"{how} did not stop the game:\n" + Output());
            game.WaitForExit();
            Assert.True(game.ExitCode == 5, $"{how}: exit {game.ExitCode}\n" + Output());
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        Assert.DoesNotContain("[Error]", Output());

        // folded back: no write-ahead log is left, and the file alone holds every answered write
        string file = Directory.GetFiles(_home, SandboxDatabase.FileName, SearchOption.AllDirectories).Single();
        Assert.False(File.Exists(file + "-wal") && new FileInfo(file + "-wal").Length > 0, "the store was left in its write-ahead log");
        string copy = Path.Combine(_home, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(file, Path.Combine(copy, SandboxDatabase.FileName));
        using var db = SandboxDatabase.Open(copy);
        var accounts = new SqliteAccountStore(db);
        for (int i = 0; i < 3; i++) Assert.NotNull(accounts.FindByName(how + i));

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

    /// <summary>The game's windows, once it has mapped one.</summary>
    private static List<string> WindowsOf(string xdotool, string display, int pid)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until)
        {
            var found = Run(xdotool, display, "search", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture), "--onlyvisible", ".")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
            if (found.Count > 0) return found;
            Thread.Sleep(200);
        }
        return [];
    }

    private static string Run(string exe, string display, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return text;
    }
}
