using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Harvests every ripe pot of a garden (24, 6).</summary>
public static class HarvestAllMessage
{
    public static readonly MessageId Id = new(24, 6);

    /// <summary>Client to server: u8 garden type.</summary>
    public sealed record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HarvestAllMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Type);
    }

    /// <summary>Server to client: u8 garden type, u8 success, u32 count of u32 cleared pots, u32 count of (u32 item, u32 count).</summary>
    public sealed record Response(byte Type, byte Success, ValueList<uint> Pots, ValueList<GardenItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HarvestAllMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8(), reader.ReadUint8(), GardenLists.ReadIds(reader), GardenLists.ReadItems(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint8(Success);
            GardenLists.WriteIds(writer, Pots);
            GardenLists.WriteItems(writer, Items);
        }
    }
}
