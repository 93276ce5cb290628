namespace Protocol.Messages;

/// <summary>Asks the server to open the pots the role's level or VIP level now allows (24, 17).</summary>
public static partial class CheckUnlockFlowerPotMessage
{
    public static readonly MessageId Id = new(24, 17);

    /// <summary>Client to server: u8 garden type.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckUnlockFlowerPotMessage.Id;
    }
}
