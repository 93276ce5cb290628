namespace Client;

/// <summary>Arguments of a dispatched event: its type and its data array.</summary>
public class ZREventArgs : EventArgs
{
    public object[] data;
    public ZREventDispatchType eventType;

    public ZREventArgs(ZREventDispatchType eventType, object[] data)
    {
        this.data = data ?? Array.Empty<object>();
        this.eventType = eventType;
    }
}
