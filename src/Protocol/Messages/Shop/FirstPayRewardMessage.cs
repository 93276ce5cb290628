namespace Protocol.Messages;

/// <summary>The first-pay reward claim (21, 10).</summary>
public static partial class FirstPayRewardMessage
{
    public static readonly MessageId Id = new(21, 10);

    /// <summary>One granted item and its count.</summary>
    [WireRecord]
    public sealed partial record Item(uint Id, uint Count);

    /// <summary>Client to server: no body.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FirstPayRewardMessage.Id;
    }

    /// <summary>Server to client: an i32 count (none when below 1), then the items granted.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Item> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FirstPayRewardMessage.Id;
    }
}
