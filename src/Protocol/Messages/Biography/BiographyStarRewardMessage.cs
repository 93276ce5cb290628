using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Claiming one of a biography's three star rewards (20, 214).</summary>
public static class BiographyStarRewardMessage
{
    public static readonly MessageId Id = new(20, 214);

    /// <summary>Client to server: u32 biography, then u8 reward number (1 to 3).</summary>
    public sealed record Request(uint BiographyId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographyStarRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(BiographyId);
            writer.WriteUint8(Type);
        }
    }

    /// <summary>Server to client: the claimed flag and, when set, the items.</summary>
    public sealed record Response(BiographyRewardItems Reward) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyStarRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(BiographyRewardItems.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Reward.Write(writer);
    }
}
