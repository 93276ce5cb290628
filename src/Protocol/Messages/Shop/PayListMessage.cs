namespace Protocol.Messages;

/// <summary>The pay goods the server sells the role (21, 1).</summary>
public static partial class PayListMessage
{
    public static readonly MessageId Id = new(21, 1);

    /// <summary>One pay goods: its pay-table id and whether it still carries its first-purchase double.</summary>
    [WireRecord]
    public sealed partial record Goods(uint Id, byte Back);

    /// <summary>Client to server: no body.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PayListMessage.Id;
    }

    /// <summary>Server to client: an i32 count (none when below 1), then the goods.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Goods> List) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PayListMessage.Id;
    }
}
