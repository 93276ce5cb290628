namespace Client;

/// <summary>A broadcast whose argument types differ from the listeners registered under its name.</summary>
public class BroadcastException : Exception
{
    public BroadcastException(string msg) : base(msg) { }
}
