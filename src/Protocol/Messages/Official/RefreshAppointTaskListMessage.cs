using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Refreshes the appointment task list for a cost (45, 6).</summary>
public static class RefreshAppointTaskListMessage
{
    public static readonly MessageId Id = new(45, 6);

    /// <summary>Client to server: u32 the cost the screen shows.</summary>
    public sealed record Request(uint Cost) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshAppointTaskListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(Cost);
    }

    /// <summary>Server to client: the task list (i32 count, then the tasks), then u32 the refreshes used.</summary>
    public sealed record Response(ValueList<AppointTaskRecord> Tasks, uint HaveRefreshTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefreshAppointTaskListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(AppointTaskRecord.ReadList(r), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            AppointTaskRecord.WriteList(w, Tasks);
            w.WriteUint32(HaveRefreshTimes);
        }
    }
}
