namespace Client.Tests;

/// <summary>
/// Steps a headless host until a condition holds or a deadline passes: on a stepped clock each frame follows the last
/// once the answers are in; on the wall clock each sleeps a little for the network's threads.
/// </summary>
internal static class HostStepping
{
    /// <param name="deltaSeconds">Game time each frame takes; 0 keeps timers and tweens where they are while the network answers.</param>
    /// <remarks>
    /// The seconds are counted on the wall clock and, while frames move the game on, in game time too: a wait on what the game
    /// times (a result screen's sequence, a countdown) gets its frames on a busy machine, a wait on the network still ends.
    /// </remarks>
    public static void StepUntilDeadline(this EngineHost host, Func<bool> condition, double seconds, string timeoutMessage, float deltaSeconds = Time.FrameInterval)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var deadline = StepDeadline.After(TimeSpan.FromSeconds(seconds), TimeSpan.Zero, Time.UnscaledTime);
        while (!condition())
        {
            if (deltaSeconds > 0 ? deadline.Passed(wall.Elapsed, Time.UnscaledTime) : wall.Elapsed > deadline.Wall) throw new TimeoutException(timeoutMessage);
            host.Step(deltaSeconds);
            if (!Time.ClockStepped) Thread.Sleep(1);
        }
    }
}
