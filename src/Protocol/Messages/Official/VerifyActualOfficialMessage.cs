using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The confirmed post and the power road's reward states (31, 16).</summary>
public static class VerifyActualOfficialMessage
{
    public static readonly MessageId Id = new(31, 16);

    /// <summary>Client to server: u32 the promotion-table post of the role's grade.</summary>
    public sealed record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VerifyActualOfficialMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(OfficialId);
    }

    /// <summary>One post's reward state (0 not reached, 1 claimed, 2 claimable).</summary>
    public sealed record Reward(uint OfficialId, byte State);

    /// <summary>Server to client: u8 the result, u32 the confirmed post, an i32 count, then the posts.</summary>
    public sealed record Response(byte Result, uint ActualOfficialId, ValueList<Reward> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VerifyActualOfficialMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            uint actual = r.ReadUint32();
            int count = r.ReadInt32();
            var list = new List<Reward>();
            for (int i = 0; i < count; i++) list.Add(new Reward(r.ReadUint32(), r.ReadUint8()));
            return new Response(result, actual, new ValueList<Reward>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteUint32(ActualOfficialId);
            w.WriteInt32(Rewards.Count);
            foreach (var reward in Rewards)
            {
                w.WriteUint32(reward.OfficialId);
                w.WriteUint8(reward.State);
            }
        }
    }
}
