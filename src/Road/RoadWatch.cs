namespace Smoke;

/// <summary>The road's own time since it started, on the engine's clock: game time on a stepped clock, the wall's otherwise.</summary>
public sealed class RoadWatch
{
    private readonly TimeProvider _clock = Time.Clock;
    private readonly long _start;

    public RoadWatch() => _start = _clock.GetTimestamp();

    public TimeSpan Elapsed => _clock.GetElapsedTime(_start);
}
