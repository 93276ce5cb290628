namespace Smoke;

/// <summary>
/// A road step's time limit, counted on the wall clock and in game time: it has passed only once both
/// passed. A wait on what the game times (a countdown, a display, a tween) thus gets its frames however
/// slow the machine runs them, and a wait on the network still ends when the frames run fast.
/// </summary>
public readonly record struct StepDeadline(TimeSpan Wall, double GameSeconds)
{
    public static StepDeadline After(TimeSpan limit, TimeSpan wallNow, double gameNow) => new(wallNow + limit, gameNow + limit.TotalSeconds);

    public bool Passed(TimeSpan wallNow, double gameNow) => wallNow > Wall && gameNow > GameSeconds;

    /// <summary>
    /// The game's part counted anew from <paramref name="gameNow"/> (never shortened), the wall's kept: fast frames spent
    /// waiting on the network before this point leave a wait on what the game times after it its whole limit.
    /// </summary>
    public StepDeadline GameFrom(TimeSpan limit, double gameNow) => this with { GameSeconds = Math.Max(GameSeconds, gameNow + limit.TotalSeconds) };
}
