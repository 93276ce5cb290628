namespace Client.Tests;

/// <summary>Steps a headless host (sleeping a little for network threads) until a condition holds or a deadline passes.</summary>
internal static class HostStepping
{
    /// <param name="deltaSeconds">Game time each frame takes; 0 keeps timers and tweens where they are while the network answers.</param>
    public static void StepUntilDeadline(this EngineHost host, Func<bool> condition, double seconds, string timeoutMessage, float deltaSeconds = Time.FrameInterval)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException(timeoutMessage);
            host.Step(deltaSeconds);
            Thread.Sleep(1);
        }
    }
}
