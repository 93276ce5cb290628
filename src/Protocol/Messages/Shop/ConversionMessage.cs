namespace Protocol.Messages;

/// <summary>One exchange (27, 3).</summary>
public static partial class ConversionMessage
{
    public static readonly MessageId Id = new(27, 3);

    /// <summary>Client to server: the entry, how many times, and the exchange kind of its tab.</summary>
    [WireRecord]
    public sealed partial record Request(uint EntryId, uint BuyTimes, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ConversionMessage.Id;
    }

    /// <summary>Server to client: the result (1 exchanged, 2 points short, 3 refused).</summary>
    [WireRecord]
    public sealed partial record Response(int Num) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ConversionMessage.Id;
    }
}
