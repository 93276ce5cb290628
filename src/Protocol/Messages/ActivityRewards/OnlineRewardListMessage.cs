using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A reward tier's condition (minutes online, or a level) and whether it is claimed.</summary>
public readonly record struct TierMark(uint Condition, bool Claimed);

/// <summary>An online-reward activity's state (61, 1).</summary>
public static class OnlineRewardListMessage
{
    public static readonly MessageId Id = new(61, 1);

    /// <summary>The request kinds: one activity, or every online-reward activity.</summary>
    public const byte OneActivity = 0, AllActivities = 1;

    /// <summary>Client to server: u8 kind; for one activity, u32 activity id.</summary>
    public sealed record Request(byte Kind, uint ActivityId = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OnlineRewardListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            byte kind = reader.ReadUint8();
            return kind == OneActivity ? new(kind, reader.ReadUint32()) : new(kind);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Kind);
            if (Kind == OneActivity) writer.WriteUint32(ActivityId);
        }
    }

    /// <summary>Server to client: u32 id, i64 time online (100 ns units), i32 n × (u32 minutes, u8 claimed).</summary>
    public sealed record Response(uint ActivityId, long OnlineTime, ValueList<TierMark> Tiers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OnlineRewardListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadInt64(), TierMarks.Read(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteInt64(OnlineTime);
            TierMarks.Write(w, Tiers);
        }
    }
}

/// <summary>The tier lists: i32 count, then (u32 condition, u8 claimed) each; a count of 0 or below is none.</summary>
public static class TierMarks
{
    public static ValueList<TierMark> Read(AbstractBinaryMsgReader reader) => SignInLists.Read(reader, 5, static x => new TierMark(x.ReadUint32(), x.ReadUint8() != 0));

    public static void Write(AbstractBinaryMsgWriter writer, IReadOnlyList<TierMark> tiers) => ActivityLists.Write(writer, tiers, static (w, t) =>
    {
        w.WriteUint32(t.Condition);
        w.WriteUint8(t.Claimed ? (byte)1 : (byte)0);
    });
}
