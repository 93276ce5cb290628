using BenchmarkDotNet.Attributes;
using Client;
using Engine;
using Sandbox;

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
        int result = SmokeRun.Run(_host, new SmokeOptions { Print = printed.Add });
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
