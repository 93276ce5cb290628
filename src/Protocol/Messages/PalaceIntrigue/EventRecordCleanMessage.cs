using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Deletes event records (28, 4).</summary>
public static class EventRecordCleanMessage
{
    public static readonly MessageId Id = new(28, 4);

    /// <summary>Client to server: an i32 count and that many record ids.</summary>
    public sealed record Request(ValueList<string> RecordIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EventRecordCleanMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 4), static x => x.ReadString()));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(RecordIds.Count);
            foreach (var id in RecordIds) w.WriteString(id);
        }
    }
}
