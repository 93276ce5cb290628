namespace Protocol.Messages;

/// <summary>Every main red dot (38, 2).</summary>
public static partial class AllMainRedDotMessage
{
    public static readonly MessageId Id = new(38, 2);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AllMainRedDotMessage.Id;
    }

    /// <summary>One dot: the function id and whether it is on.</summary>
    [WireRecord]
    public readonly partial record struct Dot(uint Id, bool State);

    /// <summary>Server to client: an i32 count, then (u32 function id, u8 state) per dot.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Dot> Dots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AllMainRedDotMessage.Id;
    }
}
