using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Claiming the finish reward of a biography level (20, 246).</summary>
public static class BiographyFinishRewardMessage
{
    public static readonly MessageId Id = new(20, 246);

    /// <summary>Client to server: u32 biography, u32 level.</summary>
    public sealed record Request(uint BiographyId, uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographyFinishRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(BiographyId);
            writer.WriteUint32(LevelId);
        }
    }

    /// <summary>Server to client: the claimed flag and, when set, the items.</summary>
    public sealed record Response(BiographyRewardItems Reward) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyFinishRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(BiographyRewardItems.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Reward.Write(writer);
    }
}
