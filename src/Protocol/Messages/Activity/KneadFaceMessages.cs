using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A knead-face activity's attempts left and bought.</summary>
public readonly record struct KneadFaceCounts(uint ActivityId, uint OperationCount, uint BuyedCount)
{
    public static KneadFaceCounts Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(ActivityId);
        w.WriteUint32(OperationCount);
        w.WriteUint32(BuyedCount);
    }
}

/// <summary>A knead-face request: the activity id only.</summary>
public abstract record KneadFaceRequest(uint ActivityId)
{
    public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
}

/// <summary>A start or purchase answer: u8 result, u32 activity id; the two counts only on success (1).</summary>
public abstract record KneadFaceResult(byte State, uint ActivityId, uint OperationCount, uint BuyedCount)
{
    public const byte Succ = 1;

    protected static (byte, uint, uint, uint) ReadFields(AbstractBinaryMsgReader r)
    {
        byte state = r.ReadUint8();
        uint id = r.ReadUint32();
        return state == Succ ? (state, id, r.ReadUint32(), r.ReadUint32()) : (state, id, 0u, 0u);
    }

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint8(State);
        w.WriteUint32(ActivityId);
        if (State != Succ) return;
        w.WriteUint32(OperationCount);
        w.WriteUint32(BuyedCount);
    }
}

/// <summary>A knead-face activity's state (55, 20).</summary>
public static class KneadFaceDataMessage
{
    public static readonly MessageId Id = new(55, 20);

    public sealed record Request(uint ActivityId) : KneadFaceRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
    }

    /// <summary>Server to client: one counts record.</summary>
    public sealed record Response(KneadFaceCounts Counts) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(KneadFaceCounts.Read(r));

        public void Write(AbstractBinaryMsgWriter w) => Counts.Write(w);
    }
}

/// <summary>The counts of several knead-face activities, pushed by the server (55, 23).</summary>
public static class KneadFaceCountRefreshMessage
{
    public static readonly MessageId Id = new(55, 23);

    /// <summary>Server to client: i32 count, then per activity u32 id, u32 attempts left, u32 attempts bought.</summary>
    public sealed record Push(ValueList<KneadFaceCounts> Counts) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => KneadFaceCountRefreshMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(ActivityLists.Read(r, 12, KneadFaceCounts.Read));

        public void Write(AbstractBinaryMsgWriter w) => ActivityLists.Write(w, Counts, static (x, c) => c.Write(x));
    }
}

/// <summary>Starting an attempt (55, 21).</summary>
public static class KneadFaceStartTeachMessage
{
    public static readonly MessageId Id = new(55, 21);

    public sealed record Request(uint ActivityId) : KneadFaceRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceStartTeachMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
    }

    public sealed record Response(byte State, uint ActivityId, uint OperationCount, uint BuyedCount)
        : KneadFaceResult(State, ActivityId, OperationCount, BuyedCount), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceStartTeachMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var (s, id, left, bought) = ReadFields(r);
            return new(s, id, left, bought);
        }
    }
}

/// <summary>Buying one more attempt (55, 22).</summary>
public static class KneadFaceAddCountMessage
{
    public static readonly MessageId Id = new(55, 22);

    public sealed record Request(uint ActivityId) : KneadFaceRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceAddCountMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
    }

    public sealed record Response(byte State, uint ActivityId, uint OperationCount, uint BuyedCount)
        : KneadFaceResult(State, ActivityId, OperationCount, BuyedCount), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceAddCountMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var (s, id, left, bought) = ReadFields(r);
            return new(s, id, left, bought);
        }
    }
}

/// <summary>An attempt's reward (55, 24).</summary>
public static class KneadFaceGetRewardMessage
{
    public static readonly MessageId Id = new(55, 24);

    /// <summary>Client to server: u32 activity id, u32 reward item, u32 reward count.</summary>
    public sealed record Request(uint ActivityId, uint RewardId, uint RewardCount) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceGetRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(RewardId);
            w.WriteUint32(RewardCount);
        }
    }

    /// <summary>Server to client: u8 result, u32 activity id; item and count only on success (1).</summary>
    public sealed record Response(byte State, uint ActivityId, uint RewardId, uint RewardCount)
        : KneadFaceResult(State, ActivityId, RewardId, RewardCount), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceGetRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var (s, id, item, count) = ReadFields(r);
            return new(s, id, item, count);
        }
    }
}
