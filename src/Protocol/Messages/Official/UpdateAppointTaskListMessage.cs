using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The appointment task list (45, 1).</summary>
public static class UpdateAppointTaskListMessage
{
    public static readonly MessageId Id = new(45, 1);

    /// <summary>The state of a task that is open (no servants appointed yet); any other state carries the appointed servants.</summary>
    public const uint StartTask = 0;

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateAppointTaskListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>A commoner asked for: i32 job, i32 quality.</summary>
    public readonly record struct Commoner(int Job, int Quality);

    /// <summary>An appointed servant: u32 slot number, u32 servant id.</summary>
    public readonly record struct Appointed(uint Slot, uint ServantId);

    /// <summary>
    /// One task: u32 number, u32 state, u32 remaining seconds, i32 leader job, i32 leader quality, i32
    /// leaders asked, i32 commoners asked and that many commoner pairs; when the state is not
    /// <see cref="StartTask"/>, i32 appointed count and that many appointed pairs.
    /// </summary>
    public sealed record Task(uint Num, uint State, uint RemainTime, int LeaderJob, int LeaderQuality, int LeaderNeed,
        ValueList<Commoner> Commoners, ValueList<Appointed> Servants)
    {
        public static Task Read(AbstractBinaryMsgReader r)
        {
            uint num = r.ReadUint32(), state = r.ReadUint32(), remain = r.ReadUint32();
            int job = r.ReadInt32(), quality = r.ReadInt32(), need = r.ReadInt32();
            var commoners = MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 8), static r => new Commoner(r.ReadInt32(), r.ReadInt32()));
            var servants = state == StartTask ? ValueList<Appointed>.Empty
                : MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 8), static r => new Appointed(r.ReadUint32(), r.ReadUint32()));
            return new Task(num, state, remain, job, quality, need, commoners, servants);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Num);
            w.WriteUint32(State);
            w.WriteUint32(RemainTime);
            w.WriteInt32(LeaderJob);
            w.WriteInt32(LeaderQuality);
            w.WriteInt32(LeaderNeed);
            w.WriteInt32(Commoners.Count);
            foreach (var c in Commoners)
            {
                w.WriteInt32(c.Job);
                w.WriteInt32(c.Quality);
            }
            if (State == StartTask) return;
            w.WriteInt32(Servants.Count);
            foreach (var s in Servants)
            {
                w.WriteUint32(s.Slot);
                w.WriteUint32(s.ServantId);
            }
        }
    }

    /// <summary>Server to client: i32 count (below 1: none follow), then that many tasks.</summary>
    public sealed record Response(ValueList<Task> Tasks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateAppointTaskListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 28), Task.Read));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Tasks.Count);
            foreach (var t in Tasks) t.Write(w);
        }
    }
}
