using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The next batch of the hall (65, 65).</summary>
public static class ChangeBatchSeekPredestinyHallMessage
{
    public static readonly MessageId Id = new(65, 65);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChangeBatchSeekPredestinyHallMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: the return code.</summary>
    public sealed record Response(byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChangeBatchSeekPredestinyHallMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
        }
    }
}
