using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bench.Engine;
using Engine;
using Engine.MonoGame;
using Smoke;

namespace Bench.Window;

/// <summary>
/// The benchmark dialog in the real window (run under Xvfb): frames back to back, and per frame the
/// main thread's CPU time, the wall time and the scene's draw calls, and where the frame's time went:
/// in the main thread's CPU time, the game's update, the scene's walk into quads, the quads' upload and draw calls, the device
/// state set for them, the present, and the host loop (the rest of the main thread's CPU). Each run
/// opens a fresh window in a child process; the figures are medians over the measured frames, then
/// over the runs (allocation: the main thread's bytes over the measured frames, per frame).
/// Usage: <c>window [--runs N] [--frames N] [--scroll] [--empty] [--at STEP] [--unpaced] [--types] [--picture FILE]</c> (--empty: no scene, the host's own cost;
/// --picture: every measured frame drawn into the back buffer read back (the first written as a PNG) and compared with the same
/// frame drawn whole there, when it was drawn only where it differed from the frame before, and with the scene target's drawing of it;
/// --unpaced: the measured frames back to back instead of at the game's own 30 a second (then the game hardly moves on
/// between frames, and most frames find the picture on screen already theirs);
/// --at: the road walked in the window to that step, e.g. "main screen" for the city idle or "battle" for a story
/// battle playing, then measured there; --types: the types of the runtime's allocation samples while measured).
/// </summary>
public static class WindowFrameProbe
{
    public sealed record Result(double CpuMs, double WallMs, int DrawCalls, int Items, double Bytes, double Quads, double[] Split, double DrawnCpuMs);

    private static readonly string[] SplitNames = ["update", "scene", "submit", "state", "present", "host loop"];

    public static int Run(string[] args)
    {
        int runs = Option(args, "--runs", 3), frames = Option(args, "--frames", 300);
        bool scroll = args.Contains("--scroll"), empty = args.Contains("--empty"), paced = !args.Contains("--unpaced");
        int a = Array.IndexOf(args, "--at");
        string? at = a >= 0 && a + 1 < args.Length ? args[a + 1] : null;
        int shot = Array.IndexOf(args, "--picture");
        s_picture = shot >= 0 && shot + 1 < args.Length ? args[shot + 1] : null;
        if (args.Contains("--child")) return Child(frames, scroll, empty, at, args.Contains("--types"), paced);

        var results = new List<Result>();
        for (int r = 0; r < runs; r++)
        {
            string? output = ChildRun.Run();
            if (output == null) return 1;
            foreach (var l in output.Split('\n').Where(l => l.StartsWith("  ", StringComparison.Ordinal) || l.StartsWith("frames drawn", StringComparison.Ordinal))) Console.WriteLine(l);
            var line = output.Split('\n').LastOrDefault(l => l.StartsWith("result ", StringComparison.Ordinal));
            if (line == null) { Console.Error.WriteLine(output); return 1; }
            var f = line.Split(' ');
            var res = new Result(Parse(f[1]), Parse(f[2]), int.Parse(f[3], CultureInfo.InvariantCulture), int.Parse(f[4], CultureInfo.InvariantCulture), Parse(f[5]), Parse(f[6]),
                f.Skip(7).Take(SplitNames.Length).Select(Parse).ToArray(), Parse(f[7 + SplitNames.Length]));
            Console.WriteLine(FormattableString.Invariant($"run {r + 1}: main-thread CPU {res.CpuMs:F2} ms/frame, wall {res.WallMs:F2} ms/frame, {res.DrawCalls} draw calls, {res.Quads:F0} quads, {res.Items} items, {res.Bytes:F1} B/frame on the main thread; {SplitText(res.Split)}"));
            results.Add(res);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"median of {runs} ({(at != null ? "at '" + at + "'" : empty ? "empty window" : scroll ? "scrolling" : "steady")}{(paced ? "" : ", unpaced")}): main-thread CPU {ChildRun.Median(results.Select(x => x.CpuMs)):F2} ms/frame, wall {ChildRun.Median(results.Select(x => x.WallMs)):F2} ms/frame, {ChildRun.Median(results.Select(x => (double)x.DrawCalls)):F0} draw calls, {ChildRun.Median(results.Select(x => x.Quads)):F0} quads, {results[0].Items} items, {ChildRun.Median(results.Select(x => x.Bytes)):F1} B/frame"));
        Console.WriteLine(FormattableString.Invariant($"frames drawn and presented (not the picture on screen again): main-thread CPU {ChildRun.Median(results.Select(x => x.DrawnCpuMs)):F2} ms/frame"));
        Console.WriteLine("split, ms/frame: " + SplitText(SplitNames.Select((_, k) => ChildRun.Median(results.Select(x => x.Split[k]))).ToArray()));
        Console.WriteLine("load: " + (File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown"));
        return 0;
    }

    private static string SplitText(double[] split) =>
        string.Join(", ", SplitNames.Select((n, k) => FormattableString.Invariant($"{n} {split[k]:F3}")));

    private static AllocationSamples? s_samples;
    private static string? s_picture;

    /// <summary>What <c>--picture</c> found: frames read back, those drawn in boxes, and per comparison the frames that differed and the most pixels.</summary>
    private sealed class PictureCheck
    {
        public int Frames, InBoxes, WholeDiffer, WholeMost, SceneDiffer, SceneMost;
        public string? Written;
        public string WholeWhere = "";
    }

    private static PictureCheck? s_check;

    /// <summary>
    /// A measured frame drawn straight into the back buffer, as it is there (the first one written as a PNG), against the
    /// same frame drawn whole into the back buffer (when it was drawn only in boxes over the one before), and against it
    /// drawn through the scene target (the path screenshots take; a render target's rows run the other way, so an edge
    /// exactly on a pixel centre may fall to the other side there).
    /// </summary>
    private static void ComparePicture(WindowHost w, PictureCheck check, string path)
    {
        var direct = w.Capture();
        check.Frames++;
        if (check.Written == null) { direct.SavePng(path); check.Written = path; }
        if (w.Batch!.FrameBoxes.Count > 0)
        {
            check.InBoxes++;
            w.Batch.ForgetShownFrame();
            w.Renderer!.Draw(w, null);
            var whole = w.Capture();
            int d = Differ(direct.Pixels, whole.Pixels, w.SceneWidth, out var where);
            if (d > 0) { check.WholeDiffer++; if (d > check.WholeMost) { check.WholeMost = d; check.WholeWhere = where; } }
        }
        var device = w.GraphicsDevice;
        device.SetRenderTarget(w.SceneTarget);
        w.Renderer!.Draw(w);
        device.SetRenderTarget(null);
        var scene = new Microsoft.Xna.Framework.Color[w.SceneTarget!.Width * w.SceneTarget.Height];
        w.SceneTarget.GetData(scene);
        int differ = Differ(direct.Pixels, scene, w.SceneWidth, out _);
        if (differ > 0) { check.SceneDiffer++; check.SceneMost = Math.Max(check.SceneMost, differ); }
    }

    private static int Differ(Microsoft.Xna.Framework.Color[] a, Microsoft.Xna.Framework.Color[] b, int width, out string where)
    {
        int differ = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            differ++;
            int x = i % width, y = i / width;
            x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
        }
        where = differ > 0 ? $" within ({x0},{y0})-({x1},{y1})" : "";
        return differ;
    }

    private static int Child(int frames, bool scroll, bool empty, string? at, bool types, bool paced)
    {
        if (types) s_samples = new AllocationSamples();
        const int warmup = 30;
        // sized up front: the probe itself allocates nothing while it measures
        var cpu = new List<double>(frames + 1);
        var wall = new List<double>(frames + 1);
        var calls = new List<int>(frames + 1);
        var quads = new List<double>(frames + 1);
        var rebuilt = new List<double>(frames + 1);
        var compared = new List<double>(frames + 1);
        long lastQuads = 0;
        int direct = 0, unchanged = 0, boxed = 0;
        var drawnCpu = new List<double>(frames + 1);
        var split = Enumerable.Range(0, SplitNames.Length).Select(_ => new List<double>(frames + 1)).ToArray();
        int items = 0;
        UiScene? scene = null;
        IEnumerator<int>? walk = null;
        IDisposable? sandbox = null;
        int answer = 0;
        var clock = Stopwatch.StartNew();
        double lastCpu = 0, lastWall = 0;
        long firstBytes = 0, bytes = 0;
        // frames drawn since the scene stood ready (the road, when there is one, has reached its step)
        int held = 0;
        // the split in the main thread's CPU time, as the frame's total is
        SplitClock.Now = ThreadClock.NowNs;
        SplitClock.PerSecond = 1_000_000_000;
        using var window = new WindowHost(new WindowOptions { Width = 1280, Height = 720, Mute = true, FontFolder = FontLibrary.FindFontFolder() }, w =>
        {
            global::Engine.Debug.MinimumKindToConsole = LogKind.Error;
            if (at != null) (walk, sandbox) = RoadInWindow.Start(w, new SmokeOptions { StopAtStep = at, Print = l => { if (l.Contains("FAILED", StringComparison.Ordinal)) Console.WriteLine(l); } });
            else if (!empty) scene = UiScene.Build();
        });
        // the road walks at the game's pace (its patience is counted in frames); measured frames follow each other at once
        window.IsFixedTimeStep = paced || at != null;
        window.FrameDrawn += w =>
        {
            double c = ThreadClock.NowMs(), t = clock.Elapsed.TotalMilliseconds;
            if (walk != null)
            {
                if (walk.MoveNext()) { answer = walk.Current; lastCpu = c; lastWall = t; return; }
                walk = null;
                w.IsFixedTimeStep = paced;
                if (answer != 0) { w.Exit(); return; }
            }
            held++;
            if (held == warmup) { firstBytes = GC.GetAllocatedBytesForCurrentThread(); if (s_samples != null) s_samples.On = true; }
            if (held > warmup)
            {
                cpu.Add(c - lastCpu);
                wall.Add(t - lastWall);
                calls.Add(w.Renderer!.DrawCalls);
                quads.Add(w.Batch!.QuadsSubmitted - lastQuads);
                rebuilt.Add(w.Renderer.ItemsRebuilt);
                compared.Add(w.Batch.QuadsCompared);
                if (w.DrewDirect) direct++;
                if (w.LastFrameUnchanged) unchanged++;
                else drawnCpu.Add(c - lastCpu);
                if (!w.LastFrameUnchanged) boxed += w.Batch!.FrameBoxes.Count > 0 ? 1 : 0;
                if (s_picture != null && w.DrewDirect && !w.LastFrameUnchanged) ComparePicture(w, s_check ??= new PictureCheck(), s_picture);
                var p = w.LastSplit;
                split[0].Add(p.Update); split[1].Add(p.Scene); split[2].Add(p.Submit); split[3].Add(p.State); split[4].Add(p.Present);
                split[5].Add(Math.Max(0, c - lastCpu - p.Update - p.Scene - p.Submit - p.State - p.Present));
                items = w.Renderer.ItemsDrawn;
            }
            if (held == warmup + frames) bytes = GC.GetAllocatedBytesForCurrentThread() - firstBytes;
            lastQuads = w.Batch!.QuadsSubmitted;
            lastCpu = ThreadClock.NowMs(); lastWall = clock.Elapsed.TotalMilliseconds;
            if (scroll && scene != null) scene.Scroll.VerticalNormalizedPosition = (held % 200) / 200f;
            if (held >= warmup + frames)
            {
                if (s_samples != null) { s_samples.On = false; foreach (var g in s_samples.Take().GroupBy(x => x).OrderByDescending(g => g.Count())) Console.WriteLine($"  {g.Count()} x {g.Key}"); }
                w.Exit();
            }
        };
        window.Run();
        sandbox?.Dispose();
        if (answer != 0) { Console.WriteLine($"the road stopped at step {answer} before '{at}'"); return 1; }
        Console.WriteLine(FormattableString.Invariant($"frames drawn straight into the back buffer: {direct} of {frames}; the picture on screen again (not presented): {unchanged}; drawn only where they differ from the frame before: {boxed}; main-thread CPU of the others {ChildRun.Median(drawnCpu):F2} ms"));
        Console.WriteLine(FormattableString.Invariant($"  items built anew a frame: median {ChildRun.Median(rebuilt):F0}, most {rebuilt.Max():F0} (of {items}); quads compared with the frame shown: median {ChildRun.Median(compared):F0}, most {compared.Max():F0}"));
        if (s_check is { } c)
            Console.WriteLine(FormattableString.Invariant($"  pictures ({c.Written}): {c.Frames} frames read back, {c.InBoxes} of them drawn in boxes; differing from the frame drawn whole: {c.WholeDiffer} frames (at most {c.WholeMost} pixels{c.WholeWhere}); from the scene target's drawing: {c.SceneDiffer} frames (at most {c.SceneMost} pixels)"));
        Console.WriteLine(FormattableString.Invariant($"result {ChildRun.Median(cpu):F4} {ChildRun.Median(wall):F4} {calls.Max()} {items} {bytes / (double)frames:F1} {ChildRun.Median(quads):F0} {string.Join(' ', split.Select(x => ChildRun.Median(x).ToString("F4", CultureInfo.InvariantCulture)))} {ChildRun.Median(drawnCpu):F4}"));
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
