namespace Client;

/// <summary>A scene component that forwards to its own dispatcher.</summary>
public class ZREventDispatcherComponent : Component
{
    protected ZREventDispatcher _dispatcher = new();

    public void RegistEvent(ZREventHandler handler) => _dispatcher.RegistEvent(handler);

    public void UnRegistEvent(ZREventHandler handler) => _dispatcher.UnRegistEvent(handler);

    public void DispatchEvent(ZREventDispatchType eventType, object? data) => _dispatcher.DispatchEvent(eventType, data);
}
