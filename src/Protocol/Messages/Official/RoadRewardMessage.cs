using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Claims a post's power-road reward (31, 17).</summary>
public static class RoadRewardMessage
{
    public static readonly MessageId Id = new(31, 17);

    /// <summary>Client to server: u32 the post.</summary>
    public sealed record Request(uint RewardOfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RoadRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(RewardOfficialId);
    }

    /// <summary>Server to client: u8 the result, u32 the post.</summary>
    public sealed record Response(byte Result, uint RewardOfficialId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RoadRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteUint32(RewardOfficialId);
        }
    }
}
