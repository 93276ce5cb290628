using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The end of an examination challenge and its promotion result (31, 3).</summary>
public static class PromoteEntryResultMessage
{
    public static readonly MessageId Id = new(31, 3);

    /// <summary>Client to server: u32 the post challenged, u32 questions answered right.</summary>
    public sealed record Request(uint OfficialId, uint TrueNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PromoteEntryResultMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(OfficialId);
            w.WriteUint32(TrueNum);
        }
    }

    /// <summary>Server to client: u8 the result (1 succeeded, 2 failed).</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PromoteEntryResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}
