using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A servant reset (10, 597): the player resets a servant for free or for gold and gets items back.</summary>
public static class ServantRestoreMessage
{
    public static readonly MessageId Id = new(10, 597);

    /// <summary>Restore types of <see cref="Request"/>.</summary>
    public const byte Free = 1;
    public const byte Gold = 2;

    /// <summary>Client to server: u8 restore type, u32 servant id.</summary>
    public sealed record Request(byte Type, uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantRestoreMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint32(ServantId);
        }
    }

    /// <summary>Server to client: u8 result, then i32 n, n × (u32 item id, u32 count) given back.</summary>
    public sealed record Response(byte Back, IReadOnlyList<ItemGain> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ServantRestoreMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), ItemGains.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            ItemGains.Write(writer, Items);
        }

        public bool Equals(Response? other) => other != null && Back == other.Back && ListEquality.Same(Items, other.Items);

        public override int GetHashCode() => HashCode.Combine(Back, ListEquality.Hash(Items));
    }
}
