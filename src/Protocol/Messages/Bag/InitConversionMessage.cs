namespace Protocol.Messages;

/// <summary>The exchange list (27, 1): each offered entry with the exchanges it has left.</summary>
public static partial class InitConversionMessage
{
    public static readonly MessageId Id = new(27, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InitConversionMessage.Id;
    }

    /// <summary>One entry: its exchange-table id and the exchanges left in its period.</summary>
    [WireRecord]
    public sealed partial record Entry(uint Id, uint Left);

    /// <summary>Server to client: an i32 count (none when below 1), then the entries.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Entry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitConversionMessage.Id;
    }
}
