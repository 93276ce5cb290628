using System.Diagnostics;

namespace Smoke;

/// <summary>Holds each frame to at least one frame's time on the wall clock, so the game's clock never runs ahead of it.</summary>
public sealed class FramePace
{
    private readonly Stopwatch _sinceLast = new();

    /// <summary>Sleeps what is left of a frame since the last call (nothing on the first); always true.</summary>
    public bool Hold()
    {
        if (_sinceLast.IsRunning)
        {
            double left = Time.FrameInterval - _sinceLast.Elapsed.TotalSeconds;
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        }
        _sinceLast.Restart();
        return true;
    }
}
