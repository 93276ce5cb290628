using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An item use (4, 77): some of one stack.</summary>
public static class UseItemMessage
{
    public static readonly MessageId Id = new(4, 77);

    /// <summary>Client to server: string unique id, u32 count.</summary>
    public sealed record Request(string OnlyId, uint Count) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseItemMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteString(OnlyId);
            writer.WriteUint32(Count);
        }
    }

    /// <summary>Server to client: what it gave, as the item-use reply.</summary>
    public sealed record Response(IReadOnlyList<ItemGain> Gains) : GainsReply(Gains), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseItemMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(ItemGains.Read(reader));
    }
}
