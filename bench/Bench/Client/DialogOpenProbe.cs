using System.Diagnostics;
using System.Globalization;
using Client;
using Engine;
using Sandbox;

namespace Bench.Client;

/// <summary>
/// First and warm opens of dialogs, each dialog in fresh processes (run it from a ReadyToRun
/// publish to see what the shipped program pays). A child boots the client headless against a
/// sandbox to the login screen (the frame that builds the login dialog is the login screen's first
/// open), lets the screen stand idle as a player would for <see cref="IdleFrames"/> frames (and
/// until the code warm-up ended, as it has long before a player reaches the city), shows the screens
/// a player passes on the way to its one dialog, each left idle as long, then opens that dialog
/// (built and shown, one frame) for the first time, then drops it and opens it again three times
/// (warm: the median of those). Each open is timed on the wall clock and by the game thread's CPU
/// clock (what a busy machine's waits for a core leave out). Figures are medians over the runs. Frames are
/// paced at the frame rate; beside the times, what the first open allocates on the game thread and in how many runs a
/// collection fell inside it. Usage: <c>dialogs [--runs N] [--dialogs A,B,...] [--all]</c> (or <c>dialogs --templates</c>, see <see cref="TemplateReadProbe"/>); without a list,
/// the ten largest dialog templates; <c>--all</c> every registered dialog class (about half an hour a
/// run), then the worst ten and those that miss one frame at 30 fps.
/// </summary>
public static class DialogOpenProbe
{
    public const int IdleFrames = 90;

    /// <summary>One frame at 30 fps.</summary>
    public const double BoundMs = 1000.0 / 30;

    public static int Run(string[] args)
    {
        int i = Array.IndexOf(args, "--runs");
        int runs = i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : 3;
        if (args.Contains("--child")) return Child(args[Array.IndexOf(args, "--dialog") + 1]);
        if (args.Contains("--templates")) return TemplateReadProbe.Run(args);
        int d = Array.IndexOf(args, "--dialogs");
        bool all = args.Contains("--all");
        var dialogs = all ? AllDialogs() : d >= 0 && d + 1 < args.Length ? args[d + 1].Split(',') : LargestTemplates(10);
        var rows = new Dictionary<string, List<(double First, double Warm, double FirstCpu, double WarmCpu, double FirstKb, double Collections)>>();
        var failed = new List<string>();
        // runs alternate over the dialogs, so that a busy spell of the machine spreads over many of them
        for (int r = 0; r < runs; r++)
            foreach (var (dialog, n) in dialogs.Select((x, n) => (x, n)))
            {
                if (all) Console.Error.Write($"\rrun {r + 1}/{runs}, dialog {n + 1}/{dialogs.Length} {dialog}        ");
                string? output = ChildRun.Run("--dialog", dialog);
                if (output == null)
                {
                    if (!all) return 1;
                    failed.Add(dialog);
                    continue;
                }
                foreach (var line in output.Split('\n').Where(l => l.StartsWith("open ", StringComparison.Ordinal)))
                {
                    var f = line.Trim().Split(' ');
                    if (!rows.TryGetValue(f[1], out var list)) rows[f[1]] = list = new();
                    double At(int k) => k < f.Length ? double.Parse(f[k], CultureInfo.InvariantCulture) : double.NaN;
                    list.Add((At(2), At(3), At(4), At(5), At(6), At(7)));
                }
            }
        if (all) Console.Error.WriteLine();
        var table = rows.Select(kv => (Name: kv.Key, First: ChildRun.Median(kv.Value.Select(x => x.First)), Warm: ChildRun.Median(kv.Value.Select(x => x.Warm)),
            FirstCpu: ChildRun.Median(kv.Value.Select(x => x.FirstCpu)), WarmCpu: ChildRun.Median(kv.Value.Select(x => x.WarmCpu)),
            FirstKb: ChildRun.Median(kv.Value.Select(x => x.FirstKb)), Collected: kv.Value.Count(x => x.Collections > 0))).ToList();
        if (all) table = table.OrderByDescending(x => x.First).ToList();
        var missing = table.Where(x => x.First > BoundMs || x.Warm > BoundMs).ToList();
        // the game thread's CPU time beside the wall time: on a busy machine the wall time is mostly waiting for a core
        // what the first open allocates on the game thread, and in how many runs a collection fell inside it
        Console.WriteLine($"| dialog (median of {runs} fresh processes) | first open ms | warm open ms | first − warm ms | first / warm | first open CPU ms | warm open CPU ms | first open KB | runs collecting in it |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var (name, first, warm, firstCpu, warmCpu, firstKb, collected) in all ? table.Take(10).Union(missing) : table)
            Console.WriteLine(FormattableString.Invariant($"| {name} | {first:F2} | {warm:F2} | {first - warm:F2} | {first / warm:F2} | {firstCpu:F2} | {warmCpu:F2} | {firstKb:F0} | {collected} |"));
        if (all)
        {
            Console.WriteLine(FormattableString.Invariant($"{table.Count} dialogs measured; {missing.Count} miss {BoundMs:F1} ms (first or warm open): {string.Join(", ", missing.Select(x => x.Name))}"));
            if (table.Count > 0) Console.WriteLine(FormattableString.Invariant($"first opens: median {ChildRun.Median(table.Select(x => x.First)):F2} ms, worst {table[0].First:F2} ms ({table[0].Name})"));
            var byCpu = table.OrderByDescending(x => x.FirstCpu).ToList();
            if (byCpu.Count > 0) Console.WriteLine(FormattableString.Invariant($"first opens' CPU: median {ChildRun.Median(table.Select(x => x.FirstCpu)):F2} ms, worst {byCpu[0].FirstCpu:F2} ms ({byCpu[0].Name}); {table.Count(x => x.FirstCpu > BoundMs || x.WarmCpu > BoundMs)} over {BoundMs:F1} ms"));
        }
        if (failed.Count > 0) Console.WriteLine($"{failed.Count} runs failed: {string.Join(", ", failed.Distinct())}");
        return failed.Count > 0 && !all ? 1 : 0;
    }

    /// <summary>Every dialog class the client can build by its type (a concrete dialog with a parameterless constructor).</summary>
    private static string[] AllDialogs() =>
        typeof(ZRUIDialogBase).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(ZRUIDialogBase).IsAssignableFrom(t) && t != typeof(ZRUIDialogBase)
                        && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => t.Name).Order(StringComparer.Ordinal).ToArray();

    /// <summary>The dialog classes of the largest templates, largest first.</summary>
    private static string[] LargestTemplates(int count)
    {
        var folder = Path.Combine(Resources.FindDefaultRoot(AppContext.BaseDirectory) ?? "assets", "ResourcesAB", "Prefabs", "UI");
        var dialogs = typeof(ZRUIDialogBase).Assembly.GetTypes().Where(t => typeof(ZRUIDialogBase).IsAssignableFrom(t) && !t.IsAbstract)
            .Select(t => t.Name).ToHashSet();
        return Directory.GetFiles(folder, "*.xml").Select(f => new FileInfo(f)).Where(f => dialogs.Contains(Path.GetFileNameWithoutExtension(f.Name)))
            .OrderByDescending(f => f.Length).Take(count).Select(f => Path.GetFileNameWithoutExtension(f.Name)).ToArray();
    }

    private static int Child(string dialog)
    {
        var host = EngineHost.CreateHeadless();
        global::Engine.Debug.ConsoleEnabled = false;
        Platform.DataPath = Path.Combine(Path.GetTempPath(), "pebblewick-bench", Guid.NewGuid().ToString("N"));
        Platform.Preferences = new MemoryPreferenceStore();
        Platform.ProtectedStore = new MemoryProtectedStore();
        ClientSettings.Current = new ClientSettings();
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000 });
        server.Start(0, 0);
        server.StartWeb(0);
        LocalServers.Use(server.Web.BaseAddress, server.GamePort);

        // as the program boots
        ClientStartup.Boot(host, new ClientStartupOptions(WarmUpCode: Environment.GetEnvironmentVariable("PROBE_NO_WARMUP") != "1"));
        var clock = new Stopwatch();
        double loginFrame = -1, loginCpu = double.NaN;
        for (int frame = 0; frame < 600 && loginFrame < 0; frame++)
        {
            double cpu = Window.ThreadClock.NowMs();
            clock.Restart();
            host.Step();
            clock.Stop();
            if (ZRUIHelper.Instance.ContainInstance<DialogLogin>())
            {
                loginFrame = clock.Elapsed.TotalMilliseconds;
                loginCpu = Window.ThreadClock.NowMs() - cpu;
            }
            // paced as the window is: the start-up's wait takes its real 2 seconds
            else Pace(clock);
        }
        if (loginFrame < 0) { Console.WriteLine("the login dialog never opened"); return 1; }
        // the login screen stands idle a while, as it does before a player taps anything; a player
        // reaches the city long after the code warm-up ended, so the first opens are measured after it
        int idle = 0;
        for (int frame = 0; frame < IdleFrames || (CodeWarmup.Running && frame < 30 * 60); frame++, idle++)
        {
            clock.Restart();
            host.Step();
            Pace(clock);
        }
        var type = DialogType(dialog);
        // the screens a player passes on the way to it, each shown and left standing idle
        foreach (var on in Way(dialog))
        {
            ZRUIHelper.Instance.GetInstance(DialogType(on)).ShowDlg(true);
            for (int frame = 0; frame < IdleFrames; frame++)
            {
                clock.Restart();
                host.Step();
                Pace(clock);
            }
        }
        if (Environment.GetEnvironmentVariable("PROBE_WAIT") is { Length: > 0 } go)
        {
            Console.Error.WriteLine("ready " + Environment.ProcessId);
            while (!File.Exists(go)) { host.Step(); Thread.Sleep(30); }
            Thread.Sleep(300);
        }
        if (Environment.GetEnvironmentVariable("PROBE_PHASES") == "1" && type != typeof(DialogLogin))
        {
            var c = Stopwatch.StartNew();
            foreach (var pre in (Environment.GetEnvironmentVariable("PROBE_PRE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                c.Restart();
                var pt = typeof(ZRUIDialogBase).Assembly.GetTypes().First(t => t.Name == pre);
                ZRUIHelper.Instance.GetInstance(pt);
                Console.WriteLine(FormattableString.Invariant($"phases pre {pre} {c.Elapsed.TotalMilliseconds:F1}"));
            }
            string Jit(ref TimeSpan at, ref long n)
            {
                var t = System.Runtime.JitInfo.GetCompilationTime(true);
                long m = System.Runtime.JitInfo.GetCompiledMethodCount(true);
                string r = FormattableString.Invariant($"(jit {(t - at).TotalMilliseconds:F1} ms/{m - n})");
                at = t; n = m;
                return r;
            }
            using var names = new JitNames { Thread = JitNames.GetTid() };
            Thread.Sleep(200);
            names.On = true;
            int cachedBefore = Resources.CachedCount;
            var jt = System.Runtime.JitInfo.GetCompilationTime(true);
            long jn = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            c.Restart();
            Resources.LoadTemplate(ZRUIHelper.TemplatePath(type));
            double load = c.Elapsed.TotalMilliseconds;
            string j1 = Jit(ref jt, ref jn);
            c.Restart();
            var dlg = ZRUIHelper.Instance.GetInstance(type);
            double build = c.Elapsed.TotalMilliseconds;
            string j2 = Jit(ref jt, ref jn);
            c.Restart();
            dlg.ShowDlg(true);
            double show = c.Elapsed.TotalMilliseconds;
            string j3 = Jit(ref jt, ref jn);
            c.Restart();
            host.Step();
            names.On = false;
            foreach (var name in names.Names) Console.WriteLine("phases jit " + name);
            Console.WriteLine(FormattableString.Invariant($"phases {Resources.CachedCount - cachedBefore} assets loaded"));
            Console.WriteLine(FormattableString.Invariant($"phases warm-up running {CodeWarmup.Running} after {idle} idle frames"));
            Console.WriteLine(FormattableString.Invariant($"phases {type.Name} template {load:F1} {j1} build+init {build:F1} {j2} show {show:F1} {j3} frame {c.Elapsed.TotalMilliseconds:F1} {Jit(ref jt, ref jn)}"));
        }
        double cpuAt = Window.ThreadClock.NowMs();
        long bytesAt = GC.GetAllocatedBytesForCurrentThread();
        int collectionsAt = GC.CollectionCount(0);
        double first = type == typeof(DialogLogin) ? loginFrame : Open(host, type, false);
        double firstCpu = type == typeof(DialogLogin) ? loginCpu : Window.ThreadClock.NowMs() - cpuAt;
        long firstBytes = type == typeof(DialogLogin) ? -1 : GC.GetAllocatedBytesForCurrentThread() - bytesAt;
        int firstCollections = type == typeof(DialogLogin) ? -1 : GC.CollectionCount(0) - collectionsAt;
        var warm = new List<(double Wall, double Cpu)>();
        for (int k = 0; k < 3; k++)
        {
            double wall = Open(host, type, true, out double cpu);
            warm.Add((wall, cpu));
        }
        Console.WriteLine(FormattableString.Invariant(
            $"open {type.Name} {first:F3} {ChildRun.Median(warm.Select(w => w.Wall)):F3} {firstCpu:F3} {ChildRun.Median(warm.Select(w => w.Cpu)):F3} {firstBytes / 1024.0:F1} {firstCollections}"));
        host.Quit();
        return 0;
    }

    private static Type DialogType(string name) =>
        typeof(ZRUIDialogBase).Assembly.GetTypes().First(t => t.Name == name && typeof(ZRUIDialogBase).IsAssignableFrom(t));

    /// <summary>The screens a player opens before this one (the login screen is there already).</summary>
    private static string[] Way(string dialog) => dialog switch
    {
        "DialogLogin" or "DialogMain" => [],
        "DialogServantInfo" or "DialogTreasure" or "DialogServantAccomplishment" => ["DialogMain", "DialogSuiCong"],
        "DialogBuilding" or "DialogCourtRamble" => ["DialogMain", "DialogCourt"],
        _ => ["DialogMain"],
    };

    private static void Pace(Stopwatch clock) =>
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Time.FrameInterval - clock.Elapsed.TotalSeconds)));

    /// <summary>Builds and shows the dialog and runs one frame; drops an existing one first when asked.</summary>
    private static double Open(EngineHost host, Type type, bool dropFirst) => Open(host, type, dropFirst, out _);

    /// <summary>As <see cref="Open(EngineHost, Type, bool)"/>, also giving the game thread's CPU time for the open and its frame.</summary>
    private static double Open(EngineHost host, Type type, bool dropFirst, out double cpuMs)
    {
        if (dropFirst && ZRUIHelper.Instance.IsContainsDialog(type))
        {
            var old = ZRUIHelper.Instance.GetInstance(type);
            ZRUIHelper.Instance.RemoveInstance(type);
            GameObject.Destroy(old.GameObject);
            host.StepFrames(2);
        }
        double cpu = Window.ThreadClock.NowMs();
        var clock = Stopwatch.StartNew();
        ZRUIHelper.Instance.GetInstance(type).ShowDlg(true);
        host.Step();
        double wall = clock.Elapsed.TotalMilliseconds;
        cpuMs = Window.ThreadClock.NowMs() - cpu;
        return wall;
    }
}

/// <summary>Names the methods the runtime compiles while it listens (what ahead-of-time code left out).</summary>
public sealed class JitNames : System.Diagnostics.Tracing.EventListener
{
    public readonly System.Collections.Concurrent.ConcurrentQueue<string> Names = new();
    public volatile bool On;
    public long Thread = -1;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    public static extern int GetTid();

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x10);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "MethodJittingStarted_V1" || e.Payload == null || (Thread >= 0 && e.OSThreadId != Thread)) return;
        int ns = e.PayloadNames!.IndexOf("MethodNamespace"), n = e.PayloadNames.IndexOf("MethodName");
        Names.Enqueue(e.Payload[ns] + "::" + e.Payload[n]);
    }
}
