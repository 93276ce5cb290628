namespace Client;

/// <summary>Stand-in of the notification clean-up until the global-state feature lands: cancels the two scheduled local notifications (ids 1 and 2).</summary>
public static class StandinNotifications
{
    private static int s_calls;

    static StandinNotifications() => EngineStatics.Register(static () => s_calls = 0);

    /// <summary>How often pending notifications were cancelled this run.</summary>
    public static int CleanCount => s_calls;

    public static void CleanNotification()
    {
        s_calls++;
        Platform.Notifications.Cancel(1);
        Platform.Notifications.Cancel(2);
    }
}
