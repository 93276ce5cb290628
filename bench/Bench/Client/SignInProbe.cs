using System.Diagnostics;
using System.Globalization;

namespace Bench.Client;

/// <summary>
/// Start to the login screen and sign-in to the main city, each run in a fresh process of the game
/// walking its headless road (<c>--headless --smoke</c>), timed from the step lines it prints
/// ("smoke: STEP ok"), each stamped as it arrives. The process is ended once it printed the main
/// screen's step. Given several builds of the game, the runs alternate between them, so that an
/// older commit is timed side by side with this one.
/// Usage: <c>signin [--runs N] [--program GAME.dll[,OLDER.dll...]] [--window]</c> (default: the game beside this bench;
/// <c>--window</c>: the road in the game's window at its own pace instead, run under <c>xvfb-run -a</c>).
/// Start → login: process start to "start ok"; sign-in → city: "pick a district ok" (signed in at the
/// chosen district) to "main screen ok" (enter, role, the main scene and its screen). CPU to the city: the process's user and
/// system time (every thread's) as its "main screen ok" line is read, from <c>/proc/PID/stat</c>.
/// <c>--waits MS[,MS...]</c> (one for each build, in the order of <c>--program</c>; the last stands for the rest): the
/// waits the game is given before its login screen is looked at (in the window the start-up object's 2 s before
/// the initial stage, and where the road looks only once the login notice's opening has played, its 0.16 s), which
/// the start's rest leaves out; the rest is split at the bridge's first line ("CurrentPlatForm:"), which each
/// build logs as the start-up object is told to start and its wait begins.
/// </summary>
public static class SignInProbe
{
    private const string FirstScreen = "start", SignedIn = "pick a district", City = "main screen", Bridge = "bridge", Cpu = "cpu";

    /// <summary>The first line of the bridge, logged by every build as the start-up object is told to start.</summary>
    private const string BridgeLine = "CurrentPlatForm:";

    public static int Run(string[] args)
    {
        int i = Array.IndexOf(args, "--runs");
        int runs = i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : 5;
        int p = Array.IndexOf(args, "--program");
        var programs = p >= 0 && p + 1 < args.Length
            ? args[p + 1].Split(',').Select(Path.GetFullPath).ToArray()
            : [Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll")];
        foreach (var program in programs)
            if (!File.Exists(program)) { Console.Error.WriteLine("no such program: " + program); return 2; }
        bool window = args.Contains("--window");
        int w = Array.IndexOf(args, "--waits");
        double[] waits = w >= 0 && w + 1 < args.Length ? args[w + 1].Split(',').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray() : [];
        double WaitOf(int k) => waits.Length == 0 ? 0 : waits[Math.Min(k, waits.Length - 1)];
        var results = programs.ToDictionary(x => x, _ => new List<Dictionary<string, double>>());
        for (int r = 0; r < runs; r++)
            foreach (var program in programs)
            {
                var steps = Walk(program, window);
                if (steps == null) return 1;
                results[program].Add(steps);
                Console.WriteLine(FormattableString.Invariant($"run {r + 1} {Label(program)}: start → login {steps[FirstScreen]:F0} ms, sign-in → city {steps[City] - steps[SignedIn]:F0} ms, CPU to the city {CpuOf(steps)} ({Load()})"));
            }
        Console.WriteLine($"| build (median of {runs} fresh processes) | start → login ms | sign-in → city ms | CPU to the city ms | step by step (ms after the one before) |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var program in programs)
        {
            var list = results[program];
            var names = list[0].Keys.Where(n => n != Bridge && n != Cpu && list.All(s => s.ContainsKey(n))).ToList();
            var deltas = names.Select((n, k) => $"{n} {ChildRun.Median(list.Select(s => s[n] - (k == 0 ? 0 : s[names[k - 1]]))):F0}".ToString(CultureInfo.InvariantCulture));
            Console.WriteLine(FormattableString.Invariant(
                $"| {Label(program)} | {ChildRun.Median(list.Select(s => s[FirstScreen])):F0} | {ChildRun.Median(list.Select(s => s[City] - s[SignedIn])):F0} | {(list.All(s => s.ContainsKey(Cpu)) ? ChildRun.Median(list.Select(s => s[Cpu])).ToString("F0", CultureInfo.InvariantCulture) : "unknown")} | {string.Join(", ", deltas)} |"));
        }
        if (waits.Length > 0)
        {
            Console.WriteLine("| build (medians) | process → bridge ms | bridge → login ms | given waits ms | rest ms (start → login less the waits) |");
            Console.WriteLine("|---|---|---|---|---|");
            for (int k = 0; k < programs.Length; k++)
            {
                var list = results[programs[k]].Where(s => s.ContainsKey(Bridge)).ToList();
                if (list.Count == 0) { Console.WriteLine($"| {Label(programs[k])} | no bridge line | | | |"); continue; }
                Console.WriteLine(FormattableString.Invariant(
                    $"| {Label(programs[k])} | {ChildRun.Median(list.Select(s => s[Bridge])):F0} | {ChildRun.Median(list.Select(s => s[FirstScreen] - s[Bridge])):F0} | {WaitOf(k):F0} | {ChildRun.Median(list.Select(s => s[FirstScreen] - WaitOf(k))):F0} |"));
            }
        }
        Console.WriteLine("load: " + Load());
        return 0;
    }

    /// <summary>Milliseconds from process start to each step line, up to the main screen's; null when the road failed.</summary>
    private static Dictionary<string, double>? Walk(string program, bool window)
    {
        // the program's own launcher where it has one (a self-contained build runs its bundled runtime only so)
        string launcher = Path.ChangeExtension(program, null);
        bool own = File.Exists(launcher) && !OperatingSystem.IsWindows();
        var psi = new ProcessStartInfo(own ? launcher : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Path.GetDirectoryName(program)! };
        if (!own) psi.ArgumentList.Add(program);
        foreach (var a in window ? ["--size", "1280x720", "--mute", "--smoke"] : new[] { "--headless", "--smoke" }) psi.ArgumentList.Add(a);
        var steps = new Dictionary<string, double>();
        var seen = new List<string>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(psi)!;
        // a build may log the bridge's line on either stream
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(BridgeLine, StringComparison.Ordinal) != true) return;
            double at = clock.Elapsed.TotalMilliseconds;
            lock (steps) steps.TryAdd(Bridge, at);
        };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            double at = clock.Elapsed.TotalMilliseconds;
            seen.Add(line);
            if (line.Contains(BridgeLine, StringComparison.Ordinal)) lock (steps) steps.TryAdd(Bridge, at);
            if (!line.StartsWith("smoke: ", StringComparison.Ordinal)) continue;
            int ok = line.LastIndexOf(" ok (", StringComparison.Ordinal);
            if (ok < 0) continue;
            string step = line[7..ok];
            if (step == City && CpuMs(process.Id) is { } cpu) lock (steps) steps.TryAdd(Cpu, cpu);
            lock (steps) steps.TryAdd(step, at);
            if (step == City) break;
        }
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        if (steps.ContainsKey(FirstScreen) && steps.ContainsKey(SignedIn) && steps.ContainsKey(City)) return steps;
        Console.Error.WriteLine($"{program}: the road did not reach the main screen:\n" + string.Join("\n", seen.TakeLast(20)));
        return null;
    }

    private static string CpuOf(Dictionary<string, double> steps) =>
        steps.TryGetValue(Cpu, out double cpu) ? cpu.ToString("F0", CultureInfo.InvariantCulture) + " ms" : "unknown";

    /// <summary>The process's user and system time so far (all its threads), in milliseconds; null where /proc has none.</summary>
    private static double? CpuMs(int pid)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{pid}/stat");
            // the fields after the command's closing parenthesis: state is the 3rd field, utime the 14th and stime the 15th
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            double ticks = double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
            return ticks * 1000 / ClockTicks;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The kernel's clock ticks a second for /proc times (USER_HZ, 100 on Linux).</summary>
    private const double ClockTicks = 100;

    private static string Label(string program) => program.Length > 48 ? "…" + program[^47..] : program;

    private static string Load() => File.Exists("/proc/loadavg") ? "load " + string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "load unknown";
}
