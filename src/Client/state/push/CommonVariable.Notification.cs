namespace Client;

public static partial class CommonVariable
{
    public const int OnceNotificationId = 1;
    public const int DailyNotificationId = 2;
    public const string NotificationTitle = "玉阶春深";
    public const string NotificationChannel = "default";
    public const long DayMilliseconds = 86_400_000;

    /// <summary>Cancels both reminder slots (at start-up and on each return to the foreground).</summary>
    public static void CleanNotification()
    {
        Platform.Notifications.Cancel(OnceNotificationId);
        Platform.Notifications.Cancel(DailyNotificationId);
    }

    /// <summary>A reminder for today at hour:minute:00 local time, once or every day.</summary>
    public static void NotificationMessage(string message, int hour, int minute, bool isRepeatDay)
    {
        if (hour is < 0 or > 23 || minute is < 0 or > 59)
        {
            GameDebugLog.LogError("NotificationMessage: no such time of day " + hour + ":" + minute);
            return;
        }
        var now = ClientContext.Current.Clock.Now();
        NotificationMessage(message, new DateTime(now.Year, now.Month, now.Day, hour, minute, 0, DateTimeKind.Local), isRepeatDay);
    }

    /// <summary>
    /// A reminder at <paramref name="date"/>: once (nothing when the time has passed), or every day
    /// at its time of day, starting tomorrow when that time has passed today. The delay runs from now
    /// to the requested time.
    /// </summary>
    public static void NotificationMessage(string message, DateTime date, bool isRepeatDay)
    {
        var now = ClientContext.Current.Clock.Now();
        var at = date;
        // a daily reminder keeps its minute (counting whole hours would ring it up to 59 minutes early) and, its
        // time past today, starts tomorrow rather than never
        if (isRepeatDay)
        {
            at = now.Date + date.TimeOfDay;
            if (at <= now) at = at.AddDays(1);
        }
        else if (date <= now)
        {
            return;
        }
        long delay = (long)(at - now).TotalMilliseconds;
        var n = new LocalNotification(isRepeatDay ? DailyNotificationId : OnceNotificationId, delay, isRepeatDay ? DayMilliseconds : 0,
            NotificationTitle, message ?? string.Empty, new Color(255 / 255f, 68 / 255f, 68 / 255f, 1f),
            Sound: true, Vibrate: true, Lights: true, BigIcon: string.Empty, SoundName: string.Empty, Channel: NotificationChannel);
        SendNotification(n, now);
    }

    /// <summary>
    /// Hands a notification to the platform. The platform schedules the first showing; a daily
    /// reminder is set again for its next day when the game next schedules it.
    /// </summary>
    private static void SendNotification(LocalNotification n, DateTime now)
    {
        Platform.Notifications.Schedule(n.Id, n.Title, n.Message, now.AddMilliseconds(n.DelayMilliseconds));
        LastNotification = n;
    }

    /// <summary>The last notification handed to the platform.</summary>
    public static LocalNotification? LastNotification { get; private set; }
}
