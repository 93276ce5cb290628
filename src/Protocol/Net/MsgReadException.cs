namespace Wq.Engine.Net;

/// <summary>A body was read past its end or held a value that cannot be decoded.</summary>
public sealed class MsgReadException : Exception
{
    public MsgReadException(string message) : base(message) { }
    public MsgReadException(string message, Exception inner) : base(message, inner) { }
}
