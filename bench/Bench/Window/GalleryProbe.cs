/*
 * Drives a game window frame by frame and saves a picture and findings for each dialog. Run sets
 * up variables that the frame handler uses as a state machine: it advances the sign-in walk, then
 * opens a dialog, lets it stand and requests a capture. The capture callback writes the picture
 * and the report entry, takes the dialog down and clears the state, so that a later frame opens
 * the next one. Shown records the dialogs before each opening, and TakeDown uses that record to
 * undo it.
 */
using System.Globalization;
using Client;
using Engine;
using Engine.MonoGame;
using Smoke;

namespace Bench.Window;

/// <summary>
/// A picture of every registered dialog in the real window (run under Xvfb): the road signs in and
/// reaches the main screen, then each dialog class is opened there as the all-dialogs test opens it
/// (built and shown with no arguments), left standing until the server's answers are in, and the
/// window's picture written to FOLDER/&lt;Dialog&gt;.png; then every dialog it opened is taken down
/// again. FOLDER/gallery.txt lists per dialog the screen check's findings and the error lines logged
/// while it stood. Usage: <c>gallery --out FOLDER [--dialogs A,B,...] [--seconds S]</c>.
/// </summary>
public static class GalleryProbe
{
    /// <summary>
    /// Returns 1 when the walk ends on a non-zero answer and otherwise 0, whatever the findings
    /// about the dialogs; those go to the report only.
    /// </summary>
    public static int Run(string[] args)
    {
        string folder = Value(args, "--out") ?? "gallery";
        double seconds = double.Parse(Value(args, "--seconds") ?? "1.5", CultureInfo.InvariantCulture);
        var only = Value(args, "--dialogs")?.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Names must match the class name exactly, case included; a name that matches no dialog is
        // dropped silently. Without the option all dialogs are taken.
        var dialogs = DialogClasses().Where(t => only == null || only.Contains(t.Name)).ToList();
        Directory.CreateDirectory(folder);
        using var report = new StreamWriter(Path.Combine(folder, "gallery.txt"));
        var errors = new List<string>();
        global::Engine.Debug.LogMessageReceived += (message, _, kind) =>
        {
            // Keeps only the message's first line. The list is locked at each use, so messages may
            // arrive on another thread.
            if (kind is LogKind.Error or LogKind.Exception) lock (errors) errors.Add(message.Split('\n')[0]);
        };

        IEnumerator<int>? walk = null;
        IDisposable? sandbox = null;
        // The answer is the last value the walk yielded, and next is the index of the dialog to
        // open, which also serves as the count at the end.
        int answer = 0, next = 0;
        Type? current = null;
        Dictionary<ZRUIDialogBase, bool> before = [];
        var opened = System.Diagnostics.Stopwatch.StartNew();
        int framesOpen = 0;
        // True from the request until its callback has finished, so frames drawn in between
        // neither ask again nor open another dialog.
        bool capturing = false;
        using var window = new WindowHost(new WindowOptions { Width = 1280, Height = 720, Mute = true, FontFolder = FontLibrary.FindFontFolder() }, w =>
        {
            (walk, sandbox) = RoadInWindow.Start(w, new SmokeOptions { StopAtStep = "main screen", Print = l => { if (l.Contains("FAILED", StringComparison.Ordinal)) Console.WriteLine(l); } });
        });
        window.IsFixedTimeStep = true;
        window.FrameDrawn += w =>
        {
            if (walk != null)
            {
                // One step of the walk per frame. The value it yielded last decides: non-zero
                // closes the window before any dialog is opened.
                if (walk.MoveNext()) { answer = walk.Current; return; }
                walk = null;
                if (answer != 0) { w.Exit(); return; }
                global::Engine.Debug.MinimumKindToConsole = LogKind.Exception;
            }
            if (capturing) return;
            if (current == null)
            {
                if (next >= dialogs.Count) { w.Exit(); return; }
                current = dialogs[next++];
                // Taken before the opening, so that whatever the dialog brings up can be told from
                // what already stood; clearing the errors likewise ties later ones to this dialog.
                before = Shown();
                lock (errors) errors.Clear();
                Console.Error.Write($"\r{next}/{dialogs.Count} {current.Name}                    ");
                // A dialog that throws does not end the run: the exception becomes a finding and
                // the picture is still taken.
                try { ZRUIHelper.Instance.GetInstance(current).ShowDlg(true); }
                catch (Exception e) { lock (errors) errors.Add("open threw " + e.GetType().Name + ": " + e.Message); }
                opened.Restart();
                framesOpen = 0;
                return;
            }
            // Both limits must be met. With 1.5 seconds, 60 frames a second makes the time decide;
            // at 10 a second only 15 frames have passed by then, and the twentieth, at about 2
            // seconds, decides.
            if (++framesOpen < 20 || opened.Elapsed.TotalSeconds < seconds) return;
            capturing = true;
            var type = current;
            w.RequestCapture(frame =>
            {
                frame.SavePng(Path.Combine(folder, type.Name + ".png"));
                var lines = new List<string>();
                // The dialog may have failed to open or have closed itself by now; the picture is
                // saved all the same and the entry says so.
                if (ZRUIHelper.Instance.IsContainsDialog(type) && ZRUIHelper.Instance.GetInstance(type) is { GameObject.ActiveInHierarchy: true } dialog)
                {
                    try
                    {
                        lines.AddRange(ScreenCheck.Check(dialog.GameObject, new ScreenCheck.Knowledge(id => LanguageTableManager.Instance.ContainsKey(id)) { HasGlyph = GameGlyphs.Current() is { } glyphs ? glyphs.Has : null })
                            .Select(f => "check: " + f));
                    }
                    catch (Exception e) { lines.Add("check threw " + e.Message); }
                }
                else lines.Add("not on screen");
                // A line logged over and over while the dialog stood is written once.
                lock (errors) lines.AddRange(errors.Distinct().Select(e => "log: " + e));
                report.WriteLine(type.Name + (lines.Count == 0 ? ": clean" : ":"));
                foreach (var l in lines) report.WriteLine("  " + l);
                // Flushed per dialog, so finished entries survive if a later dialog brings the
                // process down.
                report.Flush();
                // The old state is restored before the flags are cleared, since the cleared flags
                // let the next frame take its own record and open another dialog.
                TakeDown(before);
                current = null;
                capturing = false;
            });
        };
        window.Run();
        sandbox?.Dispose();
        Console.Error.WriteLine();
        if (answer != 0) { Console.WriteLine($"the road stopped at step {answer} before the main screen"); return 1; }
        Console.WriteLine($"{next} dialogs pictured in {folder}");
        return 0;
    }

    /// <summary>
    /// Keeps the concrete, closed classes with a public constructor without parameters, as they are
    /// built with no arguments. The login and main dialogs are left out, and the ordinal order
    /// keeps runs comparable.
    /// </summary>
    private static IEnumerable<Type> DialogClasses() =>
        typeof(ZRUIDialogBase).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(ZRUIDialogBase).IsAssignableFrom(t) && t != typeof(ZRUIDialogBase)
                        && t.GetConstructor(Type.EmptyTypes) != null && t != typeof(DialogLogin) && t != typeof(DialogMain))
            .OrderBy(t => t.Name, StringComparer.Ordinal);

    /// <summary>The live dialogs now, each with whether its object is active.</summary>
    private static Dictionary<ZRUIDialogBase, bool> Shown() =>
        ZRUIHelper.Instance.RegisteredTypes
            .Select(t => ZRUIHelper.Instance.IsContainsDialog(t) && typeof(ZRUIDialogBase).IsAssignableFrom(t) ? ZRUIHelper.Instance.GetInstance(t) : null)
            .Where(d => d is { IsDestroyed: false }).ToDictionary(d => d!, d => d!.GameObject.ActiveSelf);

    /// <summary>Every dialog built since <paramref name="before"/> dropped; those hidden then hidden again.</summary>
    private static void TakeDown(Dictionary<ZRUIDialogBase, bool> before)
    {
        foreach (var t in ZRUIHelper.Instance.RegisteredTypes)
        {
            if (!typeof(ZRUIDialogBase).IsAssignableFrom(t) || !ZRUIHelper.Instance.IsContainsDialog(t)) continue;
            var d = ZRUIHelper.Instance.GetInstance(t);
            if (d.IsDestroyed) continue;
            // A dialog that stood before is kept, and hidden only if it was hidden then; one that
            // was active and has since been hidden is not shown again.
            if (before.TryGetValue(d, out bool active))
            {
                if (!active) d.GameObject.SetActive(false);
                continue;
            }
            ZRUIHelper.Instance.RemoveInstance(t);
            GameObject.Destroy(d.GameObject);
        }
    }

    private static string? Value(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        // An option given last, with no value after it, counts as absent, so the caller's default
        // applies.
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
