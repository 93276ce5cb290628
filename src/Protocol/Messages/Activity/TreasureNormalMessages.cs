using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A normal treasure hunt's state (55, 35).</summary>
public static class TreasureHuntingNormalDataMessage
{
    public static readonly MessageId Id = new(55, 35);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => TreasureHuntingNormalDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());
    }

    /// <summary>Server to client: u32 activity id, i32 total draws, i32 current count, i32 draws today, i64 last draw (ms since 1970, 0 never), i32 n × u8 claimed flag.</summary>
    public sealed record Response(uint ActivityId, int TotalCount, int CurCount, int DayUsedCount, long LastUsedTime, ValueList<bool> Taken) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => TreasureHuntingNormalDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64(), TreasureFlags.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteInt32(TotalCount);
            writer.WriteInt32(CurCount);
            writer.WriteInt32(DayUsedCount);
            writer.WriteInt64(LastUsedTime);
            TreasureFlags.Write(writer, Taken);
        }
    }
}

/// <summary>One normal treasure draw (55, 36).</summary>
public static class StartTreasureHuntingNormalMessage
{
    public static readonly MessageId Id = new(55, 36);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartTreasureHuntingNormalMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());
    }

    /// <summary>What a granted draw carries: f32 start energy, u32 item, u32 count, i32 total draws, i32 draws today, i64 last draw.</summary>
    public sealed record Drawn(float Energy, uint ItemId, uint ItemCount, int TotalCount, int DayUsedCount, long LastUsedTime);

    /// <summary>Server to client: u32 activity id, u8 state; only when it is 1 (drawn) the drawn fields follow.</summary>
    public sealed record Response(uint ActivityId, byte State, Drawn? Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartTreasureHuntingNormalMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            uint id = reader.ReadUint32();
            byte state = reader.ReadUint8();
            return state != StartOneTreasureHuntingMessage.Response.Succ ? new(id, state, null)
                : new(id, state, new Drawn(reader.ReadSingle(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64()));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint8(State);
            if (State != StartOneTreasureHuntingMessage.Response.Succ || Result == null) return;
            writer.WriteSingle(Result.Energy);
            writer.WriteUint32(Result.ItemId);
            writer.WriteUint32(Result.ItemCount);
            writer.WriteInt32(Result.TotalCount);
            writer.WriteInt32(Result.DayUsedCount);
            writer.WriteInt64(Result.LastUsedTime);
        }
    }
}

/// <summary>A normal treasure tier claim (55, 37).</summary>
public static class GetTotalTreasureNormalRewardMessage
{
    public static readonly MessageId Id = new(55, 37);

    /// <summary>Client to server: u32 activity id, i32 tier index (0-based).</summary>
    public sealed record Request(uint ActivityId, int Index) : TierClaimRequest(ActivityId, Index), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetTotalTreasureNormalRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadInt32());
    }

    /// <summary>Server to client: u32 activity id, u8 state, i32 tier index, i32 n × u8 claimed flag, u8 restart (the tiers begin again).</summary>
    public sealed record Response(uint ActivityId, byte State, int Index, ValueList<bool> Taken, bool Restart) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetTotalTreasureNormalRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadUint8(), reader.ReadInt32(), TreasureFlags.Read(reader), reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint8(State);
            writer.WriteInt32(Index);
            TreasureFlags.Write(writer, Taken);
            writer.WriteUint8(Restart ? (byte)1 : (byte)0);
        }
    }
}

/// <summary>The normal hunts' day counts after the daily reset (55, 38), a push with no request.</summary>
public static class TreasureHuntingNormalRefreshMessage
{
    public static readonly MessageId Id = new(55, 38);

    /// <summary>One hunt: u32 activity id, i32 draws today.</summary>
    public readonly record struct Entry(uint ActivityId, int DayUsedCount);

    /// <summary>Server to client: i32 n × (u32 activity id, i32 draws today).</summary>
    public sealed record Push(ValueList<Entry> Entries) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => TreasureHuntingNormalRefreshMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(ActivityLists.Read(reader, 8, static r => new Entry(r.ReadUint32(), r.ReadInt32())));

        public void Write(AbstractBinaryMsgWriter writer) => ActivityLists.Write(writer, Entries, static (w, e) =>
        {
            w.WriteUint32(e.ActivityId);
            w.WriteInt32(e.DayUsedCount);
        });
    }
}
