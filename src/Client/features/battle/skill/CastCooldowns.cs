namespace Client;

internal static class CastCooldowns
{
    /// <summary>Starts a one-shot cool-down afresh: a full delay from now.</summary>
    public static void Restart(Timer? timer)
    {
        if (timer == null) return;
        timer.ReSet();
        timer.Start();
    }
}
