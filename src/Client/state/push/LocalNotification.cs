namespace Client;

/// <summary>
/// One local notification as the notification plug-in takes it: slot id, delay, title, text and the
/// fixed appearance. <see cref="RepeatMilliseconds"/> is 0 for a one-off reminder.
/// </summary>
public sealed record LocalNotification(
    int Id,
    long DelayMilliseconds,
    long RepeatMilliseconds,
    string Title,
    string Message,
    Color BackgroundColor,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string BigIcon,
    string SoundName,
    string Channel);
