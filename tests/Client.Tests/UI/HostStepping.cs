namespace Client.Tests;

/// <summary>Steps a headless host (sleeping a little for network threads) until a condition holds or a deadline passes.</summary>
internal static class HostStepping
{
    public static void StepUntilDeadline(this EngineHost host, Func<bool> condition, double seconds, string timeoutMessage)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException(timeoutMessage);
            host.Step();
            Thread.Sleep(1);
        }
    }
}
