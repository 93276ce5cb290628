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
    [WireRecord]
    public sealed partial record SmallTypeMark(uint SmallTypeId, byte Mark);

    /// <summary>
    /// One event: s initiator id, s receiver id, i32 kind, s time text, s record id, then by kind: 1, 2 u32 flower, u32 count;
    /// 8 u32 award, u32 award count, u32 money, u32 money count; 9 u8 arena result; 14, 15 s initiator name, i64 envelope time,
    /// s envelope id, u32 amount, s content id, i64 event time; 18 s initiator name; 19 s initiator name, s content id.
    /// </summary>
    [WireRecord]
    public sealed partial record EventRecord(string InitiatorId, string ReceiverId, int Kind, string TimeText, string SortNum,
        [When("Kind is SendFlower or BeSentFlower")] uint FlowerId = 0,
        [When("Kind is SendFlower or BeSentFlower")] uint FlowerCount = 0,
        [When("Kind == CatLeave")] uint AwardId = 0,
        [When("Kind == CatLeave")] uint AwardNum = 0,
        [When("Kind == CatLeave")] uint MoneyId = 0,
        [When("Kind == CatLeave")] uint MoneyNum = 0,
        [When("Kind == Arena")] byte ArenaResult = 0,
        [When("Kind is HongbaoOut or HongbaoGet or EnzeWorld or CoTourism")] string InitiatorName = "",
        [When("Kind is HongbaoOut or HongbaoGet")] long HongbaoTime = 0,
        [When("Kind is HongbaoOut or HongbaoGet")] string HongbaoOnlyId = "",
        [When("Kind is HongbaoOut or HongbaoGet")] uint HongbaoAmount = 0,
        [When("Kind is HongbaoOut or HongbaoGet or CoTourism")] string ContentId = "",
        [When("Kind is HongbaoOut or HongbaoGet")] long EventTime = 0);

    /// <summary>Server to client: i32 class id, i32 small-type id, i32 n and n u8 class marks, i32 m and m (u32 small type, u8 mark), i32 k and k records.</summary>
    [WireRecord]
    public sealed partial record Response(int ClassId, int SmallTypeId, ValueList<byte> ClassMarks, ValueList<SmallTypeMark> SmallTypeMarks, ValueList<EventRecord> Records)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => TargetEventListMessage.Id;
    }
}
