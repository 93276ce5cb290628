using System.Diagnostics;
using System.Text.RegularExpressions;
using Sandbox;

namespace Desktop.Tests;

/// <summary>The game started as a process of its own: every output line kept, the built-in server's address once it is up; killed when disposed if still running.</summary>
internal sealed partial class GameProcess : IDisposable
{
    private readonly System.Text.StringBuilder _output = new();
    private readonly TaskCompletionSource<string> _web = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameProcess(Process process) => Process = process;

    public Process Process { get; }

    public int Id => Process.Id;

    public int ExitCode => Process.ExitCode;

    /// <summary>
    /// Starts the built game with <paramref name="args"/>; with <paramref name="home"/> its data lives there, with
    /// <paramref name="display"/> its window goes to that X display.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, string? home = null, string? display = null)
    {
        var psi = new ProcessStartInfo(DotNet()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (home != null)
        {
            psi.Environment["XDG_DATA_HOME"] = home;
            psi.Environment["HOME"] = home;
        }
        if (display != null) psi.Environment["DISPLAY"] = display;
        var game = new GameProcess(Process.Start(psi) ?? throw new InvalidOperationException("the game did not start"));
        game.Process.OutputDataReceived += (_, e) => game.Seen(e.Data);
        game.Process.ErrorDataReceived += (_, e) => game.Seen(e.Data);
        game.Process.BeginOutputReadLine();
        game.Process.BeginErrorReadLine();
        return game;
    }

    /// <summary>The built-in server's web address, once its line is written (null when it is not written in time).</summary>
    public string? Web(TimeSpan within) => _web.Task.Wait(within) ? _web.Task.Result : null;

    /// <summary>Whether the game ended within <paramref name="within"/> (its output read to the end then).</summary>
    public bool Exited(TimeSpan within)
    {
        if (!Process.WaitForExit(within)) return false;
        Process.WaitForExit();
        return true;
    }

    public string Output()
    {
        lock (_output) return _output.ToString();
    }

    /// <summary>The error lines of the output but the trace lines the game writes by design.</summary>
    public IEnumerable<string> FaultLines() =>
        Output().Split('\n').Select(static l => l.TrimEnd('\r')).Where(static l => l.StartsWith("[Error] ", System.StringComparison.Ordinal)
            && !Smoke.RoadLog.ExpectedLines.Any(r => r.IsMatch(l["[Error] ".Length..])));

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }

    /// <summary>The accounts of a copy of the database file under <paramref name="home"/>, as a backup or a move to another machine takes it.</summary>
    public static IEnumerable<string> AccountsInCopyOfStore(string home, IEnumerable<string> names)
    {
        string file = Directory.GetFiles(home, SandboxDatabase.FileName, SearchOption.AllDirectories).Single();
        string copy = Path.Combine(home, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(file, Path.Combine(copy, SandboxDatabase.FileName));
        using var db = SandboxDatabase.Open(copy);
        var accounts = new SqliteAccountStore(db);
        return names.Where(n => accounts.FindByName(n) != null).ToList();
    }

    public static string DotNet()
    {
        var dotnet = Environment.ProcessPath;
        return dotnet != null && Path.GetFileNameWithoutExtension(dotnet).Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? dotnet : "dotnet";
    }

    [GeneratedRegex(@"web services on (http://\S+)")]
    private static partial Regex WebLine();

    private void Seen(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
        var m = WebLine().Match(line);
        if (m.Success) _web.TrySetResult(m.Groups[1].Value);
    }
}
