using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Waters every thirsty pot of a garden (24, 8).</summary>
public static class WaterAllMessage
{
    public static readonly MessageId Id = new(24, 8);

    /// <summary>Client to server: u8 garden type.</summary>
    public sealed record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WaterAllMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Type);
    }

    /// <summary>Server to client: u8 garden type, u8 success, u32 count of u32 watered pots, u32 fertiliser gained, u8 the player's own watering.</summary>
    public sealed record Response(byte Type, byte Success, ValueList<uint> Pots, uint Fertilizer, bool IsSelf) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WaterAllMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8(), reader.ReadUint8(), GardenLists.ReadIds(reader), reader.ReadUint32(), reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint8(Success);
            GardenLists.WriteIds(writer, Pots);
            writer.WriteUint32(Fertilizer);
            writer.WriteUint8(GardenLists.Flag(IsSelf));
        }
    }
}
