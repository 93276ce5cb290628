namespace Client;

/// <summary>Handler shape of a dispatcher: the sender and the event's arguments.</summary>
public delegate void ZREventHandler(object sender, ZREventArgs args);

/// <summary>Per-object event dispatcher: one ordered list of handlers.</summary>
public class ZREventDispatcher
{
    public event ZREventHandler? EventListener;

    public void RegistEvent(ZREventHandler handler) => EventListener += handler;

    public void UnRegistEvent(ZREventHandler handler) => EventListener -= handler;

    public bool HasListeners => EventListener != null;

    /// <summary>Calls every handler with <paramref name="args"/> as they stand.</summary>
    public void Dispatch(ZREventArgs args) => EventListener?.Invoke(this, args);

    /// <summary>Calls every handler with <c>ZREventArgs(eventType, [data])</c>.</summary>
    public void DispatchEvent(ZREventDispatchType eventType, object? data)
    {
        var handlers = EventListener;
        if (handlers == null) return;
        var args = new ZREventArgs(eventType, new object[] { data! });
        handlers(this, args);
    }
}
