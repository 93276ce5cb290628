/*
 * Keeps scheduled local notifications in a dictionary by id and logs each one, without showing
 * anything or watching the clock. An entry stays listed after its fire time until it is cancelled,
 * singly or all together.
 */
namespace Engine;

/// <summary>Notifications scheduled for later. The desktop has none: the headless one logs and keeps a list.</summary>
public interface ILocalNotifications
{
    void Schedule(int id, string title, string body, DateTime fireAt);
    void Cancel(int id);
    void CancelAll();
}

public sealed class LoggingNotifications : ILocalNotifications
{
    private readonly Dictionary<int, (string Title, string Body, DateTime FireAt)> _scheduled = new();

    public IReadOnlyDictionary<int, (string Title, string Body, DateTime FireAt)> Scheduled => _scheduled;

    public void Schedule(int id, string title, string body, DateTime fireAt)
    {
        // The indexer replaces an entry with the same id, so scheduling id 7 twice leaves one
        // entry with the later values.
        _scheduled[id] = (title, body, fireAt);
        Debug.Log($"local notification {id} scheduled for {fireAt.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)} (not shown on this platform)");
    }

    public void Cancel(int id) => _scheduled.Remove(id);
    public void CancelAll() => _scheduled.Clear();
}
