using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Evolving one piece of a servant's equipment (10, 551).</summary>
public static class EquipmentEvolutionMessage
{
    public static readonly MessageId Id = new(10, 551);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, LevelShort = 3, ItemShort = 4, Done = 5;

    /// <summary>Client to server: u32 servant id, u8 piece (1 to 6).</summary>
    public sealed record Request(uint ServantId, byte EquipmentType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EquipmentEvolutionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(EquipmentType);
        }
    }

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EquipmentEvolutionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Back);
    }
}
