using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>
/// One frame in which a single widget moves: on the 540-item dialog's canvas, or on a 20-item HUD
/// canvas beside it. The draw list's rebuild should cost in proportion to the canvas that changed.
/// </summary>
[MemoryDiagnoser]
public class MovedWidgetBench
{
    private EngineHost _host = null!;
    private UiScene _scene = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        _scene = UiScene.Build(withHud: true);
        _host.StepFrames(30);
    }

    [Benchmark(Baseline = true)]
    public void StillFrame() => _host.Step();

    [Benchmark]
    public void WidgetMovedOnTheDialog()
    {
        _frame++;
        var t = _scene.DialogWidget;
        t.LocalScale = new Vector3(1f + (_frame & 1) * 0.01f, 1f, 1f);
        _host.Step();
    }

    [Benchmark]
    public void WidgetMovedOnTheHud()
    {
        _frame++;
        var t = _scene.HudWidget!;
        t.AnchoredPosition = new Vector2(820 + (_frame & 1), 10);
        _host.Step();
    }
}
