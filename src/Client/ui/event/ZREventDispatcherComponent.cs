namespace Client;

/// <summary>A scene component that forwards to its own dispatcher.</summary>
public class ZREventDispatcherComponent : Component
{
    protected ZREventDispatcher _dispatcher = new();

    public void RegistEvent(ZREventHandler handler) => _dispatcher.RegistEvent(handler);

    public void UnRegistEvent(ZREventHandler handler) => _dispatcher.UnRegistEvent(handler);

    public bool HasListeners => _dispatcher.HasListeners;

    // one set of arguments for this object's events, filled anew for each (a nested event makes its own)
    private ZREventArgs? _args;
    private bool _dispatching;

    /// <summary>Calls every handler with <c>ZREventArgs(eventType, [data])</c>.</summary>
    public void DispatchEvent(ZREventDispatchType eventType, object? data)
    {
        if (!_dispatcher.HasListeners) return;
        if (_dispatching)
        {
            _dispatcher.DispatchEvent(eventType, data);
            return;
        }
        var args = _args ??= new ZREventArgs(eventType, new object[1]);
        if (args.data.Length != 1) args.data = new object[1];
        args.eventType = eventType;
        args.data[0] = data!;
        _dispatching = true;
        try { _dispatcher.Dispatch(args); }
        finally { _dispatching = false; }
    }
}
