/*
 * Picks what the bench executable does from its first argument. A known word runs one probe
 * directly, outside the benchmark harness, usually with the remaining arguments, and the probe's
 * result becomes the exit code. Anything else, including no arguments, goes whole to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // the window probe runs the real host (under Xvfb) outside the benchmark harness
        if (args.Length > 0 && args[0] == "window-road") return Window.RoadFrameProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "gallery") return Window.GalleryProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "window") return Window.WindowFrameProbe.Run(args[1..]);
        // first opens need a fresh process each
        if (args.Length > 0 && args[0] == "dialogs") return Client.DialogOpenProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "signin") return Client.SignInProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup-profile") return Startup.StartupProfile.Run(args[1..]);
        if (args.Length > 0 && args[0] == "checks") return Client.ChecksProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "servant-alloc") return Client.ServantAllocProbe.Run();
        if (args.Length > 0 && args[0] == "city-alloc") return Client.CityFrameAllocProbe.Run();
        // Warms up the code of two assemblies, then checks whether a dictionary write still causes
        // compilation.
        if (args.Length > 0 && args[0] == "warmup")
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The global prefix is needed because Client and Engine alone would resolve to
            // Bench.Client and Bench.Engine here.
            int n = global::Engine.CodeWarmup.Run([typeof(global::Client.ClientStartup).Assembly, typeof(global::Engine.GameObject).Assembly]);
            Console.WriteLine($"code warm-up: {n} methods in {clock.ElapsedMilliseconds} ms");
            // The private field is found by name, so renaming m_Slots makes this throw. Only its
            // type is used, to create an empty dictionary of the same kind.
            var ft = typeof(global::Client.DialogSuiCong).GetField("m_Slots", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.FieldType;
            var dict = (System.Collections.IDictionary)Activator.CreateInstance(ft)!;
            using var names = new Client.JitNames { Thread = Client.JitNames.GetTid() };
            Thread.Sleep(100);
            names.On = true;
            // Passing true counts methods compiled on the current thread only, so background
            // compilation stays out of the difference.
            long before = System.Runtime.JitInfo.GetCompiledMethodCount(true);
            // The operation under test: methods compiled for it are ones the warm-up didn't cover.
            dict[global::Client.EquipmentType.Weapon] = null;
            Console.WriteLine($"then jitted {System.Runtime.JitInfo.GetCompiledMethodCount(true) - before}");
            names.On = false;
            foreach (var x in names.Names) Console.WriteLine("  " + x);
            return 0;
        }
        if (args.Length > 0 && args[0] == "tables") return Client.TableRatioProbe.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
