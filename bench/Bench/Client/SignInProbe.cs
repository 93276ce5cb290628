using System.Diagnostics;
using System.Globalization;

namespace Bench.Client;

/// <summary>
/// Start to the login screen and sign-in to the main city, each run in a fresh process of the game
/// walking its headless road (<c>--headless --smoke</c>), timed from the lines it prints, each stamped as it arrives.
/// The process is ended once it printed the main screen's step. Given several builds of the game, the runs alternate
/// between them, so that an older commit is timed side by side with this one.
/// Usage: <c>signin [--runs N] [--program GAME.dll[,OLDER.dll...]] [--window]</c> (default: the game beside this bench;
/// <c>--window</c>: the road in the game's window at its own pace instead, run under <c>xvfb-run -a</c>).
/// Start → login: process start to the step line "start ok".
/// Sign-in → city, the player's: the waits a player has after pressing, the road's own looks left out. The game is
/// started with the sign-in hook (<c>DOTNET_STARTUP_HOOKS</c>, which every build runs, none told of it), which tells the
/// end of the first frame in which the role screen and then the city stand by the road's own conditions, before the
/// road looks at them. The figure is from "pick a district ok" (the road presses "enter" next) to the role screen's
/// line, and from the game's own "RoleCreate" line (the create press's request) to the city's line: the road's look at
/// the role screen and its typing of the name are not in it. Sign-in → city by the step lines: "pick a district ok" to
/// "main screen ok", the road's looks at the screens on the way included.
/// CPU to the city: the process's user and system time (every thread's) as the city's line is read, from
/// <c>/proc/PID/stat</c>.
/// <c>--waits MS[,MS...]</c> (one for each build, in the order of <c>--program</c>; the last stands for the rest): the
/// waits the game is given before its login screen is looked at (in the window the start-up object's 2 s before
/// the initial stage, and where the road looks only once the login notice's opening has played, its 0.16 s), which
/// the start's rest leaves out; the rest is split at the bridge's first line ("CurrentPlatForm:"), which each
/// build logs as the start-up object is told to start and its wait begins.
/// </summary>
public static class SignInProbe
{
    private const string FirstScreen = "start", SignedIn = "pick a district", City = "main screen", Bridge = "bridge", Cpu = "cpu";

    /// <summary>What the hook and the game tell: the role screen stands, the create press's request left, the city stands.</summary>
    private const string RoleScreen = "role screen", CreatePress = "create press", CityStands = "city";

    /// <summary>The game's line as the create press sends its request (every build logs it).</summary>
    private const string CreateLine = "] RoleCreate";

    /// <summary>The sign-in hook beside this bench.</summary>
    private static string HookPath => Path.Combine(AppContext.BaseDirectory, "SignInHook.dll");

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
                Console.WriteLine(FormattableString.Invariant($"run {r + 1} {Label(program)}: start → login {steps[FirstScreen]:F0} ms, sign-in → city {PlayerWait(steps):F1} ms (to the role screen {ToRoleScreen(steps):F1}, the role to the city {ToCity(steps):F1}; by the step lines {steps[City] - steps[SignedIn]:F0}), CPU to the city {CpuOf(steps)} ({Load()})"));
            }
        Console.WriteLine($"| build (median and min–max of {runs} fresh processes) | start → login ms | sign-in → city ms | to the role screen ms | the role to the city ms | sign-in → city by the step lines ms | CPU to the city ms |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var program in programs)
        {
            var list = results[program];
            Console.WriteLine($"| {Label(program)} | {Spread(list, s => s[FirstScreen])} | {Spread(list, PlayerWait)} | {Spread(list, ToRoleScreen)} | {Spread(list, ToCity)} | {Spread(list, s => s[City] - s[SignedIn])} | {(list.All(s => s.ContainsKey(Cpu)) ? Spread(list, s => s[Cpu]) : "unknown")} |");
        }
        // the runs pair off in their order: run r of each later build beside run r of the first
        foreach (var program in programs.Skip(1))
        {
            var (first, later) = (results[programs[0]], results[program]);
            string Pairs(Func<Dictionary<string, double>, double> figure) => ChildRun.Median(later.Zip(first, (n, o) => figure(n) / figure(o)))
                .ToString("F2", CultureInfo.InvariantCulture);
            Console.WriteLine($"{Label(program)} / the first, median of the pairs' ratios: start → login {Pairs(s => s[FirstScreen])}, sign-in → city {Pairs(PlayerWait)}, "
                + $"by the step lines {Pairs(s => s[City] - s[SignedIn])}, CPU to the city {(first.Concat(later).All(s => s.ContainsKey(Cpu)) ? Pairs(s => s[Cpu]) : "unknown")}");
        }
        Console.WriteLine("| build (medians) | step by step (ms after the one before) |");
        Console.WriteLine("|---|---|");
        foreach (var program in programs)
        {
            var list = results[program];
            var names = list[0].OrderBy(static kv => kv.Value).Select(static kv => kv.Key)
                .Where(n => n != Bridge && n != Cpu && !IsCollections(n) && list.All(s => s.ContainsKey(n))).ToList();
            var deltas = names.Select((n, k) => $"{n} {ChildRun.Median(list.Select(s => s[n] - (k == 0 ? 0 : s[names[k - 1]]))):F1}".ToString(CultureInfo.InvariantCulture));
            Console.WriteLine($"| {Label(program)} | {string.Join(", ", deltas)} |");
        }
        Console.WriteLine("| build (medians) | collections (generations 0/1/2) and their pauses as the role screen stands | the same as the city stands |");
        Console.WriteLine("|---|---|---|");
        foreach (var program in programs)
        {
            var list = results[program];
            string At(string figure) => list.All(s => s.ContainsKey(figure + " paused"))
                ? FormattableString.Invariant($"{ChildRun.Median(list.Select(s => s[figure + " gen0"])):F0}/{ChildRun.Median(list.Select(s => s[figure + " gen1"])):F0}/{ChildRun.Median(list.Select(s => s[figure + " gen2"])):F0}, {ChildRun.Median(list.Select(s => s[figure + " paused"])):F1} ms")
                : "unknown";
            Console.WriteLine($"| {Label(program)} | {At(RoleScreen)} | {At(CityStands)} |");
        }
        Console.WriteLine("| build (medians) | methods compiled as the city stands (all threads) | the time compiling them ms |");
        Console.WriteLine("|---|---|---|");
        foreach (var program in programs)
        {
            var list = results[program];
            Console.WriteLine(list.All(s => s.ContainsKey(CityStands + " compiled"))
                ? FormattableString.Invariant($"| {Label(program)} | {ChildRun.Median(list.Select(s => s[CityStands + " compiled"])):F0} | {Spread(list, s => s[CityStands + " compiling"])} |")
                : $"| {Label(program)} | unknown | unknown |");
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
        psi.Environment["DOTNET_STARTUP_HOOKS"] = HookPath;
        foreach (var a in window ? ["--size", "1280x720", "--mute", "--smoke"] : new[] { "--headless", "--smoke" }) psi.ArgumentList.Add(a);
        var steps = new Dictionary<string, double>();
        var seen = new List<string>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(psi)!;
        // a build may log the bridge's line and the create press's on either stream
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            double at = clock.Elapsed.TotalMilliseconds;
            if (line.Contains(BridgeLine, StringComparison.Ordinal)) lock (steps) steps.TryAdd(Bridge, at);
            if (line.EndsWith(CreateLine, StringComparison.Ordinal)) lock (steps) steps.TryAdd(CreatePress, at);
        };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            double at = clock.Elapsed.TotalMilliseconds;
            seen.Add(line);
            if (line.Contains(BridgeLine, StringComparison.Ordinal)) lock (steps) steps.TryAdd(Bridge, at);
            if (line.StartsWith(SignInHook.SignInWatch.RoleScreenLine, StringComparison.Ordinal))
            {
                Collections(line, steps, RoleScreen);
                lock (steps) steps.TryAdd(RoleScreen, at);
            }
            if (line.EndsWith(CreateLine, StringComparison.Ordinal)) lock (steps) steps.TryAdd(CreatePress, at);
            if (line.StartsWith(SignInHook.SignInWatch.CityLine, StringComparison.Ordinal))
            {
                Collections(line, steps, CityStands);
                if (CpuMs(process.Id) is { } cpu) lock (steps) steps.TryAdd(Cpu, cpu);
                lock (steps) steps.TryAdd(CityStands, at);
            }
            if (!line.StartsWith("smoke: ", StringComparison.Ordinal)) continue;
            int ok = line.LastIndexOf(" ok (", StringComparison.Ordinal);
            if (ok < 0) continue;
            string step = line[7..ok];
            lock (steps) steps.TryAdd(step, at);
            if (step == City) break;
        }
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        if (steps.ContainsKey(FirstScreen) && steps.ContainsKey(SignedIn) && steps.ContainsKey(City))
        {
            if (new[] { RoleScreen, CreatePress, CityStands }.All(steps.ContainsKey)) return steps;
            Console.Error.WriteLine($"{program}: the sign-in hook or the game's \"RoleCreate\" line was not seen (hook lines start \"sign-in watch:\"):\n"
                + string.Join("\n", seen.Where(static l => !l.StartsWith("smoke: ", StringComparison.Ordinal)).TakeLast(20)));
            return null;
        }
        Console.Error.WriteLine($"{program}: the road did not reach the main screen:\n" + string.Join("\n", seen.TakeLast(20)));
        return null;
    }

    private static bool IsCollections(string figure) => figure.EndsWith(" paused", StringComparison.Ordinal) || figure.Contains(" gen", StringComparison.Ordinal)
        || figure.EndsWith(" compiled", StringComparison.Ordinal) || figure.EndsWith(" compiling", StringComparison.Ordinal);

    /// <summary>Notes the collections the hook's line tells (generation 0, 1 and 2, and their pauses in ms) under the figure's name.</summary>
    private static void Collections(string line, Dictionary<string, double> steps, string at)
    {
        var m = System.Text.RegularExpressions.Regex.Match(line, @"collections (\d+)/(\d+)/(\d+), paused ([0-9.]+) ms");
        if (!m.Success) return;
        lock (steps)
            for (int g = 0; g < 4; g++)
                steps[$"{at} {(g < 3 ? "gen" + g.ToString(CultureInfo.InvariantCulture) : "paused")}"] = double.Parse(m.Groups[g + 1].Value, CultureInfo.InvariantCulture);
        // the hook of this bench also tells the methods the runtime compiled so far and the time it took (all threads)
        var jit = System.Text.RegularExpressions.Regex.Match(line, @"compiled (\d+) methods in ([0-9.]+) ms");
        if (!jit.Success) return;
        lock (steps)
        {
            steps[$"{at} compiled"] = double.Parse(jit.Groups[1].Value, CultureInfo.InvariantCulture);
            steps[$"{at} compiling"] = double.Parse(jit.Groups[2].Value, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The player's waits from the presses: to the role screen, and from the create press's request to the city.</summary>
    private static double PlayerWait(Dictionary<string, double> s) => ToRoleScreen(s) + ToCity(s);

    private static double ToRoleScreen(Dictionary<string, double> s) => s[RoleScreen] - s[SignedIn];

    private static double ToCity(Dictionary<string, double> s) => s[CityStands] - s[CreatePress];

    private static string Spread(List<Dictionary<string, double>> runs, Func<Dictionary<string, double>, double> figure)
    {
        var v = runs.Select(figure).ToList();
        return FormattableString.Invariant($"{ChildRun.Median(v):F1} ({v.Min():F1}–{v.Max():F1})");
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
