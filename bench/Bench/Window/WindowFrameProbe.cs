using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bench.Engine;
using Engine;
using Engine.MonoGame;

namespace Bench.Window;

/// <summary>
/// The benchmark dialog in the real window (run under Xvfb): frames back to back, and per frame the
/// main thread's CPU time, the wall time and the scene's draw calls, and where the frame's time went:
/// in the main thread's CPU time, the game's update, the scene's walk into quads, the quads' upload and draw calls, the device
/// state set for them, the present, and the host loop (the rest of the main thread's CPU). Each run
/// opens a fresh window in a child process; the figures are medians over the measured frames, then
/// over the runs (allocation: the main thread's bytes over the measured frames, per frame).
/// Usage: <c>window [--runs N] [--frames N] [--scroll] [--empty]</c> (--empty: no scene, the host's own cost).
/// </summary>
public static class WindowFrameProbe
{
    public sealed record Result(double CpuMs, double WallMs, int DrawCalls, int Items, double Bytes, double[] Split);

    private static readonly string[] SplitNames = ["update", "scene", "submit", "state", "present", "host loop"];

    public static int Run(string[] args)
    {
        int runs = Option(args, "--runs", 3), frames = Option(args, "--frames", 300);
        bool scroll = args.Contains("--scroll"), empty = args.Contains("--empty");
        if (args.Contains("--child")) return Child(frames, scroll, empty);

        var results = new List<Result>();
        for (int r = 0; r < runs; r++)
        {
            string? output = ChildRun.Run();
            if (output == null) return 1;
            var line = output.Split('\n').LastOrDefault(l => l.StartsWith("result ", StringComparison.Ordinal));
            if (line == null) { Console.Error.WriteLine(output); return 1; }
            var f = line.Split(' ');
            var res = new Result(Parse(f[1]), Parse(f[2]), int.Parse(f[3], CultureInfo.InvariantCulture), int.Parse(f[4], CultureInfo.InvariantCulture), Parse(f[5]),
                f.Skip(6).Take(SplitNames.Length).Select(Parse).ToArray());
            Console.WriteLine(FormattableString.Invariant($"run {r + 1}: main-thread CPU {res.CpuMs:F2} ms/frame, wall {res.WallMs:F2} ms/frame, {res.DrawCalls} draw calls, {res.Items} items, {res.Bytes:F0} B/frame on the main thread; {SplitText(res.Split)}"));
            results.Add(res);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"median of {runs} ({(empty ? "empty window" : scroll ? "scrolling" : "steady")}): main-thread CPU {ChildRun.Median(results.Select(x => x.CpuMs)):F2} ms/frame, wall {ChildRun.Median(results.Select(x => x.WallMs)):F2} ms/frame, {ChildRun.Median(results.Select(x => (double)x.DrawCalls)):F0} draw calls, {results[0].Items} items, {ChildRun.Median(results.Select(x => x.Bytes)):F0} B/frame"));
        Console.WriteLine("split, ms/frame: " + SplitText(SplitNames.Select((_, k) => ChildRun.Median(results.Select(x => x.Split[k]))).ToArray()));
        Console.WriteLine("load: " + (File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown"));
        return 0;
    }

    private static string SplitText(double[] split) =>
        string.Join(", ", SplitNames.Select((n, k) => FormattableString.Invariant($"{n} {split[k]:F3}")));

    private static int Child(int frames, bool scroll, bool empty)
    {
        const int warmup = 30;
        // sized up front: the probe itself allocates nothing while it measures
        var cpu = new List<double>(frames + 1);
        var wall = new List<double>(frames + 1);
        var calls = new List<int>(frames + 1);
        var split = Enumerable.Range(0, SplitNames.Length).Select(_ => new List<double>(frames + 1)).ToArray();
        int items = 0;
        UiScene? scene = null;
        var clock = Stopwatch.StartNew();
        double lastCpu = 0, lastWall = 0;
        long firstBytes = 0;
        // the split in the main thread's CPU time, as the frame's total is
        SplitClock.Now = ThreadClock.NowNs;
        SplitClock.PerSecond = 1_000_000_000;
        using var window = new WindowHost(new WindowOptions { Width = 1280, Height = 720, Mute = true, FontFolder = FontLibrary.FindFontFolder() },
            _ => { global::Engine.Debug.MinimumKindToConsole = LogKind.Error; if (!empty) scene = UiScene.Build(); });
        window.IsFixedTimeStep = false;
        window.FrameDrawn += w =>
        {
            double c = ThreadClock.NowMs(), t = clock.Elapsed.TotalMilliseconds;
            if (w.FramesRun == warmup) firstBytes = GC.GetAllocatedBytesForCurrentThread();
            if (w.FramesRun > warmup)
            {
                cpu.Add(c - lastCpu);
                wall.Add(t - lastWall);
                calls.Add(w.Renderer!.DrawCalls);
                var p = w.LastSplit;
                split[0].Add(p.Update); split[1].Add(p.Scene); split[2].Add(p.Submit); split[3].Add(p.State); split[4].Add(p.Present);
                split[5].Add(Math.Max(0, c - lastCpu - p.Update - p.Scene - p.Submit - p.State - p.Present));
                items = w.Renderer.ItemsDrawn;
            }
            lastCpu = c; lastWall = t;
            if (scroll && scene != null) scene.Scroll.VerticalNormalizedPosition = (w.FramesRun % 200) / 200f;
            if (w.FramesRun >= warmup + frames) w.Exit();
        };
        long bytes = 0;
        window.FrameDrawn += w => { if (w.FramesRun == warmup + frames) bytes = GC.GetAllocatedBytesForCurrentThread() - firstBytes; };
        window.Run();
        Console.WriteLine(FormattableString.Invariant($"result {ChildRun.Median(cpu):F4} {ChildRun.Median(wall):F4} {calls.Max()} {items} {bytes / (double)frames:F1} {string.Join(' ', split.Select(x => ChildRun.Median(x).ToString("F4", CultureInfo.InvariantCulture)))}"));
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
