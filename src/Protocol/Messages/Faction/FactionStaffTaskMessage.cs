using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The faction's staff tasks (26, 200).</summary>
public static partial class FactionStaffTaskMessage
{
    public static readonly MessageId Id = new(26, 200);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionStaffTaskMessage.Id;
    }

    /// <summary>A reward of a task: the item and its count.</summary>
    public sealed record Reward(uint ItemId, uint Count);

    /// <summary>One task: its id, the item it wants, how many in all and so far, its text, whether the role took part, its rewards.</summary>
    public sealed record StaffTask(uint TaskId, uint ItemId, uint MaxNumber, uint CurrentNumber, string Content, bool IsParticipant, ValueList<Reward> Rewards);

    /// <summary>Server to client: an i32 count, then per task u32 id, item, needed, handed in, its text, u8 taken part, an i32 count of rewards (u32 item, u32 count).</summary>
    public sealed record Response(ValueList<StaffTask> Tasks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionStaffTaskMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<StaffTask>();
            for (int i = 0; i < count; i++)
            {
                uint id = r.ReadUint32(), item = r.ReadUint32(), max = r.ReadUint32(), cur = r.ReadUint32();
                string content = r.ReadString();
                bool part = r.ReadUint8() != 0;
                int rewards = r.ReadInt32();
                var list2 = new List<Reward>();
                for (int j = 0; j < rewards; j++) list2.Add(new Reward(r.ReadUint32(), r.ReadUint32()));
                list.Add(new StaffTask(id, item, max, cur, content, part, new ValueList<Reward>(list2)));
            }
            return new Response(new ValueList<StaffTask>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Tasks.Count);
            foreach (var t in Tasks)
            {
                w.WriteUint32(t.TaskId);
                w.WriteUint32(t.ItemId);
                w.WriteUint32(t.MaxNumber);
                w.WriteUint32(t.CurrentNumber);
                w.WriteString(t.Content);
                w.WriteUint8(t.IsParticipant ? (byte)1 : (byte)0);
                w.WriteInt32(t.Rewards.Count);
                foreach (var reward in t.Rewards)
                {
                    w.WriteUint32(reward.ItemId);
                    w.WriteUint32(reward.Count);
                }
            }
        }
    }
}
