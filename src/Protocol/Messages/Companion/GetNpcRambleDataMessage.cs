using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A companion's court stroll state (33, 2).</summary>
public static partial class GetNpcRambleDataMessage
{
    public static readonly MessageId Id = new(33, 2);

    /// <summary>Client to server: the stroll's companion (u32).</summary>
    [WireRecord]
    public sealed partial record Request(uint NpcId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetNpcRambleDataMessage.Id;
    }

    /// <summary>One item of an award record.</summary>
    [WireRecord]
    public readonly partial record struct Item(uint ItemId, uint ItemNum);

    /// <summary>One award record: its item count (ahead of the rest; below 1: none follow), the step reached, the tasks of its plan and its items.</summary>
    [WireRecord]
    public sealed partial record Record(int ItemCount, uint RankId, uint TaskSumNum, [CountIn("System.Math.Max(0, ItemCount)")] ValueList<Item> Items)
    {
        public Record(uint rankId, uint taskSumNum, ValueList<Item> items) : this(items.Count, rankId, taskSumNum, items) { }
    }

    /// <summary>
    /// Server to client: u32 companion, current task, tasks done, tasks in the plan, resets used;
    /// an i32 record count (below 1: none follow); per record an i32 item count first, then u32
    /// rank, u32 task total, and per item (u32 item, u32 count).
    /// </summary>
    [WireRecord]
    public sealed partial record Response(uint NpcId, uint CurTaskId, uint TaskPlan, uint TaskSumNum, uint CurResetNum,
        [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Record> Records) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetNpcRambleDataMessage.Id;
    }
}
