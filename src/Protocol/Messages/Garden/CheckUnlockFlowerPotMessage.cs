using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks the server to open the pots the role's level or VIP level now allows (24, 17).</summary>
public static class CheckUnlockFlowerPotMessage
{
    public static readonly MessageId Id = new(24, 17);

    /// <summary>Client to server: u8 garden type.</summary>
    public sealed record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckUnlockFlowerPotMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Type);
    }
}
