using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A level-reward activity's claimed tiers (59, 1).</summary>
public static class LevelRewardListMessage
{
    public static readonly MessageId Id = new(59, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => LevelRewardListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>Server to client: u32 id, i32 n × (u32 level, u8 claimed).</summary>
    public sealed record Response(uint ActivityId, ValueList<TierMark> Tiers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => LevelRewardListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), TierMarks.Read(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            TierMarks.Write(w, Tiers);
        }
    }
}
