using System.Diagnostics;
using System.Globalization;
using Client;
using Engine;
using Engine.MonoGame;
using Smoke;

namespace Bench.Window;

/// <summary>
/// The road's screens in the real window (run under Xvfb): the road walks as in the program's window
/// run (its hands feed the game's input), and after each step it reached it stands still while the
/// window draws on, first <c>--settle</c> frames, then <c>--frames</c> measured ones: the main
/// thread's bytes a frame (host loop and drawing included), its CPU time a frame (median) and the draw
/// calls; frames run at the game's pace. A battle step measures the battle playing. A step the road names hurried
/// (<see cref="SmokeRun.HurriedSteps"/>: its next step must act within seconds) is gone on from at once and listed as not held. Usage: <c>window-road [--legs A,B] [--settle N]
/// [--frames N] [--types] [--log-file]</c> (default: the start and the legs city and battle, 30 and 90 frames;
/// <c>--log-file</c> boots the client with its log file written, as the desktop game does; <c>--types</c> also names the types the runtime's allocation samples, one about every 100 KB, met
/// while a screen was measured).
/// </summary>
public static class RoadFrameProbe
{
    public static int Run(string[] args)
    {
        int settle = Option(args, "--settle", 30), frames = Option(args, "--frames", 90);
        int l = Array.IndexOf(args, "--legs");
        string[] legs = l >= 0 && l + 1 < args.Length ? args[l + 1].Split(',') : ["city", "battle"];
        var rows = new List<(string Step, double Bytes, double CpuMs, int Calls)>();
        // screens left at once: the road's next step acts on them within seconds
        var passed = new List<string>();
        int answer = -1;
        var cpu = new List<double>(frames + 1);
        using var samples = args.Contains("--types") ? new AllocationSamples() : null;
        using var window = new WindowHost(new WindowOptions { Width = 1280, Height = 720, Mute = true, FontFolder = FontLibrary.FindFontFolder() }, w =>
        {
            string? reached = null;
            bool hurried = false;
            var (walk, sandbox) = RoadInWindow.Start(w, new SmokeOptions
            {
                Legs = [.. legs],
                // as the desktop game boots: its log file written from the start
                Startup = args.Contains("--log-file") ? new ClientStartupOptions(LogFileEnabled: true) : null,
                Print = line =>
                {
                    if (line.StartsWith("smoke: ", StringComparison.Ordinal) && line.Contains(" ok (", StringComparison.Ordinal))
                    {
                        // steps reached in one frame share their screen: measured once
                        string step = line[7..line.LastIndexOf(" ok (", StringComparison.Ordinal)];
                        reached = reached == null ? step : reached + " / " + step;
                        hurried |= SmokeRun.HurriedSteps.Contains(step);
                    }
                    else if (line.Contains("FAILED", StringComparison.Ordinal)) Console.WriteLine(line);
                },
            });
            int held = -1;
            long bytes = 0;
            double lastCpu = 0;
            w.FrameDrawn += host =>
            {
                double now = ThreadClock.NowMs();
                if (held >= 0)
                {
                    held++;
                    if (held == settle) { bytes = GC.GetAllocatedBytesForCurrentThread(); cpu.Clear(); if (samples != null) samples.On = true; }
                    else if (held > settle) cpu.Add(now - lastCpu);
                    if (held == settle + frames)
                    {
                        rows.Add((reached!, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames, ChildRun.Median(cpu), host.Renderer!.DrawCalls));
                        if (samples != null)
                        {
                            samples.On = false;
                            foreach (var g in samples.Take().GroupBy(x => x).OrderByDescending(g => g.Count())) Console.WriteLine($"  {reached}: {g.Count()} × {g.Key}");
                        }
                        reached = null;
                        held = -1;
                    }
                    lastCpu = ThreadClock.NowMs();
                    return;
                }
                if (!walk.MoveNext())
                {
                    sandbox.Dispose();
                    host.Exit();
                    return;
                }
                answer = walk.Current;
                if (reached != null && hurried)
                {
                    passed.Add(reached);
                    reached = null;
                    hurried = false;
                }
                if (reached != null) held = 0;
                lastCpu = ThreadClock.NowMs();
            };
        });
        // at the game's pace: the road's waits count frames, and an unchanged frame is neither drawn nor presented, so
        // unpaced frames would pass in a fraction of a millisecond of game time each
        window.IsFixedTimeStep = true;
        window.Run();
        Console.WriteLine(FormattableString.Invariant($"| step (held {settle} + {frames} frames) | B/frame on the main thread | main-thread CPU ms/frame | draw calls |"));
        Console.WriteLine("|---|---|---|---|");
        foreach (var (step, b, c, calls) in rows)
            Console.WriteLine(FormattableString.Invariant($"| {step} | {b:F1} | {c:F2} | {calls} |"));
        foreach (var step in passed) Console.WriteLine($"| {step} | not held: the next step acts within seconds | | |");
        Console.WriteLine(FormattableString.Invariant($"{rows.Count(r => r.Bytes > 0)} of {rows.Count} screens allocate; road answer {answer}"));
        return answer == 0 ? 0 : 1;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}

/// <summary>The type names of the runtime's allocation samples on the main thread while <see cref="On"/>.</summary>
internal sealed class AllocationSamples : System.Diagnostics.Tracing.EventListener
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _names = new();
    private readonly long _thread = Client.JitNames.GetTid();
    public volatile bool On;

    public List<string> Take()
    {
        var list = new List<string>();
        while (_names.TryDequeue(out var n)) list.Add(n);
        return list;
    }

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null || e.OSThreadId != _thread) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        if (i >= 0) _names.Enqueue(e.Payload[i]?.ToString() ?? "?");
    }
}
