using System.Diagnostics;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Desktop.Tests;

/// <summary>The game's window taken away from under it: the game stops in order, folds its store back and exits with 5.</summary>
public sealed class WindowDestroyTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "pebblewick-destroy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, true);
    }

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

        string[] names = [how + "0", how + "1", how + "2"];
        using (var game = GameProcess.Start(["--mute"], home: _home, display: display.Name))
        {
            string web = game.Web(TimeSpan.FromSeconds(60)) ?? throw new Xunit.Sdk.XunitException("the built-in server did not come up:\n" + game.Output());
            foreach (string n in names) Assert.Equal(AccountException.None, SelfAccountHelper.Register(web, n, "pw" + n[^1]));
            var windows = WindowsOf(xdotool!, display.Name!, game.Id);
            Assert.True(windows.Count > 0, "no window of the game found:\n" + game.Output());
            foreach (var w in windows) Run(xdotool!, display.Name!, how, w);
            Assert.True(game.Exited(TimeSpan.FromSeconds(30)), $"{how} did not stop the game:\n" + game.Output());
            Assert.True(game.ExitCode == 5, $"{how}: exit {game.ExitCode}\n" + game.Output());
            Assert.Empty(game.FaultLines()); // the trace lines the game writes by design aside
        }

        // folded back: no write-ahead log is left, and the file alone holds every answered write
        string file = Directory.GetFiles(_home, SandboxDatabase.FileName, SearchOption.AllDirectories).Single();
        Assert.False(File.Exists(file + "-wal") && new FileInfo(file + "-wal").Length > 0, "the store was left in its write-ahead log");
        Assert.Equal(names, GameProcess.AccountsInCopyOfStore(_home, names));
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
