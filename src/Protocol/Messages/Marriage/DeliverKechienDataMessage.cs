using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A player's bond data (65, 9).</summary>
public static class DeliverKechienDataMessage
{
    public static readonly MessageId Id = new(65, 9);

    /// <summary>Client to server: the player asked about.</summary>
    public sealed record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DeliverKechienDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
        }
    }

    /// <summary>Server to client: whose data, name, love value, state, level, anniversary, declaration, the day's exchanges and purchases, chest taken, feedback deadline, training order and level.</summary>
    public sealed record Response(string Uid, string Name, uint LoveValue, byte KechienState, uint KechienLv, long KechienAnniversary, string KechienDeclaration, uint DailyExchangeLoveValueTimes, uint DailyBuyLoveValueTimes, bool IsReceiveTreasureChestDailyReward, long WaitingKechienFeedbackDeadline, uint Order, uint Lv) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DeliverKechienDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint8(), r.ReadUint32(), r.ReadInt64(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8() != 0, r.ReadInt64(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
            w.WriteString(Name);
            w.WriteUint32(LoveValue);
            w.WriteUint8(KechienState);
            w.WriteUint32(KechienLv);
            w.WriteInt64(KechienAnniversary);
            w.WriteString(KechienDeclaration);
            w.WriteUint32(DailyExchangeLoveValueTimes);
            w.WriteUint32(DailyBuyLoveValueTimes);
            w.WriteUint8((byte)(IsReceiveTreasureChestDailyReward ? 1 : 0));
            w.WriteInt64(WaitingKechienFeedbackDeadline);
            w.WriteUint32(Order);
            w.WriteUint32(Lv);
        }
    }
}
