using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The event log of one class and small type (74, 1).</summary>
public static partial class TargetEventListMessage
{
    public static readonly MessageId Id = new(74, 1);

    /// <summary>Event kinds whose records carry more fields.</summary>
    public const int SendFlower = 1, BeSentFlower = 2, CatLeave = 8, Arena = 9, HongbaoOut = 14, HongbaoGet = 15, EnzeWorld = 18, CoTourism = 19;

    /// <summary>Client to server: u32 class id, u32 small-type id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ClassId, uint SmallTypeId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => TargetEventListMessage.Id;
    }

    /// <summary>A small type's new-event mark.</summary>
    public sealed record SmallTypeMark(uint SmallTypeId, byte Mark);

    /// <summary>
    /// One event: s initiator id, s receiver id, i32 kind, s time text, s record id, then by kind: 1, 2 u32 flower, u32 count;
    /// 8 u32 award, u32 award count, u32 money, u32 money count; 9 u8 arena result; 14, 15 s initiator name, i64 envelope time,
    /// s envelope id, u32 amount, s content id, i64 event time; 18 s initiator name; 19 s initiator name, s content id.
    /// </summary>
    public sealed record EventRecord(string InitiatorId, string ReceiverId, int Kind, string TimeText, string SortNum,
        uint FlowerId = 0, uint FlowerCount = 0, uint AwardId = 0, uint AwardNum = 0, uint MoneyId = 0, uint MoneyNum = 0, byte ArenaResult = 0,
        string InitiatorName = "", long HongbaoTime = 0, string HongbaoOnlyId = "", uint HongbaoAmount = 0, string ContentId = "", long EventTime = 0)
    {
        public static EventRecord Read(AbstractBinaryMsgReader r)
        {
            var e = new EventRecord(r.ReadString(), r.ReadString(), r.ReadInt32(), r.ReadString(), r.ReadString());
            return e.Kind switch
            {
                SendFlower or BeSentFlower => e with { FlowerId = r.ReadUint32(), FlowerCount = r.ReadUint32() },
                CatLeave => e with { AwardId = r.ReadUint32(), AwardNum = r.ReadUint32(), MoneyId = r.ReadUint32(), MoneyNum = r.ReadUint32() },
                Arena => e with { ArenaResult = r.ReadUint8() },
                HongbaoOut or HongbaoGet => e with
                {
                    InitiatorName = r.ReadString(), HongbaoTime = r.ReadInt64(), HongbaoOnlyId = r.ReadString(), HongbaoAmount = r.ReadUint32(),
                    ContentId = r.ReadString(), EventTime = r.ReadInt64(),
                },
                EnzeWorld => e with { InitiatorName = r.ReadString() },
                CoTourism => e with { InitiatorName = r.ReadString(), ContentId = r.ReadString() },
                _ => e,
            };
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(InitiatorId);
            w.WriteString(ReceiverId);
            w.WriteInt32(Kind);
            w.WriteString(TimeText);
            w.WriteString(SortNum);
            switch (Kind)
            {
                case SendFlower or BeSentFlower:
                    w.WriteUint32(FlowerId);
                    w.WriteUint32(FlowerCount);
                    break;
                case CatLeave:
                    w.WriteUint32(AwardId);
                    w.WriteUint32(AwardNum);
                    w.WriteUint32(MoneyId);
                    w.WriteUint32(MoneyNum);
                    break;
                case Arena:
                    w.WriteUint8(ArenaResult);
                    break;
                case HongbaoOut or HongbaoGet:
                    w.WriteString(InitiatorName);
                    w.WriteInt64(HongbaoTime);
                    w.WriteString(HongbaoOnlyId);
                    w.WriteUint32(HongbaoAmount);
                    w.WriteString(ContentId);
                    w.WriteInt64(EventTime);
                    break;
                case EnzeWorld:
                    w.WriteString(InitiatorName);
                    break;
                case CoTourism:
                    w.WriteString(InitiatorName);
                    w.WriteString(ContentId);
                    break;
            }
        }
    }

    /// <summary>Server to client: i32 class id, i32 small-type id, i32 n and n u8 class marks, i32 m and m (u32 small type, u8 mark), i32 k and k records.</summary>
    public sealed record Response(int ClassId, int SmallTypeId, ValueList<byte> ClassMarks, ValueList<SmallTypeMark> SmallTypeMarks, ValueList<EventRecord> Records)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => TargetEventListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int classId = r.ReadInt32(), smallTypeId = r.ReadInt32();
            var classMarks = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 1), static x => x.ReadUint8());
            var smallMarks = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 5), static x => new SmallTypeMark(x.ReadUint32(), x.ReadUint8()));
            var records = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 20), EventRecord.Read);
            return new(classId, smallTypeId, classMarks, smallMarks, records);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(ClassId);
            w.WriteInt32(SmallTypeId);
            w.WriteInt32(ClassMarks.Count);
            foreach (byte m in ClassMarks) w.WriteUint8(m);
            w.WriteInt32(SmallTypeMarks.Count);
            foreach (var m in SmallTypeMarks)
            {
                w.WriteUint32(m.SmallTypeId);
                w.WriteUint8(m.Mark);
            }
            w.WriteInt32(Records.Count);
            foreach (var e in Records) e.Write(w);
        }
    }
}
