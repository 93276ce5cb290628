using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A confirmed application for an upper post (31, 7).</summary>
public static class EntryForOfficialMessage
{
    public static readonly MessageId Id = new(31, 7);

    /// <summary>Client to server: u32 the post.</summary>
    public sealed record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EntryForOfficialMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(OfficialId);
    }

    /// <summary>Server to client: i32 the result code.</summary>
    public sealed record Response(int FailResult) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EntryForOfficialMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt32(FailResult);
    }
}
