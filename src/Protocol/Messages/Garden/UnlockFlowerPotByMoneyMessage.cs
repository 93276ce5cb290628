namespace Protocol.Messages;

/// <summary>Buys a locked pot with its currency (24, 12).</summary>
public static partial class UnlockFlowerPotByMoneyMessage
{
    public static readonly MessageId Id = new(24, 12);

    /// <summary>Client to server: u8 garden type, u32 pot.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, uint FlowerpotId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnlockFlowerPotByMoneyMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u8 success, u32 pot.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, byte Success, uint FlowerpotId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UnlockFlowerPotByMoneyMessage.Id;
    }
}
