using System.Diagnostics;

namespace Smoke;

/// <summary>
/// Holds each frame to at least one frame's time on the wall clock, so the game's clock never runs ahead of a
/// server counting on the wall. On a stepped clock the two are one, and nothing is held.
/// </summary>
public sealed class FramePace
{
    private readonly Stopwatch _sinceLast = new();

    /// <summary>Sleeps what is left of a frame since the last call (nothing
    /// on the first, nothing on a stepped clock); always true.</summary>
    public bool Hold()
    {
        if (Time.ClockStepped) return true;
        if (_sinceLast.IsRunning)
        {
            double left = Time.FrameInterval - _sinceLast.Elapsed.TotalSeconds;
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        }
        _sinceLast.Restart();
        return true;
    }
}
