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
    public readonly record struct Item(uint ItemId, uint ItemNum);

    /// <summary>One award record: the step reached, the tasks of its plan and its items.</summary>
    public sealed record Record(uint RankId, uint TaskSumNum, ValueList<Item> Items);

    /// <summary>
    /// Server to client: u32 companion, current task, tasks done, tasks in the plan, resets used;
    /// an i32 record count (below 1: none follow); per record an i32 item count first, then u32
    /// rank, u32 task total, and per item (u32 item, u32 count).
    /// </summary>
    public sealed record Response(uint NpcId, uint CurTaskId, uint TaskPlan, uint TaskSumNum, uint CurResetNum, ValueList<Record> Records)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetNpcRambleDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint npc = r.ReadUint32(), task = r.ReadUint32(), plan = r.ReadUint32(), sum = r.ReadUint32(), resets = r.ReadUint32();
            int count = r.ReadInt32();
            var records = new List<Record>();
            for (int i = 0; i < count; i++)
            {
                int items = r.ReadInt32();
                uint rank = r.ReadUint32(), total = r.ReadUint32();
                var list = new List<Item>();
                for (int k = 0; k < items; k++) list.Add(new Item(r.ReadUint32(), r.ReadUint32()));
                records.Add(new Record(rank, total, new ValueList<Item>(list)));
            }
            return new Response(npc, task, plan, sum, resets, new ValueList<Record>(records));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(NpcId);
            w.WriteUint32(CurTaskId);
            w.WriteUint32(TaskPlan);
            w.WriteUint32(TaskSumNum);
            w.WriteUint32(CurResetNum);
            w.WriteInt32(Records.Count);
            foreach (var record in Records)
            {
                w.WriteInt32(record.Items.Count);
                w.WriteUint32(record.RankId);
                w.WriteUint32(record.TaskSumNum);
                foreach (var item in record.Items)
                {
                    w.WriteUint32(item.ItemId);
                    w.WriteUint32(item.ItemNum);
                }
            }
        }
    }
}
