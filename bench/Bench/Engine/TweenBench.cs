using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>
/// One headless frame with N running tweens (anchored moves, endless yoyo) against the same frame
/// with none; the difference is the tween engine's update.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    private EngineHost _host = null!;

    [Params(0, 1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        for (int i = 0; i < Tweens; i++)
        {
            var rt = new GameObject("t" + i).Transform;
            rt.TweenAnchorPos(new Vector2(100 + i, 50), 0.5f + i % 7 * 0.1f)
                .SetEase((Ease)(1 + i % 31))
                .SetLoops(-1, LoopType.Yoyo);
        }
        _host.StepFrames(3);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
