using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One paid treasure draw (155, 28).</summary>
public static class StartOneTreasureHuntingMessage
{
    public static readonly MessageId Id = new(155, 28);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartOneTreasureHuntingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());
    }

    /// <summary>What a granted draw carries: u32 activity id, f32 start energy, u32 item, u32 count, i32 total draws.</summary>
    public sealed record Drawn(uint ActivityId, float Energy, uint ItemId, uint ItemCount, int TotalCount);

    /// <summary>Server to client: u8 state; only when it is 1 (drawn) the drawn fields follow.</summary>
    public sealed record Response(byte State, Drawn? Result) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => StartOneTreasureHuntingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte state = reader.ReadUint8();
            return state != Succ ? new(state, null) : new(state, new Drawn(reader.ReadUint32(), reader.ReadSingle(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadInt32()));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(State);
            if (State != Succ || Result == null) return;
            writer.WriteUint32(Result.ActivityId);
            writer.WriteSingle(Result.Energy);
            writer.WriteUint32(Result.ItemId);
            writer.WriteUint32(Result.ItemCount);
            writer.WriteInt32(Result.TotalCount);
        }
    }
}

/// <summary>Ten paid treasure draws (155, 29).</summary>
public static class StartTenTreasureHuntingMessage
{
    public static readonly MessageId Id = new(155, 29);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartTenTreasureHuntingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());
    }

    /// <summary>What granted draws carry: u32 activity id, i32 total draws, i32 n × i32 slot index won.</summary>
    public sealed record Drawn(uint ActivityId, int TotalCount, ValueList<int> Slots);

    /// <summary>Server to client: u8 state; only when it is 1 (drawn) the drawn fields follow.</summary>
    public sealed record Response(byte State, Drawn? Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartTenTreasureHuntingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte state = reader.ReadUint8();
            return state != StartOneTreasureHuntingMessage.Response.Succ ? new(state, null)
                : new(state, new Drawn(reader.ReadUint32(), reader.ReadInt32(), ActivityLists.Read(reader, 4, static r => r.ReadInt32())));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(State);
            if (State != StartOneTreasureHuntingMessage.Response.Succ || Result == null) return;
            writer.WriteUint32(Result.ActivityId);
            writer.WriteInt32(Result.TotalCount);
            ActivityLists.Write(writer, Result.Slots, static (w, i) => w.WriteInt32(i));
        }
    }
}

/// <summary>A paid treasure tier claim (155, 30).</summary>
public static class GetTotalTreasureRewardMessage
{
    public static readonly MessageId Id = new(155, 30);

    /// <summary>Client to server: u32 activity id, i32 tier index (0-based).</summary>
    public sealed record Request(uint ActivityId, int Index) : TierClaimRequest(ActivityId, Index), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetTotalTreasureRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadInt32());
    }

    /// <summary>Server to client: u8 state, u32 activity id, i32 total draws, i32 tier index, i32 n × u8 claimed flag.</summary>
    public sealed record Response(byte State, uint ActivityId, int TotalCount, int Index, ValueList<bool> Taken) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetTotalTreasureRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8(), reader.ReadUint32(), reader.ReadInt32(), reader.ReadInt32(), TreasureFlags.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(State);
            writer.WriteUint32(ActivityId);
            writer.WriteInt32(TotalCount);
            writer.WriteInt32(Index);
            TreasureFlags.Write(writer, Taken);
        }
    }
}
