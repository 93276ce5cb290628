namespace Client;

/// <summary>Receives the changes of the data types it subscribed to.</summary>
public interface ZRUIObserver
{
    void OnDataChange(ZRBaseData eventData, int type, object? obj);
}
