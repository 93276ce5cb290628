using System.Diagnostics;
using Client;
using Engine;

namespace Bench.Client;

/// <summary>
/// Reads every layout template of the game in one process and prints what the loader allocates
/// and how long it takes, by phase: the XML read, the expansion of uses (with the used templates'
/// first reads) and the build of the prototype. The first pass and the last (each after every
/// cache was forgotten, the code by then optimised) are printed. Usage: <c>dialogs --templates [--show NAME,...]</c>
/// (rows of those templates as well).
/// </summary>
public static class TemplateReadProbe
{
    public static int Run(string[] args)
    {
        EngineHost.CreateHeadless();
        global::Engine.Debug.ConsoleEnabled = false;
        _ = typeof(ZRUIDialogBase).Assembly;
        int s = Array.IndexOf(args, "--show");
        var shown = s >= 0 && s + 1 < args.Length ? args[s + 1].Split(',').ToHashSet() : new HashSet<string>();
        var names = Directory.EnumerateFiles(Path.Combine(Resources.Root, "ResourcesAB", "Prefabs"), "*" + Templates.Extension, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Resources.Root, f).Replace('\\', '/')[..^Templates.Extension.Length])
            .Order(StringComparer.Ordinal).ToArray();
        Print("first pass", names.Length, Pass(names, null));
        // later passes run the code the runtime has optimised by then
        for (int pass = 0; pass < Passes; pass++)
        {
            Resources.ClearAll();
            GC.Collect();
            Thread.Sleep(250);
            var total = Pass(names, pass == Passes - 1 ? shown : null);
            if (pass == Passes - 1) Print("last pass", names.Length, total);
        }
        return 0;
    }

    private const int Passes = 4;

    private static void Print(string what, int count, Figures total) => Console.WriteLine(FormattableString.Invariant(
        $"templates {count}, {what}: xml {total.XmlBytes / 1024.0:F0} KB {total.XmlMs:F1} ms, expansion {total.UseBytes / 1024.0:F0} KB {total.UseMs:F1} ms, build {total.BuildBytes / 1024.0:F0} KB {total.BuildMs:F1} ms, refused {total.Refused}"));

    private record struct Figures(long XmlBytes, double XmlMs, long UseBytes, double UseMs, long BuildBytes, double BuildMs, int Refused);

    private static Figures Pass(string[] names, HashSet<string>? shown)
    {
        var sum = new Figures();
        var clock = new Stopwatch();
        foreach (var path in names)
        {
            var file = path + Templates.Extension;
            var xml = Resources.DecodeText(File.ReadAllBytes(Path.Combine(Resources.Root, file)));
            try
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                var node = TemplateNode.Read(xml, file);
                double xmlMs = clock.Elapsed.TotalMilliseconds;
                long b1 = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                node = TemplateUses.Expand(node, file);
                double useMs = clock.Elapsed.TotalMilliseconds;
                long b2 = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                var proto = TemplateLoader.Build(node, file);
                double buildMs = clock.Elapsed.TotalMilliseconds;
                long b3 = GC.GetAllocatedBytesForCurrentThread();
                long copyBytes = 0;
                if (shown != null && shown.Contains(Path.GetFileName(path)))
                {
                    var copy = GameObject.Instantiate(proto);
                    copyBytes = GC.GetAllocatedBytesForCurrentThread() - b3;
                    GameObject.DestroyImmediate(copy);
                }
                GameObject.DestroyImmediate(proto);
                sum = new Figures(sum.XmlBytes + b1 - b0, sum.XmlMs + xmlMs, sum.UseBytes + b2 - b1, sum.UseMs + useMs,
                    sum.BuildBytes + b3 - b2, sum.BuildMs + buildMs, sum.Refused);
                if (shown != null && shown.Contains(Path.GetFileName(path)))
                    Console.WriteLine(FormattableString.Invariant(
                        $"template {path} ({xml.Length / 1024.0:F0} K chars): xml {(b1 - b0) / 1024.0:F0} KB {xmlMs:F2} ms, expansion {(b2 - b1) / 1024.0:F0} KB {useMs:F2} ms, build {(b3 - b2) / 1024.0:F0} KB {buildMs:F2} ms (a copy of the prototype {copyBytes / 1024.0:F0} KB)"));
            }
            catch (TemplateException) { sum = sum with { Refused = sum.Refused + 1 }; }
        }
        return sum;
    }
}
