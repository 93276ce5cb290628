using System.Collections;

namespace Smoke;

/// <summary>
/// The road as a walk its host advances once a frame (<see cref="SmokeRun.Start"/>): the last value it gives is the
/// answer, and <see cref="FrameSeconds"/> how long the host's next frame is to last.
/// </summary>
public sealed class SmokeWalk : IEnumerator<int>
{
    private readonly IEnumerator<int> _steps;
    private readonly Func<float> _frameSeconds;

    internal SmokeWalk(IEnumerator<int> steps, Func<float> frameSeconds)
    {
        _steps = steps;
        _frameSeconds = frameSeconds;
    }

    /// <summary>A frame's time, or a second while the road waits out a time of the game.</summary>
    public float FrameSeconds => _frameSeconds();

    /// <summary>Whether the road waits out a time of the game: its frames are longer than the game's own.</summary>
    public bool WaitingOut => FrameSeconds > Time.FrameInterval;

    public int Current => _steps.Current;

    object IEnumerator.Current => Current;

    public bool MoveNext() => _steps.MoveNext();

    public void Reset() => throw new NotSupportedException("a road is walked once");

    public void Dispose() => _steps.Dispose();
}
