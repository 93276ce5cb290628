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
/// chosen district) to "main screen ok" (enter, role, the main scene and its screen).
/// </summary>
public static class SignInProbe
{
    private const string FirstScreen = "start", SignedIn = "pick a district", City = "main screen";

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
        var results = programs.ToDictionary(x => x, _ => new List<Dictionary<string, double>>());
        for (int r = 0; r < runs; r++)
            foreach (var program in programs)
            {
                var steps = Walk(program, window);
                if (steps == null) return 1;
                results[program].Add(steps);
                Console.WriteLine(FormattableString.Invariant($"run {r + 1} {Label(program)}: start → login {steps[FirstScreen]:F0} ms, sign-in → city {steps[City] - steps[SignedIn]:F0} ms ({Load()})"));
            }
        Console.WriteLine($"| build (median of {runs} fresh processes) | start → login ms | sign-in → city ms | step by step (ms after the one before) |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var program in programs)
        {
            var list = results[program];
            var names = list[0].Keys.ToList();
            var deltas = names.Select((n, k) => $"{n} {ChildRun.Median(list.Select(s => s[n] - (k == 0 ? 0 : s[names[k - 1]]))):F0}".ToString(CultureInfo.InvariantCulture));
            Console.WriteLine(FormattableString.Invariant(
                $"| {Label(program)} | {ChildRun.Median(list.Select(s => s[FirstScreen])):F0} | {ChildRun.Median(list.Select(s => s[City] - s[SignedIn])):F0} | {string.Join(", ", deltas)} |"));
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
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            double at = clock.Elapsed.TotalMilliseconds;
            seen.Add(line);
            if (!line.StartsWith("smoke: ", StringComparison.Ordinal)) continue;
            int ok = line.LastIndexOf(" ok (", StringComparison.Ordinal);
            if (ok < 0) continue;
            string step = line[7..ok];
            steps.TryAdd(step, at);
            if (step == City) break;
        }
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        if (steps.ContainsKey(FirstScreen) && steps.ContainsKey(SignedIn) && steps.ContainsKey(City)) return steps;
        Console.Error.WriteLine($"{program}: the road did not reach the main screen:\n" + string.Join("\n", seen.TakeLast(20)));
        return null;
    }

    private static string Label(string program) => program.Length > 48 ? "…" + program[^47..] : program;

    private static string Load() => File.Exists("/proc/loadavg") ? "load " + string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "load unknown";
}
