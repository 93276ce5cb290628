using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The first-pay state (21, 11).</summary>
public static class FirstPayMessage
{
    public static readonly MessageId Id = new(21, 11);

    /// <summary>Client to server: no body.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FirstPayMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: paid at least once, then the first-pay reward taken.</summary>
    public sealed record Response(byte FirstPay, byte GetReward) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FirstPayMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(FirstPay);
            w.WriteUint8(GetReward);
        }
    }
}
