using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The VIP daily reward's claimed levels (59, 4).</summary>
public static class VipDayRewardListMessage
{
    public static readonly MessageId Id = new(59, 4);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VipDayRewardListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>Server to client: u32 activity id, i32 n × (u32 VIP level, u8 claimed).</summary>
    public sealed record Response(uint ActivityId, ValueList<TierMark> Levels) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VipDayRewardListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), TierMarks.Read(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            TierMarks.Write(w, Levels);
        }
    }
}
