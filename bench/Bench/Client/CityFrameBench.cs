using BenchmarkDotNet.Attributes;
using Client;
using Engine;
using Sandbox;
using Smoke;

namespace Bench.Client;

/// <summary>
/// A steady frame of the headless client at the main city: the smoke road walked against the
/// game's sandbox on loopback, then frames in which nothing happens. The goal is 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class CityFrameBench
{
    private EngineHost _host = null!;
    private SandboxServer _server = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Debug.ConsoleEnabled = false;
        Platform.DataPath = Path.Combine(Path.GetTempPath(), "pebblewick-bench", Guid.NewGuid().ToString("N"));
        Platform.Preferences = new MemoryPreferenceStore();
        Platform.ProtectedStore = new MemoryProtectedStore();
        ClientSettings.Current = new ClientSettings();
        // the game's own sandbox, so the whole smoke road can be walked
        _server = Desktop.GameStartup.StartSandbox(null, null);
        var printed = new List<string>();
        int result = SmokeRun.Run(_host, new SmokeOptions { Legs = ["city"], Print = printed.Add });
        if (result != 0) throw new InvalidOperationException("the smoke road stopped at step " + result + ":\n" + string.Join("\n", printed));
        // let what the city asks for on entry settle
        _host.StepFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _server.Dispose();
    }

    [Benchmark]
    public void SteadyCityFrame() => _host.Step();
}

/// <summary>
/// Bytes a city frame allocates on the game's thread: steady frames, then the frames after each
/// press of the two region picks (folding, then unfolding). Usage: <c>city-alloc</c>.
/// </summary>
public static class CityFrameAllocProbe
{
    public static int Run()
    {
        var bench = new CityFrameBench();
        bench.Setup();
        var dialog = ZRUIHelper.Instance.GetInstance<DialogMain>().Prop_MainDlgManager!;
        void Press()
        {
            dialog.PickBtn1!.Press();
            dialog.PickBtn2!.Press();
        }
        long Frames(int n)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < n; i++) bench.SteadyCityFrame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // the first fold and unfold make what folding needs
        Press(); Frames(60); Press(); Frames(60);
        const int steady = 600, fold = 60;
        Console.WriteLine($"steady city frame: {Frames(steady) / (double)steady:F1} B ({steady} frames)");
        for (int round = 1; round <= 3; round++)
        {
            Press();
            long folding = Frames(fold);
            Press();
            long unfolding = Frames(fold);
            Console.WriteLine($"fold {round}: {folding / (double)fold:F1} B a frame, unfold: {unfolding / (double)fold:F1} B a frame ({fold} frames each)");
        }
        bench.Cleanup();
        return 0;
    }
}
