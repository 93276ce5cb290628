using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the appointment task list (45, 1).</summary>
public static class UpdateAppointTaskListMessage
{
    public static readonly MessageId Id = new(45, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateAppointTaskListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: an i32 count (below 1: no tasks follow), then the tasks.</summary>
    public sealed record Response(ValueList<AppointTaskRecord> Tasks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateAppointTaskListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(AppointTaskRecord.ReadList(r, negativeIsNone: true));

        public void Write(AbstractBinaryMsgWriter w) => AppointTaskRecord.WriteList(w, Tasks);
    }
}
