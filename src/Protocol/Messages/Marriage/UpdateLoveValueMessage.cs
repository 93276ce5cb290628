using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for a love value (65, 30).</summary>
public static class UpdateLoveValueMessage
{
    public static readonly MessageId Id = new(65, 30);

    /// <summary>Client to server: u8 whose love value.</summary>
    public sealed record Request(byte Subsystem) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateLoveValueMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Subsystem);
    }
}
