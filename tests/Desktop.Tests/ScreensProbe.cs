/*
 * Drives the game's window through the scripted steps of ProbeSteps.All, saving a picture where a
 * step names one, and writes the engine's log to a file. The window runs on a thread of its own
 * while the test thread waits in Join. A failure on that thread is kept in a shared variable and
 * thrown only after the game is stopped and the log written, so the log survives a failed run.
 */
using Client;
using Engine.MonoGame;

namespace Desktop.Tests;

public sealed class ScreensProbe
{
    [Fact]
    public void Shots()
    {
        using var display = XvfbDisplay.Open();
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(Path.GetTempPath(), "i17probe-data"));
        Exception? failure = null;
        var lines = new List<string>();
        Engine.Debug.LogMessageReceived += (m, _, k) => { lock (lines) lines.Add(k + " " + m.Replace("\n", " | ")); };
        var t = new Thread(() =>
        {
            try
            {
                var options = DesktopOptions.Parse(new[] { "--size", "1280x720", "--mute" });
                using var window = Program.CreateWindow(options, ctx => GameStartup.Start(ctx, Array.Empty<string>()));
                int stage = 0, wait = 0;
                var steps = ProbeSteps.All;
                window.FrameDrawn += w =>
                {
                    try
                    {
                        if (w.FramesRun > 3000 || stage >= steps.Count) { w.Exit(); return; }
                        if (wait > 0) { wait--; return; }
                        // A step is polled on each frame until its ready test holds, and its
                        // picture is taken before its action runs. With frames at 2, the next two
                        // callbacks only count down and the third polls the following step.
                        var (ready, act, frames, shot) = steps[stage];
                        if (!ready()) return;
                        if (shot != null) { w.Capture().SavePng("/tmp/i17probe/" + shot + ".png"); Console.WriteLine("shot " + shot); }
                        act?.Invoke();
                        wait = frames;
                        stage++;
                    }
                    catch (Exception e) { failure = e; w.Exit(); }
                };
                window.Run();
            }
            catch (Exception e) { failure = e; }
        });
        t.Start();
        t.Join();
        GameStartup.Stop();
        lock (lines) File.WriteAllLines("/tmp/i17probe/log.txt", lines);
        if (failure != null) throw failure;
    }
}
