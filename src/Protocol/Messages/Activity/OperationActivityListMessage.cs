using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The ids of the operation activities read at role entry (155, 50).</summary>
public static class OperationActivityListMessage
{
    public static readonly MessageId Id = new(155, 50);

    /// <summary>Client to server: i32 n × u32 activity id.</summary>
    public sealed record Upload(ValueList<uint> ActivityIds) : IMessageBody<Upload>
    {
        static MessageId IMessageBody<Upload>.Id => OperationActivityListMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) => new(ActivityLists.Read(reader, 4, static r => r.ReadUint32()));

        public void Write(AbstractBinaryMsgWriter writer) => ActivityLists.Write(writer, ActivityIds, static (w, v) => w.WriteUint32(v));
    }
}
