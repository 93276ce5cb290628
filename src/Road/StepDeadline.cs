using System.Diagnostics;

namespace Smoke;

/// <summary>
/// A road step's time limit, counted on the road's watch and in game time: it has passed only once both
/// passed. A wait on what the game times (a countdown, a display, a tween) thus gets its frames however
/// slow the machine runs them, and a wait on the network still ends when the frames run fast. On a stepped
/// clock, where the watch is game time too, the limit is also counted on the machine's own clock
/// (<see cref="MachineDue"/>), so work the frames do not wait for (a thread of the machine's) has the same
/// time as on the wall.
/// </summary>
public readonly record struct StepDeadline(TimeSpan Wall, double GameSeconds)
{
    /// <summary>The machine's timestamp (<see cref="Stopwatch"/>) the limit also waits for; 0 when the watch is the wall.</summary>
    public long MachineDue { get; init; }

    public static StepDeadline After(TimeSpan limit, TimeSpan wallNow, double gameNow) => new(wallNow + limit, gameNow + limit.TotalSeconds)
    {
        MachineDue = Time.ClockStepped ? Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency) : 0,
    };

    public bool Passed(TimeSpan wallNow, double gameNow) => wallNow > Wall && gameNow > GameSeconds
        && (MachineDue == 0 || Stopwatch.GetTimestamp() > MachineDue);

    /// <summary>
    /// The game's part counted anew from <paramref name="gameNow"/> (never shortened), the wall's kept: fast frames spent
    /// waiting on the network before this point leave a wait on what the game times after it its whole limit.
    /// </summary>
    public StepDeadline GameFrom(TimeSpan limit, double gameNow) => this with { GameSeconds = Math.Max(GameSeconds, gameNow
        + limit.TotalSeconds) };
}
