using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Starts an appointment task with the servants placed on its slots (45, 2).</summary>
public static partial class StartAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 2);

    /// <summary>The state that carries the appointed servants in the answer.</summary>
    public const byte StopTask = 1;

    /// <summary>Client to server: u32 the task, an i32 count, then (slot u32, servant id u32) pairs.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskNum, ValueList<AppointSlot> Servants) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartAppointTaskMessage.Id;
    }

    /// <summary>What follows the task number when the task is on the list: the new state (u8); for
    /// <see cref="StopTask"/> a u8 count and the (slot, id) pairs; then the appointment times left (u32).</summary>
    public sealed record Outcome(byte State, ValueList<AppointSlot> Servants, uint AppointTimes);

    /// <summary>Server to client: u32 the task, then the <see cref="Outcome"/> only for a task on the list
    /// (a bare task number answers a task that is not).</summary>
    public sealed record Response(uint TaskNum, Outcome? Known) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartAppointTaskMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint task = r.ReadUint32();
            if (r.Remaining == 0)
                return new Response(task, null);
            byte state = r.ReadUint8();
            var servants = new List<AppointSlot>();
            if (state == StopTask)
            {
                int count = r.ReadUint8();
                for (int i = 0; i < count; i++)
                    servants.Add(new AppointSlot(r.ReadUint32(), r.ReadUint32()));
            }
            return new Response(task, new Outcome(state, new ValueList<AppointSlot>(servants), r.ReadUint32()));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(TaskNum);
            if (Known is null)
                return;
            w.WriteUint8(Known.State);
            if (Known.State == StopTask)
            {
                if (Known.Servants.Count > byte.MaxValue)
                    throw new InvalidOperationException($"{Known.Servants.Count} servants do not fit a one-byte count");
                w.WriteUint8((byte)Known.Servants.Count);
                foreach (var s in Known.Servants)
                {
                    w.WriteUint32(s.Slot);
                    w.WriteUint32(s.ServantId);
                }
            }
            w.WriteUint32(Known.AppointTimes);
        }
    }
}
