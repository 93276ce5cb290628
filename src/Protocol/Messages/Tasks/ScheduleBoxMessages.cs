using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A liveness box opened, and the boxes opened today (20, 17).</summary>
public static class ScheduleOpenBoxMessage
{
    public static readonly MessageId Id = new(20, 17);

    /// <summary>Client to server: u32 the box's id.</summary>
    public sealed record Request(uint BoxId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleOpenBoxMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(BoxId);
    }

    /// <summary>Server to client: i32 count (none below 1), then u32 per box opened today.</summary>
    public sealed record Response(ValueList<uint> BoxIds) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleOpenBoxMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 4);
            var ids = new uint[count];
            for (int i = 0; i < count; i++) ids[i] = reader.ReadUint32();
            return new Response(new ValueList<uint>(ids));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(BoxIds.Count);
            foreach (uint id in BoxIds) writer.WriteUint32(id);
        }
    }
}

/// <summary>Asks for the boxes opened today (20, 18); the answer is (20, 17).</summary>
public static class ScheduleBoxStateMessage
{
    public static readonly MessageId Id = new(20, 18);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleBoxStateMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
