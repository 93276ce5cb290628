using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Activating one bond slot of a servant (10, 211).</summary>
public static class ActivationKizunaMessage
{
    public static readonly MessageId Id = new(10, 211);

    /// <summary>Result of <see cref="Response"/> for an activated bond.</summary>
    public const byte Success = 1;

    public const byte Refused = 0;

    /// <summary>Client to server: u32 servant id, u8 bond slot (1 to 6).</summary>
    public sealed record Request(uint ServantId, byte Slot) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ActivationKizunaMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(Slot);
        }
    }

    /// <summary>Server to client: u32 servant id, u8 result.</summary>
    public sealed record Response(uint ServantId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ActivationKizunaMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(Back);
        }
    }
}
