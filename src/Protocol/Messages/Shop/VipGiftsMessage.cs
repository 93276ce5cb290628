namespace Protocol.Messages;

/// <summary>The VIP gift records, pushed by the server (18, 1).</summary>
public static partial class VipGiftsMessage
{
    public static readonly MessageId Id = new(18, 1);

    /// <summary>One privilege row's gift: the purchases still open (0: bought).</summary>
    [WireRecord]
    public sealed partial record Gift(uint RowId, uint BuyTime);

    /// <summary>Server to client: an i32 count (none when below 1), then the records.</summary>
    [WireRecord]
    public sealed partial record Push([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Gift> Gifts) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => VipGiftsMessage.Id;
    }
}
