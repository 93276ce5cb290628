using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Answers a received bond proposal (65, 4).</summary>
public static class HandleKechienInitiatorMessage
{
    public static readonly MessageId Id = new(65, 4);

    /// <summary>Client to server: the proposer (empty with one-key refuse), the handle type.</summary>
    public sealed record Request(string Uid, byte HandleType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HandleKechienInitiatorMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
            w.WriteUint8(HandleType);
        }
    }

    /// <summary>Server to client: return code (1 valid), the handle type.</summary>
    public sealed record Response(byte ReturnCode, byte HandleType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HandleKechienInitiatorMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
            w.WriteUint8(HandleType);
        }
    }
}
