using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The wishing fountain's configuration (155, 9).</summary>
public static class FontanaDiTreviMessage
{
    public static readonly MessageId Id = new(155, 9);

    /// <summary>Client to server: u32 activity id, the four times, u32 the pay.</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, uint Pay) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => FontanaDiTreviMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            writer.WriteUint32(Pay);
        }
    }

    /// <summary>Server to client: u32 activity id, u32 wishes available, u32 count, u32 the next wish's number.</summary>
    public sealed record Reply(uint ActivityId, uint Use, uint Count, uint UseCount) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => FontanaDiTreviMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint32(Use);
            writer.WriteUint32(Count);
            writer.WriteUint32(UseCount);
        }
    }
}
