using System.Diagnostics;
using System.Globalization;
using Client;
using Engine;
using Sandbox;

namespace Bench.Client;

/// <summary>
/// First and warm opens of dialogs in a fresh process (run it from a ReadyToRun publish to see
/// what the shipped program pays). The client boots headless against a sandbox to the login
/// screen; the frame that builds the login dialog is the login screen's first open. Then each
/// dialog of the list is opened (built and shown, one frame) for the first time, then dropped and
/// opened again three times (warm: the median of those). Each run is a new process; figures are medians over the runs.
/// Frames are paced at the frame rate. Usage: <c>dialogs [--runs N]</c>.
/// </summary>
public static class DialogOpenProbe
{
    private static readonly Type[] s_opened = [typeof(DialogGameOptions), typeof(DialogGMCommand), typeof(DialogPublicUI)];

    public static int Run(string[] args)
    {
        int i = Array.IndexOf(args, "--runs");
        int runs = i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : 3;
        if (args.Contains("--child")) return Child();
        var rows = new Dictionary<string, List<(double First, double Warm)>>();
        for (int r = 0; r < runs; r++)
        {
            string? output = ChildRun.Run();
            if (output == null) return 1;
            foreach (var line in output.Split('\n').Where(l => l.StartsWith("open ", StringComparison.Ordinal)))
            {
                var f = line.Trim().Split(' ');
                if (!rows.TryGetValue(f[1], out var list)) rows[f[1]] = list = new();
                list.Add((double.Parse(f[2], CultureInfo.InvariantCulture), double.Parse(f[3], CultureInfo.InvariantCulture)));
            }
        }
        Console.WriteLine($"| dialog (median of {runs} fresh processes) | first open ms | warm open ms | first / warm |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var (name, list) in rows)
        {
            double first = ChildRun.Median(list.Select(x => x.First)), warm = ChildRun.Median(list.Select(x => x.Warm));
            Console.WriteLine(FormattableString.Invariant($"| {name} | {first:F2} | {warm:F2} | {first / warm:F2} |"));
        }
        return 0;
    }

    private static int Child()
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

        ClientStartup.Boot(host);
        var clock = new Stopwatch();
        double loginFrame = -1;
        for (int frame = 0; frame < 600 && loginFrame < 0; frame++)
        {
            clock.Restart();
            host.Step();
            clock.Stop();
            if (ZRUIHelper.Instance.ContainInstance<DialogLogin>()) loginFrame = clock.Elapsed.TotalMilliseconds;
            // paced as the window is: the start-up's wait takes its real 2 seconds
            else Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Time.FrameInterval - clock.Elapsed.TotalSeconds)));
        }
        if (loginFrame < 0) { Console.WriteLine("the login dialog never opened"); return 1; }
        host.StepFrames(30);
        Console.WriteLine(FormattableString.Invariant($"open DialogLogin(login-screen-frame) {loginFrame:F3} {Warm(host, typeof(DialogLogin)):F3}"));
        foreach (var type in s_opened)
        {
            double first = Open(host, type, false);
            Console.WriteLine(FormattableString.Invariant($"open {type.Name} {first:F3} {Warm(host, type):F3}"));
        }
        host.Quit();
        return 0;
    }

    /// <summary>The median of three opens after the first (a collection can land in any one of them).</summary>
    private static double Warm(EngineHost host, Type type) =>
        ChildRun.Median(new[] { Open(host, type, true), Open(host, type, true), Open(host, type, true) });

    /// <summary>Builds and shows the dialog and runs one frame; drops an existing one first when asked.</summary>
    private static double Open(EngineHost host, Type type, bool dropFirst)
    {
        if (dropFirst && ZRUIHelper.Instance.IsContainsDialog(type))
        {
            var old = ZRUIHelper.Instance.GetInstance(type);
            ZRUIHelper.Instance.RemoveInstance(type);
            GameObject.Destroy(old.GameObject);
            host.StepFrames(2);
        }
        var clock = Stopwatch.StartNew();
        ZRUIHelper.Instance.GetInstance(type).ShowDlg(true);
        host.Step();
        return clock.Elapsed.TotalMilliseconds;
    }
}
