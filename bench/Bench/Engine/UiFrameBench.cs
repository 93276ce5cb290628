using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>
/// One frame (input routing with a hit test, updates, layout, draw list) of a dialog holding a
/// 1,000-entry list drawn by 12 reused rows and 500 other UI objects. Steady: nothing changes.
/// Scrolling: the list moves every frame and its rows are re-filled.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private EngineHost _host = null!;
    private ScrollRect _scroll = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        _scroll = UiScene.Build().Scroll;
        // the pointer rests over the list
        Input.FeedPointer(Screen.CanvasToScreen(new Vector2(400, 400)), false);
        _host.StepFrames(30);
    }

    /// <summary>Nothing changes; the pointer hovers over the list (a one-unit wobble, so it is hit-tested each frame).</summary>
    [Benchmark]
    public void SteadyFrame()
    {
        _frame++;
        Input.FeedPointer(Screen.CanvasToScreen(new Vector2(400 + (_frame & 1), 400)), false);
        _host.Step();
    }

    /// <summary>As steady, but the pointer is over nothing: the hit test walks the whole draw list.</summary>
    [Benchmark]
    public void SteadyFramePointerOverNothing()
    {
        _frame++;
        Input.FeedPointer(Screen.CanvasToScreen(new Vector2(1850 + (_frame & 1), 1040)), false);
        _host.Step();
    }

    [Benchmark]
    public void ScrollingFrame()
    {
        _frame++;
        _scroll.VerticalNormalizedPosition = (_frame % 200) / 200f;
        _host.Step();
    }
}
