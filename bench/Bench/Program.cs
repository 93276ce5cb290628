using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // the window probe runs the real host (under Xvfb) outside the benchmark harness
        if (args.Length > 0 && args[0] == "window") return Window.WindowFrameProbe.Run(args[1..]);
        // first opens need a fresh process each
        if (args.Length > 0 && args[0] == "dialogs") return Client.DialogOpenProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "servant-alloc") return Client.ServantAllocProbe.Run();
        if (args.Length > 0 && args[0] == "city-alloc") return Client.CityFrameAllocProbe.Run();
        if (args.Length > 0 && args[0] == "tables") return Client.TableRatioProbe.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
