using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A seated co-tourism player as it travels: s id, s name, i32 seat, u32 head frame, u32 head picture (frame first).</summary>
public sealed record TourismPartnerRecord(string PartnerId, string PartnerName, int Index, uint HeadFrame, uint HeadImage)
{
    public static readonly TourismPartnerRecord Empty = new("", "", 0, 0, 0);

    public static TourismPartnerRecord Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadInt32(), r.ReadUint32(), r.ReadUint32());

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteString(PartnerId);
        w.WriteString(PartnerName);
        w.WriteInt32(Index);
        w.WriteUint32(HeadFrame);
        w.WriteUint32(HeadImage);
    }

    /// <summary>A partner list: i32 count, then the records.</summary>
    public static ValueList<TourismPartnerRecord> ReadList(AbstractBinaryMsgReader r)
    {
        int n = r.ReadInt32();
        if (n < 0 || n > 64) throw new MsgReadException("partner count " + n);
        var list = new List<TourismPartnerRecord>(n);
        for (int i = 0; i < n; i++) list.Add(Read(r));
        return new ValueList<TourismPartnerRecord>(list);
    }

    public static void WriteList(AbstractBinaryMsgWriter w, IReadOnlyList<TourismPartnerRecord> list)
    {
        w.WriteInt32(list.Count);
        foreach (var p in list) p.Write(w);
    }
}

/// <summary>The co-tourism results (u8).</summary>
public static class CoTourismResult
{
    public const byte None = 0, Succ = 1, AlreadyExistRoom = 2, GradeLow = 3, LevelLow = 4, OutOfTime = 5, SolicitationRightNow = 6, SolicitationCountLimit = 7,
        RoomNotExist = 8, ReviewRightNow = 9, ParticipateCountLimit = 10, RoomFull = 11, PositionOccupied = 12, Started = 13, AlreadyInRoom = 14,
        HostCanNotJoin = 15, PartnerNotInRoom = 16, NoAuthourity = 17, PartnerUnSelecetd = 18, Other = 99;
}

/// <summary>Calls for partners (28, 37): no fields; the answer u8 result, with 1 i64 call time and s content id.</summary>
public static class CoTourismSolicitationMessage
{
    public static readonly MessageId Id = new(28, 37);

    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismSolicitationMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    public sealed record Response(byte Result, long CallTicks, string ContentId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismSolicitationMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            return result == CoTourismResult.Succ ? new(result, r.ReadInt64(), r.ReadString()) : new(result, 0, "");
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result != CoTourismResult.Succ) return;
            w.WriteInt64(CallTicks);
            w.WriteString(ContentId);
        }
    }
}

/// <summary>
/// Views a room (28, 38): s host id, s content id. The answer: u8 result; unless 9 s host id, s content id, i32 participants;
/// with 1 the partner list, u8 chosen flag and, when set, i32 chosen seat and i64 start time.
/// </summary>
public static class CoTourismReviewMessage
{
    public static readonly MessageId Id = new(28, 38);

    public sealed record Request(string HostId, string ContentId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismReviewMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(HostId);
            w.WriteString(ContentId);
        }
    }

    public sealed record Response(byte Result, string HostId, string ContentId, int Participants, ValueList<TourismPartnerRecord> Partners, bool Chosen, int ChosenIndex, long StartTicks)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismReviewMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            var none = new ValueList<TourismPartnerRecord>([]);
            if (result == CoTourismResult.ReviewRightNow) return new(result, "", "", 0, none, false, 0, 0);
            string host = r.ReadString(), content = r.ReadString();
            int participants = r.ReadInt32();
            if (result != CoTourismResult.Succ) return new(result, host, content, participants, none, false, 0, 0);
            var partners = TourismPartnerRecord.ReadList(r);
            bool chosen = r.ReadUint8() != 0;
            return chosen ? new(result, host, content, participants, partners, true, r.ReadInt32(), r.ReadInt64()) : new(result, host, content, participants, partners, false, 0, 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result == CoTourismResult.ReviewRightNow) return;
            w.WriteString(HostId);
            w.WriteString(ContentId);
            w.WriteInt32(Participants);
            if (Result != CoTourismResult.Succ) return;
            TourismPartnerRecord.WriteList(w, Partners);
            w.WriteUint8(Chosen ? (byte)1 : (byte)0);
            if (!Chosen) return;
            w.WriteInt32(ChosenIndex);
            w.WriteInt64(StartTicks);
        }
    }
}

/// <summary>
/// Takes a seat (28, 45): s host id, s content id, i32 seat. The answer: u8 result; unless 5 or 15 s host id, s content id,
/// i32 participants; with 1 the partner list.
/// </summary>
public static class CoTourismJoinMessage
{
    public static readonly MessageId Id = new(28, 45);

    public sealed record Request(string HostId, string ContentId, int Index) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismJoinMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(HostId);
            w.WriteString(ContentId);
            w.WriteInt32(Index);
        }
    }

    public sealed record Response(byte Result, string HostId, string ContentId, int Participants, ValueList<TourismPartnerRecord> Partners) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismJoinMessage.Id;

        private static bool Short(byte result) => result is CoTourismResult.OutOfTime or CoTourismResult.HostCanNotJoin;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            var none = new ValueList<TourismPartnerRecord>([]);
            if (Short(result)) return new(result, "", "", 0, none);
            string host = r.ReadString(), content = r.ReadString();
            int participants = r.ReadInt32();
            return new(result, host, content, participants, result == CoTourismResult.Succ ? TourismPartnerRecord.ReadList(r) : none);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Short(Result)) return;
            w.WriteString(HostId);
            w.WriteString(ContentId);
            w.WriteInt32(Participants);
            if (Result == CoTourismResult.Succ) TourismPartnerRecord.WriteList(w, Partners);
        }
    }
}

/// <summary>Chooses the partner (28, 47): s host id, s content id, s partner id. The answer: u8 result, with 1 the partner record.</summary>
public static class CoTourismSelectMessage
{
    public static readonly MessageId Id = new(28, 47);

    public sealed record Request(string HostId, string ContentId, string PartnerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismSelectMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(HostId);
            w.WriteString(ContentId);
            w.WriteString(PartnerId);
        }
    }

    public sealed record Response(byte Result, TourismPartnerRecord Partner) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismSelectMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            return new(result, result == CoTourismResult.Succ ? TourismPartnerRecord.Read(r) : TourismPartnerRecord.Empty);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result == CoTourismResult.Succ) Partner.Write(w);
        }
    }
}

/// <summary>
/// The own room (28, 48): no fields. The answer: u8 result; unless 8 i64 last call; with 1 the partner record, s content id,
/// i64 start time, i64 start-wait time.
/// </summary>
public static class CoTourismInitiateMessage
{
    public static readonly MessageId Id = new(28, 48);

    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismInitiateMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    public sealed record Response(byte Result, long LastCallTicks, TourismPartnerRecord Partner, string ContentId, long StartTicks, long StartWaitTicks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismInitiateMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            if (result == CoTourismResult.RoomNotExist) return new(result, 0, TourismPartnerRecord.Empty, "", 0, 0);
            long last = r.ReadInt64();
            if (result != CoTourismResult.Succ) return new(result, last, TourismPartnerRecord.Empty, "", 0, 0);
            return new(result, last, TourismPartnerRecord.Read(r), r.ReadString(), r.ReadInt64(), r.ReadInt64());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result == CoTourismResult.RoomNotExist) return;
            w.WriteInt64(LastCallTicks);
            if (Result != CoTourismResult.Succ) return;
            Partner.Write(w);
            w.WriteString(ContentId);
            w.WriteInt64(StartTicks);
            w.WriteInt64(StartWaitTicks);
        }
    }
}

/// <summary>Starts the outing (28, 50): s partner id. The answer: u8 result, with 1 i64 start time.</summary>
public static class CoTourismStartMessage
{
    public static readonly MessageId Id = new(28, 50);

    public sealed record Request(string PartnerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismStartMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(PartnerId);
    }

    public sealed record Response(byte Result, long StartTicks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismStartMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            return new(result, result == CoTourismResult.Succ ? r.ReadInt64() : 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result == CoTourismResult.Succ) w.WriteInt64(StartTicks);
        }
    }
}

/// <summary>The host's outing ended (28, 52, pushed): no fields.</summary>
public static class CoTourismEndingMessage
{
    public static readonly MessageId Id = new(28, 52);

    public sealed record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CoTourismEndingMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }
}

/// <summary>A partner's outing ended (28, 53, pushed): s host id, s host name.</summary>
public static class CoTourismPartnerEndingMessage
{
    public static readonly MessageId Id = new(28, 53);

    public sealed record Push(string HostId, string HostName) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CoTourismPartnerEndingMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(HostId);
            w.WriteString(HostName);
        }
    }
}

/// <summary>Leaves a viewed room (28, 55): s host id, s content id; the same id pushed with no fields to a host whose room closed.</summary>
public static class CoTourismExitMessage
{
    public static readonly MessageId Id = new(28, 55);

    public sealed record Request(string HostId, string ContentId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismExitMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(HostId);
            w.WriteString(ContentId);
        }
    }

    public sealed record Closed : IMessageBody<Closed>
    {
        static MessageId IMessageBody<Closed>.Id => CoTourismExitMessage.Id;

        public static Closed Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }
}

/// <summary>The host started the outing (28, 91, pushed to the room's players): s host id, i64 end time, i32 chosen seat.</summary>
public static class CoTourismStartedMessage
{
    public static readonly MessageId Id = new(28, 91);

    public sealed record Push(string HostId, long EndTicks, int Index) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CoTourismStartedMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadInt64(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(HostId);
            w.WriteInt64(EndTicks);
            w.WriteInt32(Index);
        }
    }
}
