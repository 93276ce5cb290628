/*
 * Plants a zero-length file where the game looks for its database, runs the game headless as a
 * child process, and checks the exit code, the error text and the file. The planted path and the
 * child's XDG_DATA_HOME both hang off _home, a folder unique to each test instance that Dispose
 * deletes.
 */
using System.Diagnostics;
using Sandbox;

namespace Desktop.Tests;

/// <summary>The game as its own process over a database file that is there but empty: it stops naming the file, and leaves it as it was.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "pebblewick-damaged-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, true);
    }

    [Fact]
    public async Task An_empty_database_file_stops_the_start_with_exit_3_naming_it()
    {
        string file = Path.Combine(_home, Engine.Platform.DefaultAppName, "sandbox", SandboxDatabase.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, []);
        var psi = new ProcessStartInfo(GameProcess.DotNet()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll"));
        psi.ArgumentList.Add("--headless");
        psi.ArgumentList.Add("--mute");
        psi.Environment["XDG_DATA_HOME"] = _home;
        psi.Environment["HOME"] = _home;
        using var game = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        // Both pipes are drained while the game runs, because a child blocked on a full pipe would
        // never exit.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Past 60 seconds the wait is cancelled, and the process tree is killed before the
        // exception goes on, so no game is left running over the folder Dispose deletes.
        try { await game.WaitForExitAsync(deadline.Token); }
        catch (OperationCanceledException) { game.Kill(entireProcessTree: true); throw; }

        Assert.True(game.ExitCode == 3, $"exit {game.ExitCode}\n{await stdout}\n{await stderr}");
        Assert.Contains(file, await stderr, StringComparison.Ordinal);
        Assert.Empty(File.ReadAllBytes(file));
    }
}
