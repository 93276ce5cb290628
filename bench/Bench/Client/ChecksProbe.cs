using System.Diagnostics;
using System.Globalization;

namespace Bench.Client;

/// <summary>
/// How long the checks take, on the wall, each run a fresh process: the whole headless road
/// (<c>--headless --smoke</c>, its answer must be 0) and the whole <c>dotnet test --no-build</c> of a checkout
/// (its answer must be 0). Given several builds, the runs alternate between them, so that an older commit is
/// timed side by side with this one; the machine's load is printed beside each run.
/// Usage: <c>checks [--runs N] [--program GAME.dll[,OLDER.dll...]] [--tests CHECKOUT[,OLDER...]]</c>
/// (default: the game beside this bench, and no test run).
/// </summary>
public static class ChecksProbe
{
    public static int Run(string[] args)
    {
        int runs = Option(args, "--runs") is { } n ? int.Parse(n, CultureInfo.InvariantCulture) : 3;
        var programs = (Option(args, "--program")?.Split(',') ?? [Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll")]).Select(Path.GetFullPath).ToArray();
        var checkouts = (Option(args, "--tests")?.Split(',') ?? []).Select(Path.GetFullPath).ToArray();
        foreach (var program in programs)
            if (!File.Exists(program)) { Console.Error.WriteLine("no such program: " + program); return 2; }
        foreach (var checkout in checkouts)
            if (!Directory.Exists(checkout)) { Console.Error.WriteLine("no such checkout: " + checkout); return 2; }
        var road = programs.ToDictionary(p => p, _ => new List<double>());
        var tests = checkouts.ToDictionary(c => c, _ => new List<double>());
        for (int r = 0; r < runs; r++)
        {
            foreach (var program in programs)
            {
                if (Timed(RoadOf(program)) is not { } seconds) return 1;
                road[program].Add(seconds);
                Console.WriteLine(FormattableString.Invariant($"run {r + 1} road {program}: {seconds:F1} s ({Load()})"));
            }
            foreach (var checkout in checkouts)
            {
                if (Timed(TestsOf(checkout)) is not { } seconds) return 1;
                tests[checkout].Add(seconds);
                Console.WriteLine(FormattableString.Invariant($"run {r + 1} tests {checkout}: {seconds:F1} s ({Load()})"));
            }
        }
        Console.WriteLine($"| what (median of {runs} fresh processes) | build | wall s |");
        Console.WriteLine("|---|---|---|");
        foreach (var (program, list) in road) Console.WriteLine(FormattableString.Invariant($"| the whole headless road | {program} | {ChildRun.Median(list):F1} |"));
        foreach (var (checkout, list) in tests) Console.WriteLine(FormattableString.Invariant($"| dotnet test --no-build | {checkout} | {ChildRun.Median(list):F1} |"));
        Console.WriteLine(Load());
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static ProcessStartInfo RoadOf(string program)
    {
        // the program's own launcher where it has one (a self-contained build runs its bundled runtime only so)
        string launcher = Path.ChangeExtension(program, null);
        bool own = File.Exists(launcher) && !OperatingSystem.IsWindows();
        var psi = new ProcessStartInfo(own ? launcher : "dotnet") { WorkingDirectory = Path.GetDirectoryName(program)! };
        if (!own) psi.ArgumentList.Add(program);
        foreach (var a in new[] { "--headless", "--smoke" }) psi.ArgumentList.Add(a);
        return psi;
    }

    private static ProcessStartInfo TestsOf(string checkout)
    {
        var psi = new ProcessStartInfo("dotnet") { WorkingDirectory = checkout };
        foreach (var a in new[] { "test", "--no-build" }) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>The wall seconds of one run, its output read and dropped; null (its last lines printed) when it did not end well.</summary>
    private static double? Timed(ProcessStartInfo psi)
    {
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        var tail = new Queue<string>();
        void Keep(string? line)
        {
            if (line == null) return;
            lock (tail)
            {
                tail.Enqueue(line);
                if (tail.Count > 20) tail.Dequeue();
            }
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(psi)!;
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        double seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode == 0) return seconds;
        Console.Error.WriteLine($"{psi.FileName} {string.Join(' ', psi.ArgumentList)} ended with {process.ExitCode}:");
        lock (tail) foreach (var line in tail) Console.Error.WriteLine("  " + line);
        return null;
    }

    private static string Load() => File.Exists("/proc/loadavg") ? "load " + string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "load unknown";
}
