using System.Diagnostics;
using System.Globalization;

namespace Bench.Client;

/// <summary>
/// How long the checks take, on the wall, each run a fresh process: the whole headless road
/// (<c>--headless --smoke</c>, its answer must be 0) and the whole <c>dotnet test --no-build</c> of a checkout
/// (its answer must be 0). Given several builds, the runs alternate between them, so that an older commit is
/// timed side by side with this one; the machine's load is printed beside each run, and for a test run its passed and
/// failed tests. A run that fails is printed with its last lines and left out of the medians; the series goes on.
/// Usage: <c>checks [--runs N] [--program GAME.dll[,OLDER.dll...]] [--tests CHECKOUT[,OLDER...]]</c>
/// (default: the road of the game beside this bench, and no test run; with <c>--tests</c> alone no road is walked).
/// </summary>
public static class ChecksProbe
{
    public static int Run(string[] args)
    {
        int runs = Option(args, "--runs") is { } n ? int.Parse(n, CultureInfo.InvariantCulture) : 3;
        var checkouts = (Option(args, "--tests")?.Split(',') ?? []).Select(Path.GetFullPath).ToArray();
        string[] fallback = checkouts.Length > 0 ? [] : [Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll")];
        var programs = (Option(args, "--program")?.Split(',') ?? fallback).Select(Path.GetFullPath).ToArray();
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
                string load = Load();
                var (seconds, ok, _) = Timed(RoadOf(program));
                if (ok) road[program].Add(seconds);
                Console.WriteLine(FormattableString.Invariant($"run {r + 1} road {program}: {seconds:F1} s{(ok ? "" : ", failed")} ({load})"));
            }
            foreach (var checkout in checkouts)
            {
                string load = Load();
                var (seconds, ok, counts) = Timed(TestsOf(checkout));
                if (ok) tests[checkout].Add(seconds);
                Console.WriteLine(FormattableString.Invariant(
                    $"run {r + 1} tests {checkout}: {seconds:F1} s, {counts.Passed} passed, {counts.Failed} failed, {counts.Skipped} skipped ({load})"));
            }
        }
        Console.WriteLine($"| what (median of {runs} fresh processes) | build | wall s |");
        Console.WriteLine("|---|---|---|");
        foreach (var (program, list) in road) Console.WriteLine(Row("the whole headless road", program, list, runs));
        foreach (var (checkout, list) in tests) Console.WriteLine(Row("dotnet test --no-build", checkout, list, runs));
        Console.WriteLine(Load());
        return 0;
    }

    private static string Row(string what, string build, List<double> seconds, int runs) =>
        seconds.Count == 0 ? $"| {what} | {build} | every run failed |"
        : FormattableString.Invariant($"| {what} | {build} | {ChildRun.Median(seconds):F1} ({seconds.Min():F1}–{seconds.Max():F1}){(seconds.Count < runs ? $", {runs - seconds.Count} failed runs left out" : "")} |");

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

    /// <summary>The test counts of a run's summary lines ("Passed!" or "Failed!", one a test assembly or share), summed.</summary>
    public readonly record struct Counts(int Passed, int Failed, int Skipped)
    {
        public Counts Add(string line)
        {
            int Of(string name)
            {
                int at = line.IndexOf(name + ":", StringComparison.Ordinal);
                if (at < 0) return 0;
                var digits = line.AsSpan(at + name.Length + 1).TrimStart();
                int n = 0;
                while (n < digits.Length && char.IsAsciiDigit(digits[n])) n++;
                return int.TryParse(digits[..n], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : 0;
            }
            string trimmed = line.TrimStart();
            if (!trimmed.StartsWith("Passed!", StringComparison.Ordinal) && !trimmed.StartsWith("Failed!", StringComparison.Ordinal)) return this;
            return new Counts(Passed + Of("Passed"), Failed + Of("Failed"), Skipped + Of("Skipped"));
        }
    }

    /// <summary>The wall seconds of one run and whether it ended well (if not, its last lines are printed), its output read for the
    /// test counts and dropped.</summary>
    private static (double Seconds, bool Ok, Counts Counts) Timed(ProcessStartInfo psi)
    {
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        var tail = new Queue<string>();
        var counts = new Counts();
        void Keep(string? line)
        {
            if (line == null) return;
            lock (tail)
            {
                counts = counts.Add(line);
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
        lock (tail)
        {
            if (process.ExitCode == 0) return (seconds, true, counts);
            Console.Error.WriteLine($"{psi.FileName} {string.Join(' ', psi.ArgumentList)} ended with {process.ExitCode}:");
            foreach (var line in tail) Console.Error.WriteLine("  " + line);
            return (seconds, false, counts);
        }
    }

    private static string Load() => File.Exists("/proc/loadavg") ? "load " + string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "load unknown";
}
