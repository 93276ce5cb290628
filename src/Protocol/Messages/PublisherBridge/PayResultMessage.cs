namespace Protocol.Messages;

/// <summary>The game server's pay confirmation (75, 1).</summary>
public static partial class PayResultMessage
{
    public static readonly MessageId Id = new(75, 1);

    /// <summary>Server to client: string the order number, u8 paid (non-zero).</summary>
    [WireRecord]
    public sealed partial record Push(string PayOrder, byte PayResult) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PayResultMessage.Id;
    }
}
